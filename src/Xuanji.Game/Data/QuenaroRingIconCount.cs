namespace Xuanji.Game.Data;

/// <summary>How many ring levels carry one grade icon.</summary>
public sealed class QuenaroRingIconCount : QuenaroIconCount
{
}
