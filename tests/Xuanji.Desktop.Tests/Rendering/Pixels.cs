using Microsoft.Xna.Framework;
using Xuanji.Desktop.Rendering;

namespace Xuanji.Desktop.Tests.Rendering;

/// <summary>A design-sized frame read back from the render target.</summary>
internal sealed class Pixels(Color[] data)
{
    public Color At(int x, int y) => data[y * UiRenderer.DesignWidth + x];

    public Color[] Region(int x, int y, int width, int height)
    {
        var region = new Color[width * height];
        for (int row = 0; row < height; row++)
        {
            Array.Copy(data, (y + row) * UiRenderer.DesignWidth + x, region, row * width, width);
        }
        return region;
    }
}
