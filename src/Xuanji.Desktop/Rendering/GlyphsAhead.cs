using System.Diagnostics;
using Xuanji.Game.Ui;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// Puts the glyphs of texts known before their panel opens into the atlas in earlier frames: rasterised on the
/// glyph warm-up's worker first, then added on the main thread during an update, before that frame draws
/// anything, so the upload waits for no draw; a time budget a frame. A glyph the panel needs before it got there
/// is made where it is first drawn, as without this.
/// </summary>
internal sealed class GlyphsAhead(GlyphWarmup warmup, Action<GlyphRun> add)
{
    private readonly HashSet<GlyphRun> known = [];
    private readonly Queue<GlyphRun> waiting = new();
    private readonly List<GlyphRun> runs = [];
    private Task rasterised = Task.CompletedTask;

    /// <summary>Runs still to be added.</summary>
    public int Waiting => waiting.Count;

    /// <summary>Queues the glyphs of the texts, each at its field's size in a window of this scale.</summary>
    public void Add(IReadOnlyList<OpeningText> texts, float windowScale)
    {
        runs.Clear();
        foreach (var text in texts)
        {
            OpeningGlyphs.Add(text, windowScale, runs);
        }
        Add(runs);
    }

    /// <summary>Queues the runs not queued before, and starts rasterising them on the worker.</summary>
    public void Add(IReadOnlyList<GlyphRun> more)
    {
        var fresh = new List<(string Text, int Size)>();
        foreach (var run in more)
        {
            if (known.Add(run))
            {
                waiting.Enqueue(run);
                fresh.Add((run.Text, run.Size));
            }
        }
        if (fresh.Count > 0)
        {
            rasterised = Task.WhenAll(rasterised, warmup.Warm(fresh));
        }
    }

    /// <summary>Adds runs for up to <paramref name="budget"/>, once the worker has rasterised them.</summary>
    public void Step(TimeSpan budget)
    {
        if (waiting.Count == 0 || !rasterised.IsCompleted)
        {
            return;
        }
        long start = Stopwatch.GetTimestamp();
        while (waiting.Count > 0 && Stopwatch.GetElapsedTime(start) < budget)
        {
            add(waiting.Dequeue());
        }
    }
}
