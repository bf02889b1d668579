using NVorbis;

namespace Xuanji.Desktop.Audio;

/// <summary>
/// An Ogg Vorbis track as endless 16-bit PCM, a buffer at a time: at the end it opens the file again and goes
/// on from the first sample, so the loop joins exactly as a whole decoded track looped by the device did.
/// </summary>
public sealed class LoopingOggReader : IDisposable
{
    private readonly string path;
    private readonly float[] block;
    private VorbisReader reader;
    private long leftInPass;

    /// <exception cref="InvalidDataException">Not a mono or stereo track at a rate the device plays.</exception>
    public LoopingOggReader(string path)
    {
        this.path = path;
        reader = Open(path);
        Channels = reader.Channels;
        SampleRate = reader.SampleRate;
        if (Channels is not (1 or 2))
        {
            reader.Dispose();
            throw new InvalidDataException($"{Channels} channels; only mono and stereo play");
        }
        if (SampleRate is < 8000 or > 48000)
        {
            reader.Dispose();
            throw new InvalidDataException($"{SampleRate} Hz; 8000 to 48000 Hz play");
        }
        leftInPass = Pass(reader);
        block = new float[4096 * Channels];
    }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Fills the whole of <paramref name="pcm"/> (a whole number of frames) with what comes next.</summary>
    /// <exception cref="InvalidDataException">The track holds no samples, or stops decoding.</exception>
    public void Read(Span<byte> pcm)
    {
        int wanted = pcm.Length / 2;
        int at = 0;
        bool reopened = false;
        while (at < wanted)
        {
            int ask = (int)Math.Min(Math.Min(block.Length, wanted - at), leftInPass);
            int read = ask > 0 ? reader.ReadSamples(block, 0, ask) : 0;
            if (read == 0)
            {
                if (reopened)
                {
                    throw new InvalidDataException("no samples to play");
                }
                reader.Dispose();
                reader = Open(path);
                leftInPass = Pass(reader);
                reopened = true;
                continue;
            }
            reopened = false;
            Pcm16.Write(block.AsSpan(0, read), pcm.Slice(2 * at, 2 * read));
            at += read;
            leftInPass -= read;
        }
    }

    public void Dispose() => reader.Dispose();

    // The header's length bounds a pass, as it bounded the whole decoded track.
    private static long Pass(VorbisReader reader) => reader.TotalSamples * reader.Channels;

    private static VorbisReader Open(string path)
    {
        try
        {
            return new VorbisReader(path);
        }
        catch (ArgumentException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }
}
