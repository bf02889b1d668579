using Xuanji.Game.Data;
using Xuanji.Game.Hosting;
using Xuanji.Game.Hosting.Bot;

namespace Xuanji.Balance.Tests;

/// <summary>The runs a step between realms takes, from the tables' prices and what runs earn.</summary>
public sealed class EconomyTests
{
    [Fact]
    public void AStepCostsEveryPieceUpgradeAndEveryTalentLevelBetweenTheBuilds()
    {
        HeadlessGame.Start();
        var (zhu, shi) = Economy.Cost((1, 1), (3, 3));
        long expectedZhu = 0;
        foreach (int level in new[] { 1, 2 })
        {
            QuenaroWeaponUtils.GetQuenaroWeapon(level, out var w);
            QuenaroShieldUtils.GetQuenaroShield(level, out var s);
            QuenaroRingUtils.GetQuenaroRing(level, out var r);
            expectedZhu += w!.baoZhu + s!.baoZhu + r!.baoZhu;
        }
        QuenaroTalentLvUtils.GetQuenaroTalentLv(2, out var second);
        QuenaroTalentLvUtils.GetQuenaroTalentLv(3, out var third);
        Assert.Equal((expectedZhu, (long)(second!.baoShi + third!.baoShi)), (zhu, shi));
        Assert.Equal((0L, 0L), Economy.Cost((3, 3), (3, 3)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void VideosAndTheSignInNeverMakeAStepLonger(int adCap)
    {
        HeadlessGame.Start();
        var results = new List<CellResult>();
        foreach (var city in QuenaroCityUtils.getList())
        {
            // A realm's careful runs at its planned build: half cleared, each paying a little.
            results.Add(new CellResult
            {
                Policy = CarefulPolicy.PolicyName, HeroId = 101, CityId = city.id, Build = BuildKind.Planned,
                Runs = 10, Clears = 5, BaoZhu = 10 * 200L * city.id * city.id, BaoShi = 10 * 80L * city.id * city.id,
            });
        }
        var steps = new Economy(results, 8, adCap).Steps();
        Assert.Equal(QuenaroCityUtils.getList().Count - 1, steps.Count);
        Assert.All(steps, s => Assert.True(s.RunsWithVideos <= s.RunsWithoutVideos,
            $"step to {s.CityId}: {s.RunsWithVideos} runs with videos, {s.RunsWithoutVideos} without"));
        Assert.All(steps, s => Assert.True(s.RunsWithoutVideos * s.RunBaoZhu >= s.BaoZhuCost && s.RunsWithoutVideos * s.RunBaoShi >= s.BaoShiCost));
    }
}
