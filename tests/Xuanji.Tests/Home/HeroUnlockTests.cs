/*
 * Covers unlocking classes on the home screen by watching reward videos, from choosing a locked
 * class to the count that frees it. The tests choose a hero, click the unlock button and let a
 * ScriptedRewardVideoSdk decide how the video ends. Progress is kept in each hero's gg_count and
 * compared with the gg_count of its table row, which is the number of videos needed. Most tests
 * use the class that asks for the most videos, found from the table so that they survive changes
 * to its numbers.
 */
using System.Globalization;
using Xuanji.Game.Ads;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Hosting;
using Xuanji.Game.Screens;
using Outcome = Xuanji.Game.Hosting.ScriptedRewardVideoSdk.Outcome;

namespace Xuanji.Tests.Home;

public sealed class HeroUnlockTests
{
    [Fact]
    public void ChoosingALockedClassOffersTheUnlockAdInsteadOfTheRealm()
    {
        var home = HomeScreen.Start();
        int locked = MostAdsHero();

        home.Choose(locked);

        // A locked class still becomes the current hero; what changes is that the realm button n4
        // gives way to the unlock button n16.
        Assert.Equal(locked, GameNetwork.Player!.baseInfo.heroId);
        Assert.True(home.Selected(locked));
        Assert.False(home.Selected(101));
        Assert.False(home.Shown("n4"));
        Assert.False(home.Shown("n15"));
        Assert.False(home.Shown("n14"));
        Assert.True(home.Shown("n16"));
        Assert.Equal($"广告解锁({Need(locked)}次)", home.UnlockText);

        home.Choose(101);

        Assert.True(home.Shown("n4"));
        Assert.True(home.Shown("n15"));
        Assert.True(home.Shown("n14"));
        Assert.False(home.Shown("n16"));
    }

    [Fact]
    public void EachWatchedVideoCountsOnceUntilTheClassUnlocks()
    {
        var home = HomeScreen.Start();
        int hero = MostAdsHero();
        int need = Need(hero);
        // With a need of one the loop below would not run, and the countdown would go untested.
        Assert.True(need >= 2, "the test wants a class that asks for at least two ads");
        home.Choose(hero);

        // With a need of 3, the first two clicks leave the labels at 2 and 1 and the class locked;
        // the click after the loop unlocks it.
        for (int watched = 1; watched < need; watched++)
        {
            home.ClickUnlock();
            Assert.Equal(watched, home.Hero(hero).gg_count);
            Assert.Equal($"广告解锁({need - watched}次)", home.UnlockText);
            Assert.True(home.Locked(hero));
        }
        home.ClickUnlock();

        Assert.Equal(need, home.Hero(hero).gg_count);
        Assert.False(home.Locked(hero));
        Assert.True(home.HeroButton(hero).GetImage("n3").IsVisibleOnStage);
        Assert.False(home.Shown("n16"));
        Assert.True(home.Shown("n4"));
        // One load for each counted video: no click may load twice.
        Assert.Equal(need, home.Ads.Loads);
    }

    [Theory]
    [InlineData(Outcome.Skip)]
    [InlineData(Outcome.FailLoad)]
    [InlineData(Outcome.CloseEarly)]
    [InlineData(Outcome.VideoError)]
    public void AVideoNotWatchedToItsEndChangesNothing(Outcome outcome)
    {
        var home = HomeScreen.Start(new ScriptedRewardVideoSdk { Default = outcome });
        int hero = MostAdsHero();
        home.Choose(hero);

        home.ClickUnlock();

        Assert.Equal(0, home.Hero(hero).gg_count);
        Assert.Equal($"广告解锁({Need(hero)}次)", home.UnlockText);
        // The stored request, which names the hero, is still there after the failure; only the
        // count must stay untouched.
        Assert.Equal($"HeroGG,{hero}", home.Game.Store.GetString(GGUtils.GGKEY));
    }

    [Fact]
    public void AFailedLoadTellsThePlayerToTryAgain()
    {
        // Only the first video is scripted to fail. The second click falls back to the default
        // outcome, which counts.
        var home = HomeScreen.Start(new ScriptedRewardVideoSdk().Script(Outcome.FailLoad));
        int hero = MostAdsHero();
        home.Choose(hero);

        home.ClickUnlock();
        home.Game.Advance(0.1);

        Assert.Contains("没有合适的广告请重新点击", home.Game.Ui.VisibleTexts());
        Assert.Equal(0, home.Hero(hero).gg_count);

        home.ClickUnlock();
        Assert.Equal(1, home.Hero(hero).gg_count);
    }

    [Fact]
    public void TheAdCountsForTheHeroThatWasCurrentWhenItWasAskedFor()
    {
        // Hold keeps the video open until the test ends it, which leaves room to switch heroes in
        // between.
        var home = HomeScreen.Start(new ScriptedRewardVideoSdk().Script(Outcome.Hold));
        int asked = MostAdsHero();
        // Needs at least two locked classes in the table; First throws if there is only one.
        int other = LockedHeroes().First(id => id != asked);
        home.Choose(asked);
        home.ClickUnlock();

        // On a phone the video covers the screen; here the switch happens under it.
        GameNetwork.Player!.baseInfo.heroId = other;
        // The video must be played to its end before it is closed, because an early close counts
        // for nothing.
        home.Ads.Showing!.PlayToEnd();
        home.Ads.Showing!.Close();

        Assert.Equal(1, home.Hero(asked).gg_count);
        Assert.Equal(0, home.Hero(other).gg_count);
        // The button follows the current hero, so it shows the other class with its full need,
        // while the count went to the one that asked.
        Assert.Equal($"广告解锁({Need(other)}次)", home.UnlockText);
    }

    [Fact]
    public void UnlockCountsSurviveARestartWhichStartsOnHero101Again()
    {
        var home = HomeScreen.Start();
        int hero = MostAdsHero();
        home.Choose(hero);
        home.ClickUnlock();

        home.Restart();

        Assert.Equal(101, GameNetwork.Player!.baseInfo.heroId);
        Assert.True(home.Selected(101));
        Assert.False(home.Selected(hero));
        Assert.True(home.Shown("n4"));
        Assert.Equal(1, home.Hero(hero).gg_count);
        Assert.True(home.Locked(hero));
        home.Choose(hero);
        // Choosing the class again shows the remaining number, so the count was read back from the
        // store and is used by the label too.
        Assert.Equal($"广告解锁({Need(hero) - 1}次)", home.UnlockText);
    }

    [Fact]
    public void AnUnlockMessageForAHeroThePlayerLacksChangesNothing()
    {
        var home = HomeScreen.Start();
        string before = Counts();

        // Three kinds of bad message: an id no hero has, text that is no number, and no argument
        // at all. None may throw, change a count or add a hero.
        MsgListenerMgr.FireMsg(MsgType.HomeHeroLv, ["999"]);
        MsgListenerMgr.FireMsg(MsgType.HomeHeroLv, ["not a number"]);
        MsgListenerMgr.FireMsg(MsgType.HomeHeroLv, MsgListenerMgr.Empty);

        Assert.Equal(before, Counts());
        Assert.False(GameNetwork.Player!.fightHeroMemory.TryGetById("999", out _));
        Assert.True(home.View.OnStage);
    }

    [Fact]
    public void ChoosingAClassThePlayerLacksCreatesItWithoutAdsOrTalentPlan()
    {
        var home = HomeScreen.Start();
        int hero = MostAdsHero();
        // Hero and talent plan are both removed first, so whatever exists afterwards was made by
        // the choice itself.
        GameNetwork.Player!.fightHeroMemory.RemoveById(hero.ToString(CultureInfo.InvariantCulture));
        GameNetwork.Player.talentPlanMemory.Remove(hero.ToString(CultureInfo.InvariantCulture));

        home.Choose(hero);

        Assert.Equal(hero, GameNetwork.Player.baseInfo.heroId);
        Assert.Equal(0, home.Hero(hero).gg_count);
        Assert.Equal($"广告解锁({Need(hero)}次)", home.UnlockText);
        Assert.Null(GameNetwork.Player.talentPlanMemory.Get(hero.ToString(CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void TheHomeScreenListensOnlyWhileShown()
    {
        var home = HomeScreen.Start();
        int hero = MostAdsHero();
        // Exactly one listener each: a second registration would make one message count twice.
        Assert.Equal(1, MsgListenerMgr.CountListeners(MsgType.HomeHeroLv));
        Assert.Equal(1, MsgListenerMgr.CountListeners(MsgType.HomeBase));

        home.Panel.Close();
        // Sent after closing, with a valid hero id, so the count below stays at 0 only because
        // nobody is listening.
        MsgListenerMgr.FireMsg(MsgType.HomeHeroLv, [hero.ToString(CultureInfo.InvariantCulture)]);

        Assert.Equal(0, MsgListenerMgr.CountListeners(MsgType.HomeHeroLv));
        Assert.Equal(0, MsgListenerMgr.CountListeners(MsgType.HomeBase));
        Assert.Equal(0, home.Hero(hero).gg_count);
    }

    /// <summary>
    /// Fails the test if the table has no row for the id, rather than returning 0 and passing the
    /// class off as unlocked.
    /// </summary>
    private static int Need(int heroId)
    {
        Assert.True(QuenaroHeroUtils.Get(heroId, out var row));
        return row.gg_count;
    }

    private static IEnumerable<int> LockedHeroes() => MainPanel.HeroIds.Where(id => Need(id) > 0);

    /// <summary>
    /// The sort is stable, so classes with equal needs keep the order of MainPanel.HeroIds and the
    /// same one is picked each time.
    /// </summary>
    private static int MostAdsHero() => LockedHeroes().OrderByDescending(Need).First();

    /// <summary>
    /// Gives text such as "101:0,102:1", so comparing two snapshots catches heroes added or removed
    /// as well as changed counts.
    /// </summary>
    private static string Counts() =>
        string.Join(",", GameNetwork.Player!.fightHeroMemory.GetAll().Select(h => h.id + ":" + h.gg_count));
}
