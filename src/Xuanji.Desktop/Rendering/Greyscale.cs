using Microsoft.Xna.Framework.Graphics;

namespace Xuanji.Desktop.Rendering;

internal static class Greyscale
{
    /// <summary>Ends the name of a grey copy's texture, after its picture's name.</summary>
    public const string NameSuffix = "#grey";

    /// <summary>
    /// A greyscale copy of a premultiplied texture, read back from the driver: for a picture whose decoded pixels
    /// are gone. Luminance is linear in the channels, so weighting the premultiplied values gives the premultiplied
    /// grey directly.
    /// </summary>
    public static Texture2D Copy(GraphicsDevice device, Texture2D source)
    {
        var pixels = new byte[source.Width * source.Height * 4];
        source.GetData(pixels);
        InPlace(pixels);
        var copy = new Texture2D(device, source.Width, source.Height);
        copy.SetData(pixels);
        copy.Name = source.Name + NameSuffix;
        return copy;
    }

    /// <summary>The grey of premultiplied RGBA pixels (a decoded picture's), as <see cref="Copy"/> makes it.</summary>
    public static byte[] Of(ReadOnlySpan<byte> rgba)
    {
        var grey = rgba.ToArray();
        InPlace(grey);
        return grey;
    }

    /// <summary>Turns premultiplied RGBA pixels grey where they lie; any thread.</summary>
    public static void InPlace(Span<byte> rgba)
    {
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            byte a = rgba[i + 3];
            int g = Math.Min((rgba[i] * 77 + rgba[i + 1] * 150 + rgba[i + 2] * 29 + 128) >> 8, a);
            rgba[i] = rgba[i + 1] = rgba[i + 2] = (byte)g;
        }
    }
}
