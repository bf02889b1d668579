using System.Diagnostics;
using System.Globalization;
using Xuanji.Game.Data;
using Xuanji.Game.Hosting;
using Xuanji.Game.Hosting.Bot;

namespace Xuanji.Balance;

/// <summary>Starts one worker process per cell, a few at a time, and gathers their results.</summary>
public static class Orchestrator
{
    public static async Task<List<CellResult>> RunAll(BalanceOptions options)
    {
        var cells = Cells(options);
        using var slots = new SemaphoreSlim(options.Jobs);
        int done = 0;
        var tasks = cells.Select(async cell =>
        {
            await slots.WaitAsync();
            try
            {
                var result = await RunWorker(cell, options);
                int n = Interlocked.Increment(ref done);
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"[{n}/{cells.Count}] {Worker.Describe(cell)}: {result.ClearRate:P0} cleared, floor {result.MeanFloor:F1}/{result.Floors}"));
                return result;
            }
            finally
            {
                slots.Release();
            }
        }).ToList();
        return [.. await Task.WhenAll(tasks)];
    }

    /// <summary>Every class and realm at the planned build, and from realm 2 on also at the previous and the fresh one.</summary>
    public static List<Cell> Cells(BalanceOptions options)
    {
        // The tables say which classes and realms there are.
        HeadlessGame.Start();
        var classes = options.Classes ?? [.. QuenaroHeroUtils.Dict.Values.Where(h => h.roleType == 1).Select(h => h.id)];
        var realms = options.Realms ?? [.. QuenaroCityUtils.getList().Select(c => c.id)];
        var cells = new List<Cell>();
        foreach (string policy in options.PolicyNames)
        {
            foreach (int city in realms.OrderByDescending(c => c))
            {
                foreach (int hero in classes)
                {
                    cells.Add(new Cell(policy, hero, city, BuildKind.Planned));
                    if (city > 1)
                    {
                        cells.Add(new Cell(policy, hero, city, BuildKind.Previous));
                        cells.Add(new Cell(policy, hero, city, BuildKind.Fresh));
                    }
                }
            }
        }
        return cells;
    }

    private static async Task<CellResult> RunWorker(Cell cell, BalanceOptions options)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? throw new InvalidOperationException("no process path"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("--cell");
        foreach (string a in cell.ToArgs())
        {
            start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add("--runs");
        start.ArgumentList.Add(options.Runs.ToString(CultureInfo.InvariantCulture));
        start.ArgumentList.Add("--seed");
        start.ArgumentList.Add(options.Seed.ToString(CultureInfo.InvariantCulture));
        using var process = Process.Start(start) ?? throw new InvalidOperationException("worker did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        string err = await errors;
        if (err.Length > 0)
        {
            Console.Error.Write(err);
        }
        string last = (await output).Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? "";
        if (process.ExitCode != 0 || !last.StartsWith('{'))
        {
            throw new InvalidOperationException($"worker for {Worker.Describe(cell)} failed (exit {process.ExitCode}): {err}");
        }
        return Worker.FromJson(last);
    }
}
