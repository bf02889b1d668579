/*
 * Drives the real game through its life on one data folder and reads the result with
 * FileKeyValueStore.Peek, the log and --save-dump. The first test makes a clean start and quit,
 * starts again on that save, then dumps it. The second kills the game in the middle of frequent
 * autosaves, six times over on the same folder, so each later round also has to start from what
 * the previous kill left.
 */
using Xuanji.Game.Platform.Storage;

namespace Xuanji.Desktop.Tests.Game;

/// <summary>The real game in a window: first start, screenshot, quit, and a second start that finds the save.</summary>
[Collection(WindowedCollection.Name)]
public sealed class GameSmokeTests(XvfbFixture display) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private readonly string dataDir = GameProcess.NewDataDir();

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, true);
        }
    }

    [WindowedFact]
    public void StartsToTheHomeScreenSavesOnQuitAndLoadsOnTheNextStart()
    {
        Assert.NotEmpty(display.Display);
        string shot = Path.Combine(dataDir, "first.png");

        var (code, output) = GameProcess.Run(Patience, "--data-dir", dataDir, "--screenshot", shot, "--settle", "0.5");

        Assert.True(code == 0, output);
        Assert.True(new FileInfo(shot).Length > 10_000, "the screenshot is empty");
        var save = FileKeyValueStore.Peek(Path.Combine(dataDir, "save.dat"));
        Assert.StartsWith("1,", save["qnrplayerMemory"]);
        // Four separators give five parts, so a save that lost or gained an entry in this list
        // fails here.
        Assert.Equal(5, save["qnrfightHeroMemory"].Split('|').Length);
        string log = File.ReadAllText(Path.Combine(dataDir, "xuanji.log"));
        Assert.DoesNotContain("启动失败", log);
        Assert.Contains("首帧已绘制", log);

        (code, output) = GameProcess.Run(Patience, "--data-dir", dataDir, "--screenshot", Path.Combine(dataDir, "second.png"), "--settle", "0");
        Assert.True(code == 0, output);

        (code, output) = GameProcess.Run(Patience, "--save-dump", "--data-dir", dataDir);
        Assert.Equal(0, code);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Output joins both streams, so the count of nine covers warnings as well: one extra line
        // on standard error would make it ten.
        Assert.Equal(9, lines.Length);
        Assert.StartsWith("qnrplayerMemory=1,", lines[0]);
    }

    [WindowedFact]
    public void KilledAtAnyMomentTheSaveIsAlwaysOneWholeCommit()
    {
        // The fixed seed repeats the same delays on each run, though the moment they hit in the
        // game still varies with process timing.
        var random = new Random(7);
        for (int round = 0; round < 6; round++)
        {
            // One autosave per 0.05 seconds means a kill delayed by 0 to 399 ms can fall among
            // roughly eight saves.
            using var game = RunningGame.Start(dataDir, "--autosave-seconds", "0.05");
            string file = Path.Combine(dataDir, "save.dat");
            // A slow machine may take a while to open the window; the kill must land among the autosaves.
            game.WaitForLog("首帧已绘制", times: round + 1);
            var deadline = DateTime.UtcNow + RunningGame.Patience;
            // Matters in the first round, before any save exists; later rounds find the file at
            // once. A game that exits early ends the wait, and the checks below then report it.
            while (!File.Exists(file) && DateTime.UtcNow < deadline && !game.Process.HasExited)
            {
                Thread.Sleep(20);
            }
            // The random moment is the point of the test, not a wait for the game.
            Thread.Sleep(random.Next(400));
            // Kill gives the game no chance to run its quit path, so what is on disk must come
            // from an autosave.
            game.Process.Kill();
            // Kill does not wait for the process to end, and the files must be at rest before they
            // are read.
            game.Process.WaitForExit(10_000);

            var store = FileKeyValueStore.Peek(file);
            Assert.True(store.ContainsKey("qnrplayerMemory"), $"round {round}: no readable save");
            // The same nine entries as in the dump above; a save cut short could still hold the
            // player entry but lack others.
            Assert.Equal(9, store.Keys.Count(k => k.StartsWith("qnr", StringComparison.Ordinal)));
            Assert.Empty(Directory.EnumerateFiles(dataDir, "*.corrupt-*"));
        }
    }
}
