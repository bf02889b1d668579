/*
 * Builds the 24-bar home piece from six four-bar sections and returns its two channels. Render
 * draws the phrases from a fixed-seed generator, lays a guqin bed under every bar, then places
 * bells, harmonics and melodies at chosen bars. Bars 0 to 3 carry no melody; from bar 4 the
 * four-bar phrases follow one another to the end.
 */
using Xuanji.SoundGen.Synth;

namespace Xuanji.SoundGen.Music;

/// <summary>The home screen: D gong mode, slow, guqin under a xiao, harmonics and a far bell.</summary>
public static class HomeTrack
{
    public static (float[] Left, float[] Right) Render(int rate)
    {
        var rng = new Rng(0x486F6D65);
        var a = new Arranger(rate, 72, 24, new PentatonicScale(62, 0), rng);
        int[][] calm = MelodyWriter.CalmRhythms;
        var phraseA = MelodyWriter.Phrase(rng, 4, calm, -1, 6, 2, 0, 0.12);
        // The first three bars of phraseA stay recognisable, while the last is redrawn to end on
        // step 3, leaving it open; phraseA3 below closes on the tonic, 0.
        var phraseA2 = MelodyWriter.Vary(rng, phraseA, 4, calm, -1, 6, 3, 0.12);
        var phraseB = MelodyWriter.Phrase(rng, 4, calm, 2, 8, 5, 3, 0.1);
        var phraseA3 = MelodyWriter.Vary(rng, phraseA, 4, calm, -1, 6, 0, 0.15);
        var coda = MelodyWriter.Phrase(rng, 4, [[8], [6, 2], [4, 4]], 0, 5, 4, 0, 0.3);
        int[][] harmony = [[0, 0, 3, 0], [0, -2, 3, 0], [0, 2, 3, -1], [3, 1, -1, 0], [0, -2, 2, 0], [0, 3, -2, 0]];
        // Read in step with harmony: the row is the section, the column the bar, so both tables
        // need six rows of four.
        int[][] figures = [[0, 0, 3, 0], [1, 1, 2, 0], [1, 2, 1, 0], [2, 4, 2, 3], [1, 1, 2, 0], [3, 0, 3, 0]];
        for (int section = 0; section < 6; section++)
        {
            for (int b = 0; b < 4; b++)
            {
                int bar = section * 4 + b;
                a.GuqinBed(bar, harmony[section][b], figures[section][b], 0.3);
            }
        }
        a.TempleBell(0, 0, -5, 0.22);
        a.TempleBell(12, 0, -2, 0.16);
        a.TempleBell(20, 0, -5, 0.2);
        // Intro: harmonics answer the bed.
        a.Harmonic(1, 4, 7, 0.12);
        a.Harmonic(2, 6, 5, 0.1);
        a.Harmonic(3, 2, 8, 0.1);
        a.Melody(phraseA, 4, Lead.Xiao, 0.19, 0.15);
        a.Melody(phraseA2, 8, Lead.Xiao, 0.19, 0.15);
        a.Melody(phraseB, 12, Lead.Guqin, 0.34, 0.1);
        a.Melody(phraseA3, 16, Lead.Xiao, 0.18, 0.15);
        // Every third note of phraseB, rests counted, keeps its own start time, so the chime
        // leaves gaps around the xiao instead of closing up.
        a.Melody(phraseB.Where((n, i) => i % 3 == 0), 16, Lead.Chime, 0.07, 0.35, 1);
        a.Melody(coda, 20, Lead.Xiao, 0.16, 0.15);
        a.Harmonic(23, 4, 5, 0.1);
        return a.Finish(0.85, 0.9);
    }
}
