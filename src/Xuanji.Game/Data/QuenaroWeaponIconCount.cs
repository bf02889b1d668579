namespace Xuanji.Game.Data;

/// <summary>How many weapon levels carry one grade icon.</summary>
public sealed class QuenaroWeaponIconCount : QuenaroIconCount
{
}
