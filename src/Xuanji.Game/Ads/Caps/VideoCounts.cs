namespace Xuanji.Game.Ads.Caps;

/// <summary>Videos filled on one local day, by placement. Day is written yyyy-MM-dd.</summary>
public sealed class VideoCounts
{
    public string Day { get; set; } = "";

    public Dictionary<string, int> Counts { get; set; } = [];
}
