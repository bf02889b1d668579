using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Xuanji.Desktop.Rendering;

internal static class Greyscale
{
    /// <summary>
    /// A greyscale copy of a premultiplied texture. Luminance is linear in the channels, so weighting the
    /// premultiplied values gives the premultiplied grey directly.
    /// </summary>
    public static Texture2D Copy(GraphicsDevice device, Texture2D source)
    {
        var pixels = new Color[source.Width * source.Height];
        source.GetData(pixels);
        for (int i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            int grey = (p.R * 77 + p.G * 150 + p.B * 29 + 128) >> 8;
            grey = Math.Min(grey, p.A);
            pixels[i] = new Color((byte)grey, (byte)grey, (byte)grey, p.A);
        }
        var copy = new Texture2D(device, source.Width, source.Height);
        copy.SetData(pixels);
        copy.Name = source.Name + "#grey";
        return copy;
    }
}
