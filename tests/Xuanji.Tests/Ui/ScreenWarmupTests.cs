using Xuanji.Game.Core;
using Xuanji.Game.Realm;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;
using Xuanji.Tests.Realm;
using Xuanji.Ui;

namespace Xuanji.Tests.Ui;

/// <summary>
/// Panels built ahead in idle frames are the panels the player would have got on the tap: a run played with the
/// warm-up reads, draws and saves exactly as the same run played without it.
/// </summary>
public sealed class ScreenWarmupTests
{
    private static readonly string[] Cells = ["n18", "n19", "n20", "n28", "n29", "n30"];

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 11)]
    public void ARunPlayedWithScreensBuiltAheadIsTheRunPlayedWithout(int cityId, int seed)
    {
        var (withoutTexts, withoutSave, withoutBuilt) = Play(cityId, seed, warm: false);
        var (withTexts, withSave, withBuilt) = Play(cityId, seed, warm: true);

        Assert.Equal(0, withoutBuilt);
        // The warm-up had something to do: the run's screens were there before their taps.
        Assert.True(withBuilt >= 6, $"built ahead: {withBuilt}");
        Assert.Equal(withoutTexts.Count, withTexts.Count);
        for (int i = 0; i < withTexts.Count; i++)
        {
            Assert.Equal(withoutTexts[i], withTexts[i]);
        }
        Assert.Equal(withoutSave, withSave);
    }

    [Theory]
    [InlineData(null, new[] { nameof(CityPanel), nameof(CityFightPanel), nameof(TalentPanel), nameof(EquipPanel), nameof(SignPanel), nameof(TaskPanel), nameof(RunHistoryPanel), nameof(SettingsPanel) })]
    [InlineData(nameof(CityPanel), new[] { nameof(CityFightPanel) })]
    [InlineData(nameof(CityFightPanel), new[] { nameof(CityBattlePanel), nameof(ShopPanel), nameof(EventListPanel), nameof(SettlementPanel), nameof(ResurrectionPanel), nameof(RunSummaryPanel) })]
    [InlineData(nameof(GuidePanel), new[] { nameof(CityPanel), nameof(CityFightPanel), nameof(TalentPanel), nameof(EquipPanel), nameof(SignPanel), nameof(TaskPanel), nameof(RunHistoryPanel), nameof(SettingsPanel) })]
    [InlineData(nameof(ShopPanel), new string[0])]
    public void EachScreenLeadsToThePanelsItsButtonsOpen(string? top, string[] next) =>
        Assert.Equal(next, ScreenWarmup.NextNames(top));

    [Fact]
    public void NothingIsBuiltWhileTheFirstScreenSettlesNorInTheFramesAfterAScreenOpens()
    {
        var game = RealmGame.Start(5);
        var warmup = new ScreenWarmup(game.Game.Context, []);
        Frames(game, warmup, ScreenWarmup.FramesBeforeStart - 1);
        Assert.Equal(0, warmup.Built);

        // Then one panel a frame, for as long as the home screen leads somewhere not built yet.
        Frames(game, warmup, ScreenWarmup.FramesAfterChange + 1);
        int first = warmup.Built;
        Assert.InRange(first, 1, 2);
        Frames(game, warmup, 20);
        Assert.Equal(ScreenWarmup.NextNames(null).Count, warmup.Built);
        Assert.All(ScreenWarmup.NextNames(null), name => Assert.True(PopupPanelManager.PopupPanels.ContainsKey(name), name));

        game.Enter(1);
        int beforeBoard = warmup.Built;
        Frames(game, warmup, ScreenWarmup.FramesAfterChange - 1);
        Assert.Equal(beforeBoard, warmup.Built);
        Frames(game, warmup, 20);
        Assert.All(ScreenWarmup.NextNames(nameof(CityFightPanel)), name => Assert.True(PopupPanelManager.PopupPanels.ContainsKey(name), name));
        // Built, not shown: nothing new is on screen and no handler listens.
        Assert.False(PopupPanelManager.Get<CityBattlePanel>().IsVisible);
        Assert.False(PopupPanelManager.Get<ShopPanel>().IsVisible);
    }

    [Fact]
    public void TheStartsGarbageIsCollectedOnceAfterTheFirstScreensPanelsAreBuiltAndNeverAgain()
    {
        var game = RealmGame.Start(5);
        var warmup = new ScreenWarmup(game.Game.Context, []);
        int home = ScreenWarmup.NextNames(null).Count;
        for (int frame = 0; frame < 200 && warmup.Built < home; frame++)
        {
            Assert.Equal(0, warmup.Collections);
            Frames(game, warmup, 1);
        }
        Assert.Equal(home, warmup.Built);

        // Not in the frame that built the last panel, nor in the one that hands on the panels' texts: in the next,
        // which has nothing else to do.
        Assert.Equal(0, warmup.Collections);
        Frames(game, warmup, 1);
        Assert.Equal(0, warmup.Collections);
        Frames(game, warmup, 1);
        Assert.Equal(1, warmup.Collections);

        game.Enter(1);
        Frames(game, warmup, ScreenWarmup.FramesAfterChange + 20);
        Assert.True(warmup.Built > home, $"built ahead: {warmup.Built}");
        Assert.Equal(1, warmup.Collections);
    }

    [Fact]
    public void AStepOnAScreenWhoseNextPanelsAreBuiltAllocatesNothing()
    {
        var game = RealmGame.Start(5);
        var warmup = new ScreenWarmup(game.Game.Context, []);
        game.Enter(1);
        PopupPanelManager.Open<ShopPanel>(0);
        Frames(game, warmup, ScreenWarmup.FramesBeforeStart + ScreenWarmup.FramesAfterChange + 10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            warmup.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // A whole run by taps, always the first reachable cell, refusing resurrection: the texts on screen after each
    // tap, the save at the end, and how many panels the warm-up built.
    private static (List<string> Texts, string Save, int Built) Play(int cityId, int seed, bool warm)
    {
        var game = RealmGame.Start(seed);
        // As in the window: each view built ahead is drawn once, detached, for its texts.
        var ahead = new DrawList();
        var warmup = warm ? new ScreenWarmup(game.Game.Context, [], view => game.Game.Root.BuildDrawListOf(view, ahead)) : null;
        var ui = game.Ui;
        var frame = new DrawList();
        var texts = new List<string>();
        Frames(game, warmup, 60);
        foreach (var city in Xuanji.Game.Data.QuenaroCityUtils.getList().Where(c => c.id < cityId))
        {
            game.MarkCleared(city.id);
        }
        game.Player.baseInfo.Gold = 500;
        ui.Click(PanelManager.Get<MainPanel>().View!.GetButton("n4"), "realms");
        Frames(game, warmup, 30);
        ui.Click(game.Entry(cityId).GetButton("n7"), "enter");
        Frames(game, warmup, 60);
        for (int taps = 0; taps < 300 && (game.Board.IsVisible || Shown<SettlementPanel>() || Shown<ResurrectionPanel>() || Shown<CityBattlePanel>()); taps++)
        {
            if (Shown<SettlementPanel>())
            {
                ui.Click("panel_settlement_1.frame.n11");
            }
            else if (Shown<ResurrectionPanel>())
            {
                ui.Click("panel_resurrection_1.frame.n12");
            }
            else if (Shown<CityBattlePanel>())
            {
                Frames(game, warmup, 180);
                ui.Click("panel_battle_1.frame.n7");
            }
            else if (Shown<EventListPanel>())
            {
                ui.ClickItem("panel_event_1.frame.n5", 0);
            }
            else if (Shown<ShopPanel>())
            {
                ui.Click("panel_shop_1.frame.n8");
            }
            else if (Shown<CityFightItemPanel>() || Shown<CityFightItemEffectPanel>())
            {
                ui.Click((Shown<CityFightItemPanel>() ? "panel_main_item_1" : "panel_main_effect_1") + ".frame.n2");
            }
            else
            {
                var cell = Cells.Select(game.Cell).First(b => b.IsVisibleOnStage && !b.IsGrayedInTree && !b.OnClick.IsEmpty);
                ui.Click(cell);
            }
            Frames(game, warmup, 20);
            texts.Add(string.Join(" | ", ui.VisibleTexts()));
            texts.Add(TextsAsDrawn(game, frame));
        }
        GameNetwork.SaveNow();
        var store = game.Game.Store;
        string save = string.Join("\n", Xuanji.Game.Player.DBUtils.Keys.Select(k => k + "=" + store.GetString(k)));
        return (texts, save, warmup?.Built ?? 0);
    }

    // Where each text run is drawn: a layout made ahead with the wrong measurer would move them.
    private static string TextsAsDrawn(RealmGame game, DrawList frame)
    {
        game.Game.Root.BuildDrawList(frame);
        var runs = new List<string>();
        for (int i = 0; i < frame.Count; i++)
        {
            ref readonly var c = ref frame[i];
            if (c.Kind == DrawKind.Text)
            {
                runs.Add(FormattableString.Invariant($"{c.Text}@{c.X:F1},{c.Y:F1},{c.Width:F1}"));
            }
        }
        return string.Join(" ", runs);
    }

    private static bool Shown<T>() where T : BasePopupPanel, new() =>
        PopupPanelManager.PopupPanels.TryGetValue(typeof(T).Name, out var panel) && panel.IsVisible;

    private static void Frames(RealmGame game, ScreenWarmup? warmup, int count)
    {
        for (int i = 0; i < count; i++)
        {
            game.Ui.Advance(1 / 60f);
            warmup?.Step();
        }
    }
}
