namespace Xuanji.Game.Data;

/// <summary>One row of the role file: a hero when roleType is 1, a monster when 2 or 3.</summary>
public sealed class QuenaroHero
{
    public int id { get; set; }

    public string name { get; set; } = "";

    public int roleType { get; set; }

    /// <summary>Hero grade.</summary>
    public int monster_lv { get; set; }

    public int hp { get; set; }

    public int atk { get; set; }

    public int def { get; set; }

    public string info { get; set; } = "";

    /// <summary>Reward ads needed to unlock the hero.</summary>
    public int gg_count { get; set; }
}
