namespace Xuanji.Game.History;

/// <summary>
/// Lifetime figures, kept apart from the list of runs because the list forgets its oldest runs and the
/// figures must not.
/// </summary>
public sealed class RunTotals
{
    public int Runs { get; set; }

    public int FightsWon { get; set; }

    /// <summary>Currencies earned: the sum of every run's gains, losses not subtracted.</summary>
    public long Gold { get; set; }

    public long ZuanShi { get; set; }

    public long BaoZhu { get; set; }

    public long BaoShi { get; set; }

    /// <summary>By realm id.</summary>
    public SortedDictionary<int, RealmTotals> Realms { get; set; } = [];

    public void Count(RunRecord run)
    {
        Runs = Saturating(Runs, 1);
        FightsWon = Saturating(FightsWon, run.FightsWon);
        Gold = Saturating(Gold, run.Gold);
        ZuanShi = Saturating(ZuanShi, run.ZuanShi);
        BaoZhu = Saturating(BaoZhu, run.BaoZhu);
        BaoShi = Saturating(BaoShi, run.BaoShi);
        if (!Realms.TryGetValue(run.CityId, out var realm))
        {
            realm = new RealmTotals();
            Realms[run.CityId] = realm;
        }
        realm.Name = run.CityName;
        realm.Floors = run.Floors;
        realm.Runs = Saturating(realm.Runs, 1);
        if (run.Outcome == RunOutcome.Cleared)
        {
            realm.Clears = Saturating(realm.Clears, 1);
        }

        realm.BestFloor = Math.Max(realm.BestFloor, run.FloorReached);
    }

    private static int Saturating(int total, int add) => add <= 0 ? total : (int)Math.Min((long)total + add, int.MaxValue);

    private static long Saturating(long total, long add) => add <= 0 ? total : (total > long.MaxValue - add ? long.MaxValue : total + add);
}
