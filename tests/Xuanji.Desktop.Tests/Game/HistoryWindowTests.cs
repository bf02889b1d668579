/*
 * Starts the real game on a data folder of its own and then reads the files left there, so the
 * checks are on what reached the disk. One test ends the game by signal and starts it again on the
 * same folder; the other plants an unreadable history file before the only start. xUnit builds a
 * new instance for each test, so the tests share no folder, and Dispose removes it.
 */
using Xuanji.Game.Platform.Storage;

namespace Xuanji.Desktop.Tests.Game;

/// <summary>The run history in its own file beside the save, with the real game.</summary>
[Collection(WindowedCollection.Name)]
public sealed class HistoryWindowTests(XvfbFixture display) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private readonly string dataDir = GameProcess.NewDataDir();

    private string HistoryFile => Path.Combine(dataDir, "history.dat");

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, true);
        }
    }

    [WindowedFact]
    public void ARunLeftOpenByAQuitIsInTheHistoryFileAndNotInTheSave()
    {
        Assert.NotEmpty(display.Display);
        using (var game = RunningGame.Start(dataDir, "--show", "board"))
        {
            game.WaitForLog("首帧已绘制");
            game.Signal(15);
            Assert.True(game.WaitForExit(), "the game did not end on SIGTERM");
            Assert.Equal(0, game.Process.ExitCode);
        }

        var history = FileKeyValueStore.Peek(HistoryFile);
        Assert.Contains("\"Outcome\":\"Abandoned\"", history["runs"]);
        Assert.Contains("\"CityId\":1,", history["runs"]);
        var save = FileKeyValueStore.Peek(Path.Combine(dataDir, "save.dat"));
        Assert.DoesNotContain(save.Values, v => v.Contains("Abandoned", StringComparison.Ordinal));

        // The next start reads it back and shows it.
        var (code, output) = GameProcess.Run(Patience, "--data-dir", dataDir, "--show", "history",
            "--screenshot", Path.Combine(dataDir, "history.png"), "--settle", "0.3");
        Assert.True(code == 0, output);
        // Read after the second start: the abandoned run still counts as one, so showing the
        // history has added no run.
        Assert.Contains("\"Runs\":1", FileKeyValueStore.Peek(HistoryFile)["totals"]);
    }

    [WindowedFact]
    public void ABrokenHistoryFileIsKeptAsideAndTheGameStartsAsUsual()
    {
        Assert.NotEmpty(display.Display);
        // The game has not run yet, and WriteAllText does not create missing folders.
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(HistoryFile, "not a history");

        var (code, output) = GameProcess.Run(Patience, "--data-dir", dataDir, "--show", "history",
            "--screenshot", Path.Combine(dataDir, "shot.png"), "--settle", "0.3");

        Assert.True(code == 0, output);
        // Single fails on no copy as well as on two, and hands back the one path whose content
        // must be unchanged.
        string kept = Assert.Single(Directory.GetFiles(dataDir, "history.dat.corrupt-*"));
        Assert.Equal("not a history", File.ReadAllText(kept));
        string log = File.ReadAllText(Path.Combine(dataDir, "xuanji.log"));
        Assert.DoesNotContain("启动失败", log);
        Assert.Contains("首帧已绘制", log);
    }
}
