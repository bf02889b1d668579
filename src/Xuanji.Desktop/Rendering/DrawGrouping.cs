namespace Xuanji.Desktop.Rendering;

/// <summary>
/// Puts the sprites of one batch into runs of one texture, as few as their overlaps allow. Under a software
/// rasteriser every texture change is a draw call of its own, and the screens alternate pictures and text, so
/// drawn in order a whole window is a few hundred draws. A sprite joins the latest earlier run of its texture when
/// nothing in the runs after that one touches it: only overlapping sprites' order shows in the pixels, and within
/// a run, and between runs, the order of every overlapping pair is kept.
/// </summary>
internal sealed class DrawGrouping
{
    // Runs a sprite looks back through for its texture, and boxes it may test on the way, before it starts a new run.
    private const int LookBack = 64;
    private const int BoxBudget = 512;

    // Sprites added one after another to the same run share a box while they stay this close (a text's glyphs).
    private const int Near = 8;

    private Run[] runs = new Run[64];
    private Box[] boxes = new Box[256];
    private int[] nextInRun = new int[256];
    private int[] order = new int[256];
    private int spriteCount, runCount, boxCount, lastRun = -1;

    /// <summary>Sprites added since the last <see cref="Clear"/>.</summary>
    public int Count => spriteCount;

    /// <summary>Runs of one texture the sprites are in: the draw calls they will take.</summary>
    public int RunCount => runCount;

    /// <summary>
    /// Adds the next sprite in painting order, drawn with <paramref name="texture"/> over the pixels from
    /// (<paramref name="left"/>, <paramref name="top"/>) up to but not including (<paramref name="right"/>,
    /// <paramref name="bottom"/>).
    /// </summary>
    public void Add(object texture, int left, int top, int right, int bottom)
    {
        int sprite = spriteCount++;
        if (sprite == nextInRun.Length)
        {
            Array.Resize(ref nextInRun, sprite * 2);
        }
        nextInRun[sprite] = -1;
        var bounds = new Box(left, top, right, bottom, -1);
        int target = Find(texture, in bounds, out int place);
        if (target < 0)
        {
            if (runCount == runs.Length)
            {
                Array.Resize(ref runs, runCount * 2);
            }
            Array.Copy(runs, place, runs, place + 1, runCount - place);
            runCount++;
            target = place;
            runs[target] = new Run(texture, bounds, sprite, sprite, NewBox(in bounds), 0);
            runs[target].LastBox = runs[target].FirstBox;
        }
        else
        {
            Append(target, sprite, in bounds);
        }
        lastRun = target;
    }

    /// <summary>The sprites' indices in the order to draw them: run by run, each run in the order it was added.</summary>
    public ReadOnlySpan<int> Order()
    {
        if (order.Length < spriteCount)
        {
            Array.Resize(ref order, nextInRun.Length);
        }
        int n = 0;
        for (int r = 0; r < runCount; r++)
        {
            for (int s = runs[r].First; s >= 0; s = nextInRun[s])
            {
                order[n++] = s;
            }
        }
        return order.AsSpan(0, n);
    }

    public void Clear()
    {
        // The textures go with the runs, so a picture disposed later is not kept reachable from here.
        Array.Clear(runs, 0, runCount);
        spriteCount = runCount = boxCount = 0;
        lastRun = -1;
    }

    // The latest run of the texture with nothing after it touching the sprite; or none, and then the place for a
    // new run: right after the last run the sprite touches, so that later sprites of the runs after it can still
    // join them (an icon of its own before the next cell's frame lets that frame join the frames before it).
    private int Find(object texture, in Box bounds, out int place)
    {
        int budget = BoxBudget;
        int stop = Math.Max(0, runCount - LookBack);
        for (int r = runCount - 1; r >= stop; r--)
        {
            ref readonly var run = ref runs[r];
            if (ReferenceEquals(run.Texture, texture))
            {
                place = r;
                return r;
            }
            if (Touches(in run, in bounds, ref budget))
            {
                place = r + 1;
                return -1;
            }
        }
        // Runs before the look-back were not looked at: the sprite goes after them.
        place = stop;
        return -1;
    }

    // True also when the budget runs out: not knowing counts as touching.
    private bool Touches(in Run run, in Box bounds, ref int budget)
    {
        if (!run.Union.Intersects(in bounds))
        {
            return false;
        }
        for (int b = run.FirstBox; b >= 0; b = boxes[b].Next)
        {
            if (--budget < 0 || boxes[b].Intersects(in bounds))
            {
                return true;
            }
        }
        return false;
    }

    private void Append(int target, int sprite, in Box bounds)
    {
        ref var run = ref runs[target];
        nextInRun[run.Last] = sprite;
        run.Last = sprite;
        run.Union = run.Union.With(in bounds);
        ref var last = ref boxes[run.LastBox];
        if (lastRun == target && last.Grown(Near).Intersects(in bounds))
        {
            last = last.With(in bounds);
            return;
        }
        int box = NewBox(in bounds);
        boxes[run.LastBox].Next = box;
        run.LastBox = box;
    }

    private int NewBox(in Box bounds)
    {
        if (boxCount == boxes.Length)
        {
            Array.Resize(ref boxes, boxCount * 2);
        }
        boxes[boxCount] = bounds;
        boxes[boxCount].Next = -1;
        return boxCount++;
    }

    private struct Run(object texture, Box union, int first, int last, int firstBox, int lastBox)
    {
        public object? Texture = texture;
        public Box Union = union;
        public int First = first;
        public int Last = last;
        public int FirstBox = firstBox;
        public int LastBox = lastBox;
    }

    private struct Box(int left, int top, int right, int bottom, int next)
    {
        public int Left = left;
        public int Top = top;
        public int Right = right;
        public int Bottom = bottom;
        public int Next = next;

        public readonly bool Intersects(in Box o) => Left < o.Right && o.Left < Right && Top < o.Bottom && o.Top < Bottom;

        public readonly Box With(in Box o) =>
            new(Math.Min(Left, o.Left), Math.Min(Top, o.Top), Math.Max(Right, o.Right), Math.Max(Bottom, o.Bottom), Next);

        public readonly Box Grown(int by) => new(Left - by, Top - by, Right + by, Bottom + by, Next);
    }
}
