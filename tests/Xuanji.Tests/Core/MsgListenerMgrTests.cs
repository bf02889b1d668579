/*
 * Pins the listener rules of MsgListenerMgr: how chains grow, which entry a removal takes and what
 * a running firing sees. Listeners write their names into the shared calls list, so call order can
 * be compared as text. The constructor starts a new context for each test, which keeps listeners
 * of one test out of the next.
 */
using Xuanji.Game.Core;

namespace Xuanji.Tests.Core;

public class MsgListenerMgrTests
{
    private readonly List<string> calls = new();

    public MsgListenerMgrTests() => GameContext.StartNew();

    /// <summary>
    /// Instances share one handler method and differ only by target, which lets the tests tell
    /// whether removal compares the target too.
    /// </summary>
    private sealed class Screen(string name, List<string> calls)
    {
        public void OnMsg(object[] para) => calls.Add(name);
    }

    [Fact]
    public void FiringATypeNobodyListensToDoesNothing()
    {
        MsgListenerMgr.FireMsg(MsgType.DATAPB, MsgListenerMgr.Empty);
        Assert.False(MsgListenerMgr.HasChain(MsgType.DATAPB));
    }

    [Fact]
    public void ListenersFromDistinctDelegateObjectsCompareByTargetAndHandler()
    {
        var screen = new Screen("a", calls);
        // Each use of screen.OnMsg creates a new delegate object. Both registrations are kept, so
        // one firing calls the handler twice.
        MsgListenerMgr.AddMsgListener(MsgType.HomeBase, screen.OnMsg);
        MsgListenerMgr.AddMsgListener(MsgType.HomeBase, screen.OnMsg);
        MsgListenerMgr.FireMsg(MsgType.HomeBase, MsgListenerMgr.Empty);
        Assert.Equal(2, calls.Count);

        // This delegate object was never registered, but it equals the stored ones by target and
        // method, so it removes one of the two.
        MsgListenerMgr.RemoveMsgListener(MsgType.HomeBase, new MsgListenerMgr.MsgListener(screen.OnMsg));
        calls.Clear();
        MsgListenerMgr.FireMsg(MsgType.HomeBase, MsgListenerMgr.Empty);
        Assert.Single(calls);

        MsgListenerMgr.RemoveMsgListener(MsgType.HomeBase, screen.OnMsg);
        // Removing the last listener drops the chain itself instead of leaving an empty one.
        Assert.False(MsgListenerMgr.HasChain(MsgType.HomeBase));
    }

    [Fact]
    public void RemovalTakesTheLastOccurrenceAndIgnoresStrangers()
    {
        var a = new Screen("a", calls);
        var b = new Screen("b", calls);
        var stranger = new Screen("x", calls);
        MsgListenerMgr.AddMsgListener(MsgType.SHOP_SHOW, a.OnMsg);
        MsgListenerMgr.AddMsgListener(MsgType.SHOP_SHOW, b.OnMsg);
        MsgListenerMgr.AddMsgListener(MsgType.SHOP_SHOW, a.OnMsg);

        // The stranger has the same method but another target, so nothing goes. Removing a from
        // the chain a, b, a then takes the last one and leaves a, b; taking the first would leave
        // b, a. The FIGHT_CLOSE removal shows that a type without listeners is tolerated.
        MsgListenerMgr.RemoveMsgListener(MsgType.SHOP_SHOW, stranger.OnMsg);
        MsgListenerMgr.RemoveMsgListener(MsgType.SHOP_SHOW, a.OnMsg);
        MsgListenerMgr.RemoveMsgListener(MsgType.FIGHT_CLOSE, a.OnMsg);
        MsgListenerMgr.FireMsg(MsgType.SHOP_SHOW, MsgListenerMgr.Empty);

        Assert.Equal(["a", "b"], calls);
    }

    [Fact]
    public void AFiringCallsTheChainStoredWhenItBegan()
    {
        var late = new Screen("late", calls);
        var after = new Screen("after", calls);
        // Declared before it is assigned so that the lambda can capture the variable and remove
        // itself.
        MsgListenerMgr.MsgListener? self = null;
        self = _ =>
        {
            calls.Add("self");
            MsgListenerMgr.RemoveMsgListener(MsgType.EVENT_SHOW, self!);
            MsgListenerMgr.AddMsgListener(MsgType.EVENT_SHOW, late.OnMsg);
        };
        MsgListenerMgr.AddMsgListener(MsgType.EVENT_SHOW, self);
        MsgListenerMgr.AddMsgListener(MsgType.EVENT_SHOW, after.OnMsg);

        // The firing begins with self, after. During it self changes the stored chain to after,
        // late, yet the running call still goes on to after and does not reach late. Only the
        // second firing uses the new chain.
        MsgListenerMgr.FireMsg(MsgType.EVENT_SHOW, MsgListenerMgr.Empty);
        Assert.Equal(["self", "after"], calls);

        calls.Clear();
        MsgListenerMgr.FireMsg(MsgType.EVENT_SHOW, MsgListenerMgr.Empty);
        Assert.Equal(["after", "late"], calls);
    }

    [Fact]
    public void EveryListenerGetsTheSameParameterArray()
    {
        var seen = new List<object[]>();
        MsgListenerMgr.AddMsgListener(MsgType.MONSTER_SHOW, p => seen.Add(p));
        MsgListenerMgr.AddMsgListener(MsgType.MONSTER_SHOW, p => seen.Add(p));
        object[] para = ["m", 1];
        MsgListenerMgr.FireMsg(MsgType.MONSTER_SHOW, para);
        Assert.All(seen, p => Assert.Same(para, p));
    }

    [Fact]
    public void TypesRunFromZeroToTwentyThreeOnOneByteAndTheBalanceAnnouncementComesAfterThem()
    {
        Assert.Equal(typeof(byte), Enum.GetUnderlyingType(typeof(MsgType)));
        // Pins the numbers 0 to 24 without gaps. The last, 24, is BalancesChanged, one above
        // EVENT_FIGHT, so inserting or renumbering a type fails here.
        Assert.Equal(Enumerable.Range(0, 25), Enum.GetValues<MsgType>().Select(t => (int)t));
        Assert.Equal(MsgType.EVENT_FIGHT + 1, MsgType.BalancesChanged);
    }
}
