/*
 * Pins down what NewPlayerFactory.Create() gives a new player and which exact texts cd() then
 * writes. Each test starts a world without the model's own heroes; two then load the shipped
 * tables, and the third leaves the hero table empty. Changing the shipped heroes or the starting
 * values changes the expected strings here.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Player;
using Xuanji.Tests.Data;
using Xuanji.Tests.Model;

namespace Xuanji.Tests.Save;

public class NewPlayerSaveTests
{
    [Fact]
    public void ANewPlayerOnTheShippedTablesWritesTheseExactStrings()
    {
        var world = ModelWorld.Start(heroes: false);
        ShippedTables.Load();

        var player = NewPlayerFactory.Create("1", 0, "");
        DBUtils.cd();

        // Create() also installs the player as GameNetwork.Player, the one cd() saves.
        Assert.Same(player, GameNetwork.Player);
        Assert.Equal(
        [
            "qnrplayerMemory=1,0,,0,0,0,20,0,1,0,1,1,0,0,0,101,0",
            "qnrfightEquipMemory=1,1,101,0,1|2,2,101,0,2|3,3,101,0,3$1,1,102,0,1|2,2,102,0,2|3,3,102,0,3$"
                + "1,1,103,0,1|2,2,103,0,2|3,3,103,0,3$1,1,104,0,1|2,2,104,0,2|3,3,104,0,3$"
                + "1,1,105,0,1|2,2,105,0,2|3,3,105,0,3",
            "qnrfightHeroMemory=101,101,0|102,102,0|103,103,0|104,104,0|105,105,0",
            "qnrfightEffectMemory=0",
            "qnrfightTalentMemory=0",
            "qnrsignMemory=0",
            "qnrtaskMemory=0",
            "qnrtalentPlanMemory=101,0,1|102,0,1|103,0,1|104,0,1|105,0,1",
            "qnrcityMemory=0",
        ], DBUtils.Dump());
        // A single commit in all: creating the player writes nothing by itself, and cd() commits
        // its nine keys together.
        Assert.Equal(1, world.Store.CommitCount);
    }

    [Fact]
    public void EveryHeroStartsWithItsLevelZeroPiecesCounted()
    {
        ModelWorld.Start(heroes: false);
        ShippedTables.Load();

        var player = NewPlayerFactory.Create("1", 0, "");

        Assert.Equal(5, player.fightHeroMemory.GetAll().Count);
        Assert.True(QuenaroWeaponUtils.GetQuenaroWeapon(0, out var weapon));
        foreach (var hero in player.fightHeroMemory.GetAll())
        {
            // One piece for each of the slots 1 to 3, at level 0.
            var pieces = player.fightEquipMemory.GetAll(hero.id!);
            Assert.Equal([1, 2, 3], pieces.Select(e => e.type));
            Assert.All(pieces, e => Assert.Equal(0, e.QiangHuaLevel));
            // The attack already includes the level 0 weapon, so creation must refresh the
            // attributes after handing out the pieces.
            Assert.Equal(hero.quenaroHero!.atk + weapon.atk, hero.Attribute.Get(AttributeType.ATK_tmp));
            Assert.Equal((0, 1), (player.talentPlanMemory.Get(hero.id!)!.talentId, player.talentPlanMemory.Get(hero.id!)!.listSelect));
        }
        Assert.Equal((101, 1, 1, "0", "0"), (player.baseInfo.heroId, player.taskId, player.baseInfo.guide, player.baseInfo.signTime, player.baseInfo.rukouTime));
        Assert.Equal((0, 0, false), (player.taskStatus, player.taskParam, player.guideQiangStatus));
    }

    [Fact]
    public void WithoutHeroesInTheTableThePlayerOwnsNothing()
    {
        ModelWorld.Start(heroes: false);

        var player = NewPlayerFactory.Create("1", 0, "");

        Assert.Empty(player.fightHeroMemory.GetAll());
        Assert.Empty(player.fightEquipMemory.Equips);
        Assert.Equal(0, player.talentPlanMemory.Count());
        // The selected hero id stays 101 even when no such hero is owned.
        Assert.Equal(101, player.baseInfo.heroId);
    }
}
