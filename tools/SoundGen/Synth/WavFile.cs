/*
 * Writes a 44-byte header, then interleaved samples in one forward pass, so sizes are computed
 * before any audio is written.
 */
namespace Xuanji.SoundGen.Synth;

/// <summary>16-bit PCM WAV, with triangular dither so quiet tails fade instead of buzzing.</summary>
public static class WavFile
{
    public static void Write(string path, int rate, Rng rng, params float[][] channels)
    {
        // The first channel sets the length: longer ones are cut, a shorter one throws.
        int frames = channels[0].Length;
        short ch = (short)channels.Length;
        using var stream = File.Create(path);
        using var w = new BinaryWriter(stream);
        int dataBytes = frames * ch * 2;
        w.Write("RIFF"u8);
        // Counts the bytes after this field: 36 of header plus the samples.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write(ch);
        w.Write(rate);
        w.Write(rate * ch * 2);
        w.Write((short)(ch * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        for (int i = 0; i < frames; i++)
        {
            foreach (var c in channels)
            {
                // Two draws per sample spread the dither within one 16-bit step either side of
                // zero.
                double dither = (rng.NextDouble() - rng.NextDouble()) / 32768.0;
                // Clamping follows the dither because a peak of 1 plus dither could round to 32768
                // and wrap negative.
                double v = Math.Clamp(c[i] + dither, -1, 1);
                w.Write((short)Math.Round(v * 32767));
            }
        }
    }
}
