/*
 * Sends real key events to the game window with xdotool and follows the result through the game's
 * log, its exit code and the files it saves. The first test changes window mode, quits through the
 * question and starts again on the same folder to see that the mode was kept. The second starts on
 * a damaged settings file and checks what replaces it. The log carries on across starts in one
 * folder, so the expected counts include lines from the earlier run.
 */
using System.Text.Json;
using Xuanji.Game.Platform.Storage;

namespace Xuanji.Desktop.Tests.Game;

/// <summary>The desktop keys in the real window: full screen on F11 and Alt+Enter, Escape's question before quitting.</summary>
[Collection(WindowedCollection.Name)]
public sealed class DesktopKeysWindowTests(XvfbFixture display) : IDisposable
{
    private const string FullScreen = "窗口模式：全屏";
    private const string Windowed = "窗口模式：窗口 400x710";

    private readonly string dataDir = GameProcess.NewDataDir();

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, true);
        }
    }

    [XdotoolFact]
    public void F11GoesFullScreenAndBackAndTheNextStartRemembersIt()
    {
        Assert.NotEmpty(display.Display);
        // Without the first start's guide, which would take the keys meant for the home screen.
        using (var game = RunningGame.Start(dataDir, "--window", "400x710", "--no-guide"))
        {
            string window = StartAndFocus(game);
            Xdotool.Run("key", "--window", window, "F11");
            game.WaitForLog(FullScreen);
            Xdotool.Run("key", "--window", window, "F11");
            // The logged size must be 400x710 again, so leaving full screen has to restore the
            // earlier window size and not merely drop the mode.
            game.WaitForLog(Windowed);
            Xdotool.Run("key", "--window", window, "alt+Return");
            game.WaitForLog(FullScreen, times: 2);

            // Escape asks first; Enter presses its 确定, which quits through the saving path.
            Xdotool.Run("key", "--window", window, "Escape");
            game.WaitForLog("询问：退出游戏？");
            Assert.False(game.Process.HasExited, "Escape on the home screen quit without asking");
            Xdotool.Run("key", "--window", window, "Return");
            Assert.True(game.WaitForExit(), "确定 on the quit question did not end the game");
            Assert.Equal(0, game.Process.ExitCode);
        }
        Assert.True(FileKeyValueStore.Peek(Path.Combine(dataDir, "save.dat")).ContainsKey("qnrplayerMemory"));
        using (var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "settings.json"))))
        {
            // The game quit while in full screen, yet the width must still be the windowed 400 and
            // not that of the display.
            Assert.True(settings.RootElement.GetProperty("FullScreen").GetBoolean());
            Assert.Equal(400, settings.RootElement.GetProperty("WindowWidth").GetInt32());
        }

        using var again = RunningGame.Start(dataDir, "--no-guide");
        string second = StartAndFocus(again);
        // F11 and Alt+Enter left two such lines in the first run, so the third must come from this
        // start, before any key is sent.
        again.WaitForLog(FullScreen, times: 3);
        Xdotool.Run("key", "--window", second, "F11");
        again.WaitForLog(Windowed, times: 2);
    }

    [WindowedFact]
    public void ABrokenSettingsFileStartsTheWindowOnTheDefaultsAndIsReplacedAtTheQuit()
    {
        Directory.CreateDirectory(dataDir);
        string path = Path.Combine(dataDir, "settings.json");
        // The text breaks off inside "true", after a complete MusicVolume of 5. The later check
        // for 70 shows that the readable part is dropped too, not merged with the defaults.
        File.WriteAllText(path, "{\"MusicVolume\": 5, \"FullScreen\": tru");

        var (code, output) = GameProcess.Run(RunningGame.Patience, "--data-dir", dataDir, "--window", "360x640", "--screenshot", Path.Combine(dataDir, "shot.png"), "--settle", "0");

        Assert.True(code == 0, output);
        string log = File.ReadAllText(Path.Combine(dataDir, "xuanji.log"));
        Assert.Contains("设置文件无法读取", log);
        Assert.DoesNotContain(FullScreen, log);
        using var settings = JsonDocument.Parse(File.ReadAllText(path));
        Assert.Equal(70, settings.RootElement.GetProperty("MusicVolume").GetInt32());
        // The width comes from the --window option of this run, so the rewritten file holds the
        // defaults together with the size in use.
        Assert.Equal(360, settings.RootElement.GetProperty("WindowWidth").GetInt32());
    }

    /// <summary>
    /// Returns the window id once the focus call succeeds. Failures 1 to 20 are each followed by a
    /// 250 ms pause, about 5 seconds in total; the next one no longer matches the filter and fails
    /// the test.
    /// </summary>
    private static string StartAndFocus(RunningGame game)
    {
        game.WaitForLog("首帧已绘制");
        string window = Xdotool.WindowOf(game.Id);
        // A window that has just gone full screen may not take the focus yet.
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                Xdotool.Run("windowfocus", "--sync", window);
                return window;
            }
            catch (InvalidOperationException) when (attempt < 20)
            {
                Thread.Sleep(250);
            }
        }
    }
}
