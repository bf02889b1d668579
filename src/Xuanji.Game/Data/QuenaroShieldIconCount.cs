namespace Xuanji.Game.Data;

/// <summary>How many shield levels carry one grade icon.</summary>
public sealed class QuenaroShieldIconCount : QuenaroIconCount
{
}
