namespace Xuanji.Game.Data;

/// <summary>One task of the task chain.</summary>
public sealed class QuenaroTask
{
    public int id { get; set; }

    public string name { get; set; } = "";

    public string info { get; set; } = "";

    /// <summary>1 to 5.</summary>
    public int type { get; set; }

    public string parInfo { get; set; } = "0";

    /// <summary>Gold reward.</summary>
    public string rewardInfo { get; set; } = "0";
}
