namespace Xuanji.Game.Data;

/// <summary>One upgrade level of the weapon.</summary>
public sealed class QuenaroWeapon : QuenaroLevelRow
{
    public int atk { get; set; }

    public override int Value => atk;
}
