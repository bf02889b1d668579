using FontStashSharp;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// How FontStashSharp turns a glyph's coverage into atlas pixels. A plain glyph is premultiplied white.
/// A "stroked" glyph is instead the outline silhouette in premultiplied white, to be tinted with the outline's
/// colour: the glyph shifted by the outline width in eight directions, combined as eight alpha-blended copies
/// of one colour combine (1 − Π(1 − a)). One draw per glyph then gives the look eight offset draws gave.
/// </summary>
internal static class OutlineGlyphs
{
    private static readonly (int X, int Y)[] Directions =
    [
        (-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1),
    ];

    /// <summary>Widest outline the atlas is asked for, in window pixels (FontStashSharp's own limit is 20).</summary>
    public const int MaxWidth = 20;

    public static void Render(byte[] input, byte[] output, GlyphRenderOptions options)
    {
        int w = options.Size.X, h = options.Size.Y;
        if (options.Effect != FontSystemEffect.Stroked || options.EffectAmount <= 0)
        {
            for (int i = 0; i < w * h; i++)
            {
                Write(output, i, input[i], options.PremultiplyAlpha);
            }
            return;
        }
        int d = options.EffectAmount;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float uncovered = 1;
                foreach (var (dx, dy) in Directions)
                {
                    // The copy drawn at offset (dx, dy) · d shows the glyph pixel that far back.
                    int sx = x - dx * d, sy = y - dy * d;
                    if (sx >= 0 && sy >= 0 && sx < w && sy < h)
                    {
                        uncovered *= 1 - input[sy * w + sx] / 255f;
                    }
                }
                Write(output, y * w + x, (byte)((1 - uncovered) * 255 + 0.5f), options.PremultiplyAlpha);
            }
        }
    }

    private static void Write(byte[] output, int pixel, byte alpha, bool premultiplied)
    {
        int o = pixel * 4;
        byte white = premultiplied ? alpha : (byte)255;
        output[o] = white;
        output[o + 1] = white;
        output[o + 2] = white;
        output[o + 3] = alpha;
    }
}
