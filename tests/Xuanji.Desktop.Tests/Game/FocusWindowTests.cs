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
        // The second window may take the focus as it opens, and a busy game may see a quick loss and return
        // in one frame or not at all: the game must report itself focused again, so the loss waited for
        // below is the one this test causes, not a late report of an earlier one.
        int lost = FocusedAgain(game, window);

        // Long before the first autosave: only the focus loss can have written the save.
        Xdotool.Run("windowfocus", "--sync", otherWindow);
        game.WaitForLog("窗口失去焦点", times: lost + 1);
        Assert.True(FileKeyValueStore.Peek(Path.Combine(mine, "save.dat")).ContainsKey("qnrplayerMemory"));

        // Still in the background: the gear, then 静音 in the settings it opened.
        Xdotool.Tap(50, 110);
        game.WaitForLog("设置已打开");
        Xdotool.Tap(480, 532);
        string settings = Path.Combine(mine, "settings.json");
        var deadline = DateTime.UtcNow + RunningGame.Patience;
        while (DateTime.UtcNow < deadline && !Muted(settings))
        {
            Thread.Sleep(50);
        }
        Assert.True(Muted(settings), "the click on the window in the background was lost");
    }

    // The window starts focused; it is focused again once it has logged as many gains as losses.
    private static int FocusedAgain(RunningGame game, string window)
    {
        var deadline = DateTime.UtcNow + RunningGame.Patience;
        while (DateTime.UtcNow < deadline)
        {
            Xdotool.Run("windowfocus", "--sync", window);
            var settle = DateTime.UtcNow.AddSeconds(2);
            while (DateTime.UtcNow < settle)
            {
                string log = game.ReadLog();
                int lost = Occurrences(log, "窗口失去焦点");
                if (lost == Occurrences(log, "窗口获得焦点"))
                {
                    return lost;
                }
                Thread.Sleep(25);
            }
        }
        Assert.Fail("the game never reported its window focused again");
        return 0;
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
