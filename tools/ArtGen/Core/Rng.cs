namespace Xuanji.ArtGen.Core;

/// <summary>SplitMix64: tiny, fast and the same on every runtime, so a picture's seed always gives the same pixels.</summary>
internal sealed class Rng
{
    ulong state;

    public Rng(ulong seed) => state = seed;

    public static Rng For(string name)
    {
        // FNV-1a keeps seeds stable across processes, unlike string.GetHashCode.
        ulong h = 14695981039346656037UL;
        foreach (char c in name)
        {
            h ^= c;
            h *= 1099511628211UL;
        }
        return new Rng(h);
    }

    public ulong Next()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public float Float() => (Next() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + (max - min) * Float();

    public int Int(int min, int maxExclusive) => min + (int)(Next() % (ulong)(maxExclusive - min));

    public bool Chance(float p) => Float() < p;

    public T Pick<T>(IReadOnlyList<T> items) => items[Int(0, items.Count)];
}
