/*
 * Composes a 32-bar loop of eight four-bar sections and returns it as a stereo pair. Render first
 * writes its phrases from one fixed-seed generator, then lays drums, wood and guqin bar by bar,
 * with a drone and gongs per section. The melodies go on top by bar number, and Finish turns the
 * layers into the result, so it has to come last.
 */
using Xuanji.SoundGen.Synth;

namespace Xuanji.SoundGen.Music;

/// <summary>Elite and boss floors: A yu mode, low and driving, drums and pipa rolls, a gong at each turn.</summary>
public static class DangerTrack
{
    public static (float[] Left, float[] Right) Render(int rate)
    {
        var rng = new Rng(0x44616E676572);
        // The 32 must stay equal to the eight sections times four bars. Scale step 0 is tone 4
        // above MIDI 48, so 48 + 9 = 57, or 220 Hz.
        var a = new Arranger(rate, 104, 32, new PentatonicScale(48, 4), rng);
        int[][] moving = MelodyWriter.MovingRhythms;
        var riff = MelodyWriter.Phrase(rng, 2, moving, -2, 3, 0, 0, 0.15);
        // Vary keeps bar 0 of the riff, perhaps with one note nudged, and redraws bar 1 to end on
        // -1 instead of 0. The phrases draw on the same rng, so reordering these calls changes the
        // tune.
        var riff2 = MelodyWriter.Vary(rng, riff, 2, moving, -2, 3, -1, 0.15);
        var roll = MelodyWriter.Phrase(rng, 4, [[8], [4, 4], [6, 2], [2, 6]], 0, 5, 3, 0, 0);
        var cry = MelodyWriter.Phrase(rng, 4, MelodyWriter.CalmRhythms, 3, 9, 7, 5, 0.3);
        var cry2 = MelodyWriter.Vary(rng, cry, 4, MelodyWriter.CalmRhythms, 3, 9, 4, 0.3);
        // The pattern and harmony tables hold one entry per section, and a pattern has eight
        // characters, one per eighth of the bar.
        string[] drums = ["D.......", "D..dD...", "D..dD.d.", "D.dDD.d.", "D..dD.dd", "D..dD.d.", "D.dDD.dd", "D...D..."];
        string[] wood = ["........", "W.w.W.w.", "W.wwW.w.", "W.w.W.ww", "WwwwWwww", "W.w.W.w.", "W.wwW.ww", "W...W..."];
        int[][] harmony = [[0, 0, 0, 0], [0, 0, -1, 0], [0, 2, -1, 0], [3, 2, -1, 0], [0, -2, -1, 0], [0, 0, 2, 3], [3, 2, 0, -1], [0, 0, -1, 0]];
        for (int section = 0; section < 8; section++)
        {
            for (int b = 0; b < 4; b++)
            {
                int bar = section * 4 + b;
                string d = section == 0 && b < 2 ? "D......." : drums[section];
                a.Percussion(bar, d, 0.42, 0.1, drumFreq: 58, woodFreq: 900);
                a.Percussion(bar, section == 0 ? "........" : wood[section], 0, 0.1, woodFreq: 900);
                a.GuqinBed(bar, harmony[section][b], section % 2 == 0 ? 3 : 2, 0.26);
            }
            // Five steps make an octave, so the drone lies an octave below the section's first
            // harmony step: 3 becomes -2 in section 3.
            a.Drone(section * 4, 4, harmony[section][0] - 5, 0.07, -0.2);
            if (section % 2 == 0)
            {
                a.Gong(section * 4, 0, 82, 0.22);
            }
        }
        a.Melody(riff, 4, Lead.Pipa, 0.3, 0.25);
        a.Melody(riff2, 6, Lead.Pipa, 0.3, 0.25);
        a.Melody(riff, 8, Lead.Pipa, 0.3, 0.25);
        a.Melody(riff2, 10, Lead.Pipa, 0.3, 0.25);
        a.Melody(roll, 12, Lead.PipaTremolo, 0.3, 0.25);
        a.Melody(cry, 16, Lead.Dizi, 0.14, -0.15);
        // The two-bar riffs run at lower level under the four-bar dizi cry, which starts at the
        // same bar.
        a.Melody(riff, 16, Lead.Pipa, 0.2, 0.3);
        a.Melody(riff2, 18, Lead.Pipa, 0.2, 0.3);
        a.Melody(cry2, 20, Lead.Dizi, 0.14, -0.15);
        a.Melody(roll, 24, Lead.PipaTremolo, 0.28, 0.25, 1);
        a.Melody(riff, 28, Lead.Pipa, 0.3, 0.25);
        a.Melody(riff2, 30, Lead.Pipa, 0.3, 0.25);
        return a.Finish(0.6, 0.6);
    }
}
