using System.Globalization;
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
        {
            Directory.Delete(dataDir, true);
        }
    }

    [XdotoolFact]
    public void QuickTapsLandOnTheButtonsDrawnInALetterboxedWindowAndSigtermKeepsThem()
    {
        Assert.NotEmpty(display.Display);
        // The taps are aimed at the home screen itself, not at the guide a new player meets first.
        using var game = RunningGame.Start(dataDir, "--window", "400x900", "--ad-seconds", "1", "--no-guide");
        game.WaitForLog("首帧已绘制");
        string window = Xdotool.WindowOf(game.Id);
        Xdotool.Run("windowmove", "--sync", window, "0", "0");
        Xdotool.Run("windowfocus", "--sync", window);
        game.WaitForLog("广告服务：init:True");

        // 400 x 900 shows the design at 0.625, 95 pixels down: the hero 102 button, then its unlock button.
        Xdotool.Tap(121, 763);
        game.WaitForLog("选择英雄：102");
        Xdotool.Tap(200, 650);
        // The one-second video plays to its end; then its close button pays the reward.
        game.WaitForLog("广告服务：rewardVideoAd complete");
        Xdotool.Tap(362, 137);
        game.WaitForLog("英雄招募广告:heroId=102");
        game.Signal(15);
        Assert.True(game.WaitForExit(), "the game did not end on SIGTERM");

        Assert.Equal(0, game.Process.ExitCode);
        var save = FileKeyValueStore.Peek(Path.Combine(dataDir, "save.dat"));
        Assert.Equal("102", save["qnrplayerMemory"].Split(',')[15]);
        Assert.Contains("102,102,1", save["qnrfightHeroMemory"]);
    }

    // SIGINT is Ctrl+C.
    [InterruptibleFact]
    public void InterruptQuitsThroughTheSavingPath() => QuitsThroughTheSavingPathOn(2);

    // SIGHUP comes when the terminal the game was started from closes.
    [WindowedFact]
    public void HangUpQuitsThroughTheSavingPath() => QuitsThroughTheSavingPathOn(1);

    [XdotoolFact]
    public void ClosingTheWindowQuitsThroughTheSavingPath()
    {
        using var game = RunningGame.Start(dataDir);
        game.WaitForLog("首帧已绘制");
        string window = Xdotool.WindowOf(game.Id);

        Assert.True(WindowClose.Request(ulong.Parse(window, CultureInfo.InvariantCulture)), $"the X server refused the close request for window {window}");
        Assert.True(game.WaitForExit(), "the game did not end when its window was closed");

        Assert.Equal(0, game.Process.ExitCode);
        Assert.True(FileKeyValueStore.Peek(Path.Combine(dataDir, "save.dat")).ContainsKey("qnrplayerMemory"));
    }

    private void QuitsThroughTheSavingPathOn(int signal)
    {
        Assert.NotEmpty(display.Display);
        using var game = RunningGame.Start(dataDir);
        game.WaitForLog("首帧已绘制");

        // Long before the first autosave: only the quit path can have written the save.
        game.Signal(signal);
        Assert.True(game.WaitForExit(), $"the game did not end on signal {signal}");

        Assert.Equal(0, game.Process.ExitCode);
        var save = FileKeyValueStore.Peek(Path.Combine(dataDir, "save.dat"));
        Assert.True(save.ContainsKey("qnrplayerMemory"), $"no save after signal {signal}");
    }
}
