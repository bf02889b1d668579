namespace Xuanji.Game.Data;

/// <summary>One option of an event.</summary>
public sealed class QuenaroEvent
{
    public int id { get; set; }

    public int eventId { get; set; }

    public int option { get; set; }

    /// <summary>Label of the option button.</summary>
    public string info { get; set; } = "";

    /// <summary>Action: kind first, then its arguments, comma separated.</summary>
    public string eventOpt { get; set; } = "0";
}
