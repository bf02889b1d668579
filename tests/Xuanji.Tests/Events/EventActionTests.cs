/*
 * Tests EventActions without a board: an option string goes in, and the returned text and the
 * messages sent come out. An option is a code, optionally followed by a comma and arguments, as in
 * "4,3" for losing item 3. Resolve handles losing items, gaining effects and leaving, and returns
 * null for the other codes tried here. TryPickMonster reads the fight options and draws from the
 * city's monster groups.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Realm.Events;
using Xuanji.Tests.RunItems;

namespace Xuanji.Tests.Events;

public class EventActionTests : RunFixture
{
    /// <summary>
    /// Records add and delete messages in the order they arrive; xUnit builds a new instance per
    /// test, so each starts with an empty list.
    /// </summary>
    private readonly List<(MsgType Type, object[] Para)> fired = [];

    public EventActionTests()
    {
        MsgListenerMgr.AddMsgListener(MsgType.FIGHT_ITEM_ADD, p => fired.Add((MsgType.FIGHT_ITEM_ADD, p)));
        MsgListenerMgr.AddMsgListener(MsgType.FIGHT_ITEM_DELETE, p => fired.Add((MsgType.FIGHT_ITEM_DELETE, p)));
    }

    [Fact]
    public void LosingAnItemHeldTwiceRemovesOneEntryAndTakesItsArmourBackOnce()
    {
        QuenaroItemUtils.getQuenaroItem(3, out var item);
        Player.cityItemEffectMemory.Add(new ItemEffect(item!));
        Player.cityItemEffectMemory.Add(new ItemEffect(item!));

        string? text = EventActions.Resolve("4,3");

        Assert.Equal("触发丢失道具【一品护身玉符】", text);
        Assert.Single(Player.cityItemEffectMemory.GetAll());
        var delete = Assert.Single(fired);
        Assert.Equal(MsgType.FIGHT_ITEM_DELETE, delete.Type);
        // The message carries the id as a string, and it is sent once although two entries
        // matched.
        Assert.Equal(["3"], delete.Para);
    }

    [Fact]
    public void LosingItemsNotHeldIsSilent()
    {
        Assert.Equal("触发丢失道具", EventActions.Resolve("4,12,99"));
        Assert.Empty(fired);
    }

    [Theory]
    [InlineData("5,7,8", "触发获得效果【二品剑意】【二品护体灵光】", "7,8")]
    [InlineData("5,7,999", "触发获得效果【二品剑意】", "7,999")]
    [InlineData("5", "触发获得效果", "0")]
    public void GainingEffectsNamesTheKnownOnesAndSendsTheWholeListOnce(string opt, string text, string ids)
    {
        Assert.Equal(text, EventActions.Resolve(opt));
        var add = Assert.Single(fired);
        Assert.Equal(["0", ids], add.Para);
    }

    [Theory]
    [InlineData("6", "离开")]
    [InlineData("7", null)]
    [InlineData("1,2", null)]
    [InlineData("2", null)]
    public void LeavingHasItsTextAndCodesThatOpenScreensOrAreUnknownResolveToNothing(string opt, string? text)
    {
        Assert.Equal(text, EventActions.Resolve(opt));
        Assert.Empty(fired);
    }

    [Theory]
    [InlineData("1,1")]
    [InlineData("1,2")]
    [InlineData("1,3")]
    public void AFightDrawsFromTheGroupItNames(string opt)
    {
        QuenaroCityUtils.Dict.TryGetValue(1, out var city);
        // Index 2 is the digit after the comma: "1,2" gives '2' and so the elite group.
        string group = opt[2] switch { '1' => city!.monster_group, '2' => city!.elite_group, _ => city!.boss_group };

        Assert.True(EventActions.TryPickMonster(city!, opt, out int id));

        // The draw may return any member of the group, so the test checks membership and not a
        // fixed id.
        Assert.Contains(id.ToString(System.Globalization.CultureInfo.InvariantCulture), CommonUtil.Split2(group));
    }

    [Theory]
    [InlineData("1,4")]
    [InlineData("1")]
    public void AFightWithoutAKnownGroupHasNoMonster(string opt)
    {
        QuenaroCityUtils.Dict.TryGetValue(1, out var city);
        Assert.False(EventActions.TryPickMonster(city!, opt, out _));
    }
}
