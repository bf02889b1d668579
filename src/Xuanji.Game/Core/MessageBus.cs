namespace Xuanji.Game.Core;

/// <summary>
/// The message bus of one game, reached through <see cref="MsgListenerMgr"/>. A chain is a multicast delegate: it is
/// immutable, equal listeners are the same method on the same target, removal takes the last occurrence, and a
/// firing calls the chain it captured when it began.
/// </summary>
public sealed class MessageBus
{
    private readonly Dictionary<MsgType, MsgListenerMgr.MsgListener> msgListeners = [];

    public void Add(MsgType msgName, MsgListenerMgr.MsgListener listener)
    {
        msgListeners[msgName] = msgListeners.TryGetValue(msgName, out var chain)
            ? (MsgListenerMgr.MsgListener)Delegate.Combine(chain, listener)
            : listener;
    }

    public void Remove(MsgType msgName, MsgListenerMgr.MsgListener listener)
    {
        if (!msgListeners.TryGetValue(msgName, out var chain))
        {
            return;
        }
        var rest = (MsgListenerMgr.MsgListener?)Delegate.Remove(chain, listener);
        if (rest == null)
        {
            msgListeners.Remove(msgName);
        }
        else
        {
            msgListeners[msgName] = rest;
        }
    }

    public void Fire(MsgType msgName, object[] para)
    {
        if (msgListeners.TryGetValue(msgName, out var chain))
        {
            chain(para);
        }
    }

    /// <summary>How many listeners the stored chain of a type holds; 0 when the type is absent.</summary>
    public int Count(MsgType msgName) =>
        msgListeners.TryGetValue(msgName, out var chain) ? chain.GetInvocationList().Length : 0;

    public bool HasChain(MsgType msgName) => msgListeners.ContainsKey(msgName);
}
