using System.Globalization;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Realm;
using Xuanji.Ui;

namespace Xuanji.Tests.Realm;

/// <summary>Every text the realm screens can show fits its box with the game's own font.</summary>
[Collection("Game")]
public sealed class RealmLayoutTests
{
    private static void AssertFits(TextField field, string text)
    {
        field.Text = text;
        var layout = field.Layout;
        Assert.True(layout.TextHeight <= field.Height + 0.5f && layout.LineWidths.All(w => w <= field.Width + 0.5f),
            $"'{text}' does not fit '{field.Name}' ({field.Width}×{field.Height}): {layout.LineCount} lines, {layout.TextWidth:0}×{layout.TextHeight:0}");
    }

    [Fact]
    public void RealmListTextsFit()
    {
        var game = RealmGame.Start();
        foreach (var city in QuenaroCityUtils.getList())
        {
            var entry = game.Entry(city.id);
            AssertFits(entry.GetText("n4"), entry.GetText("n4").Text);
            AssertFits(entry.GetText("n5"), CityPanel.UnlockText(city.unlock));
            AssertFits(entry.GetText("n10"), CityPanel.RewardText(city.output_gold));
        }
    }

    [Fact]
    public void BoardTextsFitForEveryRealmFloorMonsterAndEvent()
    {
        var game = RealmGame.Start();
        game.Enter(1);
        var frame = game.Board.View!.GetComponent("frame");
        var monsterCard = frame.GetButton("n18");
        var eventCard = frame.GetButton("n28");
        long most = 0;
        string longestName = "";
        foreach (var city in QuenaroCityUtils.getList())
        {
            var levels = QuenaroCityLvUtils.Dict[city.id];
            AssertFits(frame.GetText("n8"), city.name + "(第" + levels.Count + "层)");
            var ids = $"{city.monster_group},{city.elite_group},{city.boss_group}".Split(',').Select(int.Parse);
            foreach (var level in levels)
            {
                foreach (int id in ids)
                {
                    var values = new Monster(id, level).Attribute;
                    most = Math.Max(most, CommonUtil.GetLong(new[] { AttributeType.ATK_tmp, AttributeType.DEF_tmp, AttributeType.HP_tmp }.Max(values.Get)));
                    longestName = QuenaroMonsterUtils.Dict[id].name.Length > longestName.Length ? QuenaroMonsterUtils.Dict[id].name : longestName;
                }
            }
        }
        // Room to grow: ten times the strongest monster of the tables.
        string widest = (most * 10).ToString(CultureInfo.InvariantCulture);
        foreach (var name in new[] { "n7", "n8", "n10" })
            AssertFits(monsterCard.GetText(name), widest);
        foreach (var e in QuenaroEventlistUtils.Dict.Values)
            AssertFits(eventCard.GetText("n7"), e.eventName);
        string item = QuenaroItemUtils.Dict.Values.MaxBy(i => i.name.Length)!.name;
        AssertFits(frame.GetComponent("n27").GetText("n1"), "战胜了【" + longestName + "】掉落:金币:【99999】道具:【" + item + "】");
        AssertFits(frame.GetComponent("n27").GetText("n1"), "点击商城购买道具【" + item + "】");
    }
}
