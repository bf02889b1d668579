namespace Xuanji.SoundGen.Synth;

/// <summary>Amplitude shapes. Every edge is a smooth ramp, so no note starts or stops with a click.</summary>
public static class Envelope
{
    /// <summary>Raised-cosine fade over the first and last samples.</summary>
    public static void FadeEdges(float[] s, int rate, double inSeconds, double outSeconds)
    {
        int fi = Math.Min(s.Length, (int)(inSeconds * rate));
        int fo = Math.Min(s.Length, (int)(outSeconds * rate));
        for (int i = 0; i < fi; i++)
        {
            s[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fi));
        }
        for (int i = 0; i < fo; i++)
        {
            s[s.Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fo));
        }
    }

    /// <summary>Attack, hold at one, then release to zero by the end; for sustained voices.</summary>
    public static double Ar(double t, double length, double attack, double release)
    {
        if (t < 0 || t >= length)
        {
            return 0;
        }
        double a = t < attack ? Smooth(t / attack) : 1;
        double r = t > length - release ? Smooth((length - t) / release) : 1;
        return a * r;
    }

    /// <summary>Exponential decay reaching -60 dB after <paramref name="t60"/> seconds.</summary>
    public static double Decay(double t, double t60) => Math.Exp(-6.907755 * t / t60);

    private static double Smooth(double x) => x * x * (3 - 2 * x);
}
