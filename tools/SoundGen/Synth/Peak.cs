/*
 * Measures the largest absolute sample and rescales a buffer in place to a wanted peak.
 */
namespace Xuanji.SoundGen.Synth;

public static class Peak
{
    public static float Of(float[] s)
    {
        float p = 0;
        foreach (float v in s)
        {
            p = Math.Max(p, Math.Abs(v));
        }
        return p;
    }

    /// <summary>Scales so the loudest sample is <paramref name="peak"/>; silence stays silence.</summary>
    public static float[] Normalise(float[] s, float peak)
    {
        float p = Of(s);
        // Near-silence returns unscaled, which avoids dividing by zero; otherwise a peak of 0.25
        // scaled to 1 gives k = 4.
        if (p < 1e-9f)
        {
            return s;
        }
        float k = peak / p;
        for (int i = 0; i < s.Length; i++)
        {
            s[i] *= k;
        }
        return s;
    }
}
