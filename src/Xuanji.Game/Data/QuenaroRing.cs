namespace Xuanji.Game.Data;

/// <summary>One upgrade level of the ring.</summary>
public sealed class QuenaroRing : QuenaroLevelRow
{
    public int hp { get; set; }

    public override int Value => hp;
}
