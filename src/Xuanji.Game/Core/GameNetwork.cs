using Xuanji.Game.Platform;
using Xuanji.Game.Ui;

namespace Xuanji.Game.Core;

// Inside the namespace: otherwise the name Player would find the namespace Xuanji.Game.Player first.
using Xuanji.Game.Player;

/// <summary>The connection state: the current player, the client identity, and the autosave.</summary>
public static class GameNetwork
{
    public const float AutosaveInterval = 10.0f;

    public static Player? Player { get => State.Player; set => State.Player = value; }

    public static string ClientGuId { get => State.ClientGuId; set => State.ClientGuId = value; }

    public static string pid { get => State.Pid; set => State.Pid = value; }

    public static bool IsConnected { get => State.IsConnected; set => State.IsConnected = value; }

    /// <summary>Setting it is the first use of the connection state, which starts the autosave.</summary>
    public static int fightStatus
    {
        get => State.FightStatus;
        set
        {
            EnsureInitialised();
            State.FightStatus = value;
        }
    }

    public static int btnFightStatus { get => State.BtnFightStatus; set => State.BtnFightStatus = value; }

    /// <summary>Interval of the autosave; the crash tests shorten it.</summary>
    public static float AutosaveSeconds { get => State.AutosaveSeconds; set => State.AutosaveSeconds = value; }

    /// <summary>The autosave tick: writes the whole player as one commit.</summary>
    public static void OnDongFu(object? param) => SaveNow();

    /// <summary>
    /// Why the last save failed, while saves keep failing; null once one succeeds. The host keeps a
    /// warning on screen for as long as it is set, and a quit with it set exits non-zero.
    /// </summary>
    public static string? SaveFailure { get => State.SaveFailure; private set => State.SaveFailure = value; }

    /// <summary>
    /// Writes the current player, if there is one. A failing disk is reported, never thrown. A store that writes
    /// on a worker only takes the values here; its outcome is noted by <see cref="NoteFinishedWrites"/>.
    /// </summary>
    public static bool SaveNow()
    {
        if (Player == null)
        {
            return false;
        }
        try
        {
            DBUtils.cd();
            if (Host.Store is not IBackgroundWrites)
            {
                SaveFailure = null;
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            NoteFailure(e.Message);
            return false;
        }
    }

    /// <summary>
    /// What the writes finished on the store's worker since the last call found: the warning follows the newest.
    /// The host asks every frame.
    /// </summary>
    public static void NoteFinishedWrites()
    {
        if (Host.Store is not IBackgroundWrites writes || !writes.TryTakeOutcome(out var failure))
        {
            return;
        }
        if (failure == null)
        {
            SaveFailure = null;
        }
        else
        {
            NoteFailure(failure);
        }
    }

    /// <summary>Waits for the writes under way, for a quit or a window going to the background, and notes how they went.</summary>
    public static void FinishWrites()
    {
        if (Host.Store is IBackgroundWrites writes)
        {
            writes.Flush();
            NoteFinishedWrites();
        }
    }

    private static void NoteFailure(string reason)
    {
        Host.Log.Line($"存档写入失败：{reason}");
        SaveFailure = reason;
    }

    private static void EnsureInitialised()
    {
        var state = State;
        if (state.Initialised)
        {
            return;
        }
        state.Initialised = true;
        GameUi.Timers.Add(state.AutosaveSeconds, 0, OnDongFu);
    }

    private static NetworkState State => GameContext.Current.Network;
}
