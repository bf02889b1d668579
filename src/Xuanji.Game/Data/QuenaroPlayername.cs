namespace Xuanji.Game.Data;

/// <summary>One cultivator name for the battle news.</summary>
public sealed class QuenaroPlayername
{
    public int id { get; set; }

    public string name { get; set; } = "";
}
