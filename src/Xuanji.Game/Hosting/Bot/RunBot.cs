/*
 * Plays a realm from the realm list to its end on a headless game, leaving each decision to the
 * policy and each tap to the UI driver. Play enters the realm, then looks at which panel is open,
 * answers it with one handler and lets a little UI time pass, until the board and the panels that
 * can outlast it are gone. Prepare belongs before Play, because a realm that is still locked
 * cannot be entered. The tap count is shared by the handlers and restarts with each run.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Realm;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Hosting.Bot;

/// <summary>
/// Plays whole runs on a headless game by tapping the real screens: the realm list, the board, the fight view,
/// the events, the shop, the resurrection offer (always refused: no videos) and the settlement.
/// </summary>
public sealed class RunBot
{
    /// <summary>A run that needs more taps than this is stuck.</summary>
    public const int MostClicks = 2000;

    /// <summary>
    /// The order here is the order in which the policy sees the reachable nodes.
    /// </summary>
    private static readonly string[] NodeButtons = ["n18", "n19", "n20", "n28", "n29", "n30"];
    private static readonly string[] ShopSlots = ["n2", "n5", "n6"];

    private readonly HeadlessGame game;
    private readonly IRunPolicy policy;
    private int clicks;

    public RunBot(int seed, IRunPolicy policy)
    {
        game = HeadlessGame.Start(seed: seed);
        this.policy = policy;
    }

    private UiDriver Ui => game.Ui;

    public void Prepare(int heroId, (int Equip, int Talents) build, int clearedRealms)
    {
        HeroSetup.Apply(heroId, build.Equip, build.Talents, clearedRealms);
        CloseAllPopups();
    }

    public PlayedRun Play(int cityId)
    {
        var info = GameNetwork.Player!.baseInfo;
        // Balances before the run; the result reports differences, so 500 gold before and 620
        // after counts as 120.
        var (gold, zuanShi, baoZhu, baoShi) = (info.Gold, info.ZuanShi, info.BaoZhu, info.BaoShi);
        clicks = 0;
        var board = Enter(cityId);
        int floors = board.CityNum, floor = 1;
        bool cleared = false;
        // When none of the other three panels is open, the board must be visible, so the event,
        // shop and node branches below run only on a visible board.
        while (board.IsVisible || Open<SettlementPanel>() || Open<ResurrectionPanel>() || Open<CityBattlePanel>())
        {
            // Each pass taps at least once, so this count also bounds the loop; 2000 taps still
            // pass, 2001 throw.
            if (clicks > MostClicks)
            {
                throw new InvalidOperationException($"run of realm {cityId} stuck on floor {board.CurrNum}: " +
                    string.Join(" | ", Ui.VisibleTexts().Take(12)));
            }
            // Keeps the last floor seen while the board was up, since settling or falling may
            // outlast it.
            if (board.IsVisible)
            {
                floor = board.CurrNum;
            }
            if (Open<SettlementPanel>())
            {
                cleared = true;
                Click("panel_settlement_1.frame.n12");
            }
            else if (Open<ResurrectionPanel>())
            {
                Click("panel_resurrection_1.frame.n12");
            }
            else if (Open<CityBattlePanel>())
            {
                CloseFight();
            }
            else if (Open<EventListPanel>())
            {
                ChooseOption(board);
            }
            else if (Open<ShopPanel>())
            {
                Shop(board);
            }
            else
            {
                ChooseNode(board);
            }
            Ui.Advance(0.1f);
        }
        // The summary is closed before the balances are read again, so the payout covers it too.
        LeaveSummary();
        return new PlayedRun(cleared, cleared ? floors : floor, floors,
            info.Gold - gold, info.ZuanShi - zuanShi, info.BaoZhu - baoZhu, info.BaoShi - baoShi, clicks);
    }

    // A fallen or abandoned run ends on its summary, the first fall also on the advice to grow stronger.
    private void LeaveSummary()
    {
        if (Open<RunSummaryPanel>())
        {
            Click(RunSummaryPanel.ComponentName + ".frame.btnOk");
        }
        if (Open<GuideQiangPanel>())
        {
            Click(GuideQiangPanel.ComponentName + ".n10.n7");
        }
        Ui.Advance(0.1f);
    }

    private CityFightPanel Enter(int cityId)
    {
        PopupPanelManager.Open<CityPanel>(MsgListenerMgr.Empty);
        var list = Ui.Find<ListView>("panel_home_copylist_1.frame.n4");
        int index = QuenaroCityUtils.getList().FindIndex(c => c.id == cityId);
        list.ScrollToView(index);
        Click(((Component)list.GetChildAt(index)).GetButton("n7"));
        // The board gets a second of UI time to open before it is checked.
        Ui.Advance(1);
        var board = PopupPanelManager.Get<CityFightPanel>();
        if (!board.IsVisible || board.City.id != cityId)
        {
            throw new InvalidOperationException($"realm {cityId} did not open (is it unlocked?)");
        }
        return board;
    }

    /// <summary>
    /// A node counts as reachable when it is on stage, not grayed by itself or a parent, and has a
    /// click handler.
    /// </summary>
    private void ChooseNode(CityFightPanel board)
    {
        var frame = board.View!.GetComponent("frame");
        var reachable = NodeButtons.Select(frame.GetButton)
            .Where(b => b.IsVisibleOnStage && !b.IsGrayedInTree && !b.OnClick.IsEmpty)
            .ToList();
        if (reachable.Count == 0)
        {
            throw new InvalidOperationException($"no reachable node on floor {board.CurrNum} of {board.City.name}");
        }
        Click(policy.ChooseNode(board, reachable));
    }

    private void CloseFight()
    {
        const string close = "panel_battle_1.frame.n7";
        // Waits up to 100 steps of 0.25, which is 25 seconds of UI time, for the close button,
        // then taps it either way.
        for (int wait = 0; wait < 100 && !Ui.IsVisible(close); wait++)
        {
            Ui.Advance(0.25f);
        }
        Click(close);
    }

    private void ChooseOption(CityFightPanel board)
    {
        const string listPath = "panel_event_1.frame.n5";
        var list = Ui.Find<ListView>(listPath);
        // Options keep the order of the list items, so the index the policy returns is also the
        // item to tap.
        var options = Enumerable.Range(0, list.NumItems).Select(i => (QuenaroEvent)list.GetChildAt(i).Data!).ToList();
        if (options.Count == 0)
        {
            throw new InvalidOperationException("an event without options");
        }
        list.ScrollToView(0);
        int pick = policy.ChooseOption(board, options);
        Ui.ClickItem(listPath, pick);
        // This tap bypasses the Click helpers, so it is counted here.
        clicks++;
    }

    private void Shop(CityFightPanel board)
    {
        const string frame = "panel_shop_1.frame.";
        var offers = ShopSlots.Where(s => Ui.IsVisible(frame + s))
            .Select(s => (Slot: s, Offer: Ui.Find(frame + s).Data as ShopOffer))
            .Where(o => o.Offer != null)
            .ToList();
        var pick = policy.ChooseOffer(board, offers.Select(o => o.Offer!).ToList(), GameNetwork.Player!.baseInfo.Gold);
        // Matches the very offer object; a null pick, or one not on display, finds no slot and
        // leaves the shop.
        var chosen = offers.FirstOrDefault(o => ReferenceEquals(o.Offer, pick));
        if (pick != null && chosen.Slot != null)
        {
            // The slot is tapped first, then the button that acts on it; if the shop stays open,
            // the next pass asks the policy again.
            Click(frame + chosen.Slot);
            Click(frame + "n8");
        }
        else
        {
            Click(frame + "n22");
        }
    }

    private void CloseAllPopups()
    {
        // The visible panels are copied to a list first, so closing one cannot disturb the
        // enumeration.
        foreach (var panel in PopupPanelManager.PopupPanels.Values.Where(p => p.IsVisible).ToList())
        {
            panel.Close();
        }
        Ui.Advance(0.5f);
    }

    private void Click(string path)
    {
        Ui.Click(path);
        clicks++;
    }

    private void Click(Node node)
    {
        Ui.Click(node);
        clicks++;
    }

    private static bool Open<T>() where T : BasePopupPanel, new() => PopupPanelManager.Get<T>().IsVisible;
}
