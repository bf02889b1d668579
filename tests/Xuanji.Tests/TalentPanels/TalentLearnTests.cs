/*
 * Follows a talent row from the press of its button to the learned bonus. The tests set the gem
 * balance, press or learn rows through TalentScreen, and check the results in three places: the
 * popups, the saved plan, and the current player's talent and effect memories, which are keyed by
 * hero id as text. Rows are learned in order, so a test that needs a later row first calls
 * SetLearned with the row before it. Home labels are compared only after the talent popup closes,
 * because that is when they are refreshed.
 */
using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Screens;

namespace Xuanji.Tests.TalentPanels;

public sealed class TalentLearnTests
{
    [Fact]
    public void TooFewGemsForTheNextRowIsRefusedWithoutOpeningIt()
    {
        var screen = TalentScreen.Open();
        // One gem below the price is the highest balance that must be refused; the test that
        // learns with exactly the price covers the other side of the limit.
        TalentScreen.Info.BaoShi = TalentScreen.Row(1).baoShi - 1;

        screen.Press(1);

        Assert.True(screen.Said("升级的宝石数量不够"));
        Assert.False(screen.Level.IsVisible);
        Assert.Equal(TalentScreen.Row(1).baoShi - 1, TalentScreen.Info.BaoShi);
        Assert.Equal(0, TalentScreen.Plan.talentId);
    }

    [Fact]
    public void TheLevelPopupShowsTheTalentItsBonusAndItsPrice()
    {
        var screen = TalentScreen.Open();
        var row = TalentScreen.Row(1);
        TalentScreen.Info.BaoShi = row.baoShi;

        screen.Press(1);

        Assert.True(screen.Level.IsVisible);
        Assert.Equal((1, row.talentId, row.type), (screen.Level.id, screen.Level.talentId, screen.Level.type));
        // The popup must hold the pressed button itself, not an equal one.
        Assert.Same(screen.Button(1), screen.Level.but);
        QuenaroTalentUtils.GetQuenaroTalent(row.talentId, out var talent);
        Assert.Equal(talent!.name, screen.Ui.Text("btn_talent_up_1.frame.n4"));
        Assert.Equal(TalentLVPanel.InfoText(row), screen.Ui.Text("btn_talent_up_1.frame.n5"));
        Assert.Equal(row.baoShi.ToString(CultureInfo.InvariantCulture), screen.Ui.Text("btn_talent_up_1.frame.n19.n9"));
        // Row 1 grants no effect, so its effect line stays empty; a row whose effect is not "0" is
        // covered further down.
        Assert.Equal("", screen.Ui.Text("btn_talent_up_1.frame.n18"));
        Assert.Contains(Log(screen), l => l == $"天赋按钮触发数据=id=1,talentId={row.talentId},type={row.type}");
    }

    [Fact]
    public void LearningWithExactlyThePriceSpendsItAllAndStrengthensTheHero()
    {
        var screen = TalentScreen.Open();
        var row = TalentScreen.Row(1);
        // Guards the test's own data: StatFlat gives 0 for a percentage bonus, and the comparisons
        // below would then prove nothing.
        Assert.True(StatFlat(row.atk) > 0, "row 1 is expected to be a flat attack bonus");
        TalentScreen.Info.BaoShi = row.baoShi;
        double before = TalentScreen.Hero().Attribute.Get(AttributeType.ATK_add);

        screen.Learn(1);

        Assert.False(screen.Level.IsVisible);
        Assert.Equal(0, TalentScreen.Info.BaoShi);
        Assert.Equal("0", screen.Ui.Text("panel_talent_1.frame.n8"));
        Assert.True(GameNetwork.Player!.fightTalentMemory.Get(row.talentId, "101", out var talent));
        Assert.Equal(StatFlat(row.atk), talent.Attribute.Get(AttributeType.ATK_add));
        Assert.Equal(row.type, talent.type);
        // A lower bound, with 1e-9 for floating-point rounding, because the hero's total also
        // contains what it had before.
        Assert.True(TalentScreen.Hero().Attribute.Get(AttributeType.ATK_add) >= before + StatFlat(row.atk) - 1e-9);
        // The plan's talentId is the id of the last learned row, not the id of a talent; 0 means
        // nothing is learned yet.
        Assert.Equal(1, TalentScreen.Plan.talentId);
        // A learned button keeps its colour but loses its click listener, while the next row gains
        // one. Grayed alone therefore does not tell whether a row can be pressed.
        Assert.False(screen.Button(1).Grayed);
        Assert.True(screen.Button(1).OnClick.IsEmpty);
        Assert.False(screen.Button(2).OnClick.IsEmpty);
        Assert.Equal(1, screen.Item(1).GetProgressBar("n17").Value);
    }

    /// <summary>
    /// Rows 1 and 7 belong to the same talent, so 10 + 15 must end up as 25 in a single entry.
    /// SetLearned(6) only moves the saved plan forward and redraws; rows 2 to 6 add no bonuses that
    /// could disturb the sum.
    /// </summary>
    [Fact]
    public void TwoLevelsOfOneTalentLeaveOneEntryWithTheFlatBonusesSummed()
    {
        var screen = TalentScreen.Open();
        TalentScreen.Row(1).atk = "1,10";
        TalentScreen.Row(7).atk = "1,15";
        TalentScreen.Info.BaoShi = 1_000_000;

        screen.Learn(1);
        screen.SetLearned(6);
        screen.Learn(7);

        var talents = GameNetwork.Player!.fightTalentMemory.GetAll("101").Where(t => t.talentId == TalentScreen.Row(1).talentId);
        Assert.Equal(25, Assert.Single(talents).Attribute.Get(AttributeType.ATK_add));
    }

    [Fact]
    public void ALevelWithAnEffectNamesItAndGrantsItForGood()
    {
        var screen = TalentScreen.Open();
        // An effect of "0" means the level has none.
        var row = QuenaroTalentLvUtils.GetList().First(r => r.effect != "0");
        screen.SetLearned(row.id - 1);
        TalentScreen.Info.BaoShi = 1_000_000;

        screen.Press(row.id);
        Assert.Equal(CommonUtil.getEffectInfo(row.effect), screen.Ui.Text("btn_talent_up_1.frame.n18"));
        Assert.StartsWith("效果:", screen.Ui.Text("btn_talent_up_1.frame.n18"));
        screen.Ui.Click("btn_talent_up_1.frame.n19");

        // The effect id is the part of the text before the first comma.
        Assert.True(GameNetwork.Player!.fightEffectMemory.Get(int.Parse(row.effect.Split(',')[0], CultureInfo.InvariantCulture), "101", out _));
    }

    [Fact]
    public void ATapBesideTheLevelPopupClosesItWithoutLearning()
    {
        var screen = TalentScreen.Open();
        TalentScreen.Info.BaoShi = 1_000_000;
        screen.Press(1);

        screen.Ui.TapAt(320, 60);

        Assert.False(screen.Level.IsVisible);
        Assert.True(screen.Panel.IsVisible);
        Assert.Equal(0, TalentScreen.Plan.talentId);
        Assert.Equal(1_000_000, TalentScreen.Info.BaoShi);
        // Learning after the dismissal shows that the popup can be opened again and that the plan
        // still stands at row 1.
        screen.Learn(1);
        Assert.Equal(1, TalentScreen.Plan.talentId);
    }

    [Fact]
    public void ClosingRefreshesTheHomeStatsWithWhatWasLearned()
    {
        var screen = TalentScreen.Open();
        TalentScreen.Info.BaoShi = 1_000_000;
        string before = screen.Home.Text("n12");
        screen.Learn(1);
        // Learning alone leaves the home label as it was; only closing the popup below redraws it.
        Assert.Equal(before, screen.Home.Text("n12"));

        screen.Ui.Click("panel_talent_1.frame.n13");

        Assert.False(screen.Panel.IsVisible);
        screen.AssertHomeStat("n12", AttributeType.ATK_add);
        Assert.NotEqual(before, screen.Home.Text("n12"));
    }

    [Fact]
    public void ATapBesideTheTalentPopupRefreshesTheHomeStatsToo()
    {
        var screen = TalentScreen.Open();
        TalentScreen.Info.BaoShi = 1_000_000;
        screen.Learn(1);
        screen.Learn(2);

        screen.Ui.TapAt(320, 40);

        Assert.False(screen.Panel.IsVisible);
        screen.AssertHomeStat("n13", AttributeType.DEF_add);
    }

    /// <summary>
    /// Hero 101 learns row 1, then hero 103 is chosen and must start from nothing: plan at 0, only
    /// row 1 open, and no talents under its own key.
    /// </summary>
    [Fact]
    public void EachHeroHasItsOwnProgress()
    {
        var screen = TalentScreen.Open();
        TalentScreen.Info.BaoShi = 1_000_000;
        screen.Learn(1);
        screen.Ui.Click("panel_talent_1.frame.n13");
        QuenaroHeroUtils.Get(103, out var hero);
        TalentScreen.Hero(103).gg_count = hero!.gg_count;
        screen.Home.Choose(103);

        screen.Reopen();

        Assert.Equal(0, TalentScreen.Plan.talentId);
        Assert.False(screen.Button(1).OnClick.IsEmpty);
        Assert.True(screen.Button(1).Grayed == false && screen.Button(2).Grayed);
        Assert.Empty(GameNetwork.Player!.fightTalentMemory.GetAll("103"));
    }

    /// <summary>
    /// A modifier is "kind,value". Kind 1 prints the value as a flat bonus, kind 3 prints a
    /// fraction as a percentage, so "3,0.05" becomes X5%, and "0" or kind 2 prints nothing. The
    /// line starts with a space, and commas separate only the stats that are printed.
    /// </summary>
    [Theory]
    [InlineData("1,10", "0", "3,0.05", " 攻击力 +10,血量 X5%倍")]
    [InlineData("0", "1,4", "0", " 护甲 +4")]
    [InlineData("3,0.03", "3,0.12", "1,40", " 攻击力 X3%倍,护甲 X12%倍,血量 +40")]
    [InlineData("0", "0", "0", "")]
    [InlineData("2,7", "0", "0", "")]
    public void TheBonusLineNamesEachStatFlatOrAsAPercentage(string atk, string def, string hp, string expected)
    {
        var row = new QuenaroTalentLv { atk = atk, def = def, hp_max = hp };

        Assert.Equal(expected, TalentLVPanel.InfoText(row));
    }

    /// <summary>
    /// Returns the value of a flat modifier and 0 for the rest: "1,10" gives 10, "3,0.05" gives 0.
    /// The invariant culture keeps the decimal point independent of the machine's settings.
    /// </summary>
    private static double StatFlat(string modifier) => modifier.StartsWith("1,", StringComparison.Ordinal) ? double.Parse(modifier[2..], CultureInfo.InvariantCulture) : 0;

    private static List<string> Log(TalentScreen screen) => screen.Home.Game.Log.Lines;
}
