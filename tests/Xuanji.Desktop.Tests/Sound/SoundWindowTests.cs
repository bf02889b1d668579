/*
 * Starts the real game as a child process and judges its sound from outside, through files in a
 * data folder made for the test. Each test writes an OpenAL Soft configuration there and hands it
 * over in the child's environment. One test routes the mix to a wave file, taps a button, ends the
 * game and measures the file's level; the other names a driver that does not exist and reads the
 * log for the notice. The log is also how a test learns that the music has started.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Xuanji.Desktop.Tests.Game;

namespace Xuanji.Desktop.Tests.Sound;

/// <summary>
/// The real window's sound, heard through OpenAL Soft's wave writer (a configuration that sends the mix to
/// a file), and the same start with a driver that cannot open, as on a machine without sound.
/// </summary>
[Collection(WindowedCollection.Name)]
public sealed class SoundWindowTests(XvfbFixture display) : IDisposable
{
    private const string SilenceLine = "没有可用的音频设备";

    private readonly string dataDir = GameProcess.NewDataDir();

    /// <summary>
    /// A test that fails before creating the folder leaves nothing to delete, and Directory.Delete
    /// would throw on a missing path.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, true);
        }
    }

    [XdotoolFact]
    public void TheHomeScreenAndAButtonPressReachTheSpeakers()
    {
        Assert.NotEmpty(display.Display);
        Directory.CreateDirectory(dataDir);
        string wave = Path.Combine(dataDir, "out.wav");
        var env = Configure($"[general]\ndrivers=wave\n\n[wave]\nfile={wave}\n");
        using var game = GameProcess.StartWith(env, "--data-dir", dataDir, "--window", "640x1136");
        string window = Xdotool.WindowOf(game.Id);
        string log = Path.Combine(dataDir, "xuanji.log");
        // Waits for the music before the tap, so that the window is up and the mix is already
        // running into the file.
        WaitFor(() => LogHas(log, "音乐开始：home"), game, "the home music to start");
        Xdotool.Run("windowmove", "--sync", window, "0", "0");
        Xdotool.Run("windowfocus", "--sync", window);

        // The sign-in button at the top right of the home screen, drawn at 1:1.
        Xdotool.Tap(580, 244);
        // Taken after the tap, so the wait below measures only output written since; 48000 frames
        // of 2 channels at 4 bytes are 384000 bytes.
        long afterTap = new FileInfo(wave).Length;
        // The writer renders in real time: a second more of output (48 kHz stereo float) has the press in it.
        WaitFor(() => new FileInfo(wave).Length > afterTap + 48000 * 8, game, "a second of sound after the tap");
        // Signal 15 is SIGTERM, and kill returns 0 once it has been sent. The game is ended before
        // measuring, so the exit code can be checked and the file no longer grows.
        Assert.Equal(0, Terminate(game.Id, 15));
        Assert.True(game.WaitForExit(30_000), "the game did not end on SIGTERM");

        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain(SilenceLine, ReadShared(log));
        double rms = WaveLevel.Rms(wave);
        Assert.True(rms > 0.003, $"the window's output is silent: RMS {rms:F5}");
    }

    [WindowedFact]
    public void WithoutAnAudioDeviceTheGameStartsAndSaysSoOnce()
    {
        Directory.CreateDirectory(dataDir);
        var env = Configure("[general]\ndrivers=no-such-driver\n");
        string shot = Path.Combine(dataDir, "home.png");

        var (code, output) = GameProcess.RunWith(env, TimeSpan.FromSeconds(90), "--data-dir", dataDir, "--screenshot", shot);

        Assert.True(code == 0, output);
        Assert.True(File.Exists(shot), "the home screen was never drawn");
        string log = ReadShared(Path.Combine(dataDir, "xuanji.log"));
        // Counts log lines and not occurrences, so a notice repeated on a later line fails the
        // test.
        Assert.Single(log.Split('\n'), line => line.Contains(SilenceLine));
        Assert.Contains("截图已保存", log);
    }

    /// <summary>
    /// Writes into dataDir, which must exist by then; both tests create it first.
    /// </summary>
    private Dictionary<string, string> Configure(string config)
    {
        string path = Path.Combine(dataDir, "alsoft.conf");
        File.WriteAllText(path, config);
        return new Dictionary<string, string> { ["ALSOFT_CONF"] = path };
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Terminate(int pid, int signal);

    private static bool LogHas(string log, string text) => File.Exists(log) && ReadShared(log).Contains(text);

    /// <summary>
    /// Gives up as soon as the game exits, not only after 60 seconds, so a crash fails quickly. The
    /// condition is not tried again after that exit.
    /// </summary>
    private static void WaitFor(Func<bool> condition, Process game, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline && !game.HasExited)
        {
            if (condition())
            {
                return;
            }
            Thread.Sleep(50);
        }
        Assert.Fail("waited in vain for " + what);
    }

    /// <summary>
    /// The game may still hold the log open for writing, so the reader has to share write access
    /// for the open to succeed.
    /// </summary>
    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
