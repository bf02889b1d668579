/*
 * Measures the sign-in popup's texts against their boxes with TextFit.AssertFits, and checks the
 * ribbon and the card list for room. One open card serves as the sample: texts of other days are
 * measured in day 1's boxes without being shown there. A longer reward, label or state text should
 * therefore be tried here as well.
 */
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Player;
using Xuanji.Game.Screens;
using Xuanji.Tests.Fonts;

namespace Xuanji.Tests.SignIn;

/// <summary>Every text the sign-in popup can show fits its box with the game's own font.</summary>
public sealed class SignLayoutTests
{
    [Fact]
    public void EveryDaysTitleAndRewardFitTheCard()
    {
        var s = SignScreen.Start().Open();
        var card = s.Card(1);
        for (int day = 1; day <= ConfigUtil.signCount; day++)
        {
            TextFit.AssertFits(card.GetText("n1"), "签到第" + CommonUtil.GetSign(day) + "天");
        }

        foreach (var row in QuenaroSignUtils.getList())
        {
            var parts = SignRewards.Parse(row.item);
            // A part's place in the row decides which box shows it, so each amount is tried in the
            // main box, with its trailing space, and in both extra boxes.
            foreach (var part in parts)
            {
                TextFit.AssertFits(card.GetText("n2"), part.Label);
                TextFit.AssertFits(card.GetText("n3"), part.Amount + " ");
                TextFit.AssertFits(card.GetText("extra1"), part.Amount);
                TextFit.AssertFits(card.GetText("extra2"), part.Amount);
            }
        }
    }

    [Fact]
    public void FiveDigitAmountsTheStatesAndTheHeadersFit()
    {
        var s = SignScreen.Start().Open();
        var card = s.Card(1);
        TextFit.AssertFits(card.GetText("n3"), "99999 ");
        TextFit.AssertFits(card.GetText("extra1"), "99999");
        TextFit.AssertFits(card.GetText("extra2"), "99999");
        TextFit.AssertFits(card.GetText("state"), "点击签到");
        TextFit.AssertFits(card.GetText("state"), "明日可签");
        TextFit.AssertFits(card.GetComponent("n15").GetText("sealText"), "已签");
        var frame = s.Panel.Frame!;
        TextFit.AssertFits(frame.GetText("progress"), "已签到 [color=#FFF3D6]15[/color] / 15 天");
        TextFit.AssertFits(frame.GetText("hint"), frame.GetText("hint").Text);
        TextFit.AssertFits(frame.GetText("title"), frame.GetText("title").Text);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(15)]
    public void ABigDaysTitleSitsBetweenTheEndsOfItsRibbon(int day)
    {
        var s = SignScreen.Start().Open();
        var card = s.Card(day);
        var title = card.GetText("n1");
        var banner = card.GetComponent("grand").GetImage("banner");
        Assert.True(banner.IsVisibleOnStage);

        float width = title.Layout.TextWidth;
        // The text is centred in its box: in a box 200 wide, a text 120 wide starts 40 in. Both
        // its ends must stay inside the ribbon's slice borders.
        float left = title.X + (title.Width - width) / 2;
        Assert.InRange(left, banner.X + banner.Slice.Left, float.MaxValue);
        Assert.InRange(left + width, float.MinValue, banner.X + banner.Width - banner.Slice.Right);
    }

    [Fact]
    public void AllFifteenCardsAreInViewWithoutScrolling()
    {
        var s = SignScreen.Start().Open();
        Assert.Equal(ConfigUtil.signCount, s.Cards.NumChildren);
        // No scroll distance means that the whole list fits its view.
        Assert.Equal(0, s.Cards.MaxScroll);
    }
}
