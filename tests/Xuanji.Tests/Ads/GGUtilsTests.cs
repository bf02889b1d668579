/*
 * Checks how ad result strings such as "1,HeroGG,101" (status, key, optional argument) turn into
 * balances and messages. xUnit builds the class anew for each test, so each one starts with its
 * own RewardWorld. The tests call the static GGUtils, which works on the player, store and log
 * that world has just installed, and then read the outcome back through the world's balances,
 * fired messages and log lines.
 */
using Xuanji.Game.Ads;
using Xuanji.Game.Core;

namespace Xuanji.Tests.Ads;

public sealed class GGUtilsTests
{
    private readonly RewardWorld world = new();

    /// <summary>
    /// The balances text is gold, ZuanShi, BaoZhu, BaoShi, as RewardWorld.Balances builds it:
    /// "1000,20,0,0" means the shop reward adds 1000 gold and 20 ZuanShi. The array order matters,
    /// because it is compared as a sequence with the messages fired.
    /// </summary>
    public static TheoryData<string, string, MsgType[]> Granted => new()
    {
        { "1,EquipGG", "0,0,1000,0", [MsgType.EQUIP_BAOZHU] },
        { "1,TalentGG", "0,0,0,1000", [MsgType.TALENT_BAOSHI] },
        { "1,ShopGG", "1000,20,0,0", [MsgType.SHOP_GOLD_ZUANSHI, MsgType.FIGHT_GOLD_ZUANSHI] },
        { "1,FightGG", "0,0,0,0", [MsgType.FIGHT_RESULT] },
        { "1,ReOKGG", "0,0,0,0", [MsgType.Resurrection_PANEL] },
        { "1,HeroGG,101", "0,0,0,0", [MsgType.HomeHeroLv] },
        // Only "2" refuses; any other status lets the reward through.
        { "0,EquipGG", "0,0,1000,0", [MsgType.EQUIP_BAOZHU] },
        { "1,EquipGG,extra", "0,0,1000,0", [MsgType.EQUIP_BAOZHU] },
    };

    [Theory]
    [MemberData(nameof(Granted))]
    public void EachKeyGrantsItsRewardAndFiresItsMessagesInOrder(string data, string balances, MsgType[] fired)
    {
        GGUtils.Receive(data);

        Assert.Equal(balances, world.Balances);
        Assert.Equal(fired, world.Rewards);
    }

    /// <summary>
    /// A refused status, an unknown key, a key in the wrong case, a missing key and a hero reward
    /// without its id must all end the same way: nothing granted, and the received text in the
    /// first log line.
    /// </summary>
    [Theory]
    [InlineData("2,ShopGG")]
    [InlineData("2,HeroGG,101")]
    [InlineData("1,GoldGG")]
    [InlineData("1,shopgg")]
    [InlineData("1")]
    [InlineData("")]
    [InlineData("1,HeroGG")]
    public void RefusedUnknownOrShortStringsGrantNothing(string data)
    {
        GGUtils.Receive(data);

        Assert.Equal("0,0,0,0", world.Balances);
        Assert.Empty(world.Rewards);
        Assert.Contains(data, world.Log.Lines[0]);
    }

    [Fact]
    public void TheHeroRewardCarriesTheHeroIdAsText()
    {
        GGUtils.Receive("1,HeroGG,103");

        var para = Assert.Single(world.Fired).Para;
        Assert.Equal(["103"], para);
        Assert.Contains("英雄招募广告:heroId=103", world.Log.Lines);
    }

    [Fact]
    public void RewardsAddUpWithoutLimit()
    {
        GGUtils.Receive("1,EquipGG");
        GGUtils.Receive("1,EquipGG");

        Assert.Equal(2000, world.Info.BaoZhu);
    }

    [Fact]
    public void ARewardBeforeAnyPlayerExistsIsDroppedNotThrown()
    {
        // While Player is null, world.Balances would throw, so only the fired messages are
        // checked.
        GameNetwork.Player = null;

        GGUtils.Receive("1,ShopGG");

        Assert.Empty(world.Rewards);
    }

    [Fact]
    public void SendWritesThePendingKeyThroughAtOnceThenAsksForAVideo()
    {
        GGUtils.Send("TalentGG");

        // A single stored generation right after Send shows that the key was committed without
        // waiting for an autosave.
        Assert.Equal("TalentGG", Assert.Single(world.Store.Generations)[GGUtils.GGKEY]);
        // Fired is read here because Rewards filters CSJGG out.
        Assert.Equal([MsgType.CSJGG], world.Fired.Select(f => f.Type));
        Assert.Equal("发送数据到页面返回data=TalentGG", world.Log.Lines[0]);
        Assert.Equal("0,0,0,0", world.Balances);
    }

    [Fact]
    public void TheUnusedOperationsKeepTheirShape()
    {
        Assert.Equal("EquipGG", GGUtils.ggSend("EquipGG"));
        GGUtils.rankList();
        GGUtils.rankAdd(5);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", GGUtils.getUUID());
        Assert.NotEqual(GGUtils.getUUID(), GGUtils.getUUID());
        Assert.Empty(world.Fired);
    }
}
