namespace Xuanji.Game.Core;

// Inside the namespace: otherwise the name Player would find the namespace Xuanji.Game.Player first.
using Xuanji.Game.Player;

/// <summary>Connection state: the one current player and the client identity.</summary>
public static class GameNetwork
{
    public static Player? Player { get; set; }

    public static string ClientGuId { get; set; } = "1";

    public static string pid { get; set; } = "";
}
