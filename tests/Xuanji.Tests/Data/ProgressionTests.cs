using Xuanji.Game.Hosting.Bot;
using Xunit.Abstractions;

namespace Xuanji.Tests.Data;

/// <summary>
/// Seeded runs of the careful bot over the shipped tables keep each realm a step up from the one before:
/// a fresh hero has a fair chance in the first realm, each later realm wants the build planned for it.
/// </summary>
public sealed class ProgressionTests(MeasuredRealms measured, ITestOutputHelper output) : IClassFixture<MeasuredRealms>
{
    [Fact]
    public void AFreshFirstHeroClearsTheFirstRealmAboutHalfTheTime()
    {
        double rate = measured.Rate(1, BuildKind.Planned);
        output.WriteLine($"realm 1, fresh 101: {rate:P0}");
        // The balance tool holds 40-65 % over 400 runs; a hundred runs get a little room either side.
        Assert.InRange(rate, 0.35, 0.70);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void EachRealmWantsTheBuildPlannedForIt(int city)
    {
        double ready = measured.Rate(city, BuildKind.Planned);
        double early = measured.Rate(city, BuildKind.Previous);
        output.WriteLine($"realm {city}: planned build {ready:P0}, previous build {early:P0}");
        Assert.InRange(ready, 0.30, 0.90);
        Assert.True(early < 0.15, $"realm {city} is cleared {early:P0} of the time with the build before");
    }
}
