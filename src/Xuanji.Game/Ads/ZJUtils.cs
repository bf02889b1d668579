namespace Xuanji.Game.Ads;

/// <summary>The distribution platform's entry points; the desktop has no platform behind them.</summary>
public static class ZJUtils
{
    /// <summary>Whether the game was started from the platform's sidebar: never, on the desktop.</summary>
    public static bool isRuKou() => false;
}
