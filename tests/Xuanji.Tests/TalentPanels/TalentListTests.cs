/*
 * Checks how the talent list turns table rows into groups of six and which button it opens. Groups
 * are listed highest first, so group g is the child at Panel.listSelect - g, and TalentScreen.Item
 * and Button hide that reversal. Progress is set either by learning a row or by SetLearned, which
 * saves the plan and redraws. The tests then compare the buttons, path bars, selection and plan
 * with the row that comes next.
 */
using System.Globalization;
using Xuanji.Game.Data;
using Xuanji.Game.Screens;
using Xuanji.Ui;

namespace Xuanji.Tests.TalentPanels;

public sealed class TalentListTests
{
    private static int Rows => QuenaroTalentLvUtils.GetCount();

    [Fact]
    public void ANewHeroSeesEveryGroupHighestFirstAndOnlyRowOneCanBePressed()
    {
        var screen = TalentScreen.Open();
        // Integer division drops an incomplete last group, as the panel must do too.
        int groups = Rows / 6;

        Assert.Equal(groups, screen.Panel.listSelect);
        Assert.Equal(groups, screen.List.NumItems);
        for (int i = 0; i < groups; i++)
        {
            Assert.Equal((groups - i).ToString(CultureInfo.InvariantCulture), ((Component)screen.List.GetChildAt(i)).GetText("n15").PlainText);
        }

        // Group 1 is the last child, so a new hero's list starts selected and scrolled at its
        // bottom end.
        Assert.Equal(groups - 1, screen.List.SelectedIndex);
        Assert.Equal(screen.List.MaxScroll, screen.List.ScrollPosition);
        Assert.True(screen.Item(1).GetChild("cur")!.Visible);
        Assert.False(screen.Button(1).Grayed);
        Assert.False(screen.Button(1).OnClick.IsEmpty);
        for (int row = 2; row <= groups * 6; row++)
        {
            Assert.True(screen.Button(row).Grayed, "row " + row + " looks learnable");
            Assert.True(screen.Button(row).OnClick.IsEmpty, "row " + row + " can be pressed");
        }
        // Two fields share this name: the panel's listSelect is the number of groups shown, the
        // plan's is the group that holds the next row.
        Assert.Equal(1, TalentScreen.Plan.listSelect);
    }

    [Fact]
    public void EachButtonCarriesItsRowAndShowsItsTalentAndLevel()
    {
        var screen = TalentScreen.Open();

        for (int id = 1; id <= screen.Panel.listSelect * 6; id++)
        {
            var row = TalentScreen.Row(id);
            var button = screen.Button(id);
            Assert.Equal(new TalentButtonData(id, row.talentId, row.type), button.Data);
            Assert.Equal("v" + row.level, button.GetText("n4").PlainText);
            // The button has images named 1 to 6, and just the one named after the row's talent id
            // may be visible.
            Assert.Equal([row.talentId.ToString(CultureInfo.InvariantCulture)], Enumerable.Range(1, 6).Select(p => p.ToString(CultureInfo.InvariantCulture)).Where(p => button.GetImage(p).Visible));
            QuenaroTalentUtils.GetQuenaroTalent(row.talentId, out var talent);
            // Row ids count from 1, so id 8 lands in item (8 - 1) / 6 + 1 = 2 at slot index (8 -
            // 1) % 6 = 1.
            Assert.Equal(talent!.name, screen.Item((id - 1) / 6 + 1).GetText(TalentPanel.SlotNames[(id - 1) % 6]).PlainText);
        }
    }

    /// <summary>
    /// The path links six nodes, so it has five steps: row 6 completes the group without
    /// lengthening the bar. The first bar of group 2 must stay at 0 even then.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    [InlineData(6, 5)]
    public void ThePathOfAGroupFillsWithItsLearnedLevelsUpToFive(int learned, int shown)
    {
        var screen = TalentScreen.Open();

        screen.SetLearned(learned);

        Assert.Equal(shown, screen.Item(1).GetProgressBar("n17").Value);
        Assert.Equal(shown, screen.Item(1).GetProgressBar("n18").Value);
        Assert.Equal(5, screen.Item(1).GetProgressBar("n17").Max);
        Assert.Equal(0, screen.Item(2).GetProgressBar("n17").Value);
    }

    [Fact]
    public void LearningRowSixMovesTheNextRowIntoGroupTwoAndSelectsTheItemAbove()
    {
        var screen = TalentScreen.Open();
        screen.SetLearned(5);
        TalentScreen.Info.BaoShi = 1_000_000;

        screen.Learn(6);

        Assert.Equal(6, TalentScreen.Plan.talentId);
        Assert.Equal(2, TalentScreen.Plan.listSelect);
        // Row 7 is in group 2, whose child index is listSelect - 2, one above group 1.
        Assert.Equal(screen.Panel.listSelect - 2, screen.List.SelectedIndex);
        Assert.True(screen.Item(2).GetChild("cur")!.Visible);
        Assert.False(screen.Item(1).GetChild("cur")!.Visible);
        Assert.False(screen.Button(7).OnClick.IsEmpty);
        Assert.True(screen.Button(6).OnClick.IsEmpty);
        Assert.False(screen.Button(6).Grayed);
    }

    [Fact]
    public void RowsBeyondTheLastFullGroupAreNotShown()
    {
        // The rows must go before the popup is first built, since it counts the table then.
        // Without 41 and 42 the seventh group is incomplete, and row 36 = 6 * 6 becomes the last
        // one shown.
        var screen = TalentScreen.Open(beforeOpening: () =>
        {
            QuenaroTalentLvUtils.Dict.Remove(42);
            QuenaroTalentLvUtils.Dict.Remove(41);
        });

        Assert.Equal(6, screen.Panel.listSelect);
        Assert.Equal(6, screen.List.NumItems);
        Assert.Equal("6", ((Component)screen.List.GetChildAt(0)).GetText("n15").PlainText);
        Assert.Equal(36, ((TalentButtonData)screen.Item(6).GetButton("n13").Data!).id);
    }

    [Fact]
    public void OnceTheLastShownRowIsLearnedNothingCanBePressed()
    {
        var screen = TalentScreen.Open();
        int last = screen.Panel.listSelect * 6;
        // Jumps to the row before the last, so that a single real learn reaches the end of the
        // list.
        screen.SetLearned(last - 1);
        TalentScreen.Info.BaoShi = 1_000_000;

        screen.Learn(last);

        Assert.Equal(last, TalentScreen.Plan.talentId);
        for (int row = 1; row <= last; row++)
        {
            Assert.True(screen.Button(row).OnClick.IsEmpty);
            Assert.False(screen.Button(row).Grayed);
        }
        // With no next row the selection rests on the highest group, which is child 0.
        Assert.Equal(0, screen.List.SelectedIndex);
        Assert.Equal("天赋已全部领悟", screen.Ui.Text("panel_talent_1.frame.nextT"));
    }

    [Fact]
    public void AHeroWithoutAPlanStartsAtRowOne()
    {
        var screen = TalentScreen.Open();
        screen.Ui.Click("panel_talent_1.frame.n13");
        // Removed while the popup is closed, so reopening has to manage without a plan and leave
        // one that starts at 0.
        Xuanji.Game.Core.GameNetwork.Player!.talentPlanMemory.Remove("101");

        screen.Reopen();

        Assert.False(screen.Button(1).OnClick.IsEmpty);
        Assert.Equal(0, TalentScreen.Plan.talentId);
        Assert.Equal(1, TalentScreen.Plan.listSelect);
    }
}
