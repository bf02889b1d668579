using Microsoft.Xna.Framework;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// A few rectangles to paint again, kept apart while they are far apart (a glow at the top and a pulsing
/// button at the bottom are two small paints, not one covering the screen between them). Reused frame to frame.
/// </summary>
internal sealed class DamageRegions
{
    public const int Capacity = 4;
    private readonly Rectangle[] items = new Rectangle[Capacity];

    public int Count { get; private set; }

    public Rectangle this[int index] => items[index];

    /// <summary>The one rectangle covering them all.</summary>
    public Rectangle Bounds
    {
        get
        {
            var all = Rectangle.Empty;
            for (int i = 0; i < Count; i++)
            {
                all = i == 0 ? items[i] : Rectangle.Union(all, items[i]);
            }
            return all;
        }
    }

    public long Area
    {
        get
        {
            long area = 0;
            for (int i = 0; i < Count; i++)
            {
                area += (long)items[i].Width * items[i].Height;
            }
            return area;
        }
    }

    public void Clear() => Count = 0;

    public void CopyFrom(DamageRegions other)
    {
        Array.Copy(other.items, items, other.Count);
        Count = other.Count;
    }

    public void Add(Rectangle rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }
        // Join the first region it touches; a join can make that region touch others, so fold them in too.
        for (int i = 0; i < Count; i++)
        {
            if (WorthJoining(items[i], rect))
            {
                items[i] = Rectangle.Union(items[i], rect);
                FoldInto(i);
                return;
            }
        }
        if (Count == Capacity)
        {
            MergeCheapestPair();
        }
        items[Count++] = rect;
    }

    /// <summary>Keeps only what lies inside <paramref name="bounds"/>.</summary>
    public void ClipTo(Rectangle bounds)
    {
        int kept = 0;
        for (int i = 0; i < Count; i++)
        {
            var r = Rectangle.Intersect(items[i], bounds);
            if (r.Width > 0 && r.Height > 0)
            {
                items[kept++] = r;
            }
        }
        Count = kept;
    }

    // Overlapping, or so close that one paint costs little more than two.
    private static bool WorthJoining(Rectangle a, Rectangle b)
    {
        var union = Rectangle.Union(a, b);
        long joined = (long)union.Width * union.Height;
        long apart = (long)a.Width * a.Height + (long)b.Width * b.Height;
        return a.Intersects(b) || joined <= apart * 5 / 4;
    }

    private void FoldInto(int target)
    {
        for (int j = Count - 1; j >= 0; j--)
        {
            if (j != target && WorthJoining(items[target], items[j]))
            {
                items[target] = Rectangle.Union(items[target], items[j]);
                Remove(j);
                if (j < target)
                {
                    target--;
                }
                j = Count;
            }
        }
    }

    private void MergeCheapestPair()
    {
        int bestA = 0, bestB = 1;
        long bestGrowth = long.MaxValue;
        for (int a = 0; a < Count; a++)
        {
            for (int b = a + 1; b < Count; b++)
            {
                var u = Rectangle.Union(items[a], items[b]);
                long growth = (long)u.Width * u.Height - (long)items[a].Width * items[a].Height - (long)items[b].Width * items[b].Height;
                if (growth < bestGrowth)
                {
                    (bestA, bestB, bestGrowth) = (a, b, growth);
                }
            }
        }
        items[bestA] = Rectangle.Union(items[bestA], items[bestB]);
        Remove(bestB);
    }

    private void Remove(int index)
    {
        for (int k = index; k < Count - 1; k++)
        {
            items[k] = items[k + 1];
        }
        Count--;
    }
}
