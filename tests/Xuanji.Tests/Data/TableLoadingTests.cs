/*
 * Checks how StaticDataReader fills the static lookup classes from JSON: defaults for missing
 * members, file order, grouping, icon counts, the split of the role file and unlock filters. Most
 * tests go through LoadWith, which starts from empty tables and sets only those under test; the
 * others load the shipped ones. Host.Resources and the lookups are shared static state, so each
 * test loads what it needs before asserting.
 */
using System.Globalization;
using Xuanji.Game.Data;
using Xuanji.Game.Platform;

namespace Xuanji.Tests.Data;

public sealed class TableLoadingTests
{
    /// <summary>
    /// The edit has to come before LoadAll, which reads the texts; changing the resources
    /// afterwards would not touch the lookups.
    /// </summary>
    private static void LoadWith(Action<MemoryResources> edit)
    {
        var resources = MemoryResources.WithEmptyTables();
        edit(resources);
        Host.Resources = resources;
        StaticDataReader.LoadAll();
    }

    private static string Table(params string[] records) => "{\"RECORDS\": [" + string.Join(",", records) + "]}";

    [Fact]
    public void ShippedTablesAllLoad()
    {
        ShippedTables.Load();
        // Compares the order too, so the heroes must stand in the role file by rising id.
        Assert.Equal([101, 102, 103, 104, 105], QuenaroHeroUtils.Dict.Keys);
        Assert.Equal(35, QuenaroMonsterUtils.Dict.Count);
        Assert.True(QuenaroCityUtils.Dict.Count >= 6);
        // A realm without floors could not be played, so each city needs a group of floor rows.
        Assert.All(QuenaroCityUtils.getList(), c => Assert.True(QuenaroCityLvUtils.getQuenaroCityLvList(c.id, out _)));
        Assert.NotEmpty(QuenaroItemUtils.Dict);
        Assert.NotEmpty(QuenaroEffectUtils.Dict);
        Assert.NotEmpty(QuenaroShopUtils.Dict);
        Assert.NotEmpty(QuenaroEventlistUtils.Dict);
        Assert.NotEmpty(QuenaroEventUtils.Dict);
        Assert.Equal(15, QuenaroSignUtils.getList().Count);
        Assert.NotEmpty(QuenaroTaskUtils.getList());
        Assert.NotEmpty(QuenaroPlayernameUtils.getList());
        Assert.NotEmpty(QuenaroTalentUtils.Dict);
        // The number of talent levels must stay a multiple of six, as SmallTables also has with
        // its one talent.
        Assert.Equal(0, QuenaroTalentLvUtils.GetCount() % 6);
        // Level 0 has to exist for all three pieces.
        Assert.True(QuenaroWeaponUtils.GetQuenaroWeapon(0, out _));
        Assert.True(QuenaroShieldUtils.GetQuenaroShield(0, out _));
        Assert.True(QuenaroRingUtils.GetQuenaroRing(0, out _));
        Assert.Equal(3, QuenaroEquipUtils.GetList().Count);
    }

    [Fact]
    public void RecordsAreFilledByMemberNameAndMissingMembersKeepDefaults()
    {
        // The record has a member the class does not know, which is ignored, and lacks unlock and
        // boss_group, which keep their default "0".
        LoadWith(r => r.Set(QuenaroCityUtils.FileName, Table(
            """{"id": 4, "name": "试炼", "monster_group": "301,302", "output_gold": "1,500|3,20", "unknown": 9}""")));
        Assert.True(QuenaroCityUtils.getQuenaroCity(4, out var city));
        Assert.Equal("试炼", city.name);
        Assert.Equal("301,302", city.monster_group);
        Assert.Equal("1,500|3,20", city.output_gold);
        Assert.Equal("0", city.unlock);
        Assert.Equal("0", city.boss_group);
        Assert.False(QuenaroCityUtils.getQuenaroCity(5, out _));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   \n")]
    [InlineData("""{"RECORDS": []}""")]
    [InlineData("""{"other": 1}""")]
    [InlineData("""{"RECORDS": null}""")]
    public void EmptyOrRecordlessFilesGiveEmptyTables(string text)
    {
        // Blank text, a missing RECORDS member and a null one must all act like an empty list
        // instead of failing the load.
        LoadWith(r => r.Set(QuenaroItemUtils.FileName, text));
        Assert.Empty(QuenaroItemUtils.Dict);
        Assert.False(QuenaroItemUtils.getQuenaroItem(1, out _));
    }

    [Fact]
    public void GroupedFloorsKeepFileOrder()
    {
        // The floor of city 2 stands between those of city 1, so the test shows that rows are
        // grouped by cityId and not by position.
        LoadWith(r => r.Set(QuenaroCityLvUtils.FileName, Table(
            """{"id": 1, "cityId": 1, "num": 1}""", """{"id": 2, "cityId": 2, "num": 1}""", """{"id": 3, "cityId": 1, "num": 2}""")));
        Assert.True(QuenaroCityLvUtils.getQuenaroCityLvList(1, out var one));
        Assert.Equal([1, 3], one.Select(f => f.id));
        Assert.True(QuenaroCityLvUtils.getQuenaroCityLvList(2, out var two));
        Assert.Single(two);
        // The lookup goes by city and floor number: city 1, floor 2 is the row with id 3, not the
        // one with id 2.
        Assert.True(QuenaroCityLvUtils.getQuenaroCityLv(1, 2, out var floor));
        Assert.Equal(3, floor.id);
    }

    [Theory]
    [InlineData(1, 5)]
    [InlineData(9, 1)]
    public void MissingFloorAnswersFalseWithAnEmptyRecord(int cityId, int num)
    {
        // The two cases miss in different ways: city 1 exists but has no floor 5, and city 9 has
        // no floors at all. Both must give a usable default record instead of null.
        LoadWith(r => r.Set(QuenaroCityLvUtils.FileName, Table("""{"id": 1, "cityId": 1, "num": 1, "atk": "3,0.5"}""")));
        Assert.False(QuenaroCityLvUtils.getQuenaroCityLv(cityId, num, out var floor));
        Assert.NotNull(floor);
        Assert.Equal(0, floor.id);
        Assert.Equal("0", floor.atk);
        Assert.Equal("0", floor.output_item);
    }

    [Fact]
    public void EventOptionsKeepFileOrder()
    {
        // Ids 7 and 5 are out of order on purpose: sorting by id would give 5, 7 and fail.
        LoadWith(r => r.Set(QuenaroEventUtils.FileName, Table(
            """{"id": 7, "eventId": 2, "eventOpt": "6"}""", """{"id": 3, "eventId": 1, "eventOpt": "2"}""",
            """{"id": 5, "eventId": 2, "eventOpt": "3,1"}""")));
        Assert.True(QuenaroEventUtils.GetQuenaroEvent(2, out var options));
        Assert.Equal([7, 5], options.Select(o => o.id));
        Assert.False(QuenaroEventUtils.GetQuenaroEvent(4, out _));
    }

    [Fact]
    public void IconCountsFollowFileOrderPerIcon()
    {
        // The iconCount of 99 in the file must be overwritten by the running count. Icon c1
        // appears at levels 0, 1 and 7 and gets 1, 2 and 3, while b1 counts on its own from 1.
        LoadWith(r => r.Set(QuenaroWeaponUtils.FileName, Table(
            """{"level": 0, "atk": 10, "icon": "c1", "iconCount": 99}""", """{"level": 1, "atk": 12, "icon": "c1"}""",
            """{"level": 2, "atk": 15, "icon": "b1"}""", """{"level": 7, "atk": 18, "icon": "c1"}""")));
        Assert.Equal([1, 2, 1, 3], QuenaroWeaponUtils.Dict.Values.Select(w => w.iconCount));
        Assert.True(QuenaroWeaponUtils.getIconCount("c1", out var c1));
        Assert.Equal(3, c1.count);
        Assert.True(QuenaroWeaponUtils.getIconCount("b1", out var b1));
        Assert.Equal(1, b1.count);
        Assert.True(QuenaroWeaponUtils.GetQuenaroWeapon(7, out var seven));
        Assert.Equal(18, seven.atk);
        // The map is keyed by the level as text. Levels may have gaps, so 7 is found and 3 is not.
        Assert.True(QuenaroWeaponUtils.Dict.ContainsKey("7"));
        Assert.False(QuenaroWeaponUtils.GetQuenaroWeapon(3, out _));
    }

    [Fact]
    public void ShieldAndRingLevelsLoadAlike()
    {
        LoadWith(r => r
            .Set(QuenaroShieldUtils.FileName, Table("""{"level": 0, "def": 5, "icon": "s"}""", """{"level": 1, "def": 9, "icon": "s"}"""))
            .Set(QuenaroRingUtils.FileName, Table("""{"level": 0, "hp": 100, "icon": "a"}""")));
        // Both list methods are expected to return the levels in file order.
        Assert.Equal([0, 1], QuenaroShieldUtils.GetListAll().Select(s => s.level));
        Assert.Equal([0, 1], QuenaroShieldUtils.GetList().Select(s => s.level));
        Assert.True(QuenaroShieldUtils.getIconCount("s", out var s));
        Assert.Equal(2, s.count);
        Assert.True(QuenaroRingUtils.GetQuenaroRing(0, out var ring));
        Assert.Equal(100, ring.hp);
        Assert.Equal(1, ring.iconCount);
    }

    [Fact]
    public void RoleFileSplitsIntoHeroesAndMonsters()
    {
        // Role type 1 goes to the heroes, 2 and 3 go to the monsters, and 5 ends up in neither
        // map. Monster 201 comes after 301 to show that file order is kept.
        LoadWith(r => r.Set(QuenaroHeroUtils.FileName, Table(
            """{"id": 101, "name": "剑修", "roleType": 1, "hp": 300, "atk": 30, "def": 20, "gg_count": 0}""",
            """{"id": 301, "name": "灵狐", "roleType": 2, "monster_lv": 1, "hp": 50, "atk": 10, "def": 2, "info": "狐"}""",
            """{"id": 201, "name": "山君", "roleType": 3, "hp": 500, "atk": 40, "def": 30}""",
            """{"id": 401, "name": "路人", "roleType": 5}""")));
        Assert.Equal([101], QuenaroHeroUtils.Dict.Keys);
        Assert.Equal([301, 201], QuenaroMonsterUtils.Dict.Keys);
        Assert.True(QuenaroHeroUtils.Get(101, out var hero));
        Assert.Equal(300, hero.hp);
        var fox = QuenaroMonsterUtils.Dict[301];
        // The file gives no type for the fox, so the last value is the default 0.
        Assert.Equal(("灵狐", 2, 1, 50, 10, 2, "狐", 0), (fox.name, fox.roleType, fox.monster_lv, fox.hp, fox.atk, fox.def, fox.info, fox.type));
        Assert.False(QuenaroHeroUtils.Get(401, out _));
    }

    [Fact]
    public void MonsterMapMadeAfterTheRoleFileLosesTheMonsters()
    {
        LoadWith(r => r.Set(QuenaroHeroUtils.FileName, Table("""{"id": 301, "roleType": 2}""")));
        Assert.Single(QuenaroMonsterUtils.Dict);
        // Init starts a new, empty map, and the monsters come only from the role file. It must
        // therefore run before that file is read, or they are lost until the next load.
        QuenaroMonsterUtils.Init();
        Assert.Empty(QuenaroMonsterUtils.Dict);
    }

    [Fact]
    public void EquipmentKindsAreBuiltIn()
    {
        // The equipment kinds come from code and not from a table, so they are present even with
        // nothing loaded.
        LoadWith(_ => { });
        var kinds = QuenaroEquipUtils.GetList();
        Assert.Equal([1, 2, 3], kinds.Select(k => k.id));
        Assert.Equal([1, 2, 3], kinds.Select(k => k.kind));
        Assert.Equal(["武器", "护甲", "首饰"], kinds.Select(k => k.info));
        Assert.All(kinds, k => Assert.Equal((1, "0"), (k.value, k.effect_group)));
        // Added last but listed first: the list comes out by id, not by order of adding.
        QuenaroEquipUtils.Add(0, 2, "备用", "0");
        Assert.Equal([0, 1, 2, 3], QuenaroEquipUtils.GetList().Select(k => k.id));
    }

    [Fact]
    public void UnlockListsFilterByTheGivenRule()
    {
        LoadWith(r => r
            .Set(QuenaroEventlistUtils.FileName, Table("""{"id": 1, "unlock": "0"}""", """{"id": 2, "unlock": "2,3"}""", """{"id": 3, "unlock": "2"}"""))
            .Set(QuenaroShopUtils.FileName, Table("""{"id": 1, "itemId": 1, "unlock": "0"}""", """{"id": 2, "itemId": 2, "unlock": "4"}""")));
        // The rule reads this set at each call, so adding to it later changes the answers without
        // a reload.
        var cleared = new HashSet<int> { 2 };
        bool Rule(string unlock) => unlock == "0" || unlock.Split(',').All(id => cleared.Contains(int.Parse(id, CultureInfo.InvariantCulture)));

        // Row 2 needs both 2 and 3, so it stays locked until 3 is added below.
        Assert.Equal([1, 3], QuenaroEventlistUtils.Getlist(Rule).Select(e => e.id));
        cleared.Add(3);
        Assert.Equal([1, 2, 3], QuenaroEventlistUtils.Getlist(Rule).Select(e => e.id));
        Assert.Equal([1], QuenaroShopUtils.GetUnLockList(Rule).Select(s => s.id));
        // GetList applies no unlock rule and also returns the locked row.
        Assert.Equal([1, 2], QuenaroShopUtils.GetList().Select(s => s.id));

        try
        {
            // The overloads without an argument use this static rule. The finally block clears it
            // even when an assertion fails, so it does not leak into later tests.
            UnlockRule.Current = Rule;
            Assert.Equal(3, QuenaroEventlistUtils.Getlist().Count);
            UnlockRule.Current = UnlockRule.OpenOnly;
            // OpenOnly lets through only rows whose unlock is "0".
            Assert.Equal([1], QuenaroEventlistUtils.Getlist().Select(e => e.id));
            Assert.Equal([1], QuenaroShopUtils.GetUnLockList().Select(s => s.id));
        }
        finally
        {
            UnlockRule.Clear();
        }
    }

    [Fact]
    public void ClearEmptiesEveryLookupAndReloadingReplacesTheMaps()
    {
        ShippedTables.Load();
        StaticDataReader.Clear();
        Assert.Empty(QuenaroCityUtils.Dict);
        Assert.Empty(QuenaroCityLvUtils.Dict);
        Assert.Empty(QuenaroHeroUtils.Dict);
        Assert.Empty(QuenaroMonsterUtils.Dict);
        Assert.Empty(QuenaroWeaponUtils.DictCount);
        Assert.Empty(QuenaroEventUtils.Dict);
        // Clear also empties the built-in equipment kinds; they are not spared for lacking a file.
        Assert.Empty(QuenaroEquipUtils.Dict);

        ShippedTables.Load();
        // Loading twice in a row must not add rows to the old map. Monsters are a telling case, as
        // another class's file fills their map.
        var monsters = QuenaroMonsterUtils.Dict.Count;
        ShippedTables.Load();
        Assert.Equal(monsters, QuenaroMonsterUtils.Dict.Count);
    }
}
