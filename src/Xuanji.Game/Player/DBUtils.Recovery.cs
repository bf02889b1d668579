using Xuanji.Game.Core;
using Xuanji.Game.Platform;

namespace Xuanji.Game.Player;

// The safe way in at start-up: an unreadable save never stops the game and is never thrown away.
public static partial class DBUtils
{
    /// <summary>
    /// Loads the saved player and makes it current only when all nine keys were read. When the save
    /// cannot be read, it is set aside and the previous committed generation is tried. True when a
    /// player was loaded; <paramref name="error"/> then tells whether the previous generation had to
    /// be used (null when the save read cleanly). False when neither could be read: the current player
    /// is as before, and the caller creates a new one and shows <see cref="CorruptSaveMessage"/>.
    /// </summary>
    public static bool TryInit(out string? error)
    {
        if (TryInitOnce(out var first))
        {
            error = null;
            return true;
        }
        // Kept before anything replaces it: the newest progress may still be recovered by hand.
        Host.Log.Line(first + "，已备份到 " + Host.Store.SetAsideCurrent(first));
        if (Host.Store.RestorePreviousGeneration())
        {
            if (TryInitOnce(out var second))
            {
                error = first + "；已读取上一次的存档";
                Host.Log.Line(error);
                return true;
            }
            Host.Log.Line(second + "，已备份到 " + Host.Store.SetAsideCurrent(second));
            first += "；上一次的存档也无法读取：" + second;
        }
        error = first;
        return false;
    }

    private static bool TryInitOnce(out string error)
    {
        var previous = GameNetwork.Player;
        var previousPid = GameNetwork.pid;
        // Every Init adds to the player the first one creates; a fresh start keeps a bad save from
        // adding to a player that was current before.
        GameNetwork.Player = null;
        try
        {
            init();
            error = "";
            return true;
        }
        catch (SaveFormatException e)
        {
            GameNetwork.Player = previous;
            GameNetwork.pid = previousPid;
            error = e.Message;
            return false;
        }
    }
}
