/*
 * Plays whole cities with a seeded RunBot and checks both the result of each Play and what is left
 * in the player and the popups. Prepare comes once, before the first Play, and the same bot then
 * plays several runs in a row. The forecast test wraps CarefulPolicy in ForecastCheckingPolicy,
 * which keeps each prediction until Settle compares it with the board's last fight.
 */
using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Hosting.Bot;
using Xuanji.Game.Realm;
using Xuanji.Game.Ui;

namespace Xuanji.Tests.Hosting.Bot;

/// <summary>The bot plays whole runs through the screens, and what its careful player foresees is what happens.</summary>
public sealed class RunBotTests
{
    public static TheoryData<string, int, int> Runs()
    {
        var runs = new TheoryData<string, int, int>();
        foreach (string policy in Policies.Names)
        {
            // The same three hero and city pairs go to each policy name, so a new name in
            // Policies.Names is tested without an edit here.
            runs.Add(policy, 101, 1);
            runs.Add(policy, 103, 3);
            runs.Add(policy, 102, 6);
        }
        return runs;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void RunsAtThePlannedBuildEndWithTheirRewardPaidAndNothingLeftOpen(string policy, int heroId, int cityId)
    {
        // The seed comes from the case itself, so a failure can be repeated: city 3 with hero 103
        // gives 3 * 13 + 103 = 142.
        var bot = new RunBot(cityId * 13 + heroId, Policies.ByName(policy));
        bot.Prepare(heroId, PlannedBuild.For(cityId), cityId - 1);
        QuenaroCityUtils.getQuenaroCity(cityId, out var city);
        long clearPay = CurrencyList.Parse(city!.output_gold).Where(e => e.Kind == "3").Sum(e => long.Parse(e.Amount, CultureInfo.InvariantCulture));
        for (int i = 0; i < 6; i++)
        {
            var run = bot.Play(cityId);
            Assert.InRange(run.Floor, 1, run.Floors);
            Assert.True(!run.Cleared || run.Floor == run.Floors, "a cleared run stopped short of the boss");
            // A clear pays the realm's 宝珠 once (no videos); a lost run only what its fights dropped.
            Assert.True(!run.Cleared || run.BaoZhu >= clearPay, $"a clear paid {run.BaoZhu} 宝珠, less than the reward {clearPay}");
            Assert.True(run.Clicks >= run.Floor, "a floor was passed without a tap");
            // Compares type names instead of a count, so a failure says which popup stayed open.
            Assert.Empty(PopupPanelManager.PopupPanels.Values.Where(p => p.IsVisible).Select(p => p.GetType().Name));
        }
        Assert.True(RunCollections.AreEmpty(GameNetwork.Player!));
    }

    [Theory]
    [InlineData(101, 1, 1)]
    [InlineData(101, 1, 2)]
    [InlineData(103, 2, 3)]
    [InlineData(102, 4, 4)]
    [InlineData(105, 5, 5)]
    public void TheCarefulForecastIsTheFightTheBoardThenResolves(int heroId, int cityId, int seed)
    {
        var policy = new ForecastCheckingPolicy(new CarefulPolicy());
        var bot = new RunBot(seed, policy);
        bot.Prepare(heroId, PlannedBuild.For(cityId), cityId - 1);
        for (int i = 0; i < 4; i++)
        {
            bot.Play(cityId);
            // The policy settles a fight when the next choice is asked for. The last fight of a
            // run may have no later choice, so it is settled here; if nothing is pending the call
            // returns at once.
            policy.Settle(PopupPanelManager.Get<CityFightPanel>());
        }
        Assert.NotEmpty(policy.Fights);
        foreach (var (said, won, poolAfter) in policy.Fights)
        {
            Assert.Equal(said.Won, won);
            if (won)
            {
                // The pool left over is compared only for won fights, to six decimal places.
                Assert.Equal(said.PoolAfter, poolAfter, 6);
            }
        }
    }

    [Fact]
    public void TheCarefulPlayerClearsMoreOftenThanTheGreedyOne()
    {
        // Each policy gets a new bot with the same seed, hero, build and city, so the two counts
        // out of 30 runs differ only by the policy. Equal counts fail the test.
        int Clears(string policy)
        {
            var bot = new RunBot(5, Policies.ByName(policy));
            bot.Prepare(101, PlannedBuild.For(2), 1);
            return Enumerable.Range(0, 30).Count(_ => bot.Play(2).Cleared);
        }
        Assert.True(Clears(CarefulPolicy.PolicyName) > Clears(GreedyPolicy.PolicyName));
    }
}
