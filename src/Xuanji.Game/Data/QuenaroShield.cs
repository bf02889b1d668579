namespace Xuanji.Game.Data;

/// <summary>One upgrade level of the shield.</summary>
public sealed class QuenaroShield : QuenaroLevelRow
{
    public int def { get; set; }

    public override int Value => def;
}
