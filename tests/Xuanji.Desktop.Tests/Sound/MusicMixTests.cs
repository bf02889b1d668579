/*
 * Steps a MusicMix by hand at sixty frames a second and checks the levels it reports, with no
 * device or files involved. Add brings a track into the mix, FadeTo names the one to move towards,
 * and Step advances both the track fades and the shared master level.
 */
using Xuanji.Desktop.Audio;
using Xuanji.Game.Audio;

namespace Xuanji.Desktop.Tests.Sound;

/// <summary>Crossfades and the music volume as the ear gets them, frame by frame.</summary>
public sealed class MusicMixTests
{
    private const float Frame = 1 / 60f;

    private static void Run(MusicMix mix, float seconds, float volume = 1, bool muted = false, bool ducked = false)
    {
        // The small allowance absorbs float rounding in the summed frames, so half a second gives
        // 30 steps and not a stray 31st.
        for (float t = 0; t < seconds - 1e-4f; t += Frame)
        {
            mix.Step(Frame, volume, muted, ducked);
        }
    }

    [Fact]
    public void ANewTrackCrossfadesWithTheOldInAboutASecondAndTheOldIsThenDropped()
    {
        var mix = new MusicMix();
        mix.Add(MusicTrack.Home);
        Run(mix, 2);
        Assert.Equal(1, mix.VolumeOf(MusicTrack.Home), 3);

        mix.FadeTo(MusicTrack.Realm);
        mix.Add(MusicTrack.Realm);
        Run(mix, 0.5f);
        Assert.InRange(mix.VolumeOf(MusicTrack.Home), 0.4f, 0.6f);
        Assert.InRange(mix.VolumeOf(MusicTrack.Realm), 0.4f, 0.6f);
        // 0.5 and 0.6 seconds make 1.1, just past the one-second fade, so home must be gone from
        // Sounding.
        Run(mix, 0.6f);
        Assert.Equal([MusicTrack.Realm], mix.Sounding);
        Assert.Equal(1, mix.VolumeOf(MusicTrack.Realm), 3);
    }

    [Fact]
    public void ATrackAskedForAgainWhileFadingOutComesBackFromWhereItIs()
    {
        var mix = new MusicMix();
        mix.Add(MusicTrack.Realm);
        Run(mix, 2);
        // RealmDanger is never added, yet realm must already fade: about 0.3 of a one-second fade
        // leaves it near 0.7.
        mix.FadeTo(MusicTrack.RealmDanger);
        Run(mix, 0.3f);
        mix.FadeTo(MusicTrack.Realm);
        float back = mix.VolumeOf(MusicTrack.Realm);
        Assert.InRange(back, 0.6f, 0.8f);
        Run(mix, 0.1f);
        Assert.True(mix.VolumeOf(MusicTrack.Realm) > back);
    }

    /// <summary>
    /// The expected loudness is the square of the volume, so 0.5 gives 0.25, and ducking multiplies
    /// that by DuckedLevel.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, false, 0.25f)]
    [InlineData(1f, true, false, 0f)]
    [InlineData(1f, false, true, MonoGameAudio.DuckedLevel)]
    [InlineData(0.5f, false, true, 0.25f * MonoGameAudio.DuckedLevel)]
    public void VolumeMuteAndDuckGlideToTheirLoudnessWithinHalfASecond(float volume, bool muted, bool ducked, float expected)
    {
        var mix = new MusicMix();
        mix.Add(MusicTrack.Home);
        Run(mix, 2);

        mix.Step(Frame, volume, muted, ducked);
        // Not a jump: one frame later the level has only begun to move.
        Assert.True(Math.Abs(mix.Master - 1) < 0.1f);
        Run(mix, MonoGameAudio.VolumeGlideSeconds + 0.1f, volume, muted, ducked);
        Assert.Equal(expected, mix.Master, 3);
    }
}
