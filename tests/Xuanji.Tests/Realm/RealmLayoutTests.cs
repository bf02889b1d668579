/*
 * Measures the texts of the realm screens against their boxes, with strings taken from the data
 * tables. Each test starts a game, opens the real panel and hands a text field with a candidate
 * string to TextFit.AssertFits. The realm list is checked entry by entry as shown, while the board
 * and fight view get worst cases built from the longest names and largest values. New table rows
 * are therefore covered without changing the tests, and a failure may mean that a row has outgrown
 * its box.
 */
using System.Globalization;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Realm;
using Xuanji.Game.Ui;
using Xuanji.Tests.Fonts;

namespace Xuanji.Tests.Realm;

/// <summary>Every text the realm screens can show fits its box with the game's own font.</summary>
public sealed class RealmLayoutTests
{
    [Fact]
    public void RealmListTextsFit()
    {
        var game = RealmGame.Start();
        foreach (var city in QuenaroCityUtils.getList())
        {
            // Entry scrolls the list to this realm before returning its row, so the texts must be
            // fetched anew for each city.
            var entry = game.Entry(city.id);
            TextFit.AssertFits(entry.GetText("n4"), entry.GetText("n4").Text);
            TextFit.AssertFits(entry.GetText("n5"), CityPanel.UnlockText(city.unlock));
            // The cleared mark sits at the end of the unlock line and must not run into its text.
            var unlock = entry.GetText("n5");
            var cleared = entry.GetText("cleared");
            TextFit.AssertFits(cleared, cleared.Text);
            // The mark is measured from the right edge of its box: at X 300 with width 100 and
            // text 40 wide it begins at 360, so the unlock text must end at 360 or before.
            Assert.True(unlock.X + unlock.Layout.TextWidth <= cleared.X + cleared.Width - cleared.Layout.TextWidth,
                $"'{unlock.Text}' runs into the cleared mark");
            // A reward wraps between its entries, never inside a currency's name or amount.
            var reward = entry.GetText("n10");
            // Wrapping puts line breaks into the shown text; with them removed it must equal the
            // unwrapped reward, so wrapping neither drops nor adds a character.
            Assert.Equal(CityPanel.RewardText(city.output_gold), reward.Text.Replace("\n", ""));
            // A comma at the end of each line but the last proves that the break fell between
            // entries. A reward on one line passes, since SkipLast leaves nothing to check.
            Assert.All(reward.Layout.Lines.SkipLast(1), line => Assert.EndsWith(",", line));
            TextFit.AssertFits(reward, reward.Text);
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
            // The last floor has the highest number, so it stands for the lower floors of the
            // realm.
            TextFit.AssertFits(frame.GetText("n8"), city.name + "(第" + levels.Count + "层)");
            // The three groups are joined into one list of ids. Each must hold at least one
            // number: an empty group would leave an empty piece, on which int.Parse throws.
            var ids = $"{city.monster_group},{city.elite_group},{city.boss_group}".Split(',').Select(int.Parse);
            foreach (var level in levels)
            {
                foreach (int id in ids)
                {
                    var values = new Monster(id, level).Attribute;
                    // Takes the largest of attack, defence and hit points, because the same widest
                    // number is later tried in all three fields of the card.
                    most = Math.Max(most, CommonUtil.GetLong(new[] { AttributeType.ATK_tmp, AttributeType.DEF_tmp, AttributeType.HP_tmp }.Max(values.Get)));
                    // Length counts characters, not drawn width; among names of equal length the
                    // first one met is kept.
                    longestName = QuenaroMonsterUtils.Dict[id].name.Length > longestName.Length ? QuenaroMonsterUtils.Dict[id].name : longestName;
                }
            }
        }
        // Room to grow: ten times the strongest monster of the tables.
        string widest = (most * 10).ToString(CultureInfo.InvariantCulture);
        foreach (var name in new[] { "n7", "n8", "n10" })
        {
            TextFit.AssertFits(monsterCard.GetText(name), widest);
        }

        foreach (var e in QuenaroEventlistUtils.Dict.Values)
        {
            TextFit.AssertFits(eventCard.GetText("n7"), e.eventName);
        }

        string item = QuenaroItemUtils.Dict.Values.MaxBy(i => i.name.Length)!.name;
        // The longest monster name and longest item name are joined whether or not that monster
        // drops that item, which makes the message an upper bound for real ones.
        TextFit.AssertFits(frame.GetComponent("n27").GetText("n1"), "战胜了【" + longestName + "】掉落:金币:【99999】道具:【" + item + "】");
        TextFit.AssertFits(frame.GetComponent("n27").GetText("n1"), "点击商城购买道具【" + item + "】");
    }
    [Fact]
    public void FightViewTextsFitForEveryMonsterAndDrop()
    {
        var game = RealmGame.Start();
        // A blank monster and hero are enough to open the view, because the strings under test are
        // passed to AssertFits and not read from the fight.
        var battle = PopupPanelManager.Open<CityBattlePanel>(QuenaroCityUtils.Dict[1], 1, new Monster(), 2, new Hero());
        var frame = battle.View!.GetComponent("frame");
        string longestName = QuenaroMonsterUtils.Dict.Values.MaxBy(m => m.name.Length)!.name;
        string item = QuenaroItemUtils.Dict.Values.MaxBy(i => i.name.Length)!.name;
        TextFit.AssertFits(frame.GetText("mName"), longestName);
        TextFit.AssertFits(frame.GetText("drops"), "战胜了【" + longestName + "】掉落:金币:【99999】道具:【" + item + "】");
        // A hero of the last realm has about ten thousand hit points; room for ten times that.
        TextFit.AssertFits(frame.GetComponent("n2").GetText("n10"), "99999/99999");
        game.Ui.Advance(0);
    }
    [Fact]
    public void DefeatAndSettlementWordsFitForEveryMonsterAndRealm()
    {
        var game = RealmGame.Start();
        // One open panel serves for all monsters: the loop measures each story against its text
        // field without reopening it.
        var resurrection = PopupPanelManager.Open<ResurrectionPanel>(new Monster(), 2);
        var story = resurrection.View!.GetComponent("frame").GetText("info");
        foreach (var monster in QuenaroMonsterUtils.Dict.Values)
        {
            TextFit.AssertFits(story, ResurrectionPanel.Story(monster.name));
        }

        var settlement = PopupPanelManager.Open<SettlementPanel>(QuenaroCityUtils.Dict[1]);
        var headline = settlement.View!.GetComponent("frame").GetText("info");
        foreach (var city in QuenaroCityUtils.getList())
        {
            // The headline comes from the panel's own method, so a change of its wording is
            // measured here too.
            TextFit.AssertFits(headline, SettlementPanel.Headline(city.name));
        }

        game.Ui.Advance(0);
    }
}
