/*
 * Checks what each day's card on the sign-in popup draws and how it changes as days are signed.
 * The card tests start a game through SignScreen, open the popup and read the card's children back
 * by name. Three of them swap in a short reward table with SignTableResources, to reach rows with
 * no reward, an unknown currency or a broken amount. Payments are read from the static
 * SignScreen.Info, so a test must start its own game before it looks there. The culture test needs
 * no screen and calls SignDate.Of directly.
 */
using System.Globalization;
using Xuanji.Game.Data;
using Xuanji.Game.Screens;
using Xuanji.Ui;

namespace Xuanji.Tests.SignIn;

/// <summary>What the day cards show: title, reward, the big days and the signed, due and waiting states.</summary>
public sealed class SignCardTests
{
    private static string Picture(Component card, string child) => card.GetImage(child).Picture!;

    /// <summary>
    /// The main reward is the last currency in the day's list: day 15 also pays gold and 宝珠, yet
    /// its card shows 宝石. The amount in n3 ends with a space, which the expected strings must keep.
    /// </summary>
    [Theory]
    [InlineData(1, "签到第一天", "金币", "500 ", "currency/1")]
    [InlineData(2, "签到第二天", "宝珠", "200 ", "currency/3")]
    [InlineData(3, "签到第三天", "宝石", "100 ", "currency/4")]
    [InlineData(11, "签到第十一天", "金币", "2000 ", "currency/1")]
    [InlineData(15, "签到第十五天", "宝石", "2000 ", "currency/4")]
    public void ACardShowsItsDayAndTheLastCurrencyOfItsReward(int day, string title, string kind, string amount, string icon)
    {
        var s = SignScreen.Start().Open();
        var card = s.Card(day);
        // Card picks by position, so the day number held in Data shows that the list runs in day
        // order.
        Assert.Equal(day, card.Data);
        Assert.Equal(title, s.Text(day, "n1"));
        Assert.Equal(kind, card.GetText("n2").Text);
        Assert.Equal(amount, card.GetText("n3").Text);
        Assert.Equal(icon, Picture(card, "icon"));
    }

    [Fact]
    public void TheBigDaysStandOutAndListTheirOtherCurrencies()
    {
        var s = SignScreen.Start().Open();
        foreach (var row in QuenaroSignUtils.getList())
        {
            Assert.Equal(row.id is 7 or 15, s.Card(row.id).GetChild("grand")!.IsVisibleOnStage);
        }

        var seventh = s.Card(7);
        Assert.Equal(("3000", "currency/1"), (s.Text(7, "extra1"), Picture(seventh, "extraIcon1")));
        Assert.Equal(("1000", "currency/3"), (s.Text(7, "extra2"), Picture(seventh, "extraIcon2")));
        // Extra slots fill from the first and hold the currencies before the main one: day 8 has
        // none, day 14 one, day 7 two.
        Assert.False(s.Card(8).GetChild("extra1")!.IsVisibleOnStage);
        Assert.False(s.Card(14).GetChild("extra2")!.IsVisibleOnStage);
        Assert.True(s.Card(14).GetChild("extra1")!.IsVisibleOnStage);
    }

    [Fact]
    public void ARewardOfGoldThenBaoshiPaysBothAndTheCardShowsTheBaoshi()
    {
        // Each argument is one day's row, so this table has three days. Day 1 pays 100 of kind 1
        // (gold) and 50 of kind 3 (宝石).
        var s = SignScreen.Start(resources: new SignTableResources("1,100|3,50", "0", "4,7|2,9"));
        s.Open();

        Assert.Equal("宝石", s.Card(1).GetText("n2").Text);
        Assert.Equal("50 ", s.Card(1).GetText("n3").Text);
        Assert.Equal("100", s.Text(1, "extra1"));
        Assert.Equal(["签到成功"], s.Tap(1));
        Assert.Equal((100, 0, 50), (SignScreen.Info.Gold, SignScreen.Info.BaoZhu, SignScreen.Info.BaoShi));
        Assert.False(s.Card(4).Visible);
    }

    [Fact]
    public void DaysWithoutRewardAndUnknownCurrenciesPayAndShowNothingOfThem()
    {
        var s = SignScreen.Start(resources: new SignTableResources("1,100", "0", "4,7|2,9")).Open();
        // Day 2's reward is "0", which names no currency, so its texts are empty and its icon
        // hidden. On day 3 the unknown kind 4 is dropped and only 9 宝珠 remain.
        Assert.Equal(("", ""), (s.Card(2).GetText("n2").Text, s.Card(2).GetText("n3").Text));
        Assert.False(s.Card(2).GetChild("icon")!.IsVisibleOnStage);
        Assert.Equal(("宝珠", "9 "), (s.Card(3).GetText("n2").Text, s.Card(3).GetText("n3").Text));
        Assert.False(s.Card(3).GetChild("extra1")!.IsVisibleOnStage);

        s.Tap(1);
        s.NextDay();
        // A day without a reward still signs and moves the sequence on, otherwise day 3 could not
        // be reached.
        Assert.Equal(["签到成功"], s.Tap(2));
        s.NextDay();
        s.Tap(3);
        Assert.Equal((100, 9, 0), (SignScreen.Info.Gold, SignScreen.Info.BaoZhu, SignScreen.Info.BaoShi));
        Assert.Equal(4, SignScreen.Info.signId);
    }

    [Fact]
    public void APartWithoutAWholeAmountIsSkippedAndTheRestIsPaid()
    {
        // "abc" is no number and "2" has no amount, so of the three parts only "3,5" pays: 5 宝石.
        var s = SignScreen.Start(resources: new SignTableResources("1,abc|3,5|2")).Open();
        Assert.Equal(["签到成功"], s.Tap(1));
        Assert.Equal((0, 0, 5), (SignScreen.Info.Gold, SignScreen.Info.BaoZhu, SignScreen.Info.BaoShi));
    }

    [Fact]
    public void TheStatesMoveWithEachSignInAndWithTheDateOnReopening()
    {
        var s = SignScreen.Start().Open();
        Assert.True(s.Card(1).GetChild("today")!.IsVisibleOnStage);
        Assert.True(s.Card(1).GetTransition("t0").Playing);
        Assert.Equal("", s.State(2));

        s.Tap(1);
        Assert.False(s.Card(1).GetChild("today")!.IsVisibleOnStage);
        Assert.False(s.Card(1).GetTransition("t0").Playing);
        Assert.Equal(("", "明日可签"), (s.State(1), s.State(2)));
        Assert.Equal("已签到 1 / 15 天", s.Game.Ui.Text("frame.progress"));

        // Closing, changing the date and opening again draws the cards for the new date: day 2
        // goes from 明日可签 to 点击签到, but gets its seal only once tapped.
        s.Game.Ui.Click("frame.n2");
        s.NextDay();
        s.Open();
        Assert.Equal("点击签到", s.State(2));
        Assert.True(s.Card(2).GetChild("today")!.IsVisibleOnStage);
        Assert.True(s.Signed(1));
        Assert.False(s.Signed(2));
    }

    /// <summary>
    /// The date is compared as text, so it must not follow the culture: ar-SA and fa-IR default to
    /// non-Gregorian calendars, and de-DE separates dates with dots.
    /// </summary>
    [Theory]
    [InlineData("ar-SA")]  // another calendar
    [InlineData("de-DE")]
    [InlineData("fa-IR")]
    public void TodaysTextIsTheSameWhateverTheCultureAndHoldsNoSaveSeparator(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            string text = SignDate.Of(new DateTime(2026, 12, 22, 23, 59, 0));
            Assert.Equal("2026/12/22", text);
            Assert.DoesNotContain(text, c => c is ',' or '|' or '$');
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}
