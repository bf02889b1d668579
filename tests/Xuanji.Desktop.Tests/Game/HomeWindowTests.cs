using System.Diagnostics;
using System.Runtime.InteropServices;
using Xuanji.Game.Platform.Storage;

namespace Xuanji.Desktop.Tests.Game;

/// <summary>The home screen played with the real mouse in a resized window, then ended with a signal.</summary>
[Collection(WindowedCollection.Name)]
public sealed class HomeWindowTests(XvfbFixture display) : IDisposable
{
    private readonly string dataDir = GameProcess.NewDataDir();

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
            Directory.Delete(dataDir, true);
    }

    [XdotoolFact]
    public void QuickTapsLandOnTheButtonsDrawnInALetterboxedWindowAndSigtermKeepsThem()
    {
        Assert.NotEmpty(display.Display);
        using var game = GameProcess.Start("--data-dir", dataDir, "--window", "400x900", "--ad-seconds", "1");
        string window = Xdotool.WindowOf(game.Id);
        WaitForLog(Path.Combine(dataDir, "xuanji.log"), "首帧已绘制", game);
        Xdotool.Run("windowmove", "--sync", window, "0", "0");
        Xdotool.Run("windowfocus", "--sync", window);
        // The ad service answers half a second after the start; a busy CI machine gets some slack.
        Thread.Sleep(2000);

        // 400 x 900 shows the design at 0.625, 95 pixels down: the hero 102 button, then its unlock button.
        Xdotool.Tap(121, 763);
        Thread.Sleep(800);
        Xdotool.Tap(200, 650);
        // Load, a one-second video, the reward.
        Thread.Sleep(4000);
        Xdotool.Tap(362, 137);
        Thread.Sleep(800);
        Assert.Equal(0, Terminate(game.Id, 15));
        Assert.True(game.WaitForExit(30_000), "the game did not end on SIGTERM");

        Assert.Equal(0, game.ExitCode);
        var save = FileKeyValueStore.Peek(Path.Combine(dataDir, "save.dat"));
        Assert.Equal("102", save["qnrplayerMemory"].Split(',')[15]);
        Assert.Contains("102,102,1", save["qnrfightHeroMemory"]);
    }

    [WindowedFact]
    public void InterruptAndHangUpQuitThroughTheSavingPath()
    {
        // SIGINT is Ctrl+C; SIGHUP comes when the terminal the game was started from closes.
        foreach (int signal in new[] { 2, 1 })
        {
            string dir = Path.Combine(dataDir, signal.ToString());
            using var game = GameProcess.Start("--data-dir", dir);
            WaitForLog(Path.Combine(dir, "xuanji.log"), "首帧已绘制", game);

            // Long before the first autosave: only the quit path can have written the save.
            Assert.Equal(0, Terminate(game.Id, signal));
            Assert.True(game.WaitForExit(30_000), $"the game did not end on signal {signal}");

            Assert.Equal(0, game.ExitCode);
            var save = FileKeyValueStore.Peek(Path.Combine(dir, "save.dat"));
            Assert.True(save.ContainsKey("qnrplayerMemory"), $"no save after signal {signal}");
        }
    }

    [XdotoolFact]
    public void ClosingTheWindowQuitsThroughTheSavingPath()
    {
        using var game = GameProcess.Start("--data-dir", dataDir);
        string window = Xdotool.WindowOf(game.Id);
        WaitForLog(Path.Combine(dataDir, "xuanji.log"), "首帧已绘制", game);

        WindowClose.Request(ulong.Parse(window));
        Assert.True(game.WaitForExit(30_000), "the game did not end when its window was closed");

        Assert.Equal(0, game.ExitCode);
        Assert.True(FileKeyValueStore.Peek(Path.Combine(dataDir, "save.dat")).ContainsKey("qnrplayerMemory"));
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Terminate(int pid, int signal);

    private static void WaitForLog(string log, string text, Process game)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline && !game.HasExited)
        {
            if (File.Exists(log) && ReadShared(log).Contains(text))
                return;
            Thread.Sleep(50);
        }
        Assert.Fail($"no \"{text}\" in {log}");
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
