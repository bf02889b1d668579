/*
 * Plays the sign-in rules through the popup: days are signed in order, one per calendar date, and
 * each is paid once. Info.signId holds the next day to sign, Info.signTime the date of the last
 * sign-in, and signMemory one record per signed day; the tests compare these with the floating
 * message and the card. Time stands on a manual clock, so a new date comes only when a test moves
 * it. One test calls InOptUtils.SendSign directly and so skips the checks a tap goes through.
 */
using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;

namespace Xuanji.Tests.SignIn;

/// <summary>Signing in through the popup, day by day on the manual clock.</summary>
public sealed class SignInTests
{
    /// <summary>
    /// Gives the clock's date in the same text form that signTime stores, so the two can be
    /// compared as strings.
    /// </summary>
    private static string Today(SignScreen s) => SignDate.Of(s.Game.Clock.LocalNow);

    [Fact]
    public void ANewPlayerSignsDayOneAtOnceAndIsPaid()
    {
        var s = SignScreen.Start().Open();
        Assert.Equal(SignCardState.Due, SignPanel.StateOf(SignScreen.Player, 1, Today(s)));
        Assert.Equal("点击签到", s.State(1));

        Assert.Equal(["签到成功"], s.Tap(1));

        Assert.Equal(500, SignScreen.Info.Gold);
        Assert.Equal(2, SignScreen.Info.signId);
        Assert.Equal(Today(s), SignScreen.Info.signTime);
        Assert.True(SignScreen.Player.signMemory.TryGet(1, out var sign));
        Assert.Equal((1, 1, Today(s)), (sign.id, sign.status, sign.time));
        // The record points at the table's own row object, not at an equal copy.
        Assert.Same(QuenaroSignUtils.Dict[1], sign.lirsaSign);
        Assert.Equal(1, s.CurrencyNotes);
        Assert.True(s.Signed(1));
        Assert.Equal("明日可签", s.State(2));
        // The home screen's chip heard the currency message.
        Assert.Equal("500", s.Game.Ui.Text("goldText"));
    }

    [Fact]
    public void RefusalsChangeNothingAndSayWhy()
    {
        var s = SignScreen.Start().Open();
        // The refusal names the day that is due, not the day tapped: tapping day 2 first asks for
        // day 1.
        Assert.Equal(["请签到<<第一天>>"], s.Tap(2));
        Assert.Equal(0, SignScreen.Info.Gold);
        Assert.Equal(1, SignScreen.Info.signId);
        Assert.Equal("0", SignScreen.Info.signTime);
        Assert.Equal(0, SignScreen.Player.signMemory.Count());

        s.Tap(1);
        long gold = SignScreen.Info.Gold;
        // Three refusals on one date. Day 2 is next but today is used up, and day 1 is already
        // signed. Day 5 is told to sign day 2 first, so the order message wins over the one about
        // today.
        Assert.Equal(["今天已经签到了，请明天继续"], s.Tap(2));
        Assert.Equal(["已经签过了"], s.Tap(1));
        Assert.Equal(["请签到<<第二天>>"], s.Tap(5));

        Assert.Equal(gold, SignScreen.Info.Gold);
        Assert.Equal(2, SignScreen.Info.signId);
        Assert.Equal(1, SignScreen.Player.signMemory.Count());
        Assert.Equal(1, s.CurrencyNotes);
        Assert.False(s.Signed(2));
    }

    [Theory]
    [InlineData(23, 59, 0, 1)]  // a minute later is another date
    [InlineData(0, 1, 23, 58)]  // a whole day later, but still the same date
    public void TheDayLockFollowsTheCalendarDateNotTheHours(int signHour, int signMinute, int laterHours, int laterMinutes)
    {
        var s = SignScreen.Start(now: SignScreen.FirstDay.Date.AddHours(signHour).AddMinutes(signMinute)).Open();
        s.Tap(1);
        var signedAt = s.Game.Clock.LocalNow;

        // 23:59 plus one minute is 00:00 of the next date, so day 2 signs. 00:01 plus 23:58 is
        // 23:59 of the same date, so it is refused.
        s.Game.Clock.LocalNow = signedAt.AddHours(laterHours).AddMinutes(laterMinutes);
        bool newDate = s.Game.Clock.LocalNow.Date != signedAt.Date;

        Assert.Equal(newDate ? "签到成功" : "今天已经签到了，请明天继续", Assert.Single(s.Tap(2)));
        Assert.Equal(newDate ? 3 : 2, SignScreen.Info.signId);
    }

    [Fact]
    public void DaysApartCountAsOneStepOfTheSequence()
    {
        var s = SignScreen.Start().Open();
        s.Tap(1);
        // Forty days without a sign-in neither skip days nor reset the sequence: day 2 is still
        // the one due.
        s.NextDay(40);
        Assert.Equal(["请签到<<第二天>>"], s.Tap(3));
        Assert.Equal(["签到成功"], s.Tap(2));
    }

    [Fact]
    public void FifteenDatesSignTheWholeSequenceAndItDoesNotStartOver()
    {
        var s = SignScreen.Start().Open();
        // Kinds run from 1 to 3 and index the array directly, so it has four slots and slot 0
        // stays unused.
        var expected = new long[4];
        foreach (var row in QuenaroSignUtils.getList())
        {
            foreach (var part in SignRewards.Parse(row.item))
            {
                expected[part.Kind] += long.Parse(part.Amount, CultureInfo.InvariantCulture);
            }

            Assert.Equal(["签到成功"], s.Tap(row.id));
            s.NextDay();
        }

        Assert.Equal((expected[1], expected[2], expected[3]), (SignScreen.Info.Gold, SignScreen.Info.BaoZhu, SignScreen.Info.BaoShi));
        Assert.Equal(16, SignScreen.Info.signId);
        Assert.Equal(15, s.CurrencyNotes);
        Assert.Equal("已签到 15 / 15 天", s.Game.Ui.Text("frame.progress"));
        // The clock already stands on a fresh date here, so these refusals come from the records
        // and not from the one-per-date rule. The gold check after the loop shows that no repeated
        // tap paid.
        for (int day = 1; day <= 15; day++)
        {
            Assert.True(s.Signed(day));
            Assert.Equal(["已经签过了"], s.Tap(day));
        }
        Assert.Equal(expected[1], SignScreen.Info.Gold);
    }

    [Fact]
    public void TheAutosaveKeepsTheSignInAcrossARestart()
    {
        var s = SignScreen.Start().Open();
        s.Tap(1);
        // The restarted game has only the store to go on, so the sign-in must have been written
        // there by the end of this advance.
        s.Game.Advance(10.5);

        // A new process on the same store and date, without the quitting save.
        var again = SignScreen.Start(s.Game.Store, s.Game.Clock.LocalNow).Open();
        Assert.True(again.Signed(1));
        Assert.Equal(500, SignScreen.Info.Gold);
        Assert.Equal(["今天已经签到了，请明天继续"], again.Tap(2));
        Assert.Equal(["已经签过了"], again.Tap(1));

        again.NextDay();
        Assert.Equal(["签到成功"], again.Tap(2));
        Assert.Equal(3, SignScreen.Info.signId);
    }

    [Fact]
    public void ASequencePositionWithoutARowAnswersThatTheDayDoesNotExist()
    {
        var s = SignScreen.Start();
        // Everything signed but day 3, which a hand-edited save lost.
        for (int day = 1; day <= 15; day++)
        {
            if (day != 3)
            {
                SignScreen.Player.signMemory.Add(new Xuanji.Game.Model.Sign([day.ToString(CultureInfo.InvariantCulture), "1", "2026/1/1"]));
            }
        }
        // Position 16 lies past the 15 rows. Day 3 has no record, so it does not count as signed,
        // and there is no row for the due day that the usual refusal would name. This is set
        // before the popup opens so that the cards draw it.
        SignScreen.Info.signId = 16;
        s.Open();

        Assert.False(s.Signed(3));
        Assert.Equal(["签到ID不存在"], s.Tap(3));
        Assert.Equal(["已经签过了"], s.Tap(15));
    }

    [Fact]
    public void TheRequestPaysTheDaysCurrenciesAndStillConfirmsADayWithoutARow()
    {
        var s = SignScreen.Start();
        // The request pays day 15 although days 1 to 14 are unsigned; the order is not checked
        // here.
        InOptUtils.SendSign(15);
        Assert.Equal((10000, 3000, 2000), (SignScreen.Info.Gold, SignScreen.Info.BaoZhu, SignScreen.Info.BaoShi));

        // Lets the first message float away, so that Messages holds only the answer to the second
        // request.
        s.Game.Ui.Advance(2);
        InOptUtils.SendSign(99);
        Assert.Equal(["签到成功"], SignScreen.Messages());
        Assert.Equal((10000, 3000, 2000), (SignScreen.Info.Gold, SignScreen.Info.BaoZhu, SignScreen.Info.BaoShi));
        // Day 99 pays nothing but still sends the currency message, which makes two.
        Assert.Equal(2, s.CurrencyNotes);
    }

    [Fact]
    public void ATapOutsideTheFrameClosesThePopupAndTheHomeButtonOpensItAgain()
    {
        var s = SignScreen.Start().Open();
        s.Game.Ui.TapAt(320, 40);
        Assert.False(s.Panel.IsVisible);

        s.Open();
        s.Game.Ui.Click("frame.n2");
        Assert.False(s.Panel.IsVisible);
        Assert.IsType<MainPanel>(PanelManager.CurrShowPanel);
    }
}
