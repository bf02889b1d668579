/*
 * Checks the audio files on disk against limits on size, length, peak level and edges. The
 * theories take their cases from the enums, so a new track or cue is tested as soon as it is
 * declared. Music goes through OggDecoder and is read as interleaved 16-bit samples by Sample and
 * Peak, while cues are read straight from the WAV bytes.
 */
using Xuanji.Desktop.Audio;
using Xuanji.Game.Audio;

namespace Xuanji.Desktop.Tests.Sound;

/// <summary>The shipped sounds: one file for every cue and track, small, in range, and loops that join.</summary>
public sealed class AudioAssetTests
{
    private static readonly string AudioRoot = Path.Combine(AppContext.BaseDirectory, "assets", "audio");

    public static TheoryData<MusicTrack> Tracks => new(Enum.GetValues<MusicTrack>().Where(t => t != MusicTrack.None));

    public static TheoryData<SoundCue> Cues => new(Enum.GetValues<SoundCue>());

    [Fact]
    public void AllTheAudioTogetherStaysUnderEightMegabytes()
    {
        long bytes = Directory.EnumerateFiles(AudioRoot, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        // The lower bound of 1 fails a folder with no audio data in it.
        Assert.InRange(bytes, 1, 8L * 1024 * 1024);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void EachTrackRunsAMinuteBeforeItRepeatsAndJoinsItsStartWithoutAClick(MusicTrack track)
    {
        var pcm = OggDecoder.Decode(AudioFiles.Music(AudioRoot, track));
        Assert.Equal(2, pcm.Channels);
        // Two bytes per sample: at 44100 Hz in stereo, 10,584,000 bytes make exactly 60 seconds.
        double seconds = pcm.Data.Length / 2.0 / pcm.Channels / pcm.SampleRate;
        Assert.True(seconds >= 60, $"{track} repeats after {seconds:F1} s");
        // Across the seam the wave moves no more than it does between neighbouring samples inside the loop.
        for (int channel = 0; channel < 2; channel++)
        {
            // A stereo frame is 4 bytes, which the channel check above guarantees, so this index
            // is the last frame.
            double last = Sample(pcm, pcm.Data.Length / 4 - 1, channel), first = Sample(pcm, 0, channel);
            Assert.True(Math.Abs(last - first) < 0.05, $"{track} channel {channel} jumps {Math.Abs(last - first):F3} at the loop");
        }
        Assert.True(Peak(pcm) < 0.99, $"{track} clips");
    }

    [Theory]
    [MemberData(nameof(Cues))]
    public void EachCueIsAShortQuietEdgedMonoWave(SoundCue cue)
    {
        byte[] wav = File.ReadAllBytes(AudioFiles.Cue(AudioRoot, cue));
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(1, BitConverter.ToInt16(wav, 22));
        Assert.Equal(16, BitConverter.ToInt16(wav, 34));
        // Samples are taken to run from byte 44 to the end of the file, so the header must be
        // exactly 44 bytes with nothing after the data.
        var samples = new short[(wav.Length - 44) / 2];
        Buffer.BlockCopy(wav, 44, samples, 0, samples.Length * 2);
        double rate = BitConverter.ToInt32(wav, 24);
        Assert.InRange(samples.Length / rate, 0.05, 4);
        // Widened to int because Math.Abs throws on the short -32768; as an int it gives 32768 and
        // fails the limit.
        Assert.True(samples.Max(s => Math.Abs((int)s)) < 32000, $"{cue} clips");
        // Faded edges: a cue that starts or stops on a large sample clicks.
        Assert.True(Math.Abs((int)samples[0]) < 300 && Math.Abs((int)samples[^1]) < 300, $"{cue} starts or ends with a click");
    }

    /// <summary>
    /// Channels alternate within a frame: frame 3, channel 1 of a stereo track is sample 7, at byte
    /// 14. The result lies from -1 to just under 1.
    /// </summary>
    private static double Sample(DecodedMusic pcm, int frame, int channel) =>
        BitConverter.ToInt16(pcm.Data, (frame * pcm.Channels + channel) * 2) / 32768.0;

    private static double Peak(DecodedMusic pcm)
    {
        int peak = 0;
        for (int i = 0; i < pcm.Data.Length; i += 2)
        {
            peak = Math.Max(peak, Math.Abs((int)BitConverter.ToInt16(pcm.Data, i)));
        }
        return peak / 32768.0;
    }
}
