/*
 * Checks RunHistory on its own, with an in-memory store and hand-made records, and the wording
 * RunText gives those records. The history keeps a limited list of runs, newest first, and
 * separate lifetime totals that go on counting after old runs drop out. Opening a second history
 * on the same store shows what was written, and what happens when the stored text is damaged.
 */
using Xuanji.Game.History;

namespace Xuanji.Tests.Features;

/// <summary>The history's own rules: what it keeps, what it counts, what it does with content it cannot read.</summary>
public sealed class RunHistoryTests
{
    /// <summary>
    /// Each n gives a start one minute later than n - 1, so runs can be told apart and ordered by
    /// Started. Only a run that Fell gets a Foe. BaoZhu is negative on purpose, to show how a loss
    /// is summed and worded.
    /// </summary>
    private static RunRecord Run(int n, RunOutcome outcome = RunOutcome.Fell, int cityId = 1, int floor = 3) => new()
    {
        Started = new DateTime(2026, 12, 1).AddMinutes(n),
        HeroId = 101,
        HeroName = "玄甲剑修",
        CityId = cityId,
        CityName = cityId == 1 ? "青岚山" : "幽冥沼",
        Floors = 10,
        FloorReached = floor,
        Outcome = outcome,
        Foe = outcome == RunOutcome.Fell ? "石皮蟾精" : "",
        FightsWon = 2,
        Gold = 100,
        BaoZhu = -5,
        Seconds = 75,
    };

    [Fact]
    public void OnlyTheNewestRunsAreKeptButTheLifetimeFiguresCountThemAll()
    {
        var store = new MemoryRunHistoryStore();
        var history = RunHistory.Open(store);
        // Adds five more than the limit, so runs 1 to 5 drop out: the newest, MaxRuns + 5, is
        // first and run 6 is last.
        for (int n = 1; n <= RunHistory.MaxRuns + 5; n++)
        {
            history.Add(Run(n));
        }

        Assert.Equal(RunHistory.MaxRuns, history.Runs.Count);
        Assert.Equal(Run(RunHistory.MaxRuns + 5).Started, history.Runs[0].Started);
        Assert.Equal(Run(6).Started, history.Runs[^1].Started);
        Assert.Equal(RunHistory.MaxRuns + 5, history.Totals.Runs);
        Assert.Equal((RunHistory.MaxRuns + 5) * 2, history.Totals.FightsWon);
        // Losses are not earnings.
        Assert.Equal((RunHistory.MaxRuns + 5) * 100, history.Totals.Gold);
        // Each run lost 5, yet the total stays at 0 and does not go negative.
        Assert.Equal(0, history.Totals.BaoZhu);

        var reopened = RunHistory.Open(store);
        Assert.Equal(RunHistory.MaxRuns, reopened.Runs.Count);
        Assert.Equal(RunHistory.MaxRuns + 5, reopened.Totals.Runs);
        Assert.Equal(history.Runs[0].Foe, reopened.Runs[0].Foe);
    }

    [Fact]
    public void EachRealmKeepsItsClearsAndItsFarthestFloor()
    {
        var history = RunHistory.InMemory();
        history.Add(Run(1, RunOutcome.Fell, 1, 4));
        history.Add(Run(2, RunOutcome.Cleared, 1, 10));
        history.Add(Run(3, RunOutcome.Abandoned, 1, 2));
        history.Add(Run(4, RunOutcome.Fell, 2, 7));

        var first = history.Totals.Realms[1];
        // Three runs with one clear. The best floor is the highest reached, so the later run
        // abandoned on floor 2 leaves it at 10.
        Assert.Equal((3, 1, 10), (first.Runs, first.Clears, first.BestFloor));
        var second = history.Totals.Realms[2];
        Assert.Equal((1, 0, 7), (second.Runs, second.Clears, second.BestFloor));
        string totals = RunText.Totals(history.Totals);
        Assert.Contains("青岚山: 通关1次，最远第10/10层", totals);
        Assert.Contains("幽冥沼: 通关0次，最远第7/10层", totals);
    }

    /// <summary>
    /// The rows go from broken syntax to valid JSON of the wrong form: a null entry, an object in
    /// place of the list, a list in place of the totals, a null Foe and an unknown Outcome name.
    /// </summary>
    [Theory]
    [InlineData("runs", "{not json")]
    [InlineData("runs", "[null]")]
    [InlineData("runs", "{\"a\":1}")]
    [InlineData("totals", "[1,2]")]
    [InlineData("runs", "[{\"Foe\": null}]")]
    [InlineData("runs", "[{\"Outcome\": \"Exploded\"}]")]
    public void ContentThatCannotBeReadIsKeptAsideAndTheHistoryStartsEmpty(string key, string text)
    {
        // Saves a good run first and then damages a single key. Whichever key is bad, both the
        // runs and the totals must come back empty, so the two never disagree.
        var store = new MemoryRunHistoryStore();
        var good = RunHistory.Open(store);
        good.Add(Run(1));
        store.Set(key, text);

        var history = RunHistory.Open(store);

        Assert.Empty(history.Runs);
        Assert.Equal(0, history.Totals.Runs);
        Assert.NotNull(history.Problem);
        Assert.Equal(1, store.SetAsideCount);
        // The history must still be usable after a bad load: the new run is saved and read back
        // alone.
        history.Add(Run(2));
        Assert.Single(RunHistory.Open(store).Runs);
    }

    [Theory]
    [InlineData(RunOutcome.Cleared, 10, "通关")]
    [InlineData(RunOutcome.Fell, 3, "第3层败于【石皮蟾精】")]
    [InlineData(RunOutcome.Abandoned, 2, "中途放弃")]
    [InlineData(null, 4, "第4层力竭倒下")]
    public void EachEndingIsWordedForTheList(RunOutcome? outcome, int floor, string result)
    {
        // A null outcome is this test's own marker for a hero who fell without a foe. The run is
        // still Fell, and the empty Foe selects the other wording.
        var run = Run(1, outcome ?? RunOutcome.Fell, 1, floor);
        if (outcome == null)
        {
            // Worn down by poison, not beaten by a monster.
            run.Foe = "";
        }
        Assert.Equal(result, RunText.Result(run));
        Assert.Equal("到达第" + floor + "/10层", RunText.Floors(run));
        Assert.Equal("收获:金币+100 宝珠-5", RunText.Detail(run));
        Assert.Equal("用时1分15秒", RunText.Time(run));
    }

    /// <summary>
    /// Seconds are rounded before they are split, so 59.6 becomes 60 and reads as one minute and no
    /// seconds. From an hour up the seconds are dropped: 7325 is 2 h 2 min 5 s and reads as 2 h 2
    /// min.
    /// </summary>
    [Theory]
    [InlineData(0, "0秒")]
    [InlineData(59.6, "1分0秒")]
    [InlineData(3599, "59分59秒")]
    [InlineData(7325, "2时2分")]
    public void DurationsReadAsAPlayerWouldSayThem(double seconds, string text) =>
        Assert.Equal(text, RunText.Duration(seconds));
}
