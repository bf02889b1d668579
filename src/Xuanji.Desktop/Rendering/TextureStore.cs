using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// Pictures by layout name ("ui/btn_close" → images/ui/btn_close.png), premultiplied on load and cached.
/// The one owner of every texture it hands out. A missing picture becomes a placeholder, logged once.
/// </summary>
internal sealed class TextureStore : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly string imagesRoot;
    private readonly Action<string> log;
    private readonly Dictionary<string, PictureTexture> pictures = new(StringComparer.Ordinal);
    private readonly PicturePrefetch? prefetch;
    private readonly Dictionary<string, Task<PixelMemory>> greysMaking = new(StringComparer.Ordinal);
    private Task<IReadOnlySet<string>>? shownGrey;
    // Pictures uploaded before it was known they can be shown grey: their pixels are gone, so theirs are read back.
    private Queue<string>? readBackAhead;
    private Texture2D? placeholder;
    private byte[]? uploadBand;

    private byte[] UploadBand => uploadBand ??= new byte[256 * 1024];

    public TextureStore(GraphicsDevice device, string imagesRoot, Action<string> log, PicturePrefetch? prefetch = null)
    {
        this.device = device;
        this.imagesRoot = imagesRoot;
        this.log = log;
        this.prefetch = prefetch;
    }

    /// <summary>Textures made so far (pictures and grey copies), each an upload to the driver.</summary>
    public int Made { get; private set; }

    public PictureTexture Get(string name)
    {
        if (pictures.TryGetValue(name, out var picture))
        {
            return picture;
        }
        Made++;
        picture = Load(name);
        pictures[name] = picture;
        return picture;
    }

    /// <summary>
    /// Uploads pictures the prefetch has decoded until <paramref name="budget"/> is spent, so that a screen's
    /// pictures are textures before it opens. False once every queued picture has been handed out.
    /// </summary>
    public bool UploadAhead(TimeSpan budget)
    {
        if (prefetch == null)
        {
            return false;
        }
        // Which pictures get grey copies is known before any is uploaded, so none is missed.
        if (shownGrey is { IsCompleted: false })
        {
            return true;
        }
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        UploadGreysMade(start, budget);
        ReadBackGreysAhead(start, budget);
        while (System.Diagnostics.Stopwatch.GetElapsedTime(start) < budget)
        {
            if (!prefetch.TryTakeFinished(out string name, out var decoded))
            {
                return prefetch.HasUntaken || greysMaking.Count > 0 || (shownGrey != null && readBackAhead is not { Count: 0 });
            }
            if (!pictures.ContainsKey(name))
            {
                Made++;
                pictures[name] = Upload(name, decoded);
            }
            else
            {
                decoded.Pixels.Dispose();
            }
        }
        return true;
    }

    /// <summary>
    /// From now on, the pictures that can be shown grey get their grey copies made from their decoded pixels on a
    /// worker when they are uploaded, and uploaded ahead too. <paramref name="pictures"/> runs on a worker.
    /// </summary>
    public void MakeGreysAhead(Func<IReadOnlySet<string>> pictures) => shownGrey = Task.Run(pictures);

    /// <summary>The greyscale copy: the one made ahead, or one made now from the texture, kept.</summary>
    public Texture2D Grey(PictureTexture picture)
    {
        if (picture.Grey == null)
        {
            Made++;
            var texture = picture.Texture;
            if (greysMaking.Remove(texture.Name, out var making))
            {
                using var grey = making.Result;
                picture.Grey = Upload(texture.Width, texture.Height, grey.Span, texture.Name + Greyscale.NameSuffix);
            }
            else
            {
                picture.Grey = Greyscale.Copy(device, texture);
            }
        }
        return picture.Grey;
    }

    private void ReadBackGreysAhead(long start, TimeSpan budget)
    {
        if (shownGrey is not { IsCompletedSuccessfully: true })
        {
            return;
        }
        readBackAhead ??= new Queue<string>(pictures.Keys.Where(shownGrey.Result.Contains).Order(StringComparer.Ordinal));
        // One at most: a read-back is the costliest thing done ahead.
        while (readBackAhead.TryDequeue(out string? name))
        {
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start) >= budget)
            {
                readBackAhead.Enqueue(name);
                return;
            }
            if (pictures.TryGetValue(name, out var picture) && picture.Grey == null && !picture.IsPlaceholder)
            {
                Grey(picture);
                return;
            }
        }
    }

    private void UploadGreysMade(long start, TimeSpan budget)
    {
        while (System.Diagnostics.Stopwatch.GetElapsedTime(start) < budget)
        {
            string? made = null;
            foreach (var (name, making) in greysMaking)
            {
                if (making.IsCompleted)
                {
                    made = name;
                    break;
                }
            }
            if (made == null)
            {
                return;
            }
            if (pictures.TryGetValue(made, out var picture))
            {
                Grey(picture);
            }
            greysMaking.Remove(made);
        }
    }

    public string PathOf(string name) => Path.Combine(imagesRoot, name.Replace('/', Path.DirectorySeparatorChar) + ".png");

    public void Dispose()
    {
        foreach (var picture in pictures.Values)
        {
            if (!picture.IsPlaceholder)
            {
                picture.Texture.Dispose();
            }
            picture.Grey?.Dispose();
        }
        pictures.Clear();
        foreach (var making in greysMaking.Values)
        {
            making.Result.Dispose();
        }
        greysMaking.Clear();
        placeholder?.Dispose();
        placeholder = null;
    }

    private PictureTexture Load(string name)
    {
        if (name.Length == 0 || Path.IsPathRooted(name) || name.Contains("..", StringComparison.Ordinal))
        {
            log($"图片名无效: '{name}'");
            return new PictureTexture(Placeholder(), true);
        }
        if (prefetch != null && prefetch.TryTake(name, out var decoded))
        {
            return Upload(name, decoded);
        }
        string path = PathOf(name);
        try
        {
            using var stream = File.OpenRead(path);
            var texture = Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
            texture.Name = name;
            return new PictureTexture(texture, false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            log($"图片缺失或损坏: {path} ({e.Message})");
            return new PictureTexture(Placeholder(), true);
        }
    }

    // The decoded pixels are freed the moment they are in; a picture that can be shown grey leaves a copy
    // for a worker to turn grey.
    private PictureTexture Upload(string name, DecodedPicture decoded)
    {
        using var pixels = decoded.Pixels;
        var uploaded = Upload(decoded.Width, decoded.Height, pixels.Span, name);
        if (shownGrey is { IsCompletedSuccessfully: true } && shownGrey.Result.Contains(name))
        {
            var copy = PixelMemory.CopyOf(pixels.Span);
            greysMaking[name] = Task.Run(() =>
            {
                Greyscale.InPlace(copy.Span);
                return copy;
            });
        }
        return new PictureTexture(uploaded, false, decoded.Opaque);
    }

    // Through a small reused array, a band of rows at a time.
    private Texture2D Upload(int width, int height, ReadOnlySpan<byte> pixels, string name)
    {
        var uploaded = new Texture2D(device, width, height);
        int stride = width * 4;
        int bandRows = Math.Max(1, UploadBand.Length / stride);
        var staging = stride <= UploadBand.Length ? UploadBand : new byte[stride];
        for (int top = 0; top < height; top += bandRows)
        {
            int rows = Math.Min(bandRows, height - top);
            pixels.Slice(top * stride, rows * stride).CopyTo(staging);
            uploaded.SetData(0, new Rectangle(0, top, width, rows), staging, 0, rows * stride);
        }
        uploaded.Name = name;
        return uploaded;
    }

    // A dim box with a cross, so a missing picture is plain to see but spoils nothing around it.
    private Texture2D Placeholder()
    {
        if (placeholder != null)
        {
            return placeholder;
        }
        const int size = 32;
        var pixels = new Color[size * size];
        var fill = new Color(60, 20, 60) * 0.6f;
        var line = new Color(230, 60, 200);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                bool edge = x == 0 || y == 0 || x == size - 1 || y == size - 1;
                bool cross = x == y || x == size - 1 - y;
                pixels[y * size + x] = edge || cross ? line : fill;
            }
        }
        placeholder = new Texture2D(device, size, size);
        placeholder.SetData(pixels);
        return placeholder;
    }
}
