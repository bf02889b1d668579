using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Hosting;
using Xuanji.Game.Model;
using Xuanji.Game.Realm;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Tests.Realm;

using Xuanji.Game.Player;

/// <summary>A real game on the headless host, with the shortcuts the realm tests share.</summary>
internal sealed class RealmGame
{
    private RealmGame(HeadlessGame game) => Game = game;

    public HeadlessGame Game { get; }

    public UiDriver Ui => Game.Ui;

    public Player Player => GameNetwork.Player!;

    public CityFightPanel Board => PopupPanelManager.Get<CityFightPanel>();

    public Hero Hero => Board.Hero;

    /// <summary>The ad service of the game: every video plays to its end unless a test scripts otherwise.</summary>
    public ScriptedRewardVideoSdk Ads { get; private init; } = null!;

    public static RealmGame Start(int seed = 7)
    {
        var ads = new ScriptedRewardVideoSdk();
        return new(HeadlessGame.Start(seed: seed, ads: ads)) { Ads = ads };
    }

    public CityPanel OpenRealmList() => PopupPanelManager.Open<CityPanel>(MsgListenerMgr.Empty);

    /// <summary>The list entry of a realm (entries follow the realm table).</summary>
    public Component Entry(int cityId)
    {
        OpenRealmListIfClosed();
        var list = Ui.Find<ListView>("panel_home_copylist_1.frame.n4");
        int index = QuenaroCityUtils.getList().FindIndex(c => c.id == cityId);
        list.ScrollToView(index);
        return (Component)list.GetChildAt(index);
    }

    /// <summary>Enters the realm through its list entry, as the player does.</summary>
    public CityFightPanel Enter(int cityId)
    {
        OpenRealmList();
        Ui.Click(Entry(cityId).GetButton("n7"), "enter " + cityId);
        Ui.Advance(1);
        return Board;
    }

    public void MarkCleared(int cityId) => Player.cityMemory.Add(new City([cityId.ToString(CultureInfo.InvariantCulture)]));

    /// <summary>A cell button of the board, by its layout name ("n19").</summary>
    public Button Cell(string name) => Board.View!.GetComponent("frame").GetButton(name);

    /// <summary>Steps the board on as a won fight in <paramref name="column"/> would.</summary>
    public void Step(int column) => MsgListenerMgr.FireMsg(MsgType.MONSTER_SHOW, [new Monster(), column]);

    public static void SetStats(Hero hero, double atk, double def, double hp)
    {
        hero.Attribute.Update(AttributeType.ATK_tmp, atk);
        hero.Attribute.Update(AttributeType.DEF_tmp, def);
        hero.Attribute.Update(AttributeType.HPMAX_tmp, Math.Max(hp, 1));
        hero.Attribute.Update(AttributeType.HP_tmp, hp);
    }

    public static Monster MonsterWith(double atk, double def, double hp, QuenaroCityLv? level = null)
    {
        var monster = new Monster { id = 301, quenaroCityLv = level };
        if (QuenaroMonsterUtils.Dict.TryGetValue(301, out var row))
        {
            monster.quenaroMonster = row;
        }

        monster.Attribute.Update(AttributeType.ATK_tmp, atk);
        monster.Attribute.Update(AttributeType.DEF_tmp, def);
        monster.Attribute.Update(AttributeType.HP_tmp, hp);
        return monster;
    }

    private void OpenRealmListIfClosed()
    {
        if (!PopupPanelManager.Get<CityPanel>().IsVisible)
        {
            OpenRealmList();
        }
    }
}
