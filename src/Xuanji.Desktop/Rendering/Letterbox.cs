using Microsoft.Xna.Framework;

namespace Xuanji.Desktop.Rendering;

/// <summary>Where the design frame sits in a window: scaled to fit (match width or height) and centred.</summary>
public static class Letterbox
{
    public static Rectangle Fit(Point window, int designWidth, int designHeight)
    {
        if (window.X <= 0 || window.Y <= 0)
        {
            return Rectangle.Empty;
        }
        float scale = MathF.Min(window.X / (float)designWidth, window.Y / (float)designHeight);
        int width = Math.Min(window.X, (int)MathF.Round(designWidth * scale));
        int height = Math.Min(window.Y, (int)MathF.Round(designHeight * scale));
        return new Rectangle((window.X - width) / 2, (window.Y - height) / 2, width, height);
    }
}
