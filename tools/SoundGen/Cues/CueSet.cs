/*
 * Synthesises the game's short sound effects as mono sample arrays. All pairs each name with an
 * unrun render method, so a cue is computed only when the caller invokes its delegate. A render
 * method takes a fresh builder from New, adds plucks, bells, drums, swishes or flutes at times in
 * seconds, and ends with Finish, which adds the room, filters, fades and scales to a peak. Gains
 * inside a cue therefore only balance its voices against each other, while the first argument of
 * Finish sets how loud the cue is beside the others.
 */
using Xuanji.SoundGen.Synth;

namespace Xuanji.SoundGen.Cues;

/// <summary>
/// Every cue, by the file name the game looks for. Levels differ on purpose: a button is a tick under the
/// music, a victory is heard over it.
/// </summary>
public static class CueSet
{
    /// <summary>
    /// The builder and the voices must share this rate, or pitches and times would drift apart.
    /// Half of it, 11025 Hz, is the highest frequency the samples can hold, which leaves room for
    /// the 8000 Hz low-pass in Finish.
    /// </summary>
    public const int Rate = 22050;

    /// <summary>
    /// A new cue needs its own line here as well as its method, since callers reach the private
    /// methods only through this sequence.
    /// </summary>
    public static IEnumerable<(string Name, Func<float[]> Render)> All()
    {
        yield return ("button_press", ButtonPress);
        yield return ("popup_open", PopupOpen);
        yield return ("popup_close", PopupClose);
        yield return ("step", Step);
        yield return ("hit", Hit);
        yield return ("victory", Victory);
        yield return ("defeat", Defeat);
        yield return ("coin", Coin);
        yield return ("item", Item);
        yield return ("purchase", Purchase);
        yield return ("upgrade_success", UpgradeSuccess);
        yield return ("talent_learned", TalentLearned);
        yield return ("sign_in", SignIn);
        yield return ("video_reward", VideoReward);
        yield return ("resurrection", Resurrection);
        yield return ("realm_cleared", RealmCleared);
        yield return ("refusal", Refusal);
    }

    /// <summary>
    /// The length is fixed here: 0.5 s gives 11025 samples, and Add drops whatever a voice would
    /// write past the end. A separate seed per cue keeps its random draws independent of which cues
    /// were rendered before; within a cue the voices share one generator, so reordering them can
    /// change their sound.
    /// </summary>
    private static CueBuilder New(double seconds, ulong seed) => new(Rate, seconds, new Rng(seed));

    private static float[] ButtonPress()
    {
        // At 0.18 s the closing fade is held to a third of the length, 0.06 s, instead of the
        // usual 0.12 s.
        var c = New(0.18, 1);
        c.Add(Percussion.WoodBlock(Rate, 1250, c.Rng, 0.15, 0.05), 0, 1);
        return c.Finish(0.45, 0.2, 0.25);
    }

    private static float[] PopupOpen()
    {
        var c = New(0.7, 2);
        c.Add(Percussion.Swish(Rate, 500, 1500, 0.22, c.Rng, 2), 0, 0.16);
        c.Add(Pluck.Render(Rate, c.Freq(5), 0.6, c.Rng, 0.55, 0.8), 0.06, 0.55);
        c.Add(Pluck.Render(Rate, c.Freq(8), 0.5, c.Rng, 0.55, 0.7), 0.13, 0.45);
        return c.Finish(0.5);
    }

    /// <summary>
    /// Steps fall from 7 to 4 where the opening cue rises from 5 to 8, so the two are heard as
    /// opposites.
    /// </summary>
    private static float[] PopupClose()
    {
        var c = New(0.5, 3);
        c.Add(Percussion.Swish(Rate, 1400, 450, 0.18, c.Rng, 2), 0, 0.14);
        c.Add(Pluck.Render(Rate, c.Freq(7), 0.4, c.Rng, 0.5, 0.5), 0.02, 0.45);
        c.Add(Pluck.Render(Rate, c.Freq(4), 0.4, c.Rng, 0.5, 0.5), 0.08, 0.4);
        return c.Finish(0.45);
    }

    private static float[] Step()
    {
        var c = New(0.35, 4);
        c.Add(Percussion.Drum(Rate, 110, c.Rng, 0.3, 0.16, 0.5, 0.6), 0, 0.8);
        c.Add(Percussion.WoodBlock(Rate, 620, c.Rng, 0.15, 0.05), 0.005, 0.35);
        return c.Finish(0.55, 0.25, 0.3);
    }

    private static float[] Hit()
    {
        var c = New(0.5, 5);
        c.Add(Percussion.Drum(Rate, 75, c.Rng, 0.45, 0.3, 0.8, 1.8), 0, 1);
        c.Add(Percussion.Swish(Rate, 2500, 700, 0.12, c.Rng, 1.2), 0, 0.3);
        // Step -5 is one octave below the home note, as the scale has five steps to the octave.
        // The 4 ms delay is 88 samples, too short to be heard as a second blow.
        c.Add(Pluck.Render(Rate, c.Freq(-5), 0.4, c.Rng, 0.8, 0.25), 0.004, 0.35);
        return c.Finish(0.8, 0.3, 0.35);
    }

    private static float[] Victory()
    {
        var c = New(2.2, 6);
        int[] rise = [0, 2, 3, 5, 7];
        for (int i = 0; i < rise.Length; i++)
        {
            c.Add(Pluck.Render(Rate, c.Freq(rise[i]), 1.4, c.Rng, 0.7, 1.2), i * 0.09, 0.5);
        }
        // The plucks start 0.09 s apart, the last at 0.36 s, so 0.45 s is the next beat of the
        // run. The two bells and the drum land there together; change the spacing or the number of
        // notes and this time must move too.
        c.Add(Bell.Render(Rate, c.Freq(10), 1.8, Bell.Chime, c.Rng, 1.4, 0.05), 0.45, 0.4);
        c.Add(Bell.Render(Rate, c.Freq(5), 1.8, Bell.Temple, c.Rng, 1.6, 0.1), 0.45, 0.35);
        c.Add(Percussion.Drum(Rate, 80, c.Rng, 0.6, 0.5), 0.45, 0.5);
        return c.Finish(0.85);
    }

    private static float[] Defeat()
    {
        var c = New(2.4, 7);
        int[] fall = [2, 1, -1, -3];
        for (int i = 0; i < fall.Length; i++)
        {
            // Subtracting 5 drops the figure an octave: 2, 1, -1, -3 sound as -3, -4, -6, -8.
            c.Add(Pluck.Render(Rate, c.Freq(fall[i] - 5), 1.6, c.Rng, 0.3, 2.2, 0.12), i * 0.32, 0.55);
        }
        // Same step as the last pluck, which starts at 0.96 s, so the gong deepens that note. It
        // would last until 3.0 s, but the cue ends at 2.4 s under the fade.
        c.Add(Bell.Render(Rate, c.Freq(-8), 2, Bell.Gong, c.Rng, 1.8, 0.2, 0.01), 1.0, 0.4);
        return c.Finish(0.75, 0.6, 0.6);
    }

    private static float[] Coin()
    {
        var c = New(0.6, 8);
        c.Add(Bell.Render(Rate, c.Freq(12), 0.5, Bell.Chime, c.Rng, 0.45, 0.08), 0, 0.6);
        c.Add(Bell.Render(Rate, c.Freq(15), 0.5, Bell.Chime, c.Rng, 0.5, 0.08), 0.07, 0.6);
        return c.Finish(0.5, 0.25, 0.35);
    }

    private static float[] Item()
    {
        var c = New(0.9, 9);
        int[] run = [7, 9, 10, 12];
        for (int i = 0; i < run.Length; i++)
        {
            c.Add(Bell.Render(Rate, c.Freq(run[i]), 0.7, Bell.Chime, c.Rng, 0.6, 0.04), i * 0.055, 0.45);
        }
        c.Add(Percussion.Swish(Rate, 2500, 6000, 0.4, c.Rng, 2), 0, 0.12);
        return c.Finish(0.55);
    }

    private static float[] Purchase()
    {
        var c = New(0.7, 10);
        c.Add(Percussion.WoodBlock(Rate, 900, c.Rng, 0.2, 0.07), 0, 0.5);
        c.Add(Bell.Render(Rate, c.Freq(10), 0.55, Bell.Chime, c.Rng, 0.5, 0.06), 0.06, 0.55);
        c.Add(Bell.Render(Rate, c.Freq(13), 0.55, Bell.Chime, c.Rng, 0.55, 0.06), 0.13, 0.55);
        // This bell would end at 0.75 s, so its last 0.05 s is cut by the 0.7 s buffer, inside the
        // closing fade.
        c.Add(Bell.Render(Rate, c.Freq(15), 0.55, Bell.Chime, c.Rng, 0.55, 0.06), 0.2, 0.45);
        return c.Finish(0.6);
    }

    private static float[] UpgradeSuccess()
    {
        var c = New(1.5, 11);
        int[] rise = [3, 5, 7, 8, 10];
        for (int i = 0; i < rise.Length; i++)
        {
            c.Add(Bell.Render(Rate, c.Freq(rise[i]), 1.1, Bell.Chime, c.Rng, 0.9, 0.05), i * 0.07, 0.4);
        }
        // Falls on the beat after the five rising notes: 5 * 0.07 = 0.35 s.
        c.Add(Bell.Render(Rate, c.Freq(5), 1.2, Bell.Temple, c.Rng, 1.1, 0.1), 0.35, 0.4);
        c.Add(Percussion.Swish(Rate, 800, 5000, 0.4, c.Rng, 1.5), 0, 0.15);
        return c.Finish(0.75);
    }

    private static float[] TalentLearned()
    {
        var c = New(1.6, 12);
        // The last argument is the pitch the flute slides from, so step 5 glides up to 7. The note
        // lasts until 0.35 s and overlaps the next one, at 0.3 s, by 0.05 s.
        c.Add(Flute.Render(Rate, c.Freq(7), 0.35, c.Rng, 0.15, 0.35, 0.004, c.Freq(5)), 0, 0.5);
        c.Add(Flute.Render(Rate, c.Freq(8), 0.8, c.Rng, 0.15, 0.35, 0.006), 0.3, 0.5);
        c.Add(Bell.Render(Rate, c.Freq(10), 1.2, Bell.Chime, c.Rng, 1.0, 0.04), 0.3, 0.35);
        c.Add(Pluck.Render(Rate, c.Freq(0), 1.3, c.Rng, 0.35, 1.8, 0.13), 0.3, 0.35);
        return c.Finish(0.7, 0.5, 0.55);
    }

    private static float[] SignIn()
    {
        var c = New(1.4, 13);
        c.Add(Bell.Render(Rate, c.Freq(5), 1.3, Bell.Temple, c.Rng, 1.1, 0.1), 0, 0.5);
        int[] chord = [0, 3, 5, 7];
        for (int i = 0; i < chord.Length; i++)
        {
            // Starts of 0.04, 0.075, 0.11 and 0.145 s spread the chord like a strum, just after
            // the bell.
            c.Add(Pluck.Render(Rate, c.Freq(chord[i]), 1.2, c.Rng, 0.5, 1.3), 0.04 + i * 0.035, 0.35);
        }
        return c.Finish(0.7, 0.45, 0.5);
    }

    private static float[] VideoReward()
    {
        var c = New(1.4, 14);
        int[] cascade = [15, 13, 12, 10, 8, 10, 12];
        for (int i = 0; i < cascade.Length; i++)
        {
            c.Add(Bell.Render(Rate, c.Freq(cascade[i]), 0.8, Bell.Chime, c.Rng, 0.7, 0.04), i * 0.06, 0.35);
        }
        c.Add(Bell.Render(Rate, c.Freq(5), 1.0, Bell.Temple, c.Rng, 0.9, 0.08), 0.42, 0.35);
        return c.Finish(0.7);
    }

    private static float[] Resurrection()
    {
        var c = New(2.2, 15);
        c.Add(Percussion.Swish(Rate, 300, 2000, 1.1, c.Rng, 3), 0, 0.12);
        c.Add(Flute.Render(Rate, c.Freq(5), 1.3, c.Rng, 0.18, 0.3, 0.006, c.Freq(3)), 0.1, 0.45);
        // Strikes the step the flute has slid up to, while the flute still sounds until 1.4 s.
        c.Add(Bell.Render(Rate, c.Freq(5), 1.4, Bell.Temple, c.Rng, 1.3, 0.1), 0.9, 0.45);
        c.Add(Bell.Render(Rate, c.Freq(12), 1.2, Bell.Chime, c.Rng, 1.0, 0.04), 0.95, 0.3);
        return c.Finish(0.8, 0.6, 0.6);
    }

    private static float[] RealmCleared()
    {
        var c = New(3.2, 16);
        // The pitch is given in hertz, not as a scale step, so it stays put if the builder's scale
        // changes.
        c.Add(Bell.Render(Rate, 98, 3.1, Bell.Gong, c.Rng, 2.6, 0.25, 0.008), 0, 0.55);
        c.Add(Percussion.Drum(Rate, 70, c.Rng, 0.7, 0.6), 0, 0.6);
        int[] rise = [0, 2, 3, 5, 7, 8, 10];
        for (int i = 0; i < rise.Length; i++)
        {
            c.Add(Pluck.Render(Rate, c.Freq(rise[i]), 1.5, c.Rng, 0.65, 1.3), 0.35 + i * 0.08, 0.4);
        }
        c.Add(Bell.Render(Rate, c.Freq(10), 2, Bell.Temple, c.Rng, 1.8, 0.1), 0.95, 0.4);
        c.Add(Percussion.Drum(Rate, 80, c.Rng, 0.6, 0.5), 0.95, 0.45);
        // The highest peak in the set, which makes this the cue with the loudest top level.
        return c.Finish(0.9, 0.6, 0.55);
    }

    private static float[] Refusal()
    {
        var c = New(0.45, 17);
        c.Add(Percussion.WoodBlock(Rate, 420, c.Rng, 0.2, 0.06), 0, 0.7);
        // The second knock is lower, 330 Hz after 420 Hz, and the small wet share below keeps the
        // two distinct.
        c.Add(Percussion.WoodBlock(Rate, 330, c.Rng, 0.22, 0.07), 0.12, 0.7);
        return c.Finish(0.55, 0.2, 0.2);
    }
}
