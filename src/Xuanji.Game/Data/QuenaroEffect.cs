namespace Xuanji.Game.Data;

/// <summary>One effect.</summary>
public sealed class QuenaroEffect
{
    public int id { get; set; }

    public string name { get; set; } = "";

    /// <summary>Picture number, 1 to 63.</summary>
    public int icon { get; set; }

    public int type { get; set; }

    public string atk { get; set; } = "0";

    /// <summary>Defence change; for armour items the flat amount is what it soaks.</summary>
    public string armor { get; set; } = "0";

    public string hp_max { get; set; } = "0";

    /// <summary>Current hit points; repeated on every step while time lasts.</summary>
    public string hp { get; set; } = "0";

    /// <summary>Duration in board refreshes; 0 for none.</summary>
    public int time { get; set; }

    /// <summary>Id list of effects granted together with this one.</summary>
    public string speciaId { get; set; } = "0";

    /// <summary>Description; "0" for none.</summary>
    public string info { get; set; } = "0";
}
