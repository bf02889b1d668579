namespace Xuanji.Game.Core;

/// <summary>
/// The process-wide message bus. A chain is a multicast delegate: it is immutable, equal
/// listeners are the same method on the same target, removal takes the last occurrence,
/// and a firing calls the chain it captured when it began.
/// </summary>
public static class MsgListenerMgr
{
    public delegate void MsgListener(object[] para);

    public static readonly object[] Empty = [];

    private static readonly Dictionary<MsgType, MsgListener> msgListeners = new();

    public static void AddMsgListener(MsgType msgName, MsgListener listener)
    {
        msgListeners[msgName] = msgListeners.TryGetValue(msgName, out var chain)
            ? (MsgListener)Delegate.Combine(chain, listener)
            : listener;
    }

    public static void RemoveMsgListener(MsgType msgName, MsgListener listener)
    {
        if (!msgListeners.TryGetValue(msgName, out var chain))
            return;
        var rest = (MsgListener?)Delegate.Remove(chain, listener);
        if (rest == null)
            msgListeners.Remove(msgName);
        else
            msgListeners[msgName] = rest;
    }

    public static void FireMsg(MsgType msgName, object[] para)
    {
        if (msgListeners.TryGetValue(msgName, out var chain))
            chain(para);
    }

    /// <summary>How many listeners the stored chain of a type holds; 0 when the type is absent.</summary>
    public static int CountListeners(MsgType msgName) =>
        msgListeners.TryGetValue(msgName, out var chain) ? chain.GetInvocationList().Length : 0;

    public static bool HasChain(MsgType msgName) => msgListeners.ContainsKey(msgName);

    internal static void Clear() => msgListeners.Clear();
}
