using Microsoft.Xna.Framework.Graphics;

namespace Xuanji.Desktop.Rendering;

internal static class Greyscale
{
    /// <summary>
    /// A greyscale copy of a premultiplied texture, read back from the driver: for a picture whose decoded pixels
    /// are gone. Luminance is linear in the channels, so weighting the premultiplied values gives the premultiplied
    /// grey directly.
    /// </summary>
    public static Texture2D Copy(GraphicsDevice device, Texture2D source)
    {
        var pixels = new byte[source.Width * source.Height * 4];
        source.GetData(pixels);
        Convert(pixels, pixels);
        return Upload(device, source.Width, source.Height, pixels, source.Name);
    }

    /// <summary>The grey of premultiplied RGBA pixels (a decoded picture's), as <see cref="Copy"/> makes it; any thread.</summary>
    public static byte[] Of(byte[] rgba)
    {
        var grey = new byte[rgba.Length];
        Convert(rgba, grey);
        return grey;
    }

    /// <summary>A texture of grey pixels made by <see cref="Of"/>, named after the picture it copies.</summary>
    public static Texture2D Upload(GraphicsDevice device, int width, int height, byte[] grey, string name)
    {
        var copy = new Texture2D(device, width, height);
        copy.SetData(grey);
        copy.Name = name + "#grey";
        return copy;
    }

    private static void Convert(ReadOnlySpan<byte> rgba, Span<byte> grey)
    {
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            byte a = rgba[i + 3];
            int g = Math.Min((rgba[i] * 77 + rgba[i + 1] * 150 + rgba[i + 2] * 29 + 128) >> 8, a);
            grey[i] = grey[i + 1] = grey[i + 2] = (byte)g;
            grey[i + 3] = a;
        }
    }
}
