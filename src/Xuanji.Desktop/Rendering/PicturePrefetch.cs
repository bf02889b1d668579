using System.Collections.Concurrent;
using StbImageSharp;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// Decodes pictures on two worker threads: the first screen's folders while the window opens, and every other
/// picture a screen can show once the first frame is up, so no screen decodes on the main thread when it first
/// opens. Two workers leave the other cores to the window and its graphics device while they come up. A picture
/// asked for before a worker reached it is decoded by the asker; one that could not be decoded is loaded the
/// ordinary way (and reported there).
/// </summary>
public sealed class PicturePrefetch
{
    private const int Workers = 2;
    private readonly string imagesRoot;
    private readonly HashSet<string> queuedFolders = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, PictureDecode> byName = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<PictureDecode> queue = new();
    private readonly ConcurrentQueue<PictureDecode> decoded = new();

    // The first folders' listing; what is asked of the prefetch waits for it, so nothing listed is missed.
    private Task listing = Task.CompletedTask;

    private PicturePrefetch(string imagesRoot) => this.imagesRoot = imagesRoot;

    /// <summary>
    /// Starts decoding the named folders of the images root ("ui", "heroes"). Even listing them is left to a worker:
    /// the caller is the main thread before the window opens.
    /// </summary>
    public static PicturePrefetch Begin(string imagesRoot, params string[] folders)
    {
        var prefetch = new PicturePrefetch(imagesRoot);
        prefetch.listing = Task.Run(() => prefetch.Queue(folders));
        return prefetch;
    }

    /// <summary>Decodes every folder not asked for yet. Call on the main thread once the first frame is shown.</summary>
    public void DecodeTheRest()
    {
        if (!Directory.Exists(imagesRoot))
        {
            return;
        }
        Queue(Directory.EnumerateDirectories(imagesRoot).Select(Path.GetFileName).OfType<string>()
            .Order(StringComparer.Ordinal).ToArray());
    }

    private void Queue(string[] folders)
    {
        lock (queuedFolders)
        {
            QueueFolders(folders);
        }
    }

    private void QueueFolders(string[] folders)
    {
        foreach (string folder in folders)
        {
            string dir = Path.Combine(imagesRoot, folder);
            if (!queuedFolders.Add(folder) || !Directory.Exists(dir))
            {
                continue;
            }
            foreach (string file in Directory.EnumerateFiles(dir, "*.png").Order(StringComparer.Ordinal))
            {
                var entry = new PictureDecode(folder + "/" + Path.GetFileNameWithoutExtension(file), file);
                byName.TryAdd(entry.Name, entry);
                queue.Enqueue(entry);
            }
        }
        // Workers end when the queue is empty; each call starts its own pair for what it queued.
        for (int i = 0; i < Workers; i++)
        {
            var worker = new Thread(Work) { IsBackground = true, Name = "picture decode" };
            worker.Start();
        }
    }

    /// <summary>The decoded picture, decoding or waiting for it if needed; false when it was never queued or failed.</summary>
    internal bool TryTake(string name, out DecodedPicture picture)
    {
        listing.Wait();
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
        if (entry.Result is not DecodedPicture result)
        {
            return false;
        }
        picture = result;
        return true;
    }

    /// <summary>Some queued picture has not been handed out yet (decoded, being decoded or waiting).</summary>
    internal bool HasUntaken
    {
        get
        {
            listing.Wait();
            return !byName.IsEmpty;
        }
    }

    /// <summary>A picture the workers have finished that nobody has taken yet, to upload ahead of its screen.</summary>
    internal bool TryTakeFinished(out string name, out DecodedPicture picture)
    {
        listing.Wait();
        while (decoded.TryDequeue(out var entry))
        {
            if (byName.TryRemove(entry.Name, out _) && entry.Result is DecodedPicture result)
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

    private void Work()
    {
        while (queue.TryDequeue(out var entry))
        {
            if (!entry.TryClaim())
            {
                continue;
            }
            entry.Decode();
            decoded.Enqueue(entry);
        }
    }

    internal static DecodedPicture? Decode(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
            var pixels = image.Data;
            // The renderer blends premultiplied colour, as FontStashSharp draws it.
            for (int i = 0; i < pixels.Length; i += 4)
            {
                int a = pixels[i + 3];
                if (a == 255)
                {
                    continue;
                }
                pixels[i] = (byte)((pixels[i] * a + 127) / 255);
                pixels[i + 1] = (byte)((pixels[i + 1] * a + 127) / 255);
                pixels[i + 2] = (byte)((pixels[i + 2] * a + 127) / 255);
            }
            return new DecodedPicture(image.Width, image.Height, pixels);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }
}
