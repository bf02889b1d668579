namespace Xuanji.Game.Ads.Caps;

/// <summary>Counts kept in memory: for headless games, which start over every time.</summary>
public sealed class MemoryVideoCountStore : IVideoCountStore
{
    private VideoCounts counts = new();

    public VideoCounts Load() => Copy(counts);

    public void Save(VideoCounts counts) => this.counts = Copy(counts);

    private static VideoCounts Copy(VideoCounts c) => new() { Day = c.Day, Counts = new Dictionary<string, int>(c.Counts) };
}
