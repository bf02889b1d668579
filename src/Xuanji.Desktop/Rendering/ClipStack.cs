using Microsoft.Xna.Framework;

namespace Xuanji.Desktop.Rendering;

/// <summary>Nested clip rectangles in render-target pixels, each the intersection with the one outside it.</summary>
internal sealed class ClipStack
{
    private Rectangle[] items = new Rectangle[8];

    public int Depth { get; private set; }

    public Rectangle Top => items[Depth - 1];

    public void Clear() => Depth = 0;

    /// <summary>Pushes the pixels that a design rectangle touches, limited to the target and the outer clip.</summary>
    public Rectangle Push(float x, float y, float width, float height, Rectangle bounds)
    {
        int left = (int)MathF.Floor(x), top = (int)MathF.Floor(y);
        int right = (int)MathF.Ceiling(x + width), bottom = (int)MathF.Ceiling(y + height);
        var rect = new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
        rect = Rectangle.Intersect(rect, Depth > 0 ? Top : bounds);
        if (Depth == items.Length)
        {
            Array.Resize(ref items, Depth * 2);
        }
        items[Depth++] = rect;
        return rect;
    }

    public bool Pop()
    {
        if (Depth == 0)
        {
            return false;
        }
        Depth--;
        return true;
    }
}
