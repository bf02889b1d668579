/*
 * Holds the mutable values behind GameNetwork, one instance per GameContext, so a new context
 * starts with no player.
 */
namespace Xuanji.Game.Core;

using Xuanji.Game.Player;

/// <summary>The connection state of one game, reached through <see cref="GameNetwork"/>.</summary>
public sealed class NetworkState
{
    /// <summary>
    /// Set before the autosave timer is added, so later fightStatus writes add no second timer.
    /// </summary>
    internal bool Initialised { get; set; }

    internal int FightStatus { get; set; }

    internal string? SaveFailure { get; set; }

    public Player? Player { get; set; }

    public string ClientGuId { get; set; } = "";

    public string Pid { get; set; } = "";

    public bool IsConnected { get; set; }

    public int BtnFightStatus { get; set; }

    public float AutosaveSeconds { get; set; } = GameNetwork.AutosaveInterval;
}
