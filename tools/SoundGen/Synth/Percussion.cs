namespace Xuanji.SoundGen.Synth;

/// <summary>Wood blocks and soft drums.</summary>
public static class Percussion
{
    /// <summary>A hollow wooden knock: two damped modes and a tap of filtered noise.</summary>
    public static float[] WoodBlock(int rate, double freq, Rng rng, double seconds = 0.25, double t60 = 0.12)
    {
        int n = (int)(seconds * rate);
        var output = new float[n];
        var band = Biquad.BandPass(rate, freq * 2.2, 2.5);
        int tap = (int)(0.004 * rate);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / rate;
            double body = Math.Sin(2 * Math.PI * freq * t) * Envelope.Decay(t, t60)
                + 0.35 * Math.Sin(2 * Math.PI * freq * 1.63 * t) * Envelope.Decay(t, t60 * 0.6);
            double knock = i < tap ? band.Process(rng.Noise()) * (1 - (double)i / tap) : band.Process(0);
            output[i] = (float)(body + 0.6 * knock);
        }
        Envelope.FadeEdges(output, rate, 0.0008, 0.02);
        return Peak.Normalise(output, 1);
    }

    /// <summary>A soft hand drum: a sine that sags in pitch after the hit, and a muffled thump of noise.</summary>
    public static float[] Drum(int rate, double freq, Rng rng, double seconds = 0.7, double t60 = 0.5, double thump = 0.35, double bend = 1.2)
    {
        int n = (int)(seconds * rate);
        var output = new float[n];
        var low = Biquad.LowPass(rate, 500, 0.7);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / rate;
            double f = freq * (1 + bend * Math.Exp(-t / 0.025));
            phase += 2 * Math.PI * f / rate;
            double tone = Math.Sin(phase) * Envelope.Decay(t, t60);
            double noise = low.Process(rng.Noise()) * Envelope.Decay(t, 0.08);
            output[i] = (float)(tone + thump * 2.5 * noise);
        }
        Envelope.FadeEdges(output, rate, 0.003, 0.05);
        return Peak.Normalise(output, 1);
    }

    /// <summary>A swish of band-passed noise sweeping between two pitches: wind, a blade, a page turning.</summary>
    public static float[] Swish(int rate, double fromFreq, double toFreq, double seconds, Rng rng, double q = 1.5)
    {
        int n = (int)(seconds * rate);
        var output = new float[n];
        var filter = new StateVariableFilter(rate, q);
        for (int i = 0; i < n; i++)
        {
            double u = (double)i / n;
            double f = fromFreq * Math.Pow(toFreq / fromFreq, u);
            double env = Math.Sin(Math.PI * u);
            output[i] = (float)(filter.BandPass(rng.Noise(), f) * env * env);
        }
        Envelope.FadeEdges(output, rate, 0.01, 0.02);
        return Peak.Normalise(output, 1);
    }
}
