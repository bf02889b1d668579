using System.Diagnostics;

namespace Xuanji.Desktop.Hosting;

/// <summary>
/// The parts of a run of frames, in stopwatch ticks: the update and the paint (together the game's own work on
/// the main thread) and the present. Keeps their sums and the slowest frame of each kind.
/// </summary>
public sealed class FrameParts
{
    private long updates, paints, presents, worstUpdate, worstPaint, worstMainPresent, worstPresent;
    private int count;

    /// <summary>Adds one frame; true when it is the slowest so far on the main thread.</summary>
    public bool Add(long update, long paint, long present)
    {
        count++;
        updates += update;
        paints += paint;
        presents += present;
        worstPresent = Math.Max(worstPresent, present);
        if (update + paint <= worstUpdate + worstPaint && count > 1)
        {
            return false;
        }
        (worstUpdate, worstPaint, worstMainPresent) = (update, paint, present);
        return true;
    }

    public double MeanUpdateMs => Mean(updates);

    public double MeanPaintMs => Mean(paints);

    public double MeanMainMs => Mean(updates + paints);

    public double MeanPresentMs => Mean(presents);

    /// <summary>The slowest frame's main-thread work, and its two parts.</summary>
    public double WorstMainMs => Ms(worstUpdate + worstPaint);

    public double WorstUpdateMs => Ms(worstUpdate);

    public double WorstPaintMs => Ms(worstPaint);

    /// <summary>The present of the frame slowest on the main thread.</summary>
    public double WorstMainPresentMs => Ms(worstMainPresent);

    /// <summary>The slowest present of any frame.</summary>
    public double WorstPresentMs => Ms(worstPresent);

    public void Clear()
    {
        updates = paints = presents = worstUpdate = worstPaint = worstMainPresent = worstPresent = 0;
        count = 0;
    }

    private double Mean(long ticks) => count == 0 ? 0 : Ms(ticks) / count;

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
