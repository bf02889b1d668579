/*
 * Pins down the order, replacement and lookup rules of the collections that hold a player's state.
 * Lists kept per hero replace a matching element and put the new one last, run lists allow
 * duplicates, and collections with one element per key replace in place. What a miss hands back
 * also differs: a fresh object from the run lists, null from the others. Most tests fill a new
 * collection and compare what GetAll returns, in order.
 */
using System.Globalization;
using Xuanji.Game.Model;
using Xuanji.Game.Player;
using Task = Xuanji.Game.Model.Task;

namespace Xuanji.Tests.Player;

public class CollectionTests
{
    /// <summary>
    /// The slot goes into both equipId and type, so lookups by type find the piece by its slot
    /// number.
    /// </summary>
    private static Equip Piece(string id, string hero, int slot, int level = 0) =>
        new() { id = id, equipId = slot, heroId = hero, type = slot, QiangHuaLevel = level };

    [Fact]
    public void AddingASlotAgainLeavesOnePieceTheNewOneLast()
    {
        var equips = new FightEquipMemory();
        equips.Add(Piece("1", "101", 1));
        equips.Add(Piece("2", "101", 2));
        equips.Add(Piece("3", "101", 3));
        var upgraded = Piece("2", "101", 2, level: 4);

        equips.Add(upgraded);

        Assert.Equal([1, 3, 2], equips.GetAll("101").Select(e => e.type));
        Assert.Same(upgraded, equips.GetAll("101")[^1]);
        Assert.True(equips.TryGetByType(2, "101", out var found));
        Assert.Same(upgraded, found);
        Assert.True(equips.TryGetById("3", "101", out _));
        // Piece "3" exists, but under hero 101; the lookup stays within the hero it is given.
        Assert.False(equips.TryGetById("3", "102", out var none));
        Assert.Null(none);
    }

    [Fact]
    public void AHeroWithoutListGetsAnUnstoredEmptyList()
    {
        var equips = new FightEquipMemory();
        // For an unknown hero the list is detached from the collection, so adding to it stores
        // nothing. New pieces have to go through Add.
        var list = equips.GetAll("105");
        list.Add(Piece("1", "105", 1));
        Assert.Empty(equips.GetAll("105"));
        Assert.Empty(equips.Equips);
        Assert.Empty(new FightTalentMemory().GetAll("105"));
        Assert.Empty(new FightEffectMemory().GetAll("105"));
    }

    [Fact]
    public void RemovingBySlotAndByPositionAreTheSame()
    {
        var equips = new FightEquipMemory();
        foreach (int slot in new[] { 1, 2, 3 })
        {
            equips.Add(Piece(slot.ToString(CultureInfo.InvariantCulture), "101", slot));
        }

        equips.RemoveByType(1, "101");
        equips.Remove(3, "101");
        // No piece has the id "9", so this must change nothing and not throw.
        equips.RemoveById("9", "101");
        Assert.Equal(["2"], equips.GetAll("101").Select(e => e.id));
        equips.RemoveById("2", "101");
        Assert.Empty(equips.GetAll("101"));
        // Removing the last piece leaves the hero's key with an empty list. RemoveById with one
        // argument takes a hero id and drops the key itself.
        Assert.Single(equips.Equips);
        equips.RemoveById("101");
        Assert.Empty(equips.Equips);
    }

    [Fact]
    public void HeroKeysKeepTheirFirstInsertionOrder()
    {
        var talents = new FightTalentMemory();
        talents.Add(new Talent { talentId = 1, heroId = "103" });
        talents.Add(new Talent { talentId = 1, heroId = "101" });
        talents.Add(new Talent { talentId = 2, heroId = "103" });
        talents.Add(new Talent { talentId = 1, heroId = "103" });
        // Adding to a hero that is already present does not move its key, though inside the list
        // talent 1 goes behind 2 when it is added again.
        Assert.Equal(["103", "101"], talents.Talents.Keys);
        Assert.Equal([2, 1], talents.GetAll("103").Select(t => t.talentId));
        talents.RemoveByTalentId(2, "103");
        Assert.True(talents.Get(1, "103", out _));
        Assert.False(talents.Get(2, "103", out _));

        var effects = new FightEffectMemory();
        effects.Add(new HeroEffect { heroId = "102", id = 5, time = 1 });
        effects.Add(new HeroEffect { heroId = "102", id = 6 });
        effects.Add(new HeroEffect { heroId = "102", id = 5, time = 2 });
        Assert.Equal([6, 5], effects.GetAll("102").Select(e => e.id));
        Assert.True(effects.Get(5, "102", out var latest));
        // Effect 5 was added with time 1 and then time 2; the later one has replaced the earlier
        // and sits last.
        Assert.Equal(2, latest.time);
        effects.RemoveByEffectInfoId(6, "102");
        Assert.Single(effects.GetAll("102"));
    }

    [Fact]
    public void RunListsHandBackAFreshElementOnAMiss()
    {
        var items = new CityItemEffectMemory();
        // On a miss the out value is a new element with itemId 0, not null, so a caller must go by
        // the returned bool.
        Assert.False(items.Get(7, out var item));
        Assert.NotNull(item);
        Assert.Equal(0, item.itemId);

        var effects = new CityEffectMemory();
        Assert.False(effects.Get(7, out var effect));
        Assert.NotNull(effect);
        Assert.False(new CityEffectNumMemory().Get(7, out var numEffect));
        Assert.NotNull(numEffect);
    }

    [Fact]
    public void RunListsRemoveOnlyTheFirstMatch()
    {
        var items = new CityItemEffectMemory();
        // Two separate objects with the same id, so Assert.Same can tell which of them survives
        // the removal.
        var first = new ItemEffect { itemId = 7 };
        var second = new ItemEffect { itemId = 7 };
        items.Add(first);
        items.Add(new ItemEffect { itemId = 3 });
        items.Add(second);

        items.Remove(7);
        items.Remove(99);

        Assert.Equal([3, 7], items.GetAll().Select(i => i.itemId));
        Assert.Same(second, items.GetAll()[1]);
        Assert.True(items.Get(7, out var held));
        Assert.Same(second, held);
        // This list is the live one, so a caller that changes it changes the collection.
        Assert.Same(items.ItemEffects, items.GetAll());

        var effects = new CityEffectNumMemory();
        effects.Add(new HeroEffect { id = 1, time = 1 });
        effects.Add(new HeroEffect { id = 1, time = 2 });
        effects.Remove(1);
        Assert.Equal(2, Assert.Single(effects.GetAll()).time);
        effects.Clear();
        Assert.Empty(effects.GetAll());
    }

    [Fact]
    public void ReplacingAKeyKeepsItsPlaceAndGetAllIsACopy()
    {
        var signs = new SignMemory();
        signs.Add(new Sign { id = 1, time = "a" });
        signs.Add(new Sign { id = 2, time = "b" });
        // Replaces the element with id 1 where it stands, so "c" comes before "b".
        signs.Set(new Sign { id = 1, time = "c" });
        Assert.Equal([(1, "c"), (2, "b")], signs.GetAll().Select(s => (s.id, s.time)));
        // Clearing the returned list leaves both signs stored, which shows that it is a copy.
        signs.GetAll().Clear();
        Assert.Equal(2, signs.Count());

        var heroes = new FightHeroMemory();
        heroes.Add(new Hero { id = "101", heroId = 101 });
        heroes.Add(new Hero { id = "102", heroId = 102 });
        heroes.Set("101", new Hero { id = "101", heroId = 101, gg_count = 3 });
        Assert.Equal([3, 0], heroes.GetAll().Select(h => h.gg_count));
        // Removing and adding again moves the hero to the end, unlike Set above, which kept its
        // place.
        heroes.RemoveById("101");
        heroes.Add(new Hero { id = "101", heroId = 101 });
        Assert.Equal(["102", "101"], heroes.GetAll().Select(h => h.id));
    }

    [Fact]
    public void TryGettersAnswerNoElementOnAMiss()
    {
        // Here a miss gives null, so the out value may be used only when the call returned true.
        Assert.False(new CityMemory().Get(7, out var city));
        Assert.Null(city);
        Assert.False(new SignMemory().TryGet(7, out var sign));
        Assert.Null(sign);
        Assert.False(new TaskMemory().TryGet(7, out Task? task));
        Assert.Null(task);
        Assert.False(new FightHeroMemory().TryGetById("101", out var hero));
        Assert.Null(hero);
        Assert.Null(new TalentPlanMemory().Get("101"));
        Assert.Null(new CityFightMemory().Get(4));
    }

    [Fact]
    public void TheBoardHoldsOneListPerFloor()
    {
        var board = new CityFightMemory();
        var floor = new List<CityFight> { new(1, ConfigUtil.fightType1, null, null) };
        board.Add(1, floor);
        board.Add(2, []);
        Assert.Same(floor, board.Get(1));
        // Counts floors, not fights: floor 2 has an empty list and still counts.
        Assert.Equal(2, board.Count());
        board.RemoveById(2);
        Assert.Equal(1, board.Count());
        board.Clear();
        Assert.Equal(0, board.Count());
    }

    [Fact]
    public void ANewPlayerHasEverythingEmpty()
    {
        // Written in full because inside this namespace the plain name Player means the namespace
        // Xuanji.Tests.Player.
        var player = new Xuanji.Game.Player.Player("7", 2, "x");
        Assert.Equal(("7", 2, "x"), (player.Id, player.type, player.Name));
        // Numbers start at zero, but signTime starts as null, so code that reads it must expect a
        // player who has none.
        Assert.Equal((0L, 0L, 0, (string?)null), (player.baseInfo.Gold, player.baseInfo.ZhaoMuRemainTime, player.baseInfo.heroId, player.baseInfo.signTime));
        Assert.Empty(player.fightHeroMemory.GetAll());
        Assert.Equal(0, player.cityMemory.Count());
        Assert.Empty(player.fightId);
        Assert.False(player.guideQiangStatus);
    }
}
