using Xuanji.Desktop.Audio;
using Xuanji.Game.Audio;

namespace Xuanji.Desktop.Tests.Sound;

/// <summary>The streamed music must be the very samples of the whole decoded track, looped end to start.</summary>
public class LoopingOggReaderTests
{
    private static readonly string AudioRoot = Path.Combine(AppContext.BaseDirectory, "assets", "audio");

    public static TheoryData<MusicTrack> Tracks => new(Enum.GetValues<MusicTrack>().Where(t => t != MusicTrack.None));

    [Theory]
    [MemberData(nameof(Tracks))]
    public void StreamedBlocksAreTheWholeTrackAndThenItsStartAgain(MusicTrack track)
    {
        string path = AudioFiles.Music(AudioRoot, track);
        var whole = OggDecoder.Decode(path);
        using var stream = new LoopingOggReader(path);
        Assert.Equal((whole.SampleRate, whole.Channels), (stream.SampleRate, stream.Channels));

        // A quarter second a block, as the device is fed: it does not divide the track, so blocks straddle the seam.
        var block = new byte[stream.SampleRate / 4 * stream.Channels * 2];
        int total = whole.Data.Length * 2 + block.Length * 3;
        var streamed = new byte[total - total % block.Length];
        for (int at = 0; at < streamed.Length; at += block.Length)
        {
            stream.Read(block);
            block.CopyTo(streamed, at);
        }

        for (int at = 0; at < streamed.Length; at += whole.Data.Length)
        {
            int length = Math.Min(whole.Data.Length, streamed.Length - at);
            Assert.True(whole.Data.AsSpan(0, length).SequenceEqual(streamed.AsSpan(at, length)), $"{track} differs in the pass from byte {at}");
        }
    }
}
