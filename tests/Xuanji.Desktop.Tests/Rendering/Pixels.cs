using Microsoft.Xna.Framework;
using Xuanji.Ui;

namespace Xuanji.Desktop.Tests.Rendering;

/// <summary>
/// A frame read back from the render target at the window's size, looked at in design pixels through the
/// root's own letterbox mapping (the one the game draws and takes the mouse with).
/// </summary>
internal sealed class Pixels(Color[] data, int width, float scale, float offsetX, float offsetY)
{
    public static Pixels Of(Color[] data, int width, UiRoot root) =>
        new(data, width, root.ContentScale, root.OffsetX, root.OffsetY);

    public int Width => width;

    public int Height => data.Length / Math.Max(1, width);

    /// <summary>The window pixel under the centre of a design pixel.</summary>
    public Color At(int x, int y) => data[WindowY(y + 0.5f) * width + WindowX(x + 0.5f)];

    /// <summary>One row of window pixels.</summary>
    public Color[] Row(int windowY) => data.AsSpan(windowY * width, width).ToArray();

    /// <summary>The window pixels covering a design rectangle, row by row.</summary>
    public Color[] Region(int x, int y, int regionWidth, int regionHeight)
    {
        int left = WindowX(x), top = WindowY(y);
        int w = WindowX(x + regionWidth) - left, h = WindowY(y + regionHeight) - top;
        var region = new Color[w * h];
        for (int row = 0; row < h; row++)
        {
            Array.Copy(data, (top + row) * width + left, region, row * w, w);
        }
        return region;
    }

    private int WindowX(float designX) => (int)MathF.Floor(designX * scale + offsetX);

    private int WindowY(float designY) => (int)MathF.Floor(designY * scale + offsetY);
}
