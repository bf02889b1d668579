using System.Text.Json;
using Xuanji.Game.Core;
using Xuanji.Game.Hosting.Bot;

namespace Xuanji.Balance;

/// <summary>
/// One cell in its own process: the game keeps its state in statics, so cells run side by side only as
/// separate processes. Prints the summed result as one JSON line.
/// </summary>
public static class Worker
{
    /// <summary>Runs on one game before a fresh one is started, so logs and pools stay small.</summary>
    private const int RunsPerGame = 50;

    public static CellResult Play(Cell cell, int runs, int seed)
    {
        var result = new CellResult { Policy = cell.Policy, HeroId = cell.HeroId, CityId = cell.CityId, Build = cell.Build };
        var policy = Policies.ByName(cell.Policy);
        var build = PlannedBuild.Of(cell.Build, cell.CityId);
        RunBot? bot = null;
        long gold = 0;
        for (int i = 0; i < runs; i++)
        {
            if (bot == null || i % RunsPerGame == 0)
            {
                bot = new RunBot(seed * 7919 + cell.HeroId * 31 + cell.CityId * 1009 + i, policy);
                bot.Prepare(cell.HeroId, build, cell.CityId - 1);
                // Gold is carried from one run to the next, as a player carries it.
                GameNetwork.Player!.baseInfo.Gold = gold;
            }
            try
            {
                result.Add(bot.Play(cell.CityId));
                gold = GameNetwork.Player!.baseInfo.Gold;
            }
            catch (InvalidOperationException e)
            {
                // The game is left mid-run; the next run starts on a new one.
                result.Stuck++;
                Console.Error.WriteLine($"{Describe(cell)} run {i}: {e.Message}");
                bot = null;
            }
        }
        return result;
    }

    public static string Describe(Cell cell) => $"{cell.Policy} {cell.HeroId} realm {cell.CityId} {cell.Build}";

    public static string ToJson(CellResult result) => JsonSerializer.Serialize(result);

    public static CellResult FromJson(string line) =>
        JsonSerializer.Deserialize<CellResult>(line) ?? throw new FormatException("empty worker result");
}
