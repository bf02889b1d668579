/*
 * Sets up a game for reward tests: it starts a new context, plugs in-memory services into Host,
 * creates a player and listens to the message types that rewards and ad requests use. A test then
 * acts through the static game classes and reads the outcome from the properties here.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Platform;

namespace Xuanji.Tests.Ads;

/// <summary>A current player on an in-memory store, and a record of the messages the rewards fire.</summary>
public sealed class RewardWorld
{
    /// <summary>
    /// A message of a type missing from this list leaves no trace in Fired, so a new reward's type
    /// must be added here.
    /// </summary>
    private static readonly MsgType[] Watched =
    [
        MsgType.HomeHeroLv, MsgType.EQUIP_BAOZHU, MsgType.TALENT_BAOSHI, MsgType.SHOP_GOLD_ZUANSHI,
        MsgType.FIGHT_GOLD_ZUANSHI, MsgType.FIGHT_RESULT, MsgType.Resurrection_PANEL, MsgType.CSJGG,
    ];

    public RewardWorld()
    {
        // Must come first: the services, player and listeners set below belong to the current
        // context, and a later StartNew would leave them behind.
        GameContext.StartNew();
        Host.Store = Store;
        Host.Log = Log;
        Host.Random = new SeededRandom(7);
        Host.App = App;
        GameNetwork.Player = new Xuanji.Game.Player.Player("1", 0, "");
        foreach (var type in Watched)
        {
            MsgListenerMgr.AddMsgListener(type, para => Fired.Add((type, para)));
        }
    }

    public InMemoryKeyValueStore Store { get; } = new();

    public MemoryLog Log { get; } = new();

    public QuitRecorder App { get; } = new();

    public List<(MsgType Type, object[] Para)> Fired { get; } = [];

    public Xuanji.Game.Player.BaseInfo Info => GameNetwork.Player!.baseInfo;

    /// <summary>The rewards fired, without the ad requests.</summary>
    public MsgType[] Rewards => Fired.Where(f => f.Type != MsgType.CSJGG).Select(f => f.Type).ToArray();

    /// <summary>
    /// Needs a current player; Info throws when a test has set Player to null.
    /// </summary>
    public string Balances => $"{Info.Gold},{Info.ZuanShi},{Info.BaoZhu},{Info.BaoShi}";

    public sealed class QuitRecorder : IAppLifecycle
    {
        public int Quits { get; private set; }

        public void Quit() => Quits++;
    }
}
