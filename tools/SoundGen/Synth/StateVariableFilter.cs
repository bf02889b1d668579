namespace Xuanji.SoundGen.Synth;

/// <summary>A zero-delay state-variable filter whose cutoff may move every sample without clicks.</summary>
public sealed class StateVariableFilter
{
    private readonly int rate;
    private readonly double damping;
    private double ic1, ic2;

    public StateVariableFilter(int rate, double q)
    {
        this.rate = rate;
        damping = 1 / q;
    }

    /// <summary>Returns the band-pass output, normalised to unity at the centre.</summary>
    public double BandPass(double x, double freq)
    {
        (double band, _) = Step(x, freq);
        return band * damping;
    }

    public double LowPass(double x, double freq) => Step(x, freq).Low;

    private (double Band, double Low) Step(double x, double freq)
    {
        double g = Math.Tan(Math.PI * Math.Min(freq, rate * 0.45) / rate);
        double a1 = 1 / (1 + g * (g + damping));
        double a2 = g * a1;
        double a3 = g * a2;
        double v3 = x - ic2;
        double v1 = a1 * ic1 + a2 * v3;
        double v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return (v1, v2);
    }
}
