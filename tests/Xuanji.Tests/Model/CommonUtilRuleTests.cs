/*
 * Checks the rules in CommonUtil that depend on shared state: realm unlocking, random draws, time
 * stamps, talent plans and granted effects. xUnit builds a new instance for each case, so every
 * test starts from a fresh ModelWorld and an empty player whose current hero is 101. Tests put
 * records into the player's memories or swap a Host service, call the static helper, then read the
 * same memories or the log back.
 */
using System.Text.RegularExpressions;
using Xuanji.Game.Core;
using Xuanji.Game.Model;
using Xuanji.Game.Platform;
using PlayerRecord = Xuanji.Game.Player.Player;

namespace Xuanji.Tests.Model;

public class CommonUtilRuleTests
{
    /// <summary>
    /// Field initializers run before the constructor body, so Start has already set
    /// GameNetwork.Player to null when the constructor installs this player.
    /// </summary>
    private readonly ModelWorld world = ModelWorld.Start();
    private readonly PlayerRecord player = new("1", 0, "");

    public CommonUtilRuleTests()
    {
        GameNetwork.Player = player;
        player.baseInfo.heroId = 101;
    }

    /// <summary>
    /// The list "0" needs no realm, while "1,2" stays shut until both are recorded. The entry "x"
    /// matches no cleared realm, so "1,x" is refused without an exception.
    /// </summary>
    [Fact]
    public void ARealmOpensWhenEveryListedRealmIsCleared()
    {
        Assert.True(CommonUtil.isCityUnlock("0"));
        player.cityMemory.Add(new City(["1"]));
        Assert.False(CommonUtil.isCityUnlock("1,2"));
        player.cityMemory.Add(new City(["2"]));
        Assert.True(CommonUtil.isCityUnlock("1,2"));
        Assert.False(CommonUtil.isCityUnlock("1,x"));
    }

    [Fact]
    public void RandomDrawsStayInTheHalfOpenRange()
    {
        // With 500 draws from a seeded source the set must be exactly 1 to 4, so the upper bound 5
        // is excluded. Equal bounds return that bound.
        var seen = new HashSet<int>();
        for (int i = 0; i < 500; i++)
        {
            seen.Add(CommonUtil.random(1, 5));
        }

        Assert.Equal([1, 2, 3, 4], seen.Order());
        Assert.Equal(6, CommonUtil.random(6, 6));
    }

    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(1, 10, false)]
    [InlineData(2, 2, true)]
    [InlineData(10, 10, true)]
    public void BingoAtTheEdgesIsCertain(int num, int max, bool expected)
    {
        for (int i = 0; i < 200; i++)
        {
            Assert.Equal(expected, CommonUtil.randomBingo(num, max));
        }
    }

    [Fact]
    public void IdentifiersAreLowercaseInTheStandardForm()
    {
        var id = CommonUtil.getUUID();
        Assert.Matches(new Regex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$"), id);
        Assert.NotEqual(id, CommonUtil.getUUID());
    }

    [Fact]
    public void TimeStampsCountFromTheEpochRoundedToTheNearest()
    {
        // 10.6 seconds after the epoch rounds to 11, where truncation would give 10; the
        // millisecond stamp keeps 10600.
        world.Clock.LocalNow = new DateTime(1970, 1, 1, 0, 0, 10, 600, DateTimeKind.Utc);
        Assert.Equal(11, CommonUtil.GetTimeStampSecond());
        Assert.Equal(10600, CommonUtil.GetTimeStampMilliSecond());
    }

    [Fact]
    public void AFailingClockGivesZeroAndALogLine()
    {
        Host.Clock = new ThrowingClock();
        Assert.Equal(0, CommonUtil.GetTimeStampSecond());
        Assert.Equal(0, CommonUtil.GetTimeStampMilliSecond());
        Assert.Equal(["GetTimeStampSecond Error = 坏了", "GetTimeStampMilliSecond Error = 坏了"], world.Log.Lines);
    }

    [Fact]
    public void ThePlanHelpersWorkOnTheCurrentHero()
    {
        player.talentPlanMemory.Set(new TalentPlan(["101", "0", "1"]));
        player.talentPlanMemory.Set(new TalentPlan(["102", "0", "1"]));
        CommonUtil.SaveTalentPlanByTalentId(7);
        CommonUtil.SaveTalentPlanByListSelect(2);

        var plan = CommonUtil.GetTalentPlan();
        Assert.Equal(("101", 7, 2), (plan?.heroId, plan?.talentId, plan?.listSelect));
        Assert.Equal(["101", "102"], player.talentPlanMemory.GetAll().Select(p => p.heroId));

        // Hero 103 has no plan, so saving talent 1 creates one, with list 1 selected.
        player.baseInfo.heroId = 103;
        Assert.Null(CommonUtil.GetTalentPlan());
        CommonUtil.SaveTalentPlanByTalentId(1);
        Assert.Equal((1, 1), (CommonUtil.GetTalentPlan()?.talentId, CommonUtil.GetTalentPlan()?.listSelect));
    }

    [Fact]
    public void GrantedEffectsFollowSpecialIdsOneLevelDeep()
    {
        ModelWorld.AddEffect(1, "甲", speciaId: "2,99");
        ModelWorld.AddEffect(2, "乙", speciaId: "3");
        ModelWorld.AddEffect(3, "丙");
        ModelWorld.AddEffect(4, "丁");

        CommonUtil.creatHeroEffect("0");
        Assert.Empty(player.fightEffectMemory.GetAll("101"));

        // Ids 50 and 99 have no row and are skipped. Effect 1 brings in 2, but 2 does not bring in
        // 3.
        CommonUtil.creatHeroEffect("4,1,50");
        Assert.Equal([4, 1, 2], player.fightEffectMemory.GetAll("101").Select(e => e.id));

        // Granting 4 again leaves one copy, now at the end of the order.
        CommonUtil.creatHeroEffect("4");
        Assert.Equal([1, 2, 4], player.fightEffectMemory.GetAll("101").Select(e => e.id));
        Assert.All(player.fightEffectMemory.GetAll("101"), e => Assert.Equal("101", e.heroId));
    }

    private sealed class ThrowingClock : IClock
    {
        public DateTime LocalNow => throw new InvalidOperationException("坏了");

        public DateTime UtcNow => throw new InvalidOperationException("坏了");
    }
}
