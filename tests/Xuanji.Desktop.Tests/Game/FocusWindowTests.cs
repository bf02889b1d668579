using System.Text.Json;
using Xuanji.Game.Platform.Storage;

namespace Xuanji.Desktop.Tests.Game;

/// <summary>Two games side by side: the one that loses the focus saves at once and still takes the next click.</summary>
[Collection(WindowedCollection.Name)]
public sealed class FocusWindowTests(XvfbFixture display) : IDisposable
{
    private readonly string dataDir = GameProcess.NewDataDir();

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
            Directory.Delete(dataDir, true);
    }

    [XdotoolFact]
    public void AWindowInTheBackgroundSavesAtOnceAndItsFirstClickIsANormalClick()
    {
        Assert.NotEmpty(display.Display);
        string mine = Path.Combine(dataDir, "a"), other = Path.Combine(dataDir, "b");
        using var game = GameProcess.Start("--data-dir", mine, "--window", "640x1136");
        using var second = GameProcess.Start("--data-dir", other, "--window", "320x568");
        try
        {
            string window = Xdotool.WindowOf(game.Id);
            string otherWindow = Xdotool.WindowOf(second.Id);
            GameProcess.WaitForLog(Path.Combine(mine, "xuanji.log"), "首帧已绘制", game);
            GameProcess.WaitForLog(Path.Combine(other, "xuanji.log"), "首帧已绘制", second);
            Xdotool.Run("windowmove", "--sync", window, "0", "0");
            Xdotool.Run("windowmove", "--sync", otherWindow, "700", "0");
            Xdotool.Run("windowfocus", "--sync", window);
            Thread.Sleep(300);

            // Long before the first autosave: only the focus loss can have written the save.
            Xdotool.Run("windowfocus", "--sync", otherWindow);
            GameProcess.WaitForLog(Path.Combine(mine, "xuanji.log"), "窗口失去焦点", game);
            Assert.True(FileKeyValueStore.Peek(Path.Combine(mine, "save.dat")).ContainsKey("qnrplayerMemory"));

            // Still in the background: the gear, then 静音 in the settings it opened.
            Xdotool.Tap(50, 110);
            Thread.Sleep(600);
            Xdotool.Tap(480, 532);
            string settings = Path.Combine(mine, "settings.json");
            var deadline = DateTime.UtcNow.AddSeconds(30);
            while (DateTime.UtcNow < deadline && !Muted(settings))
                Thread.Sleep(100);
            Assert.True(Muted(settings), "the clicks on the window in the background were lost");
        }
        finally
        {
            game.Kill();
            second.Kill();
            game.WaitForExit(30_000);
            second.WaitForExit(30_000);
        }
    }

    private static bool Muted(string settings)
    {
        if (!File.Exists(settings))
            return false;
        try
        {
            using var json = JsonDocument.Parse(GameProcess.ReadShared(settings));
            return json.RootElement.GetProperty("Muted").GetBoolean();
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            return false;
        }
    }
}
