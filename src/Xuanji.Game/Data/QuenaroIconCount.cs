namespace Xuanji.Game.Data;

/// <summary>Number of rows of a level file that carry one icon; built at load.</summary>
public abstract class QuenaroIconCount
{
    /// <summary>The icon.</summary>
    public string id { get; set; } = "";

    public int count { get; set; }
}
