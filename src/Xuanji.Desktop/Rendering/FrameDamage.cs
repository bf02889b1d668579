using Microsoft.Xna.Framework;
using Xuanji.Ui;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// What has to be painted again when one frame's draw list follows another: nothing, everything, or the
/// rectangle covering every command that changed, where it was and where it is now. Commands are pure
/// descriptions of pixels, so a command equal to the one at its place last frame paints the same.
/// </summary>
internal static class FrameDamage
{
    /// <summary>Extra pixels around text for glyph overhang beyond the line box, outlines and shadows.</summary>
    private const int TextBleed = 3;

    public static DamageKind Compare(DrawList shown, DrawList next, Rectangle bounds, DamageRegions damage)
    {
        damage.Clear();
        var a = shown.Commands;
        var b = next.Commands;
        if (a.Length != b.Length || shown.Scale != next.Scale || shown.OffsetX != next.OffsetX || shown.OffsetY != next.OffsetY)
        {
            return DamageKind.Everything;
        }
        for (int i = 0; i < a.Length; i++)
        {
            if (Same(in a[i], in b[i]))
            {
                continue;
            }
            // A clip that moves changes what everything inside it shows; keep it simple and paint it all.
            if (a[i].Kind is DrawKind.PushClip or DrawKind.PopClip || b[i].Kind is DrawKind.PushClip or DrawKind.PopClip)
            {
                return DamageKind.Everything;
            }
            // Where it was and where it is: apart when it jumped, one rectangle when it moved a little.
            damage.Add(Bounds(in a[i]));
            damage.Add(Bounds(in b[i]));
        }
        damage.ClipTo(bounds);
        if (damage.Count == 0)
        {
            return DamageKind.Nothing;
        }
        // Most of the window anyway: one plain repaint is simpler for the GPU than several scissored ones.
        return damage.Area * 4 >= bounds.Width * (long)bounds.Height * 3
            ? DamageKind.Everything
            : DamageKind.Region;
    }

    /// <summary>The window pixels a command can touch.</summary>
    public static Rectangle Bounds(in DrawCommand c)
    {
        float x = c.X, y = c.Y, w = c.Width, h = c.Height;
        if (c.Kind == DrawKind.Text)
        {
            float pad = TextBleed + MathF.Max(0, c.LineWidth) + c.FontSize * MathF.Max(c.Scale, 0) * 0.25f;
            x = MathF.Min(x, x + c.ShadowX) - pad;
            y = MathF.Min(y, y + c.ShadowY) - pad;
            w += MathF.Abs(c.ShadowX) + 2 * pad;
            h += MathF.Abs(c.ShadowY) + 2 * pad;
        }
        int left = (int)MathF.Floor(x) - 1, top = (int)MathF.Floor(y) - 1;
        int right = (int)MathF.Ceiling(x + w) + 1, bottom = (int)MathF.Ceiling(y + h) + 1;
        return new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    public static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height
        && a.Color == b.Color && a.Alpha == b.Alpha && a.Grayed == b.Grayed && a.Scale == b.Scale
        && a.Slice == b.Slice && a.Radius == b.Radius && a.LineColor == b.LineColor && a.LineWidth == b.LineWidth
        && a.FontSize == b.FontSize && a.Baseline == b.Baseline && a.ShadowColor == b.ShadowColor
        && a.ShadowX == b.ShadowX && a.ShadowY == b.ShadowY && a.LetterSpacing == b.LetterSpacing
        && string.Equals(a.Image, b.Image, StringComparison.Ordinal)
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal)
        && string.Equals(a.Font, b.Font, StringComparison.Ordinal);
}
