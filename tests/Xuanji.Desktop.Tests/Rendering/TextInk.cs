using Microsoft.Xna.Framework;

namespace Xuanji.Desktop.Tests.Rendering;

/// <summary>
/// Light text on a dark ground, read from pixels: how many half-lit edge pixels there are per fully inked one,
/// and the inked extent (in pixels of the region).
/// </summary>
internal readonly record struct TextInk(double EdgePerInk, int Left, int Right, int Bottom)
{
    private const int InkLevel = 170, EdgeLevel = 90;

    public static TextInk Measure(Color[] region, int width)
    {
        int ink = 0, edge = 0, left = int.MaxValue, right = -1, bottom = -1;
        for (int i = 0; i < region.Length; i++)
        {
            var c = region[i];
            int level = Math.Max(c.R, Math.Max(c.G, c.B));
            if (level >= InkLevel)
            {
                ink++;
                int x = i % width, y = i / width;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                bottom = Math.Max(bottom, y);
            }
            else if (level >= EdgeLevel)
            {
                edge++;
            }
        }
        Assert.True(ink > 0, "no text in the region");
        return new TextInk(edge / (double)ink, left, right, bottom);
    }
}
