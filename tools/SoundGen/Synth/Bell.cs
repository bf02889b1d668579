namespace Xuanji.SoundGen.Synth;

/// <summary>Additive bells: sines at inharmonic ratios, the high ones dying first.</summary>
public static class Bell
{
    /// <summary>A temple bell: hum, prime, minor third, fifth, nominal and the upper partials.</summary>
    public static readonly Partial[] Temple =
    [
        new(0.5, 0.45, 1.4), new(1.0, 1.0, 1.0), new(1.183, 0.55, 0.7), new(1.506, 0.35, 0.6),
        new(2.0, 0.5, 0.5), new(2.514, 0.22, 0.35), new(2.662, 0.18, 0.3), new(3.011, 0.12, 0.25),
        new(4.166, 0.06, 0.16), new(5.433, 0.03, 0.1),
    ];

    /// <summary>A chime stone or small bar: the free-bar modes, bright and glassy.</summary>
    public static readonly Partial[] Chime =
    [
        new(1.0, 1.0, 1.0), new(2.756, 0.32, 0.45), new(5.404, 0.12, 0.22), new(8.933, 0.04, 0.12),
    ];

    /// <summary>A gong: a low, dense cluster that shimmers as the close partials beat.</summary>
    public static readonly Partial[] Gong =
    [
        new(1.0, 1.0, 1.0), new(1.47, 0.5, 0.9), new(1.92, 0.45, 0.75), new(2.09, 0.4, 0.7),
        new(2.56, 0.3, 0.55), new(2.79, 0.25, 0.5), new(3.43, 0.18, 0.35), new(4.12, 0.12, 0.25),
        new(4.87, 0.07, 0.2), new(5.9, 0.04, 0.14),
    ];

    public static float[] Render(int rate, double freq, double seconds, Partial[] partials, Rng rng, double t60 = 3, double strike = 0.2, double attack = 0.002)
    {
        int n = (int)(seconds * rate);
        var output = new float[n];
        foreach (var p in partials)
        {
            double f = freq * p.Ratio;
            if (f > rate * 0.42)
            {
                continue;
            }
            // Each partial is a close pair, so the bell beats slowly instead of sounding like an organ.
            double beat = 0.4 + rng.NextDouble() * 1.4;
            double phaseA = rng.NextDouble() * Math.PI * 2, phaseB = rng.NextDouble() * Math.PI * 2;
            double decay = t60 * p.DecayScale;
            double wa = 2 * Math.PI * f / rate, wb = 2 * Math.PI * (f + beat) / rate;
            for (int i = 0; i < n; i++)
            {
                double env = Envelope.Decay((double)i / rate, decay);
                if (env < 1e-5)
                {
                    break;
                }
                output[i] += (float)(p.Level * env * (0.7 * Math.Sin(phaseA + wa * i) + 0.3 * Math.Sin(phaseB + wb * i)));
            }
        }
        if (strike > 0)
        {
            var band = Biquad.BandPass(rate, Math.Min(freq * 3, 7000), 1.2);
            int len = Math.Min(n, (int)(0.012 * rate));
            for (int i = 0; i < len; i++)
            {
                output[i] += (float)(strike * band.Process(rng.Noise()) * (1 - (double)i / len));
            }
        }
        Envelope.FadeEdges(output, rate, attack, Math.Min(0.08, seconds / 4));
        return Peak.Normalise(output, 1);
    }
}
