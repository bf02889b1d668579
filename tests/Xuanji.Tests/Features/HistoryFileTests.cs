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

    [Fact]
    public void ARunThatEndedIsInTheFileByTheFrameAfter()
    {
        var game = StartOnFile();
        PlayAndAbandon(game);
        game.Advance(2 / 60.0);

        var run = Assert.Single(OpenFile().Runs);
        Assert.Equal(RunOutcome.Abandoned, run.Outcome);
        Assert.Equal(1, OpenFile().Totals.Runs);
    }

    // No frame passes between the run's end and the player leaving: what it left to the next frame is written anyway.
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
        // The next run is written to a sound file again (by the frame after the one it ends in).
        PlayAndAbandon(game);
        game.Advance(2 / 60.0);
        Assert.Single(OpenFile().Runs);
    }

    [Fact]
    public void AReadableFileWithUnreadableRunsIsKeptAsideToo()
    {
        var store = new FileRunHistoryStore(FilePath, _ => { });
        store.Set("runs", "[{\"Outcome\": \"Exploded\"}]");
        store.Commit();

        var history = OpenFile();

        Assert.Empty(history.Runs);
        Assert.NotNull(history.Problem);
        Assert.Single(Directory.GetFiles(dir, FileRunHistoryStore.FileName + ".corrupt-*"));
    }
}
