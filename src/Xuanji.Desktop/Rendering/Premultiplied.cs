/*
 * Multiplies a straight colour's channels by its combined opacity, first replacing them with their
 * luminance when grey is asked for.
 */
using Microsoft.Xna.Framework;
using Xuanji.Ui;

namespace Xuanji.Desktop.Rendering;

/// <summary>Straight-alpha layout colours to the premultiplied colours BlendState.AlphaBlend expects.</summary>
internal static class Premultiplied
{
    public static Color From(UiColor c, float alpha, bool grey)
    {
        float a = c.A / 255f * Math.Clamp(alpha, 0, 1);
        if (grey)
        {
            byte g = Luminance(c.R, c.G, c.B);
            return new Color(Scale(g, a), Scale(g, a), Scale(g, a), Scale(255, a));
        }
        return new Color(Scale(c.R, a), Scale(c.G, a), Scale(c.B, a), Scale(255, a));
    }

    /// <summary>
    /// The weights sum to 256 and 128 rounds the shift, so white stays 255.
    /// </summary>
    public static byte Luminance(byte r, byte g, byte b) => (byte)((r * 77 + g * 150 + b * 29 + 128) >> 8);

    private static byte Scale(byte v, float a) => (byte)(v * a + 0.5f);
}
