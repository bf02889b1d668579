namespace Xuanji.Game.Data;

/// <summary>One talent.</summary>
public sealed class QuenaroTalent
{
    /// <summary>Also names the talent's picture.</summary>
    public int talentId { get; set; }

    public string name { get; set; } = "";

    public string info { get; set; } = "";
}
