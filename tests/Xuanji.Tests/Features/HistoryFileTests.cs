using Xuanji.Game.History;
using Xuanji.Game.Hosting;
using Xuanji.Game.Platform;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;

namespace Xuanji.Tests.Features;

/// <summary>The history in its own file beside the save, through restarts and damage.</summary>
[Collection("Game")]
public sealed class HistoryFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("xuanji-history-").FullName;

    private string FilePath => Path.Combine(dir, FileRunHistoryStore.FileName);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private RunHistory OpenFile() => RunHistory.Open(new FileRunHistoryStore(FilePath, _ => { }));

    private HeadlessGame StartOnFile(InMemoryKeyValueStore? save = null) =>
        HeadlessGame.Start(save, options: new HeadlessOptions { History = OpenFile() });

    /// <summary>Enters realm 1 and gives it up with the board's close button.</summary>
    private static void PlayAndAbandon(HeadlessGame game)
    {
        Showcase.EnterFirstRealm();
        game.Ui.Click("panel_main_1.frame.n9");
        game.Ui.Click("panel_confirm.frame.btnOk");
    }

    [Fact]
    public void ARunPlayedBeforeARestartIsInTheHistoryAfterIt()
    {
        var save = new InMemoryKeyValueStore();
        var game = StartOnFile(save);
        PlayAndAbandon(game);
        game.Game.Quit();

        StartOnFile(save);

        var run = Assert.Single(Host.History.Runs);
        Assert.Equal(RunOutcome.Abandoned, run.Outcome);
        Assert.Equal("青岚山", run.CityName);
        Assert.Equal(1, Host.History.Totals.Runs);
        // The history is its own file: none of it is in the save.
        Assert.DoesNotContain(save.Generations[^1].Keys, k => k.Contains("run", StringComparison.OrdinalIgnoreCase) || k.Contains("history", StringComparison.OrdinalIgnoreCase));
    }

    // Writes run on a worker, one after another: the file ends with the values set last, whatever the timing.
    [Fact]
    public void WritesStartedOneAfterAnotherLeaveTheLastValuesInTheFile()
    {
        var store = new FileRunHistoryStore(FilePath, _ => { });
        for (int i = 1; i <= 20; i++)
        {
            store.Set("runs", "run " + i);
            store.Set("totals", "total " + i);
            store.Commit();
        }
        store.Flush();

        var reread = new FileRunHistoryStore(FilePath, _ => { });
        Assert.Equal(("run 20", "total 20"), (reread.Read("runs"), reread.Read("totals")));
    }

    // Nothing waits for the history's write when a run ends: leaving the moment after must still find it written.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LeavingTheMomentARunEndsStillWritesItToTheFile(bool quit)
    {
        var game = StartOnFile();
        PlayAndAbandon(game);
        if (quit)
        {
            game.Game.Quit();
        }
        else
        {
            game.Game.SaveNow();
        }

        var run = Assert.Single(OpenFile().Runs);
        Assert.Equal(RunOutcome.Abandoned, run.Outcome);
    }

    [Fact]
    public void QuittingInTheMiddleOfARunFilesItAsGivenUpOnce()
    {
        var save = new InMemoryKeyValueStore();
        var game = StartOnFile(save);
        Showcase.EnterFirstRealm();
        game.Game.Quit();
        game.Game.Quit();

        StartOnFile(save);

        var run = Assert.Single(Host.History.Runs);
        Assert.Equal((RunOutcome.Abandoned, 1), (run.Outcome, run.FloorReached));
    }

    [Theory]
    [InlineData("")]
    [InlineData("garbage that is no store file")]
    [InlineData("XUANJI-STORE 1 5 00\nabcde")]
    public void ABrokenFileDoesNotStopTheGameAndIsKeptAside(string content)
    {
        File.WriteAllText(FilePath, content);

        var game = StartOnFile();

        Assert.Null(game.Game.FatalError);
        Assert.IsType<MainPanel>(PanelManager.CurrShowPanel);
        Assert.Empty(Host.History.Runs);
        var kept = Assert.Single(Directory.GetFiles(dir, FileRunHistoryStore.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(kept));
        // The next run is written to a sound file again (once its write on the worker is done).
        PlayAndAbandon(game);
        Host.History.Flush();
        Assert.Single(OpenFile().Runs);
    }

    [Fact]
    public void AReadableFileWithUnreadableRunsIsKeptAsideToo()
    {
        var store = new FileRunHistoryStore(FilePath, _ => { });
        store.Set("runs", "[{\"Outcome\": \"Exploded\"}]");
        store.Commit();
        store.Flush();

        var history = OpenFile();

        Assert.Empty(history.Runs);
        Assert.NotNull(history.Problem);
        Assert.Single(Directory.GetFiles(dir, FileRunHistoryStore.FileName + ".corrupt-*"));
    }
}
