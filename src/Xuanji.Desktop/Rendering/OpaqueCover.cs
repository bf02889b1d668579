using Microsoft.Xna.Framework;
using Xuanji.Ui;

namespace Xuanji.Desktop.Rendering;

/// <summary>Where a paint may start: whatever an opaque picture covers is never seen.</summary>
internal static class OpaqueCover
{
    /// <summary>
    /// The last command, outside every clip, that is an untinted picture covering the whole region and, by
    /// <paramref name="isOpaque"/>, without a transparent pixel; -1 when there is none. Nothing before it shows there.
    /// </summary>
    public static int LastCovering(ReadOnlySpan<DrawCommand> span, Rectangle region, Func<string, bool> isOpaque)
    {
        int found = -1;
        var clips = new ClipDepth();
        for (int i = 0; i < span.Length; i++)
        {
            ref readonly var c = ref span[i];
            if (clips.Outside(in c) && Covers(in c, region) && isOpaque(c.Image!))
            {
                found = i;
            }
        }
        return found;
    }

    /// <summary>
    /// The last command, outside every clip, whose opaque part (by <paramref name="areaOf"/>, which knows a frame's
    /// solid middle) holds the whole region; -1 when there is none. For pictures opaque throughout it finds what
    /// <see cref="LastCovering"/> finds.
    /// </summary>
    public static int LastHolding(ReadOnlySpan<DrawCommand> span, Rectangle region, OpaqueCovers.AreaOf areaOf)
    {
        int found = -1;
        var clips = new ClipDepth();
        for (int i = 0; i < span.Length; i++)
        {
            ref readonly var c = ref span[i];
            if (clips.Outside(in c) && c.Kind is DrawKind.Image or DrawKind.NineSlice && c.X <= region.Left
                && c.Y <= region.Top && c.X + c.Width >= region.Right && c.Y + c.Height >= region.Bottom
                && areaOf(in c).Contains(region))
            {
                found = i;
            }
        }
        return found;
    }

    private static bool Covers(in DrawCommand c, Rectangle region) =>
        c.Kind == DrawKind.Image && c.Image != null && !c.Grayed && c.Alpha >= 1 && c.Color == UiColor.White
        && c.X <= region.Left && c.Y <= region.Top && c.X + c.Width >= region.Right && c.Y + c.Height >= region.Bottom;
}
