using Xuanji.SoundGen.Synth;

namespace Xuanji.SoundGen.Music;

/// <summary>Places phrases, accompaniment and percussion on a stereo mix by bar and eighth.</summary>
public sealed class Arranger
{
    private const double Tail = 9;

    public Arranger(int rate, double bpm, int bars, PentatonicScale scale, Rng rng)
    {
        Rate = rate;
        Eighth = 30 / bpm;
        Bars = bars;
        Scale = scale;
        Rng = rng;
        LoopSeconds = bars * 8 * Eighth;
        Mix = new StereoMix(rate, LoopSeconds + Tail);
    }

    public int Rate { get; }

    public double Eighth { get; }

    public int Bars { get; }

    public double LoopSeconds { get; }

    public PentatonicScale Scale { get; }

    public Rng Rng { get; }

    public StereoMix Mix { get; }

    public double Time(int bar, double eighth) => (bar * 8 + eighth) * Eighth;

    /// <summary>A touch of human timing, never early on the downbeat of the loop.</summary>
    private double Loose(double t) => t + Rng.NextDouble() * 0.012;

    public void Melody(IEnumerable<Note> notes, int bar, Lead lead, double gain, double pan, int octave = 0)
    {
        Note? previous = null;
        foreach (var n in notes)
        {
            if (n.Rest)
            {
                previous = null;
                continue;
            }
            int step = n.Step + 5 * octave;
            double t = Loose(Time(bar, n.Start));
            double len = n.Length * Eighth;
            double f = Scale.Freq(step);
            double v = gain * (0.85 + 0.15 * Rng.NextDouble());
            switch (lead)
            {
                case Lead.Xiao:
                case Lead.Dizi:
                    bool xiao = lead == Lead.Xiao;
                    // A flute slides into some notes from the one before, as players do.
                    double slide = previous is { } p && Rng.Chance(0.35) ? Scale.Freq(p.Step + 5 * octave) : 0;
                    var tone = Flute.Render(Rate, f, len * 0.96 + 0.05, Rng, breath: xiao ? 0.3 : 0.2, brightness: xiao ? 0.15 : 0.55, vibrato: xiao ? 0.004 : 0.007, slideFrom: slide);
                    Mix.Add(tone, t, v, pan);
                    break;
                case Lead.Guqin:
                    var note = Pluck.Render(Rate, f, Math.Max(2.5, len + 1.5), Rng, brightness: 0.35, t60: 3.5, pluckPosition: 0.13);
                    // Some notes slide in from a near one before; long ones sway under the finger.
                    double from = previous is { } before && Math.Abs(before.Step - n.Step) <= 2 && Rng.Chance(0.35) ? Scale.Freq(before.Step + 5 * octave) / f : 1;
                    double sway = len >= 4 * Eighth && Rng.Chance(0.6) ? 12 : 0;
                    if (from != 1 || sway > 0)
                    {
                        note = PitchBend.Apply(note, Rate, from, 0.12, sway, 3.5 + Rng.NextDouble());
                    }
                    Mix.Add(note, t, v, pan);
                    break;
                case Lead.Pipa:
                    Mix.Add(Pluck.Render(Rate, f, Math.Max(1.2, len + 0.6), Rng, brightness: 0.7, t60: 1.1, pluckPosition: 0.22), t, v, pan);
                    break;
                case Lead.PipaTremolo:
                    // The lunzhi roll: fast, soft repeated plucks over the note's length.
                    double gap = 0.075;
                    for (double u = 0; u < len - 0.02; u += gap)
                    {
                        double swell = 0.55 + 0.45 * Math.Sin(Math.PI * Math.Min(1, (u + gap) / len));
                        Mix.Add(Pluck.Render(Rate, f, 0.5, Rng, brightness: 0.6, t60: 0.5, pluckPosition: 0.2), t + u + Rng.NextDouble() * 0.006, v * 0.55 * swell, pan);
                    }
                    break;
                case Lead.Chime:
                    Mix.Add(Bell.Render(Rate, f, 3, Bell.Chime, Rng, t60: 2.2, strike: 0.05), t, v, pan);
                    break;
            }
            previous = n;
        }
    }

    /// <summary>The guqin's low bed: tonic of the bar's harmony an octave down, then a broken figure above it.</summary>
    public void GuqinBed(int bar, int root, int figure, double gain, double pan = -0.25)
    {
        (double At, int Offset)[] notes = figure switch
        {
            0 => [(0, -5), (4, -2)],
            1 => [(0, -5), (2, -2), (4, 0), (6, -2)],
            2 => [(0, -5), (3, -3), (6, 0)],
            3 => [(0, -5), (0.15, -2)],
            _ => [(0, -5), (2, 0), (3, 1), (4, -2), (6, 0)],
        };
        foreach (var (at, offset) in notes)
        {
            double f = Scale.Freq(root + offset);
            double v = gain * (offset == -5 ? 1 : 0.7) * (0.85 + 0.15 * Rng.NextDouble());
            Mix.Add(Pluck.Render(Rate, f, 4.5, Rng, brightness: 0.25, t60: 4.2, pluckPosition: 0.12), Loose(Time(bar, at)), v, pan + (offset + 5) * 0.03);
        }
    }

    /// <summary>Guqin harmonics (fanyin): soft, bell-like overtones touched at the string's nodes.</summary>
    public void Harmonic(int bar, double eighth, int step, double gain, double pan = 0.3)
    {
        var tone = Bell.Render(Rate, Scale.Freq(step), 3.5, Bell.Chime, Rng, t60: 2.6, strike: 0.02, attack: 0.004);
        Mix.Add(tone, Loose(Time(bar, eighth)), gain, pan);
    }

    public void TempleBell(int bar, double eighth, int step, double gain, double pan = 0.1)
    {
        Mix.Add(Bell.Render(Rate, Scale.Freq(step), 7, Bell.Temple, Rng, t60: 6, strike: 0.1), Time(bar, eighth), gain, pan);
    }

    public void Gong(int bar, double eighth, double freq, double gain)
    {
        Mix.Add(Bell.Render(Rate, freq, 7, Bell.Gong, Rng, t60: 5, strike: 0.25, attack: 0.01), Time(bar, eighth), gain, 0);
    }

    /// <summary>Percussion from a bar pattern: one letter per eighth, D drum, d soft drum, W wood block, w soft block, . rest.</summary>
    public void Percussion(int bar, string pattern, double drumGain, double woodGain, double drumFreq = 70, double woodFreq = 820)
    {
        for (int i = 0; i < pattern.Length; i++)
        {
            double t = Loose(Time(bar, i * 8.0 / pattern.Length));
            switch (pattern[i])
            {
                case 'D':
                    Mix.Add(Synth.Percussion.Drum(Rate, drumFreq, Rng, t60: 0.7), t, drumGain, 0);
                    break;
                case 'd':
                    Mix.Add(Synth.Percussion.Drum(Rate, drumFreq * 1.25, Rng, t60: 0.45, thump: 0.2), t, drumGain * 0.5, 0.05);
                    break;
                case 'W':
                    Mix.Add(Synth.Percussion.WoodBlock(Rate, woodFreq, Rng), t, woodGain, -0.4);
                    break;
                case 'w':
                    Mix.Add(Synth.Percussion.WoodBlock(Rate, woodFreq * 1.34, Rng), t, woodGain * 0.55, -0.35);
                    break;
            }
        }
    }

    /// <summary>A long held drone: a flute or soft string under the section, for the tense loop.</summary>
    public void Drone(int bar, int bars, int step, double gain, double pan)
    {
        double len = bars * 8 * Eighth;
        Mix.Add(Flute.Render(Rate, Scale.Freq(step), len + 0.3, Rng, breath: 0.35, brightness: 0.05, vibrato: 0.002), Time(bar, 0), gain, pan);
    }

    /// <summary>Adds the hall, folds the tail onto the start for a seamless loop, and levels the whole.</summary>
    public (float[] Left, float[] Right) Finish(double room, double wet, double peak = 0.8)
    {
        Reverb.AddHall(Rate, (float[])Mix.Left.Clone(), (float[])Mix.Right.Clone(), Mix.Left, Mix.Right, room, 0.45, wet);
        // Filter before folding, so the filter has no cold start at the loop's seam.
        Biquad.LowPass(Rate, 9000, 0.6).ProcessInPlace(Mix.Left);
        Biquad.LowPass(Rate, 9000, 0.6).ProcessInPlace(Mix.Right);
        var (l, r) = Mix.FoldLoop(LoopSeconds);
        float p = Math.Max(Synth.Peak.Of(l), Synth.Peak.Of(r));
        float k = (float)peak / p;
        for (int i = 0; i < l.Length; i++)
        {
            l[i] *= k;
            r[i] *= k;
        }
        return (l, r);
    }
}
