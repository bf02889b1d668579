using NVorbis;
using Xuanji.Desktop.Audio;

namespace Xuanji.Desktop.Tests.Sound;

/// <summary>Decodes a whole Ogg Vorbis file into 16-bit PCM at once: the reference the streamed music and the shipped tracks are checked against.</summary>
public static class OggDecoder
{
    public static DecodedMusic Decode(string path)
    {
        using var reader = new VorbisReader(path);
        int channels = reader.Channels;
        if (channels is not (1 or 2))
        {
            throw new InvalidDataException($"{channels} channels; only mono and stereo play");
        }
        long total = reader.TotalSamples * channels;
        var data = new byte[checked((int)(total * 2))];
        var block = new float[4096 * channels];
        int at = 0;
        int read;
        while ((read = reader.ReadSamples(block, 0, block.Length)) > 0)
        {
            int take = Math.Min(read, (data.Length - at) / 2);
            Pcm16.Write(block.AsSpan(0, take), data.AsSpan(at, 2 * take));
            at += 2 * take;
        }
        // A header that overstated the length leaves silence at the end, which would break the loop.
        return new DecodedMusic(at == data.Length ? data : data[..at], reader.SampleRate, channels);
    }
}
