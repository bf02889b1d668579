using Xuanji.SoundGen.Synth;

namespace Xuanji.SoundGen.Music;

/// <summary>
/// Writes pentatonic phrases: mostly steps, some leaps, an arch over the phrase, long notes at the cadence,
/// and breaths between ideas.
/// </summary>
public static class MelodyWriter
{
    /// <summary>Bar rhythms in eighths; the calm set leans on long notes.</summary>
    public static readonly int[][] CalmRhythms = [[8], [4, 4], [6, 2], [4, 2, 2], [3, 1, 4], [2, 2, 4], [6, 1, 1], [5, 1, 2]];

    public static readonly int[][] MovingRhythms = [[2, 2, 2, 2], [3, 1, 2, 2], [2, 1, 1, 4], [1, 1, 2, 2, 2], [4, 2, 2], [2, 2, 4], [3, 3, 2], [2, 2, 1, 1, 2]];

    private static readonly int[] Moves = [-3, -2, -1, 0, 1, 2, 3];
    private static readonly double[] MoveWeights = [0.3, 1.2, 3, 0.5, 3, 1.2, 0.3];

    public static List<Note> Phrase(Rng rng, int bars, int[][] rhythms, int low, int high, int start, int cadence, double restChance)
    {
        var notes = new List<Note>();
        int step = start;
        int peak = low + (high - low) * 3 / 4;
        for (int bar = 0; bar < bars; bar++)
        {
            bool last = bar == bars - 1;
            int[] rhythm = last ? (rng.Chance(0.5) ? [4, 4] : [2, 6]) : rhythms[rng.Below(rhythms.Length)];
            int at = bar * 8;
            for (int k = 0; k < rhythm.Length; k++)
            {
                bool finalNote = last && k == rhythm.Length - 1;
                if (finalNote)
                {
                    step = cadence;
                }
                else if (notes.Count > 0)
                {
                    // Lean towards the arch: up in the first half of the phrase, home in the second.
                    double progress = (double)(at - 0) / (bars * 8);
                    int target = progress < 0.55 ? peak : cadence;
                    var weights = (double[])MoveWeights.Clone();
                    for (int m = 0; m < Moves.Length; m++)
                    {
                        if (Math.Sign(Moves[m]) == Math.Sign(target - step))
                        {
                            weights[m] *= 1.6;
                        }
                    }
                    step = Math.Clamp(step + Moves[rng.Weighted(weights)], low, high);
                }
                bool rest = !finalNote && k > 0 && rng.Chance(restChance);
                notes.Add(new Note(at, rhythm[k], step, rest));
                at += rhythm[k];
            }
        }
        return notes;
    }

    /// <summary>The same phrase with a new ending, so a repeat is recognised but not a copy.</summary>
    public static List<Note> Vary(Rng rng, List<Note> phrase, int bars, int[][] rhythms, int low, int high, int cadence, double restChance)
    {
        int cut = (bars - 1) * 8;
        var kept = phrase.Where(n => n.Start < cut).ToList();
        int from = kept.Count > 0 ? kept[^1].Step : cadence;
        var tail = Phrase(rng, 1, rhythms, low, high, from, cadence, restChance);
        // Occasionally move one note of the kept part to a neighbour tone.
        if (kept.Count > 2 && rng.Chance(0.7))
        {
            int i = 1 + rng.Below(kept.Count - 1);
            kept[i] = kept[i] with { Step = Math.Clamp(kept[i].Step + (rng.Chance(0.5) ? 1 : -1), low, high) };
        }
        kept.AddRange(tail.Select(n => n with { Start = n.Start + cut }));
        return kept;
    }
}
