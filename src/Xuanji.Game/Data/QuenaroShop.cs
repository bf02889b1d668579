namespace Xuanji.Game.Data;

/// <summary>One row of the run shop.</summary>
public sealed class QuenaroShop
{
    public int id { get; set; }

    public int itemId { get; set; }

    /// <summary>Price in gold.</summary>
    public int price { get; set; }

    /// <summary>"0", or realm ids that must all be cleared.</summary>
    public string unlock { get; set; } = "0";
}
