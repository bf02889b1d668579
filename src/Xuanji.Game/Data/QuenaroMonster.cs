namespace Xuanji.Game.Data;

/// <summary>One monster, taken from the role file.</summary>
public sealed class QuenaroMonster
{
    public int id { get; set; }

    public string name { get; set; } = "";

    public int roleType { get; set; }

    public int monster_lv { get; set; }

    public int hp { get; set; }

    public int atk { get; set; }

    public int def { get; set; }

    public string info { get; set; } = "";

    /// <summary>Never copied from the role file; stays 0.</summary>
    public int type { get; set; }
}
