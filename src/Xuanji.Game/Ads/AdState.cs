namespace Xuanji.Game.Ads;

/// <summary>The ad bridge of one game and its counters, reached through <see cref="GGMode"/>.</summary>
public sealed class AdState
{
    public GGMode? Current { get; set; }

    public int MainThreadId { get; set; }

    public bool CallbackOnMainThread { get; set; } = true;

    public int NowPlayAgainCount { get; set; }

    public int NextPlayAgainCount { get; set; }
}
