/*
 * Exercises effects that act once per step and run out. AttributeEffectNumUpdate takes the entries
 * of cityEffectNumMemory, applies their hit point changes to the hero, lowers their time by one
 * and removes those that reach zero. An expired entry also removes a matching run effect from
 * cityEffectMemory. The final hit points are held between zero and HPMAX_tmp.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Model;
using PlayerRecord = Xuanji.Game.Player.Player;

namespace Xuanji.Tests.Model;

public class TimedEffectTests
{
    private static (ModelWorld World, PlayerRecord Player, Hero Hero) HeroAt(double hp, double hpMax)
    {
        var world = ModelWorld.Start();
        var player = new PlayerRecord("1", 0, "");
        GameNetwork.Player = player;
        var hero = new Hero(["101", "101", "0"]);
        // Written after construction, because building the hero sets both values from its row.
        hero.Attribute.Update(AttributeType.HP_tmp, hp);
        hero.Attribute.Update(AttributeType.HPMAX_tmp, hpMax);
        return (world, player, hero);
    }

    [Fact]
    public void ALastStepHealsUpToTheCapAndTakesItsRunEffectAlong()
    {
        var (world, player, hero) = HeroAt(100, 120);
        var runEffect = new HeroEffect { id = 5, hp1 = 50, time = 1 };
        // It has the same id and numbers as runEffect, so AssertSame below can tell that one
        // expired step removes a single run effect, the first, and not every one with id 5.
        var otherRun = new HeroEffect { id = 5, hp1 = 50, time = 1 };
        player.cityEffectMemory.Add(runEffect);
        player.cityEffectMemory.Add(otherRun);
        player.cityEffectNumMemory.Add(new HeroEffect { id = 5, hp1 = 50, time = 1 });

        hero.AttributeEffectNumUpdate();

        Assert.Equal(120, hero.Attribute.Get(AttributeType.HP_tmp));
        Assert.Empty(player.cityEffectNumMemory.GetAll());
        Assert.Same(otherRun, Assert.Single(player.cityEffectMemory.GetAll()));
        // The log shows 150, the value before it is cut to the maximum of 120.
        Assert.Equal(
            ["地下城回合制效果(战斗临时创建)id==5", "地下城回合制效果(战斗临时创建) hp1=50,hp3=0", "地下城回合制效果(战斗临时创建) HP_tmp=150"],
            world.Log.Lines);
    }

    [Fact]
    public void EffectsWithTimeLeftStayAndSumTheirChanges()
    {
        var (_, player, hero) = HeroAt(100, 500);
        player.cityEffectNumMemory.Add(new HeroEffect { id = 1, hp1 = 20, time = 3 });
        player.cityEffectNumMemory.Add(new HeroEffect { id = 2, hp1 = -10, hp3 = 0.5, time = 2 });

        hero.AttributeEffectNumUpdate();

        // The flats take 100 to 100 + 20 - 10 = 110, and the fraction 0.5 then makes 165.
        Assert.Equal(165, hero.Attribute.Get(AttributeType.HP_tmp), 9);
        Assert.Equal([2, 1], player.cityEffectNumMemory.GetAll().Select(e => e.time));
    }

    [Fact]
    public void AWoundStopsHitPointsAtZero()
    {
        // 10 - 30 would be -20; the floor keeps it at 0.
        var (_, player, hero) = HeroAt(10, 100);
        player.cityEffectNumMemory.Add(new HeroEffect { id = 1, hp1 = -30, time = 1 });

        hero.AttributeEffectNumUpdate();

        Assert.Equal(0, hero.Attribute.Get(AttributeType.HP_tmp));
    }

    [Fact]
    public void AnEmptyStepListChangesNothingAndLogsNothing()
    {
        var (world, _, hero) = HeroAt(100, 120);
        hero.AttributeEffectNumUpdate();
        Assert.Equal(100, hero.Attribute.Get(AttributeType.HP_tmp));
        Assert.Empty(world.Log.Lines);
    }
}
