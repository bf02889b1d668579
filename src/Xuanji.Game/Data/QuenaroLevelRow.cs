namespace Xuanji.Game.Data;

/// <summary>What the weapon, shield and ring level rows share; each adds its own value field.</summary>
public abstract class QuenaroLevelRow
{
    public int level { get; set; }

    /// <summary>宝珠 price of the upgrade from this level to the next.</summary>
    public int baoZhu { get; set; }

    public string name { get; set; } = "";

    /// <summary>Grade picture: c1, b1, b, a1, a, s1 or s.</summary>
    public string icon { get; set; } = "";

    /// <summary>Position of this row among the rows with the same icon; computed at load.</summary>
    public int iconCount { get; set; }

    /// <summary>The stat the piece carries at this level.</summary>
    public abstract int Value { get; }
}
