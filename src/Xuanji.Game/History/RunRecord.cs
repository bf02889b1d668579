namespace Xuanji.Game.History;

/// <summary>One finished realm run, as the history keeps it.</summary>
public sealed class RunRecord
{
    /// <summary>When the run began, local time, for the list's date.</summary>
    public DateTime Started { get; set; }

    public int HeroId { get; set; }

    public string HeroName { get; set; } = "";

    public int CityId { get; set; }

    public string CityName { get; set; } = "";

    /// <summary>The floor the hero stood on when the run ended; the last floor for a cleared realm.</summary>
    public int FloorReached { get; set; }

    public int Floors { get; set; }

    public RunOutcome Outcome { get; set; }

    /// <summary>The monster that won, for a run that fell.</summary>
    public string Foe { get; set; } = "";

    public int FightsWon { get; set; }

    public double Seconds { get; set; }

    /// <summary>Change of each balance over the run (gold, 钻石, 宝珠, 宝石), the clear reward included.</summary>
    public long Gold { get; set; }

    public long ZuanShi { get; set; }

    public long BaoZhu { get; set; }

    public long BaoShi { get; set; }
}
