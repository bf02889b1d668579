namespace Xuanji.Game.Data;

/// <summary>One random event.</summary>
public sealed class QuenaroEventlist
{
    public int id { get; set; }

    public string eventName { get; set; } = "";

    /// <summary>Board node image, "1" to "6".</summary>
    public string icon { get; set; } = "";

    /// <summary>"0", or realm ids that must all be cleared.</summary>
    public string unlock { get; set; } = "0";

    public string info { get; set; } = "";
}
