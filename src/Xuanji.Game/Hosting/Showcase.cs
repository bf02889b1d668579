using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.History;
using Xuanji.Game.Platform;
using Xuanji.Game.Realm;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;

namespace Xuanji.Game.Hosting;

/// <summary>Opens one screen over the home screen by name, as a player would reach it, for designers and screenshots.</summary>
public static class Showcase
{
    public static readonly string[] Names =
    [
        "history", "tasks", "sign", "equip", "talent", "settings", "realms", "rukou", "guide", "strength", "map", "board",
        "danger", "fight", "summary",
    ];

    public static void Open(string name)
    {
        switch (name)
        {
            case "history": PopupPanelManager.Open<RunHistoryPanel>(); break;
            case "tasks": PopupPanelManager.Open<TaskPanel>(); break;
            case "sign": PopupPanelManager.Open<SignPanel>(); break;
            case "equip": PopupPanelManager.Open<EquipPanel>(); break;
            case "talent": PopupPanelManager.Open<TalentPanel>(); break;
            case "settings": SettingsPanel.Open(); break;
            case "realms": PopupPanelManager.Open<CityPanel>(); break;
            case "rukou": PopupPanelManager.Open<RuKouPanel>(); break;
            case "guide": PopupPanelManager.Open<GuidePanel>(); break;
            case "strength": PopupPanelManager.Open<GuideQiangPanel>(); break;
            case "board": EnterFirstRealm(); break;
            // The hardest realm, locked or not, where a new hero's cards read 危.
            case "danger": EnterRealm(QuenaroCityUtils.getList().LastOrDefault()); break;
            case "fight": EnterFirstRealm()?.FightFirstReachable(); break;
            case "map":
                if (EnterFirstRealm() is { } board)
                {
                    // A few floors walked first, so that the map has a path to show.
                    foreach (int column in new[] { 2, 1, 2 })
                    {
                        MsgListenerMgr.FireMsg(MsgType.MONSTER_SHOW, [new Model.Monster(), column]);
                    }

                    board.OpenMap();
                }
                break;
            case "summary":
                if (Host.History.Runs.FirstOrDefault(r => r.Outcome != RunOutcome.Cleared) is { } run)
                {
                    PopupPanelManager.Open<RunSummaryPanel>(run);
                }

                break;
        }
    }

    /// <summary>Enters the first realm as its button in the realm list does.</summary>
    public static CityFightPanel? EnterFirstRealm() => EnterRealm(QuenaroCityUtils.getList().FirstOrDefault());

    private static CityFightPanel? EnterRealm(Data.QuenaroCity? city)
    {
        var player = GameNetwork.Player;
        if (player == null || city == null || !QuenaroCityLvUtils.getQuenaroCityLvList(city.id, out var levels) || levels.Count == 0)
        {
            return null;
        }

        CityBoard.Generate(city, levels, levels.Count, QuenaroEventlistUtils.Getlist(), player.cityFightMemory);
        return PopupPanelManager.Open<CityFightPanel>(city, levels.Count);
    }
}
