/*
 * Runs whole games headless to check the start, the autosave every ten seconds, saving on quit and
 * recovery from damaged saves. A typical test starts a game, changes the player or prepares a
 * store by hand, starts again on that store, and reads the result from GameNetwork, the store and
 * the visible texts. Stores work in generations: SetString changes take effect as a generation
 * with Commit, and a rejected save is kept in SetAside.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Hosting;
using Xuanji.Game.Platform;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;

namespace Xuanji.Tests.Core;

using Xuanji.Game.Player;

public class StartSequenceTests
{
    [Fact]
    public void FirstStartCreatesThePlayerOpensHomeAndWritesNothingUntilTheFirstTick()
    {
        var game = HeadlessGame.Start();

        var player = GameNetwork.Player!;
        Assert.Equal("1", player.Id);
        Assert.Equal(0, player.type);
        Assert.Equal("", player.Name);
        Assert.Equal("1", GameNetwork.ClientGuId);
        Assert.True(GameNetwork.IsConnected);
        Assert.Equal(1, GameNetwork.fightStatus);
        Assert.IsType<MainPanel>(PanelManager.CurrShowPanel);
        Assert.Equal(0, game.Store.CommitCount);

        // 9.9 seconds stay below the ten-second interval; the next 0.2 bring the total to 10.1 and
        // cause the first commit, which must already hold every save key.
        game.Advance(9.9);
        Assert.Equal(0, game.Store.CommitCount);
        game.Advance(0.2);
        Assert.Equal(1, game.Store.CommitCount);
        Assert.All(DBUtils.Keys, k => Assert.True(game.Store.HasKey(k)));
    }

    [Fact]
    public void AutosaveRepeatsWithoutEndAndEachTickIsOneCommit()
    {
        var game = HeadlessGame.Start();
        // The ten-second mark is passed at 10, 20, 30, 40, 50 and 60 seconds, which makes six
        // commits; the extra 0.05 carries the run beyond the last one.
        game.Advance(60.05, step: 0.5);
        Assert.Equal(6, game.Store.CommitCount);
    }

    [Fact]
    public void EveryStartSelectsHero101WhateverTheSaveHeld()
    {
        var game = HeadlessGame.Start();
        GameNetwork.Player!.baseInfo.heroId = 102;
        GameNetwork.Player.baseInfo.Gold = 77;
        game = game.Restart();
        Assert.Equal(101, GameNetwork.Player!.baseInfo.heroId);
        // The surviving 77 gold proves that the old save was loaded, so hero 101 above comes from
        // the start sequence and not from a new player.
        Assert.Equal(77, GameNetwork.Player.baseInfo.Gold);
    }

    [Fact]
    public void AStoreWithOnlyThePlayerKeyHasNoHeroesSoItIsKeptAsideAndANewPlayerStarts()
    {
        var first = HeadlessGame.Start();
        // Quitting writes the save, which gives the test a valid player record to copy alone into
        // an empty store.
        first.Game.Quit();
        var store = new InMemoryKeyValueStore();
        store.SetString(DBUtils.playerMemory, first.Store.GetString(DBUtils.playerMemory));
        store.Commit();

        HeadlessGame.Start(store);

        Assert.Single(store.SetAside);
        // Five heroes show that a complete new player was built, not the lone player record loaded
        // without heroes.
        Assert.Equal(5, GameNetwork.Player!.fightHeroMemory.GetAll().Count);
        Assert.IsType<MainPanel>(PanelManager.CurrShowPanel);
    }

    /// <summary>
    /// Any leftover save key without the player record must count as a damaged save, not as a first
    /// start; otherwise the remains would be overwritten without a word.
    /// </summary>
    [Theory]
    [InlineData(DBUtils.fightHeroMemory)]
    [InlineData(DBUtils.cityMemory)]
    public void AStoreWithSaveKeysButNoPlayerRecordIsKeptAsideAndThePlayerIsTold(string survivingKey)
    {
        var first = HeadlessGame.Start();
        first.Game.Quit();
        var store = new InMemoryKeyValueStore();
        store.SetString(survivingKey, first.Store.GetString(survivingKey));
        store.Commit();

        var game = HeadlessGame.Start(store);

        Assert.Single(store.SetAside);
        // The store never held playerMemory, so its name in the entry tells which record was
        // missing.
        Assert.Contains(DBUtils.playerMemory, store.SetAside[0]);
        Assert.Contains(DBUtils.CorruptSaveMessage, game.Ui.VisibleTexts());
    }

    [Fact]
    public void QuitWritesTheWholePlayerSoNothingSinceTheLastTickIsLost()
    {
        var game = HeadlessGame.Start();
        // Passes the first autosave, so the ZuanShi set next is newer than the last tick and can
        // reach the store only through the write on quitting.
        game.Advance(10.1);
        GameNetwork.Player!.baseInfo.ZuanShi = 5;
        game = game.Restart();
        Assert.Equal(5, GameNetwork.Player!.baseInfo.ZuanShi);
    }

    [Fact]
    public void TheNewsOfALostSaveStaysUntilThePlayerHasReadIt()
    {
        var store = new InMemoryKeyValueStore();
        store.SetString(DBUtils.playerMemory, "这不是存档");
        store.Commit();

        var game = HeadlessGame.Start(store);
        // Ten seconds pass without a click, to show that the notice does not close by itself.
        game.Advance(10);

        var notice = PopupPanelManager.Get<ConfirmPanel>();
        Assert.True(notice.IsVisible);
        Assert.Equal(DBUtils.CorruptSaveMessage, notice.Question);
        // The notice offers nothing to choose, so only the OK button is shown.
        Assert.False(game.Ui.IsVisible("panel_confirm.frame.btnCancel"));
        game.Ui.Click("panel_confirm.frame.btnOk");
        Assert.False(notice.IsVisible);
        Assert.NotNull(GameNetwork.Player);
    }

    [Fact]
    public void AnUnreadableSaveStartsANewPlayerKeepsTheFileAsideAndSaysSo()
    {
        var store = new InMemoryKeyValueStore();
        store.SetString(DBUtils.playerMemory, "这不是存档");
        store.Commit();

        var game = HeadlessGame.Start(store);

        Assert.NotNull(GameNetwork.Player);
        Assert.IsType<MainPanel>(PanelManager.CurrShowPanel);
        Assert.NotEmpty(store.SetAside);
        Assert.Contains(DBUtils.CorruptSaveMessage, game.Ui.VisibleTexts());
    }

    [Fact]
    public void AnUnreadableSaveWithAGoodPreviousGenerationLoadsItKeepsTheBadOneAndSaysSo()
    {
        var first = HeadlessGame.Start();
        GameNetwork.Player!.baseInfo.Gold = 321;
        first.Game.Quit();
        var store = first.Store;
        // Swapping the separators spoils just the equipment record. The commit makes this the
        // newest generation, while the one written on quitting, with 321 gold, stays intact behind
        // it; the start must fall back to that one and report a restored save, not a lost one.
        store.SetString(DBUtils.fightEquipMemory, store.GetString(DBUtils.fightEquipMemory).Replace('|', ','));
        store.Commit();

        var game = HeadlessGame.Start(store);

        Assert.Equal(321, GameNetwork.Player!.baseInfo.Gold);
        Assert.Single(store.SetAside);
        Assert.Contains(DBUtils.RestoredSaveMessage, game.Ui.VisibleTexts());
    }

    [Fact]
    public void ABrokenTableStopsTheStartAndShowsTheFile()
    {
        // The JSON array is never closed, so loading the city table fails before a player is
        // created.
        var game = HeadlessGame.Start(resources: new BrokenTable("data/quenaro_city", "[1,2"));
        Assert.Null(GameNetwork.Player);
        Assert.NotNull(game.Game.FatalError);
        Assert.Contains(FatalErrorScreen.Title, game.Ui.VisibleTexts());
        Assert.Contains(game.Ui.VisibleTexts(), t => t.Contains("quenaro_city"));
    }

    /// <summary>
    /// Serves the given text for one path and the real assets for the rest, so a start can fail
    /// only because of the chosen table.
    /// </summary>
    private sealed class BrokenTable(string path, string text) : IResources
    {
        private readonly FolderResources real = new(HeadlessGame.AssetsRoot);

        public string? LoadText(string p) => p == path ? text : real.LoadText(p);

        public string Describe(string p) => real.Describe(p);
    }
}
