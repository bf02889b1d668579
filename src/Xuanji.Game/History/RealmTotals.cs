namespace Xuanji.Game.History;

/// <summary>The lifetime figures of one realm.</summary>
public sealed class RealmTotals
{
    public string Name { get; set; } = "";

    public int Runs { get; set; }

    public int Clears { get; set; }

    public int BestFloor { get; set; }

    public int Floors { get; set; }
}
