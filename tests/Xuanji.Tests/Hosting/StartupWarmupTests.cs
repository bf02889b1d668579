/*
 * Checks the handover between StartupWarmup, which reads the tables ahead of time, and
 * QuenaroMain.LoadStaticData, which the start calls. Each test makes a new GameContext and sets
 * Host.Resources before Begin. Complete hands the tables to the current context, and
 * LoadStaticData then uses them or throws the error that stops the start.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Hosting;
using Xuanji.Game.Platform;
using Xuanji.Tests.Data;

namespace Xuanji.Tests.Hosting;

public sealed class StartupWarmupTests
{
    [Fact]
    public void TheGameStartsWithTheTablesTheWarmUpReadInsteadOfReadingThemAgain()
    {
        var game = GameContext.StartNew();
        Host.Resources = new FolderResources(HeadlessGame.AssetsRoot);
        var warmup = StartupWarmup.Begin(HeadlessGame.AssetsRoot);
        // Nothing of the warm-up's reaches the game before it is handed over.
        Assert.False(game.Tables.Loaded);

        warmup.Complete();
        // Taken between the handover and the load, so the Same check below shows that the load
        // kept this very dictionary.
        var heroes = QuenaroHeroUtils.Dict;
        QuenaroMain.LoadStaticData();

        Assert.Same(game, GameContext.Current);
        Assert.True(game.Tables.Loaded);
        Assert.NotEmpty(heroes);
        Assert.Same(heroes, QuenaroHeroUtils.Dict);
    }

    [Fact]
    public void ATableTheWarmUpCouldNotReadStillStopsTheStartWithItsName()
    {
        var game = GameContext.StartNew();
        Host.Resources = MemoryResources.WithEmptyTables().Set(QuenaroCityUtils.FileName, "[1,2");
        var warmup = StartupWarmup.Begin(HeadlessGame.AssetsRoot);

        // Complete does not throw for the broken table; the tables just stay unloaded and the
        // error comes out of LoadStaticData.
        warmup.Complete();

        Assert.False(game.Tables.Loaded);
        var error = Assert.Throws<DataLoadException>(QuenaroMain.LoadStaticData);
        Assert.Equal(QuenaroCityUtils.FileName, error.File);
    }

    [Fact]
    public void TablesTheWarmUpReadButFoundFaultyStopTheStartWithTheSameReportAsAMainThreadCheck()
    {
        var game = GameContext.StartNew();
        Host.Resources = MemoryResources.WithEmptyTables();
        StartupWarmup.Begin(HeadlessGame.AssetsRoot).Complete();
        // Empty tables can be read, so they count as loaded, yet they still fail the content check
        // in the next call.
        Assert.True(game.Tables.Loaded);
        var handedOver = Assert.Throws<DataCheckException>(QuenaroMain.LoadStaticData);

        // A new context has no tables handed over, so this load reads and checks them itself.
        GameContext.StartNew();
        Host.Resources = MemoryResources.WithEmptyTables();
        var checkedHere = Assert.Throws<DataCheckException>(QuenaroMain.LoadStaticData);

        Assert.NotEmpty(handedOver.Problems);
        Assert.Equal(checkedHere.Problems, handedOver.Problems);
    }

    [Fact]
    public void ClearingTheTablesMakesTheNextStartReadThemAgain()
    {
        GameContext.StartNew();
        Host.Resources = new FolderResources(HeadlessGame.AssetsRoot);
        StaticDataReader.LoadAll();
        var heroes = QuenaroHeroUtils.Dict;

        StaticDataReader.Clear();
        QuenaroMain.LoadStaticData();

        Assert.True(GameContext.Current.Tables.Loaded);
        // Both dictionaries come from the same files, so only a different reference shows that
        // they were read again.
        Assert.NotSame(heroes, QuenaroHeroUtils.Dict);
    }
}
