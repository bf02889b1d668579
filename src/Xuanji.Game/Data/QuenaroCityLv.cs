namespace Xuanji.Game.Data;

/// <summary>One floor of a realm.</summary>
public sealed class QuenaroCityLv
{
    public int id { get; set; }

    public int cityId { get; set; }

    public string name { get; set; } = "";

    /// <summary>Floor number within the realm, 1 to N.</summary>
    public int num { get; set; }

    /// <summary>Stat modifier for the monsters' attack; "0" zeroes it.</summary>
    public string atk { get; set; } = "0";

    /// <summary>Stat modifier for the monsters' defence; "0" zeroes it.</summary>
    public string def { get; set; } = "0";

    /// <summary>Stat modifier for the monsters' hit points; "0" zeroes them.</summary>
    public string hp { get; set; } = "0";

    /// <summary>Id list of items; one is dropped at random.</summary>
    public string output_item { get; set; } = "0";

    /// <summary>Currency list; one entry is dropped at random.</summary>
    public string output_gold { get; set; } = "0";
}
