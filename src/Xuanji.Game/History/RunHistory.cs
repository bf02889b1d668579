using System.Text.Json;

namespace Xuanji.Game.History;

/// <summary>
/// The player's past runs, newest first, with the lifetime figures and the one-time hints already given.
/// Kept in its own store, never in the save: losing it costs memories, never progress.
/// </summary>
public sealed class RunHistory
{
    /// <summary>Runs kept; older ones are forgotten (the lifetime figures keep counting them).</summary>
    public const int MaxRuns = 200;

    /// <summary>Runs the history screen lists.</summary>
    public const int ShownRuns = 50;

    private const string RunsKey = "runs";
    private const string TotalsKey = "totals";
    private const string StrengthHintKey = "strengthHint";

    private readonly IRunHistoryStore store;
    private readonly List<RunRecord> runs;

    private RunHistory(IRunHistoryStore store, List<RunRecord> runs, RunTotals totals, bool strengthHintGiven)
    {
        this.store = store;
        this.runs = runs;
        Totals = totals;
        StrengthHintGiven = strengthHintGiven;
    }

    /// <summary>Newest first.</summary>
    public IReadOnlyList<RunRecord> Runs => runs;

    public RunTotals Totals { get; }

    /// <summary>Whether the advice after a first defeat has been shown.</summary>
    public bool StrengthHintGiven { get; private set; }

    /// <summary>Why the stored history could not be read, or null; it was kept aside and the history starts empty.</summary>
    public string? Problem { get; private set; }

    // Nothing to read: the JSON serializer (slow to set up on first use) is left alone.
    public static RunHistory InMemory() => new(new MemoryRunHistoryStore(), [], new RunTotals(), false);

    /// <summary>Reads the store; content that cannot be understood is kept aside and the history starts empty.</summary>
    public static RunHistory Open(IRunHistoryStore store)
    {
        try
        {
            string? runsText = store.Read(RunsKey), totalsText = store.Read(TotalsKey);
            var runs = string.IsNullOrEmpty(runsText) ? [] : Parse(runsText, HistoryJsonContext.Default.ListRunRecord) ?? [];
            var totals = string.IsNullOrEmpty(totalsText) ? new RunTotals() : Parse(totalsText, HistoryJsonContext.Default.RunTotals) ?? new RunTotals();
            if (runs.Any(r => r is null))
            {
                throw new JsonException("空的记录");
            }

            bool hint = store.Read(StrengthHintKey) == "1";
            if (runs.Count > MaxRuns)
            {
                runs.RemoveRange(MaxRuns, runs.Count - MaxRuns);
            }

            return new RunHistory(store, runs, totals, hint);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            string reason = "历练记录无法读取：" + e.Message;
            store.SetAside(reason);
            return new RunHistory(store, [], new RunTotals(), false) { Problem = reason };
        }
    }

    /// <summary>Adds a finished run and writes the history (on a worker, for the file: see <see cref="Flush"/>).</summary>
    public void Add(RunRecord run)
    {
        runs.Insert(0, run);
        if (runs.Count > MaxRuns)
        {
            runs.RemoveRange(MaxRuns, runs.Count - MaxRuns);
        }

        Totals.Count(run);
        store.Set(TotalsKey, JsonSerializer.Serialize(Totals, HistoryJsonContext.Default.RunTotals));
        store.Set(RunsKey, JsonSerializer.Serialize(runs, HistoryJsonContext.Default.ListRunRecord));
        store.Commit();
    }

    /// <summary>Waits until what was written is in the store; before a quit, and before the game may be closed.</summary>
    public void Flush() => store.Flush();

    /// <summary>
    /// Writes a throwaway record and totals to text and drops them, so that the first run to end does not pay for
    /// setting up the serialisers on the main thread. Touches no history; safe on any thread.
    /// </summary>
    public static void WarmSerializers()
    {
        // Totals that have counted a run, so that the realm table and its entries' code is set up here as well.
        var run = new RunRecord { CityId = 1, FloorReached = 1, Floors = 1, FightsWon = 1, Gold = 1, Outcome = RunOutcome.Fell };
        var totals = new RunTotals();
        totals.Count(run);
        _ = JsonSerializer.Serialize(totals, HistoryJsonContext.Default.RunTotals);
        _ = JsonSerializer.Serialize([run], HistoryJsonContext.Default.ListRunRecord);
    }

    public void MarkStrengthHintGiven()
    {
        if (StrengthHintGiven)
        {
            return;
        }

        StrengthHintGiven = true;
        store.Set(StrengthHintKey, "1");
        store.Commit();
    }

    private static T? Parse<T>(string? text, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> type)
    {
        if (string.IsNullOrEmpty(text))
        {
            return default;
        }

        return JsonSerializer.Deserialize(text, type);
    }
}
