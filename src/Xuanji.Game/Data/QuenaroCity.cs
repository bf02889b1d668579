namespace Xuanji.Game.Data;

/// <summary>One secret realm.</summary>
public sealed class QuenaroCity
{
    /// <summary>Realm id; also the key of a cleared realm in the player's realm collection.</summary>
    public int id { get; set; }

    public string name { get; set; } = "";

    /// <summary>Id list of ordinary monsters.</summary>
    public string monster_group { get; set; } = "0";

    /// <summary>Id list of elite monsters.</summary>
    public string elite_group { get; set; } = "0";

    /// <summary>Id list of bosses.</summary>
    public string boss_group { get; set; } = "0";

    /// <summary>Currency list paid on clearing the realm.</summary>
    public string output_gold { get; set; } = "0";

    /// <summary>"0", or the id of the realm that must be cleared first.</summary>
    public string unlock { get; set; } = "0";
}
