namespace Xuanji.Game.Ads;

/// <summary>A platform rank list's description; nothing in the game sends one.</summary>
public sealed class ZJRankListJson
{
    public string rankType { get; set; } = "";

    public int dataType { get; set; }

    public string relationType { get; set; } = "";

    public string suffix { get; set; } = "";

    public string rankTitle { get; set; } = "";
}
