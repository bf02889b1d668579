namespace Xuanji.SoundGen.Synth;

/// <summary>
/// Karplus–Strong string: a noise burst circulating in a tuned delay line whose loop filter loses the
/// highs first, as a real string does. Low brightness and long decay give a guqin; bright and short a pipa.
/// </summary>
public static class Pluck
{
    public static float[] Render(int rate, double freq, double seconds, Rng rng, double brightness = 0.5, double t60 = 3, double pluckPosition = 0.18)
    {
        int n = (int)(seconds * rate);
        var output = new float[n];
        // Loop delay: the averaging filter adds half a sample, the all-pass makes up the fraction.
        double period = rate / freq;
        int delay = (int)Math.Floor(period - 0.5 - 0.1);
        double fraction = period - 0.5 - delay;
        double allpass = (1 - fraction) / (1 + fraction);
        var line = new double[delay];
        // Excitation: noise softened by brightness, combed at the pluck point.
        double smooth = 0.15 + 0.8 * (1 - brightness);
        double prev = 0;
        var burst = new double[delay];
        for (int i = 0; i < delay; i++)
        {
            prev += (rng.Noise() - prev) * (1 - smooth * 0.9);
            burst[i] = prev;
        }
        int comb = Math.Max(1, (int)(pluckPosition * delay));
        double mean = 0;
        for (int i = 0; i < delay; i++)
        {
            line[i] = burst[i] - 0.9 * burst[(i + delay - comb) % delay];
            mean += line[i];
        }
        mean /= delay;
        for (int i = 0; i < delay; i++)
        {
            line[i] -= mean;
        }
        double loss = Math.Pow(10, -3 / (freq * t60));
        // Stretch below one half brightens the loop filter; above darkens.
        double stretch = 0.5 + 0.35 * (1 - brightness) * 0.5;
        double last = 0, apIn = 0, apOut = 0;
        int pos = 0;
        for (int i = 0; i < n; i++)
        {
            double x = line[pos];
            double filtered = loss * ((1 - stretch) * x + stretch * last);
            last = x;
            double y = allpass * filtered + apIn - allpass * apOut;
            apIn = filtered;
            apOut = y;
            line[pos] = y;
            pos = pos + 1 == delay ? 0 : pos + 1;
            output[i] = (float)x;
        }
        // A gentle body: take the fizz off the top, keep the wood.
        var body = Biquad.LowPass(rate, 1800 + 5000 * brightness, 0.6);
        var rumble = Biquad.HighPass(rate, 50);
        for (int i = 0; i < n; i++)
        {
            output[i] = (float)rumble.Process(body.Process(output[i]));
        }
        Envelope.FadeEdges(output, rate, 0.002, Math.Min(0.05, seconds / 4));
        return Peak.Normalise(output, 1);
    }
}
