using Xuanji.Ui;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// Where a nine-slice picture's pieces meet in the window: the borders in source pixels, and the window columns
/// <see cref="X0"/> to <see cref="X3"/> and rows <see cref="Y0"/> to <see cref="Y3"/> that bound its three columns
/// and three rows of pieces.
/// </summary>
internal readonly record struct SliceEdges(int Left, int Right, int Top, int Bottom,
    float X0, float X1, float X2, float X3, float Y0, float Y1, float Y2, float Y3)
{
    public static SliceEdges Of(int tw, int th, Insets slice, float x, float y, float width, float height, float scale)
    {
        int sl = Math.Clamp(slice.Left, 0, tw), sr = Math.Clamp(slice.Right, 0, tw - sl);
        int st = Math.Clamp(slice.Top, 0, th), sb = Math.Clamp(slice.Bottom, 0, th - st);
        float l = sl * scale, r = sr * scale, t = st * scale, b = sb * scale;
        // Narrower than its borders (a bar nearly empty): shrink the borders alike rather than overlap them.
        if (l + r > width && l + r > 0)
        {
            float k = width / (l + r);
            l *= k;
            r *= k;
        }
        if (t + b > height && t + b > 0)
        {
            float k = height / (t + b);
            t *= k;
            b *= k;
        }
        // Piece edges on whole window pixels: no seams between pieces and borders as sharp as the window allows.
        return new SliceEdges(sl, sr, st, sb,
            MathF.Round(x), MathF.Round(x + l), MathF.Round(x + width - r), MathF.Round(x + width),
            MathF.Round(y), MathF.Round(y + t), MathF.Round(y + height - b), MathF.Round(y + height));
    }

    /// <summary>The window column a source column edge <paramref name="u"/> (0 to the picture's width) lands on.</summary>
    public float WindowX(float u, int tw) => Map(u, Left, tw - Right, tw, X0, X1, X2, X3);

    /// <summary>The window row a source row edge <paramref name="v"/> (0 to the picture's height) lands on.</summary>
    public float WindowY(float v, int th) => Map(v, Top, th - Bottom, th, Y0, Y1, Y2, Y3);

    private static float Map(float u, int a, int b, int size, float p0, float p1, float p2, float p3)
    {
        if (u <= a)
        {
            return a == 0 ? p0 : p0 + (p1 - p0) * u / a;
        }
        if (u <= b)
        {
            return b == a ? p2 : p1 + (p2 - p1) * (u - a) / (b - a);
        }
        return size == b ? p3 : p2 + (p3 - p2) * (u - b) / (size - b);
    }
}
