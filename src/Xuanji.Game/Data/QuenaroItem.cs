namespace Xuanji.Game.Data;

/// <summary>One run item.</summary>
public sealed class QuenaroItem
{
    /// <summary>Item id; the shop shows the picture named by it.</summary>
    public int id { get; set; }

    public string name { get; set; } = "";

    /// <summary>2 armour, 4 effect item, other kinds are plain held items.</summary>
    public int type { get; set; }

    public string info { get; set; } = "";

    /// <summary>Picture in the run item list.</summary>
    public string icon { get; set; } = "";

    /// <summary>Id list of effects granted while held.</summary>
    public string effect_group { get; set; } = "0";

    /// <summary>Not read: shop prices come from the shop table.</summary>
    public int price { get; set; }
}
