/*
 * Builds a minimal set of tables in memory whose references all resolve, so a test can spoil one
 * piece and know that nothing else is wrong. The city names monsters 301 and 302, its floors and
 * the shop use item 1, that item leads to effect 1, which links to effect 2, and the event grants
 * effect 2. A test changes the returned MemoryResources with Set or Remove before it is loaded;
 * Set replaces a whole table.
 */
namespace Xuanji.Tests.Data;

/// <summary>A small, sound set of tables that tests break one piece at a time.</summary>
public static class SmallTables
{
    /// <summary>
    /// Returns a fresh instance per call, so edits in one test do not reach another.
    /// </summary>
    public static MemoryResources Create()
    {
        var resources = new MemoryResources();
        // Heroes 101 to 105 are joined into one string and passed to Table as a single argument;
        // this works because Table joins its arguments with commas as well.
        var heroes = string.Join(",", Enumerable.Range(101, 5).Select(id => $$"""{"id": {{id}}, "name": "英雄{{id}}", "roleType": 1, "hp": 300, "atk": 30, "def": 20}"""));
        // Keep the ids in step when editing: a new id in one table needs its row in the table it
        // points to.
        resources
            .Set("quenaro_city", Table("""{"id": 1, "name": "青岚山", "monster_group": "301", "elite_group": "301", "boss_group": "302", "output_gold": "1,100|3,20", "unlock": "0"}"""))
            .Set("quenaro_city_lv", Table(Enumerable.Range(1, 3).Select(n =>
                $$"""{"id": {{n}}, "cityId": 1, "num": {{n}}, "atk": "3,0.1", "def": "1,2", "hp": "3,0", "output_item": "1", "output_gold": "1,5|4,1"}""").ToArray()))
            .Set("quenaro_role", Table(heroes,
                """{"id": 301, "name": "灵狐", "roleType": 2, "hp": 50, "atk": 10, "def": 0}""",
                """{"id": 302, "name": "山君", "roleType": 3, "hp": 200, "atk": 20, "def": 10}"""))
            .Set("quenaro_item", Table("""{"id": 1, "name": "护身玉符", "type": 2, "icon": "1", "effect_group": "1"}"""))
            .Set("quenaro_effect", Table(
                """{"id": 1, "name": "护体灵光", "icon": 1, "armor": "1,30", "speciaId": "2"}""",
                """{"id": 2, "name": "灵露", "icon": 2, "hp": "1,10", "time": 3}"""))
            .Set("quenaro_eventlist", Table("""{"id": 1, "eventName": "灵泉", "icon": "3", "unlock": "0"}"""))
            .Set("quenaro_event", Table("""{"id": 1, "eventId": 1, "info": "饮下", "eventOpt": "5,2"}""", """{"id": 2, "eventId": 1, "info": "离开", "eventOpt": "6"}"""))
            .Set("quenaro_shop", Table("""{"id": 1, "itemId": 1, "price": 10, "unlock": "0"}"""))
            .Set("quenaro_equip_weapon", Table("""{"level": 0, "atk": 10, "baoZhu": 40, "icon": "c1"}""", """{"level": 1, "atk": 15, "baoZhu": 60, "icon": "c1"}"""))
            .Set("quenaro_equip_shield", Table("""{"level": 0, "def": 10, "baoZhu": 40, "icon": "c1"}"""))
            .Set("quenaro_equip_ring", Table("""{"level": 0, "hp": 100, "baoZhu": 40, "icon": "c1"}"""))
            .Set("quenaro_talent", Table("""{"talentId": 1, "name": "剑心"}"""))
            .Set("quenaro_talent_lv", Table(Enumerable.Range(1, 6).Select(id =>
                $$"""{"id": {{id}}, "talentId": 1, "atk": "1,5", "def": "0", "hp_max": "3,0.05", "baoShi": 50, "effect": "0", "level": {{id}}}""").ToArray()))
            .Set("quenaro_sign", Table("""{"id": 1, "item": "1,100|3,5"}"""))
            .Set("quenaro_task", Table("""{"id": 1, "type": 2, "parInfo": "3", "rewardInfo": "100"}""", """{"id": 2, "type": 3, "parInfo": "1,10", "rewardInfo": "200"}"""))
            .Set("quenaro_playername", Table("""{"id": 1, "name": "青云子"}"""));
        return resources;
    }

    /// <summary>
    /// The records must already be JSON objects, as they are not escaped or checked; no records
    /// gives an empty table.
    /// </summary>
    public static string Table(params string[] records) => "{\"RECORDS\": [" + string.Join(",", records) + "]}";
}
