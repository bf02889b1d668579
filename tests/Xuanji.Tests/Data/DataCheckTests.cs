/*
 * Checks DataCheck, which looks for contradictions in tables that load without error, such as
 * references to missing ids, gaps in numbering and values out of range. Each test takes the small
 * sound tables, replaces one or two, loads everything through StaticDataReader and searches the
 * reported problems. The shipped tables and the unedited small ones must yield none, so a problem
 * found in the other tests stems from the edit.
 */
using System.Globalization;
using Xuanji.Game.Data;
using Xuanji.Game.Platform;

namespace Xuanji.Tests.Data;

public sealed class DataCheckTests
{
    /// <summary>
    /// The order matters: LoadAll reads from Host.Resources, and DataCheck.Run takes no input but
    /// examines what was loaded last. An edit made after loading would go unnoticed.
    /// </summary>
    private static List<DataProblem> CheckWith(Action<MemoryResources> edit)
    {
        var resources = SmallTables.Create();
        edit(resources);
        Host.Resources = resources;
        StaticDataReader.LoadAll();
        return DataCheck.Run();
    }

    private static string T(params string[] records) => SmallTables.Table(records);

    [Fact]
    public void ShippedTablesHaveNoProblems()
    {
        ShippedTables.Load();
        // Problems are turned into text so that a failing assertion prints what is wrong with the
        // shipped data.
        Assert.Empty(DataCheck.Run().Select(p => p.ToString()));
    }

    [Fact]
    public void SmallSoundTablesHaveNoProblems()
    {
        Assert.Empty(CheckWith(_ => { }).Select(p => p.ToString()));
    }

    /// <summary>
    /// Each row gives the file, its new content, and the record, field and message fragment
    /// expected. The record is usually an id, but "-" stands for the table as a whole, and a group
    /// name such as "秘境 1" is used when a numbering has a gap or repeat. In the $$ strings only
    /// double braces insert values, so the single braces of the JSON stay literal.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Broken => new()
    {
        { "quenaro_city", T("""{"id": 1, "monster_group": "301,399", "elite_group": "301", "boss_group": "302", "unlock": "0"}"""), "1", "monster_group", "怪物 399 不存在" },
        { "quenaro_city", T("""{"id": 1, "monster_group": "301", "elite_group": "0", "boss_group": "302", "unlock": "0"}"""), "1", "elite_group", "不能为空" },
        { "quenaro_city", T("""{"id": 1, "monster_group": "301", "elite_group": "301", "boss_group": "302", "unlock": "0"}""", """{"id": 2, "monster_group": "301", "elite_group": "301", "boss_group": "302", "unlock": "7"}"""), "2", "unlock", "秘境 7 不存在" },
        { "quenaro_city", T("""{"id": 1, "monster_group": "301", "elite_group": "301", "boss_group": "302", "output_gold": "1,100|5,3", "unlock": "0"}"""), "1", "output_gold", "货币种类 5" },
        { "quenaro_city_lv", T("""{"id": 1, "cityId": 1, "num": 1}""", """{"id": 2, "cityId": 1, "num": 3}"""), "秘境 1", "num", "缺少 2" },
        { "quenaro_city_lv", T("""{"id": 1, "cityId": 1, "num": 1}""", """{"id": 2, "cityId": 1, "num": 1}"""), "秘境 1", "num", "1 重复出现" },
        { "quenaro_city_lv", T("""{"id": 1, "cityId": 1, "num": 1, "atk": "2,5"}"""), "1", "atk", "属性修正格式错误" },
        { "quenaro_city_lv", T("""{"id": 1, "cityId": 1, "num": 1, "output_item": "1,44"}"""), "1", "output_item", "道具 44 不存在" },
        { "quenaro_city_lv", T("""{"id": 1, "cityId": 1, "num": 1}""", """{"id": 9, "cityId": 4, "num": 1}"""), "9", "cityId", "秘境 4 不存在" },
        { "quenaro_item", T("""{"id": 64, "type": 1, "icon": "1", "effect_group": "0"}"""), "64", "id", "1 到 63" },
        { "quenaro_item", T("""{"id": 1, "type": 1, "icon": "x", "effect_group": "0"}"""), "1", "icon", "图标应为 1 到 63" },
        { "quenaro_item", T("""{"id": 1, "type": 1, "icon": "1", "effect_group": "1,8"}"""), "1", "effect_group", "效果 8 不存在" },
        { "quenaro_item", T("""{"id": 1, "type": 2, "icon": "1", "effect_group": "2"}"""), "1", "effect_group", "护甲道具" },
        { "quenaro_effect", T("""{"id": 1, "icon": 1, "armor": "1,30", "speciaId": "5"}""", """{"id": 2, "icon": 2}"""), "1", "speciaId", "效果 5 不存在" },
        { "quenaro_effect", T("""{"id": 1, "icon": 64, "armor": "1,30"}""", """{"id": 2, "icon": 2}"""), "1", "icon", "1 到 63" },
        { "quenaro_effect", T("""{"id": 1, "icon": 1, "armor": "1,3.5"}""", """{"id": 2, "icon": 2}"""), "1", "armor", "属性修正格式错误" },
        { "quenaro_effect", T("""{"id": 1, "icon": 1, "armor": "1,30", "speciaId": "1"}""", """{"id": 2, "icon": 2}"""), "1", "speciaId", "不能附带自身" },
        { "quenaro_eventlist", T("""{"id": 1, "icon": "7", "unlock": "0"}"""), "1", "icon", "1 到 6" },
        { "quenaro_eventlist", T("""{"id": 1, "icon": "1", "unlock": "0"}""", """{"id": 2, "icon": "2", "unlock": "1"}"""), "2", "id", "没有任何选项" },
        { "quenaro_eventlist", T("""{"id": 1, "icon": "1", "unlock": "1,6"}"""), "1", "unlock", "秘境 6 不存在" },
        { "quenaro_event", T("""{"id": 1, "eventId": 1, "eventOpt": "1,4"}"""), "1", "eventOpt", "无效的事件行为" },
        { "quenaro_event", T("""{"id": 1, "eventId": 1, "eventOpt": "7"}"""), "1", "eventOpt", "无效的事件行为" },
        { "quenaro_event", T("""{"id": 1, "eventId": 1, "eventOpt": "3"}"""), "1", "eventOpt", "无效的事件行为" },
        { "quenaro_event", T("""{"id": 1, "eventId": 1, "eventOpt": "3,1,12"}"""), "1", "eventOpt", "道具 12 不存在" },
        { "quenaro_event", T("""{"id": 1, "eventId": 1, "eventOpt": "5,9"}"""), "1", "eventOpt", "效果 9 不存在" },
        { "quenaro_event", T("""{"id": 1, "eventId": 1, "eventOpt": "6"}""", """{"id": 2, "eventId": 5, "eventOpt": "6"}"""), "2", "eventId", "事件 5 不存在" },
        { "quenaro_shop", T("""{"id": 1, "itemId": 3, "price": 10, "unlock": "0"}"""), "1", "itemId", "道具 3 不存在" },
        { "quenaro_shop", T("""{"id": 1, "itemId": 1, "price": 10, "unlock": "2"}"""), "1", "unlock", "秘境 2 不存在" },
        { "quenaro_equip_weapon", T("""{"level": 0, "icon": "c1"}""", """{"level": 2, "icon": "c1"}"""), "等级", "level", "缺少 1" },
        { "quenaro_equip_ring", T("""{"level": 0, "icon": "z"}"""), "0", "icon", "品阶图标" },
        { "quenaro_talent_lv", T(Enumerable.Range(2, 6).Select(id => $$"""{"id": {{id}}, "talentId": 1}""").ToArray()), "天赋等级", "id", "缺少 1" },
        { "quenaro_talent_lv", T(Enumerable.Range(1, 7).Select(id => $$"""{"id": {{id}}, "talentId": 1}""").ToArray()), "-", "id", "应为 6 的倍数" },
        { "quenaro_talent_lv", T(Enumerable.Range(1, 6).Select(id => $$"""{"id": {{id}}, "talentId": {{id}}}""").ToArray()), "2", "talentId", "天赋 2 不存在" },
        { "quenaro_sign", T(Enumerable.Range(1, 16).Select(id => $$"""{"id": {{id}}, "item": "1,100"}""").ToArray()), "-", "id", "界面只有 15 张卡片" },
        { "quenaro_sign", T("""{"id": 1, "item": "4,100"}"""), "1", "item", "货币种类 4" },
        { "quenaro_task", T("""{"id": 1, "type": 3, "parInfo": "2", "rewardInfo": "100"}"""), "1", "parInfo", "2 个整数" },
        { "quenaro_task", T("""{"id": 1, "type": 6, "parInfo": "0", "rewardInfo": "多"}"""), "1", "type", "1 到 5" },
        { "quenaro_playername", T(), "-", "name", "没有任何修士名字" },
    };

    /// <summary>
    /// Some rows traced: levels 1 and 3 of realm 1 report that 2 is missing. Talent level ids 2 to
    /// 7 are six records, a valid count, so only the missing 1 is at fault; ids 1 to 7 are seven
    /// records, not a multiple of 6. Sixteen sign records exceed the 15 cards of the screen. An
    /// effect whose speciaId is its own id is reported as attaching itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(Broken))]
    public void BrokenTableIsReportedWithFileRecordAndField(string file, string text, string recordId, string field, string message)
    {
        // Set replaces the whole table, so a row must also contain the sound records it still
        // needs, such as effect 2 beside a broken effect 1.
        var problems = CheckWith(r => r.Set(file, text));
        // Looks for one matching problem instead of demanding a single one, because a replaced
        // table may also break references from other tables.
        Assert.Contains(problems, p => p.File == file && p.RecordId == recordId && p.Field == field && p.Message.Contains(message));
    }

    [Theory]
    [InlineData(402, "id", "101 到 105")]
    [InlineData(333, "id", "201 到 203 或 301 到 332")]
    public void RolesOutsideThePictureSetsAreReported(int id, string field, string message)
    {
        // The id decides the role type: 402 becomes type 1 and must lie in 101 to 105, while 333
        // becomes type 2 and must lie in 201 to 203 or 301 to 332. Each id is therefore just
        // outside the ranges of its own kind.
        var role = id > 400
            ? $$"""{"id": {{id}}, "roleType": 1, "hp": 10}"""
            : $$"""{"id": {{id}}, "roleType": 2, "hp": 10}""";
        // The role table is replaced as a whole, so heroes 101 to 105 and monsters 301 and 302 are
        // written again. The extra role is then the only one with an unsupported id.
        var heroes = Enumerable.Range(101, 5).Select(h => $$"""{"id": {{h}}, "roleType": 1, "hp": 300}""");
        var problems = CheckWith(r => r.Set("quenaro_role", T([.. heroes, """{"id": 301, "roleType": 2, "hp": 5}""", """{"id": 302, "roleType": 3, "hp": 5}""", role])));
        Assert.Contains(problems, p => p.File == "quenaro_role" && p.RecordId == id.ToString(CultureInfo.InvariantCulture) && p.Field == field && p.Message.Contains(message));
    }

    [Fact]
    public void UnlockCycleAndMissingOpenRealmAreReported()
    {
        // Realm 1 waits for realm 2 and realm 2 for realm 1. Neither has unlock "0", so two
        // separate problems arise: no realm is open at the start, reported for the whole table,
        // and a cycle, reported for record 1. The level table gets a row for each realm so that
        // both have a level.
        var problems = CheckWith(r => r
            .Set("quenaro_city", T(
                """{"id": 1, "monster_group": "301", "elite_group": "301", "boss_group": "302", "unlock": "2"}""",
                """{"id": 2, "monster_group": "301", "elite_group": "301", "boss_group": "302", "unlock": "1"}"""))
            .Set("quenaro_city_lv", T("""{"id": 1, "cityId": 1, "num": 1}""", """{"id": 2, "cityId": 2, "num": 1}""")));
        Assert.Contains(problems, p => p is { RecordId: "-", Field: "unlock" } && p.Message.Contains("开放"));
        Assert.Contains(problems, p => p is { RecordId: "1", Field: "unlock" } && p.Message.Contains("成环"));
    }

    [Fact]
    public void EventPoolWithoutAnOpenEventIsReported()
    {
        // The only event waits for realm 1, so none could be drawn before that realm is cleared.
        // The realm exists, which makes the reference itself valid; the problem concerns the pool
        // and is reported under "-".
        var problems = CheckWith(r => r.Set("quenaro_eventlist", T("""{"id": 1, "icon": "1", "unlock": "1"}""")));
        Assert.Contains(problems, p => p is { File: "quenaro_eventlist", RecordId: "-", Field: "unlock" });
    }
}
