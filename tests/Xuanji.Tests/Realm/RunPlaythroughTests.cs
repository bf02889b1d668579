using System.Globalization;
using Xuanji.Game.Ads.Caps;
using Xuanji.Game.Data;
using Xuanji.Game.Hosting;
using Xuanji.Game.Model;
using Xuanji.Game.Realm;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Tests.Realm;

/// <summary>
/// Whole runs played only by taps, as a player would: whatever the board, the events, the shop and the
/// fights bring, every popup can be left through its own buttons, the board only ever moves forward, and
/// the run ends with nothing left on screen but the home.
/// </summary>
public sealed class RunPlaythroughTests
{
    private const string Battle = "panel_battle_1.frame";
    private const int MostTaps = 600;
    private static readonly string[] Cells = ["n18", "n19", "n20", "n28", "n29", "n30"];
    private static readonly string[] ShopSlots = ["n2", "n5", "n6"];

    /// <summary>Every shipped realm, once rising again after each defeat and once giving up at the first.</summary>
    public static TheoryData<int, int, bool> Runs()
    {
        var runs = new TheoryData<int, int, bool>();
        for (int cityId = 1; cityId <= 6; cityId++)
        {
            runs.Add(cityId, cityId * 3 + 1, true);
            runs.Add(cityId, cityId * 5 + 2, false);
        }
        return runs;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void ARunPlayedByTapsAlwaysComesToAnEnd(int cityId, int seed, bool rise)
    {
        var game = RealmGame.Start(seed);
        var random = new Random(seed);
        var player = game.Player;
        foreach (var city in QuenaroCityUtils.getList().Where(c => c.id < cityId))
        {
            game.MarkCleared(city.id);
        }

        player.baseInfo.Gold = 500;
        player.baseInfo.ZuanShi = 30;
        var board = game.Enter(cityId);
        // Strong enough for the ordinary floors, too weak for the boss: defeats come, mostly late in the run.
        var level = QuenaroCityLvUtils.Dict[cityId][^1];
        var boss = new Monster(int.Parse(CommonUtil.Split2(QuenaroCityUtils.Dict[cityId].boss_group)[0], CultureInfo.InvariantCulture), level).Attribute;
        RealmGame.SetStats(board.Hero, (boss.Get(AttributeType.DEF_tmp) + boss.Get(AttributeType.HP_tmp)) / 6,
            boss.Get(AttributeType.ATK_tmp), boss.Get(AttributeType.ATK_tmp) * 2);

        var ui = game.Ui;
        int floor = board.CurrNum, taps = 0;
        bool settled = false, refused = false;
        while (board.IsVisible || Open<SettlementPanel>() || Open<ResurrectionPanel>() || Open<CityBattlePanel>())
        {
            Assert.True(++taps < MostTaps, $"run of realm {cityId} stuck on floor {board.CurrNum}: {Describe(ui)}");
            if (Open<SettlementPanel>())
            {
                ui.Click("panel_settlement_1.frame." + (random.Next(2) == 0 ? "n11" : "n12"));
                settled = true;
            }
            else if (Open<ResurrectionPanel>())
            {
                // Rising while the day's resurrection videos last; then the run is given up.
                bool watch = rise && game.Ads.VideoCap.Remaining(VideoPlacement.Resurrection) > 0;
                refused = !watch;
                ui.Click("panel_resurrection_1.frame." + (watch ? "n11" : "n12"));
            }
            else if (Open<CityBattlePanel>())
            {
                ui.Advance(3);
                ui.Click(Battle + ".n7");
            }
            else if (Open<EventListPanel>())
            {
                var list = ui.Find<ListView>("panel_event_1.frame.n5");
                Assert.True(list.NumItems > 0, "an event without options strands the run");
                ui.ClickItem("panel_event_1.frame.n5", random.Next(list.NumItems));
            }
            else if (Open<ShopPanel>())
            {
                Shop(ui, random);
            }
            else if (Open<CityFightItemPanel>() || Open<CityFightItemEffectPanel>())
            {
                ui.Click((Open<CityFightItemPanel>() ? "panel_main_item_1" : "panel_main_effect_1") + ".frame.n2");
            }
            else
            {
                Assert.True(board.CurrNum >= floor, "the board went back a floor");
                floor = board.CurrNum;
                Step(game, ui, random);
            }
            ui.Advance(0.1f);
        }
        Assert.True(settled || refused, $"run of realm {cityId} ended without settlement or refusal");
        Assert.True(RunCollections.AreEmpty(player));
        // A run given up leaves its summary, and the first one the advice on getting stronger, to be read.
        if (refused)
        {
            ui.Click("panel_run_summary_1.frame.btnOk");
            if (Open<GuideQiangPanel>())
            {
                ui.Click("guide_shibai_1.n10.n7");
            }
        }
        Assert.Empty(PopupPanelManager.PopupPanels.Values.Where(p => p.IsVisible).Select(p => p.GetType().Name));
        Assert.True(ui.IsVisible("panel_home"));
    }

    private static bool Open<T>() where T : BasePopupPanel, new() => PopupPanelManager.Get<T>().IsVisible;

    /// <summary>A reachable node of the current floor; now and then a look at the run's items or effects first.</summary>
    private static void Step(RealmGame game, UiDriver ui, Random random)
    {
        if (random.Next(10) == 0)
        {
            ui.Click(game.Board.View!.GetComponent("frame").GetButton(random.Next(2) == 0 ? "n5" : "n6"));
            return;
        }
        var reachable = Cells
            .Select(game.Cell)
            .Where(b => b.IsVisibleOnStage && !b.IsGrayedInTree && !b.OnClick.IsEmpty)
            .ToList();
        Assert.NotEmpty(reachable);
        ui.Click(reachable[random.Next(reachable.Count)]);
    }

    private static void Shop(UiDriver ui, Random random)
    {
        switch (random.Next(4))
        {
            case 0:
                ui.Click("panel_shop_1.frame.n7");
                break;
            case 1:
                ui.Click("panel_shop_1.frame.n18");
                break;
            default:
                var slots = ShopSlots.Where(s => ui.IsVisible("panel_shop_1.frame." + s)).ToList();
                if (slots.Count > 0)
                {
                    ui.Click("panel_shop_1.frame." + slots[random.Next(slots.Count)]);
                }

                ui.Click("panel_shop_1.frame." + (random.Next(2) == 0 ? "n8" : "n22"));
                break;
        }
    }

    private static string Describe(UiDriver ui) => string.Join(" | ", ui.VisibleTexts().Take(12));
}
