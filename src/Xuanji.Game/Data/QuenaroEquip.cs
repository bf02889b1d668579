namespace Xuanji.Game.Data;

/// <summary>One equipment kind; built in code, not read from a file.</summary>
public sealed class QuenaroEquip
{
    public int id { get; set; }

    /// <summary>Not set, not read.</summary>
    public string name { get; set; } = "";

    public int value { get; set; }

    /// <summary>1 weapon, 2 shield, 3 ring.</summary>
    public int kind { get; set; }

    public string info { get; set; } = "";

    public string effect_group { get; set; } = "0";
}
