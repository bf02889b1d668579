using Xuanji.Tests.Data.Simulation;
using Xunit.Abstractions;

namespace Xuanji.Tests.Data;

/// <summary>Plays seeded runs over the shipped tables to keep the realms a step up from each other.</summary>
public sealed class ProgressionTests(ITestOutputHelper output)
{
    private const int Runs = 400;

    // Equipment level and talent levels expected when a realm is first tried; tools/Balance plans with the same list.
    public static readonly (int Equip, int Talents)[] ExpectedBuild = [(0, 0), (8, 6), (18, 12), (30, 20), (42, 28), (55, 36)];

    [Fact]
    public void FreshFirstHeroClearsTheFirstRealmOnlyWithSomeLuck()
    {
        ShippedTables.Load();
        var rate = new RunSimulator(new Random(11)).WinRate(1, new HeroBuild(101, 0, 0), Runs);
        output.WriteLine($"realm 1, fresh 101: {rate:P0}");
        Assert.InRange(rate, 0.25, 0.65);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void EachRealmNeedsTheUpgradesExpectedForIt(int city)
    {
        ShippedTables.Load();
        var simulator = new RunSimulator(new Random(city * 7));
        var (equip, talents) = ExpectedBuild[city - 1];
        var (prevEquip, prevTalents) = ExpectedBuild[city - 2];
        var ready = simulator.WinRate(city, new HeroBuild(101, equip, talents), Runs);
        var early = simulator.WinRate(city, new HeroBuild(101, prevEquip, prevTalents), Runs);
        output.WriteLine($"realm {city}: expected build {ready:P0}, previous build {early:P0}");
        // This player is plainer than the balance tool's careful bot, so its clear rates run lower; the gap
        // between the two builds is what keeps a realm a step up.
        Assert.InRange(ready, 0.2, 0.8);
        Assert.True(early < 0.05, $"realm {city} is cleared {early:P0} of the time without new upgrades");
    }
}
