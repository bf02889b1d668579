using System.Collections.Concurrent;
using StbImageSharp;
using Xuanji.Ui;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// Decodes pictures on two worker threads: before the first frame only the pictures it draws, and once it is up
/// every other picture a screen can show (the first screens' folders first), so no screen decodes on the main
/// thread when it first opens. A picture decoded is memory held until it is uploaded, so nothing the first frame
/// does not draw is decoded while the window and its graphics device come up. Two workers leave the other cores
/// to the window. A picture asked for before a worker reached it is decoded by the asker; one that was never
/// queued, or could not be decoded, is loaded the ordinary way (and reported there).
/// </summary>
public sealed class PicturePrefetch
{
    private const int Workers = 2;

    // The rest is decoded no faster than it is uploaded: what waits decoded is memory, and a worker's freed
    // pixels stay with its allocator. More than the largest picture, so a worker always has room for one.
    internal const long MaxWaitingBytes = 4 << 20;
    private readonly string imagesRoot;
    private readonly string[] firstFolders;
    private readonly HashSet<string> queuedNames = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, PictureDecode> byName = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<PictureDecode> aheadOfFrame = new();
    private readonly ConcurrentQueue<PictureDecode> rest = new();
    private readonly object handedOut = new();
    private long waitingBytes;
    private readonly ConcurrentQueue<PictureDecode> decoded = new();
    private bool restQueued;

    /// <param name="firstFolders">Folders of the images root ("ui", "heroes") decoded first among the rest.</param>
    public PicturePrefetch(string imagesRoot, params string[] firstFolders)
    {
        this.imagesRoot = imagesRoot;
        this.firstFolders = firstFolders;
    }

    /// <summary>Starts decoding the pictures a frame draws, ahead of its paint.</summary>
    public void DecodeAhead(DrawList frame)
    {
        var names = new List<string>();
        for (int i = 0; i < frame.Count; i++)
        {
            if (frame[i].Image is { Length: > 0 } name && IsPictureName(name))
            {
                names.Add(name);
            }
        }
        Queue(names, aheadOfFrame);
    }

    /// <summary>Decodes every picture not asked for yet. Call on the main thread once the first frame is shown.</summary>
    public void DecodeTheRest()
    {
        if (restQueued || !Directory.Exists(imagesRoot))
        {
            return;
        }
        restQueued = true;
        var folders = Directory.EnumerateDirectories(imagesRoot).Select(Path.GetFileName).OfType<string>()
            .OrderBy(folder => Array.IndexOf(firstFolders, folder) is int first and >= 0 ? first : firstFolders.Length)
            .ThenBy(folder => folder, StringComparer.Ordinal);
        var names = new List<string>();
        foreach (string folder in folders)
        {
            names.AddRange(Directory.EnumerateFiles(Path.Combine(imagesRoot, folder), "*.png")
                .Select(file => folder + "/" + Path.GetFileNameWithoutExtension(file)).Order(StringComparer.Ordinal));
        }
        Queue(names, rest);
    }

    // Each picture is queued once, whoever asks first; one already handed out is not decoded again.
    private void Queue(List<string> names, ConcurrentQueue<PictureDecode> queue)
    {
        int added = 0;
        lock (queuedNames)
        {
            foreach (string name in names)
            {
                string file = PathOf(name);
                if (!queuedNames.Add(name) || !File.Exists(file))
                {
                    continue;
                }
                var entry = new PictureDecode(name, file);
                byName[name] = entry;
                queue.Enqueue(entry);
                added++;
            }
        }
        // Workers end when the queue is empty; each call starts its own pair for what it queued.
        for (int i = 0; i < Math.Min(Workers, added); i++)
        {
            var worker = new Thread(Work) { IsBackground = true, Name = "picture decode" };
            worker.Start();
        }
    }

    private string PathOf(string name) => Path.Combine(imagesRoot, name.Replace('/', Path.DirectorySeparatorChar) + ".png");

    // Layout names only: nothing outside the images folder.
    private static bool IsPictureName(string name) =>
        !Path.IsPathRooted(name) && !name.Contains("..", StringComparison.Ordinal);

    /// <summary>The decoded picture, decoding or waiting for it if needed; false when it was never queued or failed.</summary>
    internal bool TryTake(string name, out DecodedPicture picture)
    {
        picture = default;
        if (!byName.TryRemove(name, out var entry))
        {
            return false;
        }
        if (entry.TryClaim())
        {
            entry.Decode();
        }
        entry.Wait();
        if (TakeFrom(entry) is not DecodedPicture result)
        {
            return false;
        }
        picture = result;
        return true;
    }

    /// <summary>Pixels decoded by the workers and not handed out yet.</summary>
    internal long WaitingBytes => Interlocked.Read(ref waitingBytes);

    /// <summary>Some queued picture has not been handed out yet (decoded, being decoded or waiting).</summary>
    internal bool HasUntaken => !byName.IsEmpty;

    /// <summary>A picture the workers have finished that nobody has taken yet, to upload ahead of its screen.</summary>
    internal bool TryTakeFinished(out string name, out DecodedPicture picture)
    {
        while (decoded.TryDequeue(out var entry))
        {
            if (byName.TryRemove(new KeyValuePair<string, PictureDecode>(entry.Name, entry)) && TakeFrom(entry) is DecodedPicture result)
            {
                name = entry.Name;
                picture = result;
                return true;
            }
        }
        name = "";
        picture = default;
        return false;
    }

    private DecodedPicture? TakeFrom(PictureDecode entry)
    {
        var picture = entry.Take();
        if (entry.Ahead)
        {
            Interlocked.Add(ref waitingBytes, -entry.Bytes);
            lock (handedOut)
            {
                Monitor.PulseAll(handedOut);
            }
        }
        return picture;
    }

    // A frame's own pictures first, as fast as the workers go; the rest while few enough pixels wait.
    private void Work()
    {
        while (aheadOfFrame.TryDequeue(out var entry) || RoomForMore() && rest.TryDequeue(out entry))
        {
            if (!entry.TryClaim())
            {
                continue;
            }
            entry.Decode(ahead: true);
            Interlocked.Add(ref waitingBytes, entry.Bytes);
            decoded.Enqueue(entry);
        }
    }

    private bool RoomForMore()
    {
        lock (handedOut)
        {
            while (Interlocked.Read(ref waitingBytes) >= MaxWaitingBytes && !rest.IsEmpty)
            {
                // Woken by the next hand-out; the timeout only guards against a missed one.
                Monitor.Wait(handedOut, TimeSpan.FromSeconds(1));
            }
        }
        return true;
    }

    internal static DecodedPicture? Decode(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            if (PngDecoder.TryDecode(stream) is DecodedPicture picture)
            {
                return picture;
            }
            // A kind of PNG the row decoder leaves alone (16-bit, interlaced, a colour key), or another format.
            stream.Position = 0;
            var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
            var pixels = image.Data;
            for (int i = 0; i < pixels.Length; i += 4)
            {
                byte a = pixels[i + 3];
                pixels[i] = PngDecoder.Premultiply(pixels[i], a);
                pixels[i + 1] = PngDecoder.Premultiply(pixels[i + 1], a);
                pixels[i + 2] = PngDecoder.Premultiply(pixels[i + 2], a);
            }
            return new DecodedPicture(image.Width, image.Height, PixelMemory.CopyOf(pixels));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or InvalidDataException)
        {
            return null;
        }
    }
}
