namespace Xuanji.SoundGen.Synth;

/// <summary>
/// A bamboo flute (dizi, or the softer xiao): a few harmonics over the breath, vibrato that arrives after
/// the note has settled, and an attack that blooms rather than starts.
/// </summary>
public static class Flute
{
    /// <param name="breath">How much air noise sounds with the tone (0..1).</param>
    /// <param name="brightness">0 for a xiao's near-sine, 1 for a dizi's reedy edge.</param>
    /// <param name="slideFrom">A pitch to glide up or down from over the attack; 0 for none.</param>
    public static float[] Render(int rate, double freq, double seconds, Rng rng, double breath = 0.25, double brightness = 0.4, double vibrato = 0.006, double slideFrom = 0)
    {
        int n = (int)(seconds * rate);
        var output = new float[n];
        double attack = Math.Min(0.12, seconds * 0.3), release = Math.Min(0.25, seconds * 0.4);
        var air = new StateVariableFilter(rate, 3);
        var hiss = Biquad.HighPass(rate, 3000);
        double phase = rng.NextDouble();
        double vibPhase = rng.NextDouble() * Math.PI * 2;
        double vibRate = 4.6 + rng.NextDouble() * 0.8;
        double[] harmonics = [1, 0.22 + 0.3 * brightness, 0.06 + 0.14 * brightness, 0.02 + 0.08 * brightness, 0.03 * brightness];
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / rate;
            double env = Envelope.Ar(t, seconds, attack, release);
            // Vibrato fades in after the first third of a second.
            double vibAmount = vibrato * Math.Min(1, Math.Max(0, (t - 0.3) / 0.4));
            double f = freq * (1 + vibAmount * Math.Sin(vibPhase + 2 * Math.PI * vibRate * t));
            if (slideFrom > 0 && t < attack * 1.6)
            {
                double u = t / (attack * 1.6);
                f *= Math.Pow(slideFrom / freq, (1 - u) * (1 - u));
            }
            phase += f / rate;
            phase -= Math.Floor(phase);
            double tone = 0;
            for (int h = 0; h < harmonics.Length; h++)
            {
                if (f * (h + 1) < rate * 0.42)
                {
                    tone += harmonics[h] * Math.Sin(2 * Math.PI * phase * (h + 1));
                }
            }
            // The breath swells at the onset (the chiff) and sits under the tone after.
            double chiff = 1 + 2.5 * Math.Exp(-t / 0.05);
            double noise = rng.Noise();
            double breathy = air.BandPass(noise, f) * 2.2 + hiss.Process(noise) * 0.03;
            double swell = 0.9 + 0.1 * Math.Sin(Math.PI * Math.Min(1, t / seconds));
            output[i] = (float)(env * (swell * tone + breath * chiff * breathy));
        }
        Envelope.FadeEdges(output, rate, 0.005, 0.02);
        return Peak.Normalise(output, 1);
    }
}
