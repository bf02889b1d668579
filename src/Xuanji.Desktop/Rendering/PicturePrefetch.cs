using System.Collections.Concurrent;
using StbImageSharp;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// Decodes the pictures of the first screen on worker threads while the window is still opening, so the
/// first frame only uploads them. A picture it did not decode, or could not, is loaded the ordinary way.
/// </summary>
public sealed class PicturePrefetch
{
    private readonly ConcurrentDictionary<string, Task<DecodedPicture?>> decodes = new(StringComparer.Ordinal);

    private PicturePrefetch()
    {
    }

    /// <summary>Starts decoding every picture in the named folders of the images root ("ui", "heroes").</summary>
    public static PicturePrefetch Begin(string imagesRoot, params string[] folders)
    {
        var prefetch = new PicturePrefetch();
        foreach (string folder in folders)
        {
            string dir = Path.Combine(imagesRoot, folder);
            if (!Directory.Exists(dir))
            {
                continue;
            }

            foreach (string file in Directory.EnumerateFiles(dir, "*.png"))
            {
                string name = folder + "/" + Path.GetFileNameWithoutExtension(file);
                prefetch.decodes[name] = Task.Run(() => Decode(file));
            }
        }
        return prefetch;
    }

    /// <summary>The decoded picture, waiting for it if needed; false when it was never asked for or failed.</summary>
    internal bool TryTake(string name, out DecodedPicture picture)
    {
        picture = default;
        if (!decodes.TryRemove(name, out var task) || task.Result is not DecodedPicture decoded)
        {
            return false;
        }

        picture = decoded;
        return true;
    }

    private static DecodedPicture? Decode(string file)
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

internal readonly record struct DecodedPicture(int Width, int Height, byte[] Pixels);
