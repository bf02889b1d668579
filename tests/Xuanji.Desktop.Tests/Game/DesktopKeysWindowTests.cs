using System.Text.Json;
using Xuanji.Game.Platform.Storage;

namespace Xuanji.Desktop.Tests.Game;

/// <summary>The desktop keys in the real window: full screen on F11 and Alt+Enter, Escape's question before quitting.</summary>
[Collection(WindowedCollection.Name)]
public sealed class DesktopKeysWindowTests(XvfbFixture display) : IDisposable
{
    private const string FullScreen = "窗口模式：全屏";
    private const string Windowed = "窗口模式：窗口";

    private readonly string dataDir = GameProcess.NewDataDir();

    private string Log => Path.Combine(dataDir, "xuanji.log");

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
        using (var game = GameProcess.Start("--data-dir", dataDir, "--window", "400x710"))
        {
            string window = StartAndFocus(game);
            Xdotool.Run("key", "--window", window, "F11");
            GameProcess.WaitForLog(Log, FullScreen, game);
            Xdotool.Run("key", "--window", window, "F11");
            GameProcess.WaitForLog(Log, Windowed + " 400x710", game);
            Xdotool.Run("key", "--window", window, "alt+Return");
            GameProcess.WaitForLog(Log, FullScreen, game, times: 2);

            // Escape asks first; Enter presses its 确定, which quits through the saving path.
            Xdotool.Run("key", "--window", window, "Escape");
            Thread.Sleep(500);
            Assert.False(game.HasExited, "Escape on the home screen quit without asking");
            Xdotool.Run("key", "--window", window, "Return");
            Assert.True(game.WaitForExit(30_000), "确定 on the quit question did not end the game");
            Assert.Equal(0, game.ExitCode);
        }
        Assert.True(FileKeyValueStore.Peek(Path.Combine(dataDir, "save.dat")).ContainsKey("qnrplayerMemory"));
        using (var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "settings.json"))))
        {
            Assert.True(settings.RootElement.GetProperty("FullScreen").GetBoolean());
            Assert.Equal(400, settings.RootElement.GetProperty("WindowWidth").GetInt32());
        }

        using (var again = GameProcess.Start("--data-dir", dataDir))
        {
            string window = StartAndFocus(again);
            GameProcess.WaitForLog(Log, FullScreen, again, times: 3);
            Xdotool.Run("key", "--window", window, "F11");
            GameProcess.WaitForLog(Log, Windowed + " 400x710", again, times: 2);
            again.Kill();
            again.WaitForExit(30_000);
        }
    }

    private string StartAndFocus(System.Diagnostics.Process game)
    {
        string window = Xdotool.WindowOf(game.Id);
        GameProcess.WaitForLog(Log, "首帧已绘制", game);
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
