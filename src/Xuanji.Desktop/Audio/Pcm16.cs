namespace Xuanji.Desktop.Audio;

/// <summary>Float samples to 16-bit little-endian PCM, the form a MonoGame sound buffer takes.</summary>
public static class Pcm16
{
    /// <summary>Writes <paramref name="samples"/> into <paramref name="output"/> (two bytes each).</summary>
    public static void Write(ReadOnlySpan<float> samples, Span<byte> output)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            short s = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            output[2 * i] = (byte)s;
            output[2 * i + 1] = (byte)(s >> 8);
        }
    }
}
