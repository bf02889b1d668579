using Xuanji.Game.Hosting.Bot;

namespace Xuanji.Balance;

/// <summary>The runs of one cell, summed; a worker process prints it as one JSON line.</summary>
public sealed class CellResult
{
    public string Policy { get; set; } = "";

    public int HeroId { get; set; }

    public int CityId { get; set; }

    public BuildKind Build { get; set; }

    public int Runs { get; set; }

    public int Clears { get; set; }

    public int Floors { get; set; }

    public long FloorSum { get; set; }

    public long Gold { get; set; }

    public long ZuanShi { get; set; }

    public long BaoZhu { get; set; }

    public long BaoShi { get; set; }

    public long Clicks { get; set; }

    /// <summary>Runs that hit the tap limit instead of ending; a non-zero count is a fault of the bot or the game.</summary>
    public int Stuck { get; set; }

    public double ClearRate => Runs == 0 ? 0 : (double)Clears / Runs;

    public double MeanFloor => Runs == 0 ? 0 : (double)FloorSum / Runs;

    public double Mean(long total) => Runs == 0 ? 0 : (double)total / Runs;

    public Cell Cell => new(Policy, HeroId, CityId, Build);

    public void Add(PlayedRun run)
    {
        Runs++;
        Clears += run.Cleared ? 1 : 0;
        Floors = run.Floors;
        FloorSum += run.Floor;
        Gold += run.Gold;
        ZuanShi += run.ZuanShi;
        BaoZhu += run.BaoZhu;
        BaoShi += run.BaoShi;
        Clicks += run.Clicks;
    }
}
