/*
 * Plays cues and music through a real MonoGameAudio whose OpenAL Soft output goes to the null
 * driver, so no sound hardware is needed. The static constructor has to pick that driver before
 * OpenAL is first loaded. The tests then fill a private temporary folder with good, broken or
 * absent files and open the audio on it. They drive Update by hand as the frame loop would, and
 * judge the result from the lines collected in the memory log. Music is awaited with real sleeps,
 * because it gets ready outside the Update calls.
 */
using System.Runtime.InteropServices;
using Xuanji.Desktop.Audio;
using Xuanji.Game.Audio;
using Xuanji.Game.Platform;

namespace Xuanji.Desktop.Tests.Sound;

/// <summary>Broken or missing sound files on a working device (OpenAL Soft's null output): logged once, skipped.</summary>
[Collection(OpenAlCollection.Name)]
public sealed partial class MonoGameAudioTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random name gives every case an empty
    /// folder and Dispose can delete it whole.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "xuanji-audio-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog log = new();

    static MonoGameAudioTests()
    {
        // OpenAL reads its configuration once, when it is first loaded, from the native environment; games
        // these tests start as child processes get .NET's copy, which this leaves alone.
        string conf = Path.Combine(Path.GetTempPath(), "xuanji-openal-null.conf");
        File.WriteAllText(conf, "[general]\ndrivers=null\n");
        // The final 1 tells setenv to replace a value that is already there, so a developer's own
        // ALSOFT_CONF cannot bring a real driver back.
        _ = SetNativeEnvironment("ALSOFT_CONF", conf, 1);
    }

    public MonoGameAudioTests() => Directory.CreateDirectory(Path.Combine(root, "cues"));

    public void Dispose() => Directory.Delete(root, true);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int SetNativeEnvironment(string name, string value, int overwrite);

    [Fact]
    public void ACueThatCannotBeReadIsLoggedOnceAndSkippedWhileTheOthersPlay()
    {
        string broken = AudioFiles.Cue(root, SoundCue.ButtonPress);
        File.WriteAllText(broken, "not a wave");
        // Only the coin cue is a real file: the press is unreadable text and the refusal cue is
        // never created, so one run covers a good, a broken and a missing file.
        File.Copy(AudioFiles.Cue(Path.Combine(AppContext.BaseDirectory, "assets", "audio"), SoundCue.Coin), AudioFiles.Cue(root, SoundCue.Coin));
        using var audio = MonoGameAudio.Open(root, log.Line);
        Assert.True(audio.Available, string.Join("\n", log.Lines));

        audio.Play(SoundCue.ButtonPress);
        // The second press of the same broken cue is what proves the failure is remembered;
        // without it, Assert.Single below would not show that the line is written once.
        audio.Play(SoundCue.ButtonPress);
        audio.Play(SoundCue.Coin);
        audio.Play(SoundCue.Refusal);

        Assert.Single(log.Lines, l => l.Contains("音效无法载入") && l.Contains(broken));
        Assert.Single(log.Lines, l => l.Contains("音效无法载入") && l.Contains("refusal.wav"));
        Assert.DoesNotContain(log.Lines, l => l.Contains("coin.wav"));
        Assert.True(audio.Available);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not an ogg file")]
    [InlineData("OggS\0\u0002 and then nothing a decoder can use")]
    public void MusicThatCannotBeReadIsLoggedOnceAndAskingForItAgainIsQuiet(string? content)
    {
        // With null even the music folder stays absent, which covers the missing file beside the
        // two unreadable ones.
        if (content != null)
        {
            Directory.CreateDirectory(Path.Combine(root, "music"));
            File.WriteAllText(AudioFiles.Music(root, MusicTrack.Home), content);
        }
        using var audio = MonoGameAudio.Open(root, log.Line);
        Assert.True(audio.Available, string.Join("\n", log.Lines));

        audio.PlayMusic(MusicTrack.Home);
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // Running into the deadline ends the loop without failing here; the Assert.Single further
        // down then reports the missing line.
        while (!log.Lines.Any(l => l.Contains("音乐无法载入")) && DateTime.UtcNow < deadline)
        {
            audio.Update(1 / 60f);
            Thread.Sleep(10);
        }
        // No realm file exists in this folder either, so it may log a failure of its own; that is
        // why the check below also filters on home.ogg.
        audio.PlayMusic(MusicTrack.Realm);
        audio.PlayMusic(MusicTrack.Home);
        // Two seconds of frames give a wrongly repeated load the chance to log a second line.
        for (int frame = 0; frame < 120; frame++)
        {
            audio.Update(1 / 60f);
        }

        Assert.Single(log.Lines, l => l.Contains("音乐无法载入") && l.Contains("home.ogg"));
        Assert.DoesNotContain(log.Lines, l => l.Contains("音乐开始"));
        Assert.True(audio.Available);
    }

    [Fact]
    public void ATrackThatFadedOutStartsAgainWhenItIsAskedForAgain()
    {
        string shipped = Path.Combine(AppContext.BaseDirectory, "assets", "audio");
        Directory.CreateDirectory(Path.Combine(root, "music"));
        foreach (var track in new[] { MusicTrack.Home, MusicTrack.Realm, MusicTrack.RealmDanger })
        {
            File.Copy(AudioFiles.Music(shipped, track), AudioFiles.Music(root, track));
        }
        using var audio = MonoGameAudio.Open(root, log.Line);
        Assert.True(audio.Available, string.Join("\n", log.Lines));

        audio.PlayMusic(MusicTrack.Home);
        // The counts are cumulative, so the last wait asks for 2: the first start of home stays in
        // the log.
        PlayUntil(audio, () => Started("home") == 1);
        audio.PlayMusic(MusicTrack.Realm);
        PlayUntil(audio, () => Started("realm") == 1);
        // Past the crossfade: home has faded out and is closed.
        Play(audio, MonoGameAudio.CrossfadeSeconds + 0.5f);
        audio.PlayMusic(MusicTrack.Home);
        PlayUntil(audio, () => Started("home") == 2);

        Assert.DoesNotContain(log.Lines, l => l.Contains("音乐无法载入"));
        Assert.True(audio.Available);
    }

    /// <summary>
    /// Compares the whole line, so "realm" does not also count a start of a track whose name merely
    /// begins with it.
    /// </summary>
    private int Started(string track) => log.Lines.Count(l => l == "音乐开始：" + track);

    private static void Play(MonoGameAudio audio, float seconds)
    {
        // Advances only the audio's own clock and does not sleep, so a fade of seconds passes at
        // once.
        for (float t = 0; t < seconds; t += 1 / 60f)
        {
            audio.Update(1 / 60f);
        }
    }

    // Frames at the pace of the window, as the streamed music is decoded on workers meanwhile.
    private static void PlayUntil(MonoGameAudio audio, Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "the music never started");
            audio.Update(1 / 60f);
            Thread.Sleep(5);
        }
    }
}
