using Microsoft.Xna.Framework;
using Xuanji.Ui;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// The opaque pictures a frame shares unchanged with the last one, outside every clip: whatever changed under one
/// of them shows only where it reaches out from under it (a glow pulsing behind a popup). Reused frame to frame.
/// </summary>
internal sealed class OpaqueCovers(OpaqueCovers.AreaOf areaOf)
{
    /// <summary>The window pixels a picture command hides completely, or an empty rectangle.</summary>
    public delegate Rectangle AreaOf(in DrawCommand c);

    /// <summary>The largest covers kept; a screen has a background or two and a popup's frame.</summary>
    public const int Capacity = 8;

    // A rectangle cut by a few covers stays a few pieces; past this the rest is painted as it is.
    private const int MostPieces = 32;

    private readonly int[] places = new int[Capacity];
    private readonly Rectangle[] areas = new Rectangle[Capacity];

    public int Count { get; private set; }

    /// <summary>
    /// Finds the covers among the pairs of commands the two lists hold alike: pair <c>i</c> is the shorter list's
    /// command <c>i</c> and the longer list's <c>i</c>, or <c>i + extra</c> from <paramref name="split"/> on.
    /// </summary>
    public void Find(ReadOnlySpan<DrawCommand> shorter, ReadOnlySpan<DrawCommand> longer, int split, int extra)
    {
        Count = 0;
        var clips = new ClipDepth();
        for (int i = 0; i < shorter.Length; i++)
        {
            ref readonly var c = ref shorter[i];
            if (clips.Outside(in c) && c.Kind is DrawKind.Image or DrawKind.NineSlice
                && FrameDamage.Same(in c, in longer[i < split ? i : i + extra]))
            {
                var area = areaOf(in c);
                if (area.Width > 0 && area.Height > 0)
                {
                    Keep(i, area);
                }
            }
        }
    }

    /// <summary>Adds to <paramref name="damage"/> what of <paramref name="rect"/> no cover drawn after pair <paramref name="place"/> hides.</summary>
    public void AddUncovered(Rectangle rect, int place, DamageRegions damage)
    {
        Span<Rectangle> pieces = stackalloc Rectangle[MostPieces];
        Span<Rectangle> cut = stackalloc Rectangle[MostPieces];
        int count = 1;
        pieces[0] = rect;
        for (int k = 0; k < Count && count > 0; k++)
        {
            if (places[k] <= place)
            {
                continue;
            }
            int kept = 0;
            for (int p = 0; p < count; p++)
            {
                if (kept + 4 > MostPieces)
                {
                    cut[kept++] = pieces[p];
                    continue;
                }
                kept += Subtract(pieces[p], areas[k], cut[kept..]);
            }
            cut[..kept].CopyTo(pieces);
            count = kept;
        }
        for (int p = 0; p < count; p++)
        {
            damage.Add(pieces[p]);
        }
    }

    // What of r lies outside the cover: up to four pieces, above, below, left and right of it.
    private static int Subtract(Rectangle r, Rectangle cover, Span<Rectangle> into)
    {
        if (!r.Intersects(cover))
        {
            into[0] = r;
            return 1;
        }
        int n = 0;
        if (cover.Top > r.Top)
        {
            into[n++] = new Rectangle(r.Left, r.Top, r.Width, cover.Top - r.Top);
        }
        if (cover.Bottom < r.Bottom)
        {
            into[n++] = new Rectangle(r.Left, cover.Bottom, r.Width, r.Bottom - cover.Bottom);
        }
        int top = Math.Max(r.Top, cover.Top), bottom = Math.Min(r.Bottom, cover.Bottom);
        if (cover.Left > r.Left)
        {
            into[n++] = new Rectangle(r.Left, top, cover.Left - r.Left, bottom - top);
        }
        if (cover.Right < r.Right)
        {
            into[n++] = new Rectangle(cover.Right, top, r.Right - cover.Right, bottom - top);
        }
        return n;
    }

    private void Keep(int place, Rectangle area)
    {
        if (Count < Capacity)
        {
            places[Count] = place;
            areas[Count++] = area;
            return;
        }
        int smallest = 0;
        for (int k = 1; k < Count; k++)
        {
            if (Area(areas[k]) < Area(areas[smallest]))
            {
                smallest = k;
            }
        }
        if (Area(area) > Area(areas[smallest]))
        {
            (places[smallest], areas[smallest]) = (place, area);
        }
    }

    private static long Area(Rectangle r) => (long)r.Width * r.Height;
}
