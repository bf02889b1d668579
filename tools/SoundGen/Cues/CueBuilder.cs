using Xuanji.SoundGen.Music;
using Xuanji.SoundGen.Synth;

namespace Xuanji.SoundGen.Cues;

/// <summary>A short mono cue: voices placed by time on one track, a small room, edges faded.</summary>
public sealed class CueBuilder
{
    private readonly float[] samples;

    public CueBuilder(int rate, double seconds, Rng rng)
    {
        Rate = rate;
        Rng = rng;
        samples = new float[(int)(seconds * rate)];
        Scale = new PentatonicScale(62, 0);
    }

    public int Rate { get; }

    public Rng Rng { get; }

    /// <summary>D gong, the home key, so cues sit in tune with the music.</summary>
    public PentatonicScale Scale { get; }

    public CueBuilder Add(float[] voice, double time, double gain)
    {
        int start = (int)(time * Rate);
        for (int i = 0; i < voice.Length && start + i < samples.Length; i++)
        {
            samples[start + i] += (float)(voice[i] * gain);
        }
        return this;
    }

    public double Freq(int step) => Scale.Freq(step);

    public float[] Finish(double peak, double room = 0.35, double wet = 0.5)
    {
        if (wet > 0)
        {
            Reverb.AddHall(Rate, samples, room, 0.5, wet);
        }
        Biquad.LowPass(Rate, 8000, 0.6).ProcessInPlace(samples);
        Envelope.FadeEdges(samples, Rate, 0.001, Math.Min(0.12, samples.Length / (double)Rate / 3));
        return Peak.Normalise(samples, (float)peak);
    }
}
