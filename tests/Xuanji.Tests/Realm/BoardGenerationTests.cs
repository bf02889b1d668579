/*
 * Checks how a realm's board is built: which floors hold elites, the boss and shops, and in which
 * order random numbers are drawn. Most tests start a RealmGame, enter a realm and read the
 * generated floors from the player's cityFightMemory, whose floor numbers start at 1. Where the
 * exact nodes matter, a ScriptedRandom replaces Host.Random after the start and before the board
 * is generated, so its values meet the draws in the order the generator makes them. Two tests call
 * CityBoard.GetEvent directly, and one calls Generate with an event pool of its own.
 */
using System.Globalization;
using Xuanji.Game.Data;
using Xuanji.Game.Platform;
using Xuanji.Game.Player;
using Xuanji.Game.Realm;

namespace Xuanji.Tests.Realm;

public sealed class BoardGenerationTests
{
    [Fact]
    public void TenFloorRealmHasNoEliteFloorAndOnlyTheBossOnFloorTen()
    {
        var game = RealmGame.Start();
        game.Enter(1);
        var board = game.Player.cityFightMemory;
        var city = QuenaroCityUtils.Dict[1];
        Assert.Equal(10, board.Count());
        for (int n = 1; n <= 9; n++)
        {
            Assert.Equal(3, board.Get(n)!.Count);
        }

        var boss = Assert.Single(board.Get(10)!);
        Assert.Equal(ConfigUtil.fightType1, boss.type);
        Assert.Contains(boss.monster!.id.ToString(CultureInfo.InvariantCulture), city.boss_group.Split(','));
        // The boss floor must not borrow from the elite group, even though 10 is an elite floor in
        // the longer realm below.
        Assert.DoesNotContain(board.Get(10)!, n => city.elite_group.Split(',').Contains(n.monster?.id.ToString(CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void ThirtyFloorRealmHasElitesOnTenAndTwentyAndTheBudgetBackOnElevenAndTwentyOne()
    {
        var game = RealmGame.Start();
        // Realms unlock through clears, so 1 to 3 are marked before realm 4 is entered.
        game.MarkCleared(1);
        game.MarkCleared(2);
        game.MarkCleared(3);
        // Every draw at its lowest: each node that may be a shop becomes one, so the budget shows in the board.
        Host.Random = new ScriptedRandom();
        game.Enter(4);
        var board = game.Player.cityFightMemory;
        var elite = QuenaroCityUtils.Dict[4].elite_group.Split(',');
        foreach (int n in new[] { 10, 20 })
        {
            Assert.All(board.Get(n)!, node => Assert.Contains(node.monster!.id.ToString(CultureInfo.InvariantCulture), elite));
        }

        Assert.Single(board.Get(30)!);
        // The range stops at 29 to leave out the boss floor. With the lowest draws, floors 1 to 3
        // take one shop apiece and spend the budget, so 4 to 9 have none; elite floor 10 restores
        // it for 11 to 13, and floor 20 for 21 to 23.
        var shopFloors = Enumerable.Range(1, 29).Where(n => board.Get(n)!.Any(node => node.type == ConfigUtil.fightType3));
        Assert.Equal([1, 2, 3, 11, 12, 13, 21, 22, 23], shopFloors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NoRegularFloorHoldsTwoShopsAndNoStretchMoreThanThree(int seed)
    {
        var game = RealmGame.Start(seed);
        // The clears come before the loop so that the later realms in the list can be entered too.
        for (int city = 1; city <= 5; city++)
        {
            game.MarkCleared(city);
        }

        foreach (var city in QuenaroCityUtils.getList())
        {
            game.Enter(city.id);
            var board = game.Player.cityFightMemory;
            int floors = board.Count();
            int sinceElite = 0;
            for (int n = 1; n < floors; n++)
            {
                int shops = board.Get(n)!.Count(node => node.type == ConfigUtil.fightType3);
                Assert.True(shops <= 1, $"realm {city.id} floor {n} holds {shops} shops");
                // An elite floor sets the running count back to 0, so the limit applies to a
                // stretch between elites and not to the whole realm. The loop ends before the last
                // floor, which belongs to the boss.
                sinceElite = CityBoard.IsEliteFloor(n, floors) ? 0 : sinceElite + shops;
                Assert.True(sinceElite <= CityBoard.ShopBudget, $"realm {city.id}: {sinceElite} shops before floor {n}");
            }
            game.Board.Close();
        }
    }

    [Fact]
    public void RegularFloorDrawsMonstersThenKindsThenEvents()
    {
        var game = RealmGame.Start();
        // Floor 1: monster picks 3, 0, 1; kinds 50 (monster), 20 (event), 90 (monster) with the shop allowed; event pick 0.
        var random = new ScriptedRandom(3, 0, 1, 50, 20, 90, 0);
        Host.Random = random;
        game.Enter(1);
        var city = QuenaroCityUtils.Dict[1];
        var group = city.monster_group.Split(',');
        int pool = QuenaroEventlistUtils.Getlist().Count;
        // The upper bounds are exclusive: (1, 101) draws a kind from 1 to 100. All three monster
        // picks come before the kinds, even for a slot that turns into an event, and the one event
        // slot adds a single pool draw. Changing this order would change the board a given seed
        // produces.
        Assert.Equal(
            [(0, group.Length), (0, group.Length), (0, group.Length), (1, 101), (1, 101), (1, 101), (0, pool)],
            random.Calls.Take(7));
        // Kind draw 20 made the middle node an event, so its monster pick 0 goes unused; the outer
        // nodes keep picks 3 and 1.
        var floor = game.Player.cityFightMemory.Get(1)!;
        Assert.Equal(int.Parse(group[3], CultureInfo.InvariantCulture), floor[0].monster!.id);
        Assert.Equal(ConfigUtil.fightType2, floor[1].type);
        Assert.Same(QuenaroEventlistUtils.Getlist()[0], floor[1].eventData);
        Assert.Equal(int.Parse(group[1], CultureInfo.InvariantCulture), floor[2].monster!.id);
    }

    /// <summary>
    /// With a shop allowed, 15 still gives a shop (3), 16 an event (2) and 36 a monster (1). With
    /// the shop barred, the low draws fall to the event, so 15 gives 2, while 35 remains the last
    /// event draw.
    /// </summary>
    [Theory]
    [InlineData(15, true, 3)]
    [InlineData(16, true, 2)]
    [InlineData(15, false, 2)]
    [InlineData(35, false, 2)]
    [InlineData(36, true, 1)]
    [InlineData(100, true, 1)]
    public void GetEventDrawsOneKind(int draw, bool shop, int kind)
    {
        RealmGame.Start();
        Host.Random = new ScriptedRandom(draw);
        Assert.Equal(kind, CityBoard.GetEvent(1, shop));
    }

    [Fact]
    public void ShopNeedsABudget()
    {
        RealmGame.Start();
        // A draw of 1 would give a shop if there were budget; with 0 left it becomes an event,
        // although the shop flag is true.
        Host.Random = new ScriptedRandom(1);
        Assert.Equal(ConfigUtil.fightType2, CityBoard.GetEvent(0, true));
    }

    [Fact]
    public void EveryEventNodeComesFromThePoolFixedAtEntry()
    {
        var game = RealmGame.Start(11);
        game.Enter(1);
        var pool = QuenaroEventlistUtils.Getlist();
        var events = game.Player.cityFightMemory.CityFights.Values.SelectMany(f => f).Where(n => n.type == ConfigUtil.fightType2).ToList();
        // Assert.All passes on an empty list, so this line makes sure that seed 11 really yields
        // event nodes.
        Assert.NotEmpty(events);
        Assert.All(events, n => Assert.Contains(n.eventData!, pool));
    }

    [Fact]
    public void AnEmptyEventPoolTurnsEventNodesIntoMonstersAndSaysWhy()
    {
        var game = RealmGame.Start();
        // The picks 0, 1, 2 choose three different monsters, then three draws of 20 ask for
        // events. With the empty pool passed to Generate, each node falls back to the monster
        // already picked for its slot.
        Host.Random = new ScriptedRandom(0, 1, 2, 20, 20, 20);
        var city = QuenaroCityUtils.Dict[1];
        QuenaroCityLvUtils.getQuenaroCityLvList(1, out var levels);
        var board = new CityFightMemory();
        CityBoard.Generate(city, levels!, levels!.Count, [], board);
        var floor = board.Get(1)!;
        Assert.All(floor, n => Assert.Equal(ConfigUtil.fightType1, n.type));
        var group = city.monster_group.Split(',');
        Assert.Equal([group[0], group[1], group[2]], floor.Select(n => n.monster!.id.ToString(CultureInfo.InvariantCulture)));
        Assert.Contains(game.Game.Log.Lines, l => l.Contains("没有可用的事件"));
    }

    [Fact]
    public void EnteringAgainReplacesTheBoard()
    {
        var game = RealmGame.Start();
        game.Enter(1);
        var first = game.Player.cityFightMemory.Get(1);
        // The board is closed before the second entry. A new list object for floor 1 proves a
        // rebuild, and a count that is still 10 proves the floors were replaced and not appended.
        game.Board.Close();
        game.Enter(1);
        Assert.NotSame(first, game.Player.cityFightMemory.Get(1));
        Assert.Equal(10, game.Player.cityFightMemory.Count());
    }
}
