using Xuanji.Game.Platform;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Core;

// Inside the namespace: otherwise the name Player would find the namespace Xuanji.Game.Player first.
using Xuanji.Game.Player;

/// <summary>The connection state: the current player, the client identity, and the autosave.</summary>
public static class GameNetwork
{
    public const float AutosaveInterval = 10.0f;

    private static bool initialised;
    private static int fightStatusValue;

    public static Player? Player { get; set; }

    public static string ClientGuId { get; set; } = "";

    public static string pid { get; set; } = "";

    public static bool IsConnected { get; set; }

    /// <summary>Setting it is the first use of the connection state, which starts the autosave.</summary>
    public static int fightStatus
    {
        get => fightStatusValue;
        set
        {
            EnsureInitialised();
            fightStatusValue = value;
        }
    }

    public static int btnFightStatus { get; set; }

    /// <summary>Interval of the autosave; the crash tests shorten it.</summary>
    public static float AutosaveSeconds { get; set; } = AutosaveInterval;

    /// <summary>The autosave tick: writes the whole player as one commit.</summary>
    public static void OnDongFu(object? param) => SaveNow();

    /// <summary>
    /// Why the last save failed, while saves keep failing; null once one succeeds. The host keeps a
    /// warning on screen for as long as it is set, and a quit with it set exits non-zero.
    /// </summary>
    public static string? SaveFailure { get; private set; }

    /// <summary>Writes the current player, if there is one. A failing disk is reported, never thrown.</summary>
    public static bool SaveNow()
    {
        if (Player == null)
            return false;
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
        if (initialised)
            return;
        initialised = true;
        UiTimers.Inst.Add(AutosaveSeconds, 0, OnDongFu);
    }

    internal static void Reset()
    {
        if (initialised)
            UiTimers.Inst.Remove(OnDongFu);
        initialised = false;
        fightStatusValue = 0;
        SaveFailure = null;
        Player = null;
        ClientGuId = "";
        pid = "";
        IsConnected = false;
        btnFightStatus = 0;
        AutosaveSeconds = AutosaveInterval;
    }
}
