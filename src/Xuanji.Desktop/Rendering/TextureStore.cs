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
    private readonly Queue<string> greysAhead = new();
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

    /// <summary>A picture already loaded, without loading it.</summary>
    public bool TryGetLoaded(string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out PictureTexture? picture) =>
        pictures.TryGetValue(name, out picture);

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
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (System.Diagnostics.Stopwatch.GetElapsedTime(start) < budget)
        {
            if (!prefetch.TryTakeFinished(out string name, out var decoded))
            {
                return prefetch.HasUntaken;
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
    /// Pictures whose grey copies are made ahead (<see cref="MakeGreysAhead"/>), for those among them that are
    /// textures by then; the rest get theirs where first drawn.
    /// </summary>
    public void QueueGreys(IEnumerable<string> names)
    {
        foreach (string name in names)
        {
            greysAhead.Enqueue(name);
        }
    }

    /// <summary>
    /// Makes queued grey copies until <paramref name="budget"/> is spent; false once none is left. Called before
    /// anything is drawn in a frame: the read-back's wait for the driver then finds nothing to wait for, where between
    /// two draws of an opening it waited for every draw before it to be rasterised.
    /// </summary>
    public bool MakeGreysAhead(TimeSpan budget)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (greysAhead.Count > 0 && System.Diagnostics.Stopwatch.GetElapsedTime(start) < budget)
        {
            if (pictures.TryGetValue(greysAhead.Dequeue(), out var picture) && !picture.IsPlaceholder)
            {
                Grey(picture);
            }
        }
        return greysAhead.Count > 0;
    }

    /// <summary>
    /// The greyscale copy, made on first use and kept (or ahead, see <see cref="MakeGreysAhead"/>). Not made in the
    /// pass before a paint's first draw: the wait for the driver would only move into the present.
    /// </summary>
    public Texture2D Grey(PictureTexture picture)
    {
        if (picture.Grey == null)
        {
            Made++;
            picture.Grey = Greyscale.Copy(device, picture.Texture);
        }
        return picture.Grey;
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

    // The decoded pixels are freed the moment they are in.
    private PictureTexture Upload(string name, DecodedPicture decoded)
    {
        using var pixels = decoded.Pixels;
        var uploaded = Upload(decoded.Width, decoded.Height, pixels.Span, name);
        return new PictureTexture(uploaded, false, decoded.OpaqueInset);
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
