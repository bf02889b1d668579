namespace Xuanji.Game.Data;

/// <summary>One sign-in day.</summary>
public sealed class QuenaroSign
{
    /// <summary>Day 1 to 15.</summary>
    public int id { get; set; }

    public string itemId { get; set; } = "0";

    public string materialId { get; set; } = "0";

    /// <summary>Reward list: 1 gold, 2 宝珠, 3 宝石.</summary>
    public string item { get; set; } = "0";
}
