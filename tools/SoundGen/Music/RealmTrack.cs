/*
 * Assembles the 28-bar realm piece from seven four-bar sections and returns it as left and right
 * samples. Render writes the phrases first, from a generator with a fixed seed, then loops over
 * the bars for the guqin bed, wood and drums. Bells and melodies are placed afterwards by bar
 * number, leaving bars 0 to 3 to the accompaniment.
 */
using Xuanji.SoundGen.Synth;

namespace Xuanji.SoundGen.Music;

/// <summary>A realm run: G shang mode, walking pace, pipa and dizi over wood blocks and a soft drum.</summary>
public static class RealmTrack
{
    public static (float[] Left, float[] Right) Render(int rate)
    {
        var rng = new Rng(0x5265616C6D);
        // Mode tone 1 lifts the tonic two semitones above MIDI 65, so step 0 is 67, about 392 Hz.
        var a = new Arranger(rate, 88, 28, new PentatonicScale(65, 1), rng);
        int[][] moving = MelodyWriter.MovingRhythms;
        int[][] calm = MelodyWriter.CalmRhythms;
        // Joining the sets gives 16 rhythms with equal chances, so this theme mixes long and short
        // notes. Its final bar ignores them, as Phrase closes on [4, 4] or [2, 6].
        var phraseA = MelodyWriter.Phrase(rng, 4, calm.Concat(moving).ToArray(), -2, 5, 0, 0, 0.1);
        var phraseA2 = MelodyWriter.Vary(rng, phraseA, 4, calm, -2, 5, 2, 0.1);
        var pipaB = MelodyWriter.Phrase(rng, 4, moving, 0, 7, 3, 0, 0.08);
        var pipaB2 = MelodyWriter.Vary(rng, pipaB, 4, moving, 0, 7, 3, 0.08);
        var tremolo = MelodyWriter.Phrase(rng, 4, [[8], [4, 4], [6, 2]], 0, 6, 2, 0, 0);
        // Steps 3 to 8 and a high rest chance keep this line sparse and mostly above the tremolo
        // it sounds with from bar 16.
        var answer = MelodyWriter.Phrase(rng, 4, calm, 3, 8, 5, 5, 0.35);
        var phraseA3 = MelodyWriter.Vary(rng, phraseA, 4, calm, -2, 5, 0, 0.12);
        int[][] harmony = [[0, 0, -2, 0], [0, 3, -2, 0], [0, 2, 3, 0], [-1, 0, 3, 0], [0, -2, 2, 3], [3, 2, 0, 0], [0, -2, 3, 0]];
        string[] wood = ["W...w...", "W..w..w.", "W.w.W.w.", "W..wW...", "W.w.W.w.", "W..w..w.", "W...w..."];
        string[] drums = ["d.......", "D...d...", "D...d..d", "D..dD...", "D...d..d", "D...d...", "D......."];
        for (int section = 0; section < 7; section++)
        {
            for (int b = 0; b < 4; b++)
            {
                int bar = section * 4 + b;
                a.GuqinBed(bar, harmony[section][b], section is 0 or 6 ? 0 : (b % 2 == 0 ? 1 : 4), 0.24);
                // Wood stays silent for the first two bars and enters at bar 2.
                string w = section == 0 && b < 2 ? "........" : wood[section];
                a.Percussion(bar, w, 0, 0.11, woodFreq: 760);
                // From section 1 on, the fourth bar swaps the section's drum pattern for a fill
                // that leads into the next one.
                a.Percussion(bar, b == 3 && section > 0 ? "D...d.dd" : drums[section], 0.3, 0);
            }
        }
        a.TempleBell(0, 0, -5, 0.16);
        a.TempleBell(16, 0, -3, 0.12);
        a.Melody(phraseA, 4, Lead.Dizi, 0.17, 0.2, 1);
        a.Melody(phraseA2, 8, Lead.Dizi, 0.17, 0.2, 1);
        a.Melody(pipaB, 12, Lead.Pipa, 0.34, 0.3);
        a.Melody(tremolo, 16, Lead.PipaTremolo, 0.3, 0.3);
        a.Melody(answer, 16, Lead.Dizi, 0.1, -0.1, 1);
        a.Melody(pipaB2, 20, Lead.Pipa, 0.32, 0.3);
        a.Melody(phraseA3, 24, Lead.Dizi, 0.16, 0.2, 1);
        return a.Finish(0.75, 0.75);
    }
}
