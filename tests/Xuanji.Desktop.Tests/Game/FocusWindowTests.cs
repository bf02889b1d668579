using System.Globalization;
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
        {
            Directory.Delete(dataDir, true);
        }
    }

    [XdotoolFact]
    public void AWindowInTheBackgroundSavesAtOnceAndItsFirstClickIsANormalClick()
    {
        Assert.NotEmpty(display.Display);
        string mine = Path.Combine(dataDir, "a");
        // Without the first start's guide, which would take the taps meant for the home screen.
        using var game = RunningGame.Start(mine, "--window", "640x1136", "--no-guide");
        using var other = RunningGame.Start(Path.Combine(dataDir, "b"), "--window", "320x568", "--no-guide");
        game.WaitForLog("首帧已绘制");
        other.WaitForLog("首帧已绘制");
        string window = Xdotool.WindowOf(game.Id);
        string otherWindow = Xdotool.WindowOf(other.Id);
        Xdotool.Run("windowmove", "--sync", window, "0", "0");
        Xdotool.Run("windowmove", "--sync", otherWindow, "700", "0");
        // Whichever window the display focused as they opened, settle it step by step. The game logs each
        // change, losses and gains in turn from a focused start, so the counts tell where it stands now.
        Xdotool.Run("windowfocus", "--sync", otherWindow);
        WaitUntil(game, () => Losses(game) == Gains(game) + 1, "the game never saw the other window take the focus");
        Xdotool.Run("windowfocus", "--sync", window);
        WaitUntil(game, () => Losses(game) == Gains(game), "the game never saw its focus come back");
        int lost = Losses(game);

        // Long before the first autosave: only the focus loss can have written the save.
        Xdotool.Run("windowfocus", "--sync", otherWindow);
        game.WaitForLog("窗口失去焦点", times: lost + 1);
        Assert.True(FileKeyValueStore.Peek(Path.Combine(mine, "save.dat")).ContainsKey("qnrplayerMemory"));

        // Still in the background: the gear, then 静音 in the settings it opened.
        TapIn(window, 50, 110);
        game.WaitForLog("设置已打开");
        TapIn(window, 480, 532);
        string settings = Path.Combine(mine, "settings.json");
        var deadline = DateTime.UtcNow + RunningGame.Patience;
        while (DateTime.UtcNow < deadline && !Muted(settings))
        {
            Thread.Sleep(50);
        }
        Assert.True(Muted(settings), "the click on the window in the background was lost");
    }

    // Where the window is does not matter: the tap is placed in its own coordinates.
    private static void TapIn(string window, int x, int y) =>
        Xdotool.Run("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "click", "1");

    private static int Losses(RunningGame game) => Occurrences(game.ReadLog(), "窗口失去焦点");

    private static int Gains(RunningGame game) => Occurrences(game.ReadLog(), "窗口获得焦点");

    private static void WaitUntil(RunningGame game, Func<bool> condition, string failure)
    {
        var deadline = DateTime.UtcNow + RunningGame.Patience;
        while (DateTime.UtcNow < deadline && !condition())
        {
            Assert.False(game.Process.HasExited, "the game ended while the test waited");
            Thread.Sleep(50);
        }
        Assert.True(condition(), failure);
    }

    private static int Occurrences(string text, string part) =>
        text.Split('\n').Count(line => line.Contains(part, StringComparison.Ordinal));

    private static bool Muted(string settings)
    {
        if (!File.Exists(settings))
        {
            return false;
        }
        try
        {
            using var stream = new FileStream(settings, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var json = JsonDocument.Parse(stream);
            return json.RootElement.GetProperty("Muted").GetBoolean();
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            return false;
        }
    }
}
