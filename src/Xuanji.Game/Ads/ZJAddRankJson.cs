namespace Xuanji.Game.Ads;

/// <summary>One entry for a platform rank list; nothing in the game sends one.</summary>
public sealed class ZJAddRankJson
{
    public int dataType { get; set; }

    public string value { get; set; } = "";

    public int priority { get; set; }
}
