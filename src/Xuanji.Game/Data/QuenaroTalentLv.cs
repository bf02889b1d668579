namespace Xuanji.Game.Data;

/// <summary>One learnable talent level; ids run from 1 and are learned in order.</summary>
public sealed class QuenaroTalentLv
{
    public int id { get; set; }

    public int type { get; set; }

    public int talentId { get; set; }

    public string atk { get; set; } = "0";

    public string def { get; set; } = "0";

    public string hp_max { get; set; } = "0";

    /// <summary>宝石 price.</summary>
    public int baoShi { get; set; }

    /// <summary>Id list of effects granted for good.</summary>
    public string effect { get; set; } = "0";

    /// <summary>Shown as v + level.</summary>
    public int level { get; set; }

    public string info { get; set; } = "";
}
