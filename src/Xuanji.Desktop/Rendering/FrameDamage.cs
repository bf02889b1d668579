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

    /// <summary>
    /// Compares the lists; with <paramref name="covers"/>, a change hidden under an opaque picture both frames draw
    /// after it is left out.
    /// </summary>
    public static DamageKind Compare(DrawList shown, DrawList next, Rectangle bounds, DamageRegions damage,
        OpaqueCovers? covers = null)
    {
        damage.Clear();
        var a = shown.Commands;
        var b = next.Commands;
        if (shown.Scale != next.Scale || shown.OffsetX != next.OffsetX || shown.OffsetY != next.OffsetY)
        {
            return DamageKind.Everything;
        }
        // A node that appears or goes adds or removes a run of commands: the lists line up before and after it.
        bool grew = b.Length >= a.Length;
        var shorter = grew ? a : b;
        var longer = grew ? b : a;
        int extra = longer.Length - shorter.Length;
        int split = extra == 0 ? shorter.Length : BestSplit(shorter, longer, extra);
        covers?.Find(shorter, longer, split, extra);
        for (int i = 0; i < shorter.Length; i++)
        {
            int j = i < split ? i : i + extra;
            if (!Same(in shorter[i], in longer[j]) && !AddBoth(in shorter[i], in longer[j], i, damage, covers))
            {
                return DamageKind.Everything;
            }
        }
        for (int j = split; j < split + extra; j++)
        {
            // A clip that comes or goes changes what everything inside it shows; keep it simple and paint it all.
            if (longer[j].Kind is DrawKind.PushClip or DrawKind.PopClip)
            {
                return DamageKind.Everything;
            }
            Add(Bounds(in longer[j]), split - 1, damage, covers);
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

    // Where it was and where it is: apart when it jumped, one rectangle when it moved a little. False for a clip:
    // a clip that moves changes what everything inside it shows.
    private static bool AddBoth(in DrawCommand was, in DrawCommand now, int place, DamageRegions damage,
        OpaqueCovers? covers)
    {
        if (was.Kind is DrawKind.PushClip or DrawKind.PopClip || now.Kind is DrawKind.PushClip or DrawKind.PopClip)
        {
            return false;
        }
        Add(Bounds(in was), place, damage, covers);
        Add(Bounds(in now), place, damage, covers);
        return true;
    }

    private static void Add(Rectangle rect, int place, DamageRegions damage, OpaqueCovers? covers)
    {
        if (covers == null)
        {
            damage.Add(rect);
        }
        else
        {
            covers.AddUncovered(rect, place, damage);
        }
    }

    // Where the longer list's extra commands most likely sit: the place that leaves the fewest other commands
    // differing, those before it compared in place and those after it shifted by the extra count.
    private static int BestSplit(ReadOnlySpan<DrawCommand> shorter, ReadOnlySpan<DrawCommand> longer, int extra)
    {
        int after = 0;
        for (int i = 0; i < shorter.Length; i++)
        {
            if (!Same(in shorter[i], in longer[i + extra]))
            {
                after++;
            }
        }
        int before = 0, best = 0, bestCount = after;
        for (int k = 0; k < shorter.Length; k++)
        {
            if (!Same(in shorter[k], in longer[k]))
            {
                before++;
            }
            if (!Same(in shorter[k], in longer[k + extra]))
            {
                after--;
            }
            if (before + after < bestCount)
            {
                (best, bestCount) = (k + 1, before + after);
            }
        }
        return best;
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
        && a.TextChars.SequenceEqual(b.TextChars) && (a.Text == null) == (b.Text == null)
        && string.Equals(a.Font, b.Font, StringComparison.Ordinal);
}
