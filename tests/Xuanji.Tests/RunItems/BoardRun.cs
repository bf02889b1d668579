using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Realm;
using Xuanji.Tests.Realm;
using Xuanji.Ui;

namespace Xuanji.Tests.RunItems;

using Xuanji.Game.Player;

/// <summary>
/// A run of realm 1 on the headless host, whose current floor can be given an event or a shop node
/// that the test then clicks as the player would; fixture rows for cases the shipped tables lack.
/// </summary>
internal sealed class BoardRun
{
    public const int StoryEventId = 90;
    public const int ArmourEffectId = 9001;
    public const int HealEffectId = 9002;
    public const int ArmourItemId = 9101;

    private BoardRun(RealmGame game)
    {
        Game = game;
        // An effect item whose one effect is 30 flat armour, and a heal of 20 a step for two steps.
        QuenaroEffectUtils.Dict[ArmourEffectId] = new QuenaroEffect
        {
            id = ArmourEffectId, name = "玄甲", icon = 3, type = 2, atk = "0", armor = "1,30", hp_max = "0", hp = "0",
            time = 0, speciaId = "0", info = "护甲+30",
        };
        QuenaroEffectUtils.Dict[HealEffectId] = new QuenaroEffect
        {
            id = HealEffectId, name = "回气", icon = 5, type = 4, atk = "0", armor = "0", hp_max = "0", hp = "1,20",
            time = 2, speciaId = "0", info = "此后两步每步恢复20点气血",
        };
        QuenaroItemUtils.Dict[ArmourItemId] = new QuenaroItem
        {
            id = ArmourItemId, name = "玄甲符", type = 4, info = "贴身护甲，护甲+30。", icon = "3",
            effect_group = ArmourEffectId.ToString(CultureInfo.InvariantCulture), price = 100,
        };
    }

    public RealmGame Game { get; }

    public CityFightPanel Board => Game.Board;

    public Hero Hero => Board.Hero;

    public Player Player => Game.Player;

    public static BoardRun Enter(int seed = 7, int heroId = 101)
    {
        var run = new BoardRun(RealmGame.Start(seed));
        run.Game.Player.baseInfo.heroId = heroId;
        run.Game.Enter(1);
        return run;
    }

    public double Value(AttributeType key) => Hero.Attribute.Get(key);

    public void Set(AttributeType key, double value) => Hero.Attribute.Update(key, value);

    /// <summary>Makes the current floor's node in <paramref name="column"/> an event with these options, and clicks it.</summary>
    public EventListPanel ClickEvent(int column, params string[] options)
    {
        var story = new QuenaroEventlist { id = StoryEventId, eventName = "林间古碑", icon = "1", unlock = "0", info = "古碑上刻着模糊的字迹。" };
        QuenaroEventUtils.Dict[story.id] = options
            .Select((opt, i) => new QuenaroEvent { id = 900 + i, eventId = story.id, option = i + 1, info = "选项" + (i + 1), eventOpt = opt })
            .ToList();
        PutNode(column, new CityFight(Board.CurrNum, ConfigUtil.fightType2, null, story));
        Game.Ui.Click(Cell(column));
        Game.Ui.Advance(0.1f);
        return Xuanji.Game.Ui.PopupPanelManager.Get<EventListPanel>();
    }

    /// <summary>Makes the current floor's node in <paramref name="column"/> a shop, and clicks it.</summary>
    public void ClickShop(int column)
    {
        PutNode(column, new CityFight(Board.CurrNum, ConfigUtil.fightType3, null, null));
        Game.Ui.Click(Cell(column));
        Game.Ui.Advance(0.1f);
    }

    public void Choose(int option) => Game.Ui.ClickItem("panel_event_1.frame.n5", option - 1);

    public List<int> HeldItems() => Player.cityItemEffectMemory.GetAll().Select(i => i.itemId).ToList();

    public List<int> ListedEffects() => Player.cityEffectMemory.GetAll().Select(e => e.id).ToList();

    public void Fire(MsgType type, params object[] para) => MsgListenerMgr.FireMsg(type, para);

    private Button Cell(int column) => Game.Cell("n" + (27 + column).ToString(CultureInfo.InvariantCulture));

    private void PutNode(int column, CityFight node)
    {
        var floor = Player.cityFightMemory.Get(Board.CurrNum)!;
        while (floor.Count < column)
        {
            floor.Add(new CityFight(Board.CurrNum, ConfigUtil.fightType3, null, null));
        }

        floor[column - 1] = node;
        // Only this cell is drawn again: a whole redraw would also count a timed step down.
        var monsterCell = Game.Cell("n" + (17 + column).ToString(CultureInfo.InvariantCulture));
        var eventCell = Cell(column);
        foreach (var b in new[] { monsterCell, eventCell })
        {
            b.Visible = false;
            b.OnClick.Clear();
        }
        Board.levelCom(node, monsterCell, eventCell, true, column);
    }
}
