using System.Globalization;
using Xuanji.Balance;

// Plays whole runs through the real screens for every class, realm, build and policy, in parallel processes,
// then writes the table and the chart. "--cell" is the worker form the tool starts for itself.
var options = BalanceOptions.Parse(args);
if (options.WorkerCell is { } cell)
{
    Console.WriteLine(Worker.ToJson(Worker.Play(cell, options.Runs, options.Seed)));
    return 0;
}
var started = DateTime.UtcNow;
var results = await Orchestrator.RunAll(options);
var elapsed = DateTime.UtcNow - started;
// Measured on games of this flow, so the tables stay at hand for the report and the chart.
var report = new Report(results, options, elapsed, PlannedStats.Measure());
Console.WriteLine(report.ConsoleTable());
if (options.OutDir is { } dir)
{
    Directory.CreateDirectory(dir);
    string png = Path.Combine(dir, "balance.png");
    Chart.Draw(results, png);
    File.WriteAllText(Path.Combine(dir, "balance.md"), report.Markdown("balance.png"));
    Console.WriteLine($"wrote {png} and {Path.Combine(dir, "balance.md")}");
}
if (options.ContentFile is { } content)
{
    ContentSection.Replace(content, report.ContentSection());
    Console.WriteLine($"updated the measured section of {content}");
}
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{results.Sum(r => r.Runs)} runs in {elapsed.TotalSeconds:F0} s"));
return report.TargetsHold ? 0 : 2;
