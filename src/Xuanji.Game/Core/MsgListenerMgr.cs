namespace Xuanji.Game.Core;

/// <summary>The message bus of the current game (<see cref="MessageBus"/>).</summary>
public static class MsgListenerMgr
{
    public delegate void MsgListener(object[] para);

    public static readonly object[] Empty = [];

    public static void AddMsgListener(MsgType msgName, MsgListener listener) => Bus.Add(msgName, listener);

    public static void RemoveMsgListener(MsgType msgName, MsgListener listener) => Bus.Remove(msgName, listener);

    public static void FireMsg(MsgType msgName, object[] para) => Bus.Fire(msgName, para);

    /// <summary>How many listeners the stored chain of a type holds; 0 when the type is absent.</summary>
    public static int CountListeners(MsgType msgName) => Bus.Count(msgName);

    public static bool HasChain(MsgType msgName) => Bus.HasChain(msgName);

    private static MessageBus Bus => GameContext.Current.Bus;
}
