using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// Generated white textures for solid and rounded rectangles: a pixel, and anti-aliased quarter discs or rings
/// for corners, one per (radius, ring width) in whole pixels, made once and kept.
/// </summary>
internal sealed class ShapeTextures : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly Dictionary<int, Texture2D> corners = new();

    public ShapeTextures(GraphicsDevice device)
    {
        this.device = device;
        White = new Texture2D(device, 1, 1);
        White.SetData(new[] { Color.White });
    }

    public Texture2D White { get; }

    /// <summary>Corner textures made so far, each an upload to the driver.</summary>
    public int Made { get; private set; }

    /// <summary>
    /// The top-left corner of a rounded rectangle, radius × radius, the rounded edge at the top left.
    /// A ring of <paramref name="width"/> pixels, or a full quarter disc when width is 0 or reaches the radius.
    /// </summary>
    public Texture2D Corner(int radius, int width)
    {
        radius = Math.Clamp(radius, 1, 512);
        width = width <= 0 || width >= radius ? 0 : width;
        int key = radius << 10 | width;
        if (!corners.TryGetValue(key, out var texture))
        {
            Made++;
            texture = MakeCorner(radius, width);
            corners[key] = texture;
        }
        return texture;
    }

    public void Dispose()
    {
        White.Dispose();
        foreach (var texture in corners.Values)
        {
            texture.Dispose();
        }
        corners.Clear();
    }

    private Texture2D MakeCorner(int radius, int width)
    {
        var pixels = new Color[radius * radius];
        for (int y = 0; y < radius; y++)
        {
            for (int x = 0; x < radius; x++)
            {
                // Distance of the pixel centre from the circle's centre at (radius, radius).
                float dx = radius - (x + 0.5f), dy = radius - (y + 0.5f);
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float outer = Math.Clamp(radius - d + 0.5f, 0, 1);
                float inner = width == 0 ? 0 : Math.Clamp(radius - width - d + 0.5f, 0, 1);
                float coverage = outer - inner;
                pixels[y * radius + x] = Color.White * coverage;
            }
        }
        var texture = new Texture2D(device, radius, radius);
        texture.SetData(pixels);
        return texture;
    }
}
