/*
 * Sets each balance of BaseInfo by reflection and counts the BalancesChanged messages a listener
 * hears. Setting the value it already has must stay silent.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Player;

namespace Xuanji.Tests.Player;

/// <summary>The player's balances tell the bus whenever they change, so no screen has to poll them.</summary>
public class BalanceAnnouncementTests
{
    public static TheoryData<string> Balances() => new() { "Gold", "ZuanShi", "BaoZhu", "BaoShi" };

    [Theory]
    [MemberData(nameof(Balances))]
    public void AChangedBalanceIsAnnouncedOnceAndAnUnchangedOneNotAtAll(string balance)
    {
        GameContext.StartNew();
        var info = new BaseInfo();
        var property = typeof(BaseInfo).GetProperty(balance)!;
        int heard = 0;
        MsgListenerMgr.AddMsgListener(MsgType.BalancesChanged, _ => heard++);

        property.SetValue(info, 25L);
        property.SetValue(info, 25L);
        Assert.Equal(1, heard);

        // A decrease is announced like an increase, while the two properties set next are not
        // balances and leave the count at 2.
        property.SetValue(info, 24L);
        Assert.Equal((2, 24L), (heard, (long)property.GetValue(info)!));
        info.ZhaoMuNeedCount = 3;
        info.heroId = 102;
        Assert.Equal(2, heard);
    }
}
