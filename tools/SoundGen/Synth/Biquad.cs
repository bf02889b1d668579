/*
 * Filters samples one at a time with a recursive difference equation. A factory method gets the
 * cosine and bandwidth terms from Terms and passes raw coefficients to the constructor, which
 * divides them by a0. Process then combines the new sample with the stored history, so an instance
 * serves one signal, fed in order.
 */
namespace Xuanji.SoundGen.Synth;

/// <summary>A second-order filter (RBJ cookbook forms), for shaping noise and taming harsh tops.</summary>
public sealed class Biquad
{
    private readonly double b0, b1, b2, a1, a2;
    /// <summary>
    /// The last two inputs and outputs, newest first; they start at zero and are not reset between
    /// calls.
    /// </summary>
    private double x1, x2, y1, y2;

    private Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        this.b0 = b0 / a0;
        this.b1 = b1 / a0;
        this.b2 = b2 / a0;
        this.a1 = a1 / a0;
        this.a2 = a2 / a0;
    }

    public static Biquad LowPass(int rate, double freq, double q = 0.707)
    {
        (double cos, double alpha) = Terms(rate, freq, q);
        return new Biquad((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighPass(int rate, double freq, double q = 0.707)
    {
        (double cos, double alpha) = Terms(rate, freq, q);
        return new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Unity gain at the centre.</summary>
    public static Biquad BandPass(int rate, double freq, double q)
    {
        (double cos, double alpha) = Terms(rate, freq, q);
        return new Biquad(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public double Process(double x)
    {
        double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older value must move before the newer one is overwritten, or both slots would hold
        // the same sample.
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    public void ProcessInPlace(float[] samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)Process(samples[i]);
        }
    }

    private static (double, double) Terms(int rate, double freq, double q)
    {
        // The cap at 0.45 of the rate, 19845 Hz at 44100, keeps w below pi, so the sine and the
        // bandwidth term stay positive for a positive frequency and q.
        double w = 2 * Math.PI * Math.Min(freq, rate * 0.45) / rate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }
}
