/*
 * Runs the talent, level, effect and hero tables through TextFit.AssertFits, using the text fields
 * of an opened TalentScreen as the boxes. Item 1 and button 1 stand for the rest of the list, so a
 * layout that differs between items would need its own check. Balances have no table to take a
 * longest value from, so fixed seven-digit samples are used for them.
 */
using System.Globalization;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Screens;
using Xuanji.Tests.Fonts;

namespace Xuanji.Tests.TalentPanels;

/// <summary>Every text the two talent popups can show fits its box with the game's own font.</summary>
public sealed class TalentLayoutTests
{
    [Fact]
    public void EveryTalentNameAndLevelFitsItsSlot()
    {
        var screen = TalentScreen.Open();
        var item = screen.Item(1);
        foreach (var talent in QuenaroTalentUtils.Dict.Values)
        {
            // A talent can sit in any of the six slots of a group, so each name is tried in each
            // slot, not just where the shipped rows put it.
            foreach (var name in TalentPanel.SlotNames)
            {
                TextFit.AssertFits(item.GetText(name), talent.name);
            }

            TextFit.AssertFits(screen.Level.Frame!.GetText("n4"), talent.name);
        }
        foreach (var row in QuenaroTalentLvUtils.Dict.Values)
        {
            TextFit.AssertFits(screen.Button(1).GetText("n4"), "v" + row.level);
            QuenaroTalentUtils.GetQuenaroTalent(row.talentId, out var talent);
            TextFit.AssertFits(screen.Panel.Frame!.GetText("nextT"), "下一天赋：" + talent!.name + " v" + row.level);
            TextFit.AssertFits(screen.Panel.Frame!.GetText("nextCost"), row.baoShi.ToString(CultureInfo.InvariantCulture));
        }
        // n15 holds the group number; 99 leaves room for a table that grows to two-digit groups.
        TextFit.AssertFits(item.GetText("n15"), "99");
    }

    [Fact]
    public void EveryLevelPopupTextFits()
    {
        var screen = TalentScreen.Open();
        var frame = screen.Level.Frame!;
        foreach (var row in QuenaroTalentLvUtils.Dict.Values)
        {
            TextFit.AssertFits(frame.GetText("n5"), TalentLVPanel.InfoText(row));
            TextFit.AssertFits(frame.GetText("n18"), CommonUtil.getEffectInfo(row.effect));
            TextFit.AssertFits(frame.GetButton("n19").GetText("n9"), row.baoShi.ToString(CultureInfo.InvariantCulture));
            TextFit.AssertFits(frame.GetText("lvT"), "第" + row.level + "重");
        }
        // The longest bonus line the format allows, and every effect a level could name.
        TextFit.AssertFits(frame.GetText("n5"), TalentLVPanel.InfoText(new QuenaroTalentLv { atk = "1,9999", def = "3,0.25", hp_max = "1,99999" }));
        // Goes through the whole effect table, not just the effects that shipped levels use, so a
        // level can be given another effect without a layout check of its own.
        foreach (var effect in QuenaroEffectUtils.Dict.Values)
        {
            TextFit.AssertFits(frame.GetText("n18"), CommonUtil.getEffectInfo(effect.id.ToString(CultureInfo.InvariantCulture)));
        }

        TextFit.AssertFits(frame.GetText("haveT"), "持有宝石：9999999");
        TextFit.AssertFits(frame.GetText("effectHint"), frame.GetText("effectHint").Text);
    }

    [Fact]
    public void BalancesAndTheHeroFit()
    {
        var screen = TalentScreen.Open();
        var frame = screen.Panel.Frame!;
        foreach (var chip in new[] { "n5", "n6", "n8" })
        {
            TextFit.AssertFits(frame.GetText(chip), "9999999");
        }

        foreach (var hero in QuenaroHeroUtils.Dict.Values)
        {
            TextFit.AssertFits(frame.GetText("heroT"), "【" + hero.name + "】的天赋");
        }

        // nextT shows this sentence in place of a next talent once the last row is learned.
        TextFit.AssertFits(frame.GetText("nextT"), "天赋已全部领悟");
        var ad = frame.GetButton("n15").GetText("title");
        TextFit.AssertFits(ad, ad.Text);
    }
}
