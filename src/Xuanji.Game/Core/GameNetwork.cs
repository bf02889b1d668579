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

    /// <summary>Writes the current player, if there is one. A failing disk is reported, never thrown.</summary>
    public static bool SaveNow()
    {
        if (Player == null)
        {
            return false;
        }
        try
        {
            DBUtils.cd();
            SaveFailure = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Host.Log.Line($"存档写入失败：{e.Message}");
            SaveFailure = e.Message;
            return false;
        }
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
