using System.Collections.Concurrent;
using Xuanji.Game.Data;
using Xuanji.Game.Hosting;
using Xuanji.Game.Hosting.Bot;

namespace Xuanji.Tests.Data;

/// <summary>
/// Hero 101's clear rate in every realm at its planned build and at the build before, played by the careful
/// bot through the real screens; measured once for the progression tests, each realm on its own game.
/// </summary>
public sealed class MeasuredRealms
{
    public const int Runs = 100;

    private readonly ConcurrentDictionary<(int CityId, BuildKind Build), double> rates = new();

    public MeasuredRealms()
    {
        HeadlessGame.Start();
        var cells = QuenaroCityUtils.getList()
            .SelectMany(c => c.id == 1 ? [(c.id, BuildKind.Planned)] : new[] { (c.id, BuildKind.Planned), (c.id, BuildKind.Previous) })
            .ToList();
        Parallel.ForEach(cells, cell =>
        {
            var bot = new RunBot(cell.Item1 * 101 + (int)cell.Item2, new CarefulPolicy());
            bot.Prepare(101, PlannedBuild.Of(cell.Item2, cell.Item1), cell.Item1 - 1);
            int clears = Enumerable.Range(0, Runs).Count(_ => bot.Play(cell.Item1).Cleared);
            rates[cell] = (double)clears / Runs;
        });
    }

    public double Rate(int cityId, BuildKind build) => rates[(cityId, build)];
}
