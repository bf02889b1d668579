namespace Xuanji.ArtGen.Core;

/// <summary>1-D value noise on a seeded lattice; fractal sums of it give ridge lines and brush wobble.</summary>
internal sealed class ValueNoise
{
    readonly float[] lattice = new float[256];

    public ValueNoise(Rng r)
    {
        for (int i = 0; i < lattice.Length; i++)
        {
            lattice[i] = r.Range(-1f, 1f);
        }
    }

    public float At(float x)
    {
        int i = (int)MathF.Floor(x);
        float f = x - i;
        float a = lattice[i & 255], b = lattice[(i + 1) & 255];
        float s = f * f * (3 - 2 * f);
        return a + (b - a) * s;
    }

    /// <summary>Sum of octaves, roughly in -1..1.</summary>
    public float Fbm(float x, int octaves)
    {
        float sum = 0, amp = 0.5f, freq = 1, norm = 0;
        for (int o = 0; o < octaves; o++)
        {
            sum += At(x * freq + o * 17.3f) * amp;
            norm += amp;
            amp *= 0.5f;
            freq *= 2.03f;
        }
        return sum / norm;
    }
}
