/*
 * Runs the consistency checks over the loaded tables and returns what they find as a list of
 * DataProblem. Run makes a fresh instance, calls the passes one by one, and hands back the list
 * they all append to through Add. The helpers below hold the rules the passes share: id lists,
 * stat modifiers, currency lists, realm unlocks and gapless numbering. The order of the passes
 * decides only the order of the report.
 */
namespace Xuanji.Game.Data;

/// <summary>
/// Checks the loaded tables for what the loader lets through but the game cannot use: references to
/// missing records, gaps in numbered sequences, malformed lists and pictures that do not exist.
/// </summary>
public sealed partial class DataCheck
{
    public const int MaxSignDays = 15;

    public const int TalentGroup = 6;

    public static readonly string[] Grades = ["c1", "b1", "b", "a1", "a", "s1", "s"];

    private readonly List<DataProblem> problems = [];

    private DataCheck()
    {
    }

    /// <summary>Every problem of the tables as they are loaded now; empty when they are sound.</summary>
    public static List<DataProblem> Run()
    {
        var check = new DataCheck();
        check.CheckRealms();
        check.CheckFloors();
        check.CheckRoles();
        check.CheckItems();
        check.CheckEffects();
        check.CheckEvents();
        check.CheckEventOptions();
        check.CheckShop();
        check.CheckLevels(QuenaroWeaponUtils.FileName, QuenaroWeaponUtils.Dict.Values);
        check.CheckLevels(QuenaroShieldUtils.FileName, QuenaroShieldUtils.Dict.Values);
        check.CheckLevels(QuenaroRingUtils.FileName, QuenaroRingUtils.Dict.Values);
        check.CheckTalents();
        check.CheckSignIn();
        check.CheckTasks();
        check.CheckNames();
        return check.problems;
    }

    /// <summary>
    /// The record id is an object so that numeric ids and texts such as "-" or an owner's name can
    /// both be passed.
    /// </summary>
    private void Add(string file, object recordId, string field, string message) =>
        problems.Add(new DataProblem(file, recordId.ToString() ?? "", field, message));

    /// <summary>An id list whose every id must satisfy <paramref name="exists"/>.</summary>
    private void Refs(string file, object id, string field, string text, Func<int, bool> exists, string what, bool allowEmpty = true)
    {
        // Without a readable list there are no ids to look up, so the format problem is the only
        // one reported.
        if (!TableFormats.TryIds(text, out var ids))
        {
            Add(file, id, field, $"编号列表格式错误：\"{text}\"");
            return;
        }

        if (ids.Count == 0 && !allowEmpty)
        {
            Add(file, id, field, $"不能为空，至少需要一个{what}");
        }

        // Distinct gives one problem per missing id: for the ids 7, 7, 9 with 7 absent, 7 is named
        // once.
        foreach (var missing in ids.Where(i => !exists(i)).Distinct())
        {
            Add(file, id, field, $"{what} {missing} 不存在");
        }
    }

    private void Modifier(string file, object id, string field, string text)
    {
        if (!TableFormats.IsModifier(text))
        {
            Add(file, id, field, $"属性修正格式错误：\"{text}\"（应为 0、1,整数 或 3,小数）");
        }
    }

    private void Currencies(string file, object id, string field, string text, int maxKind)
    {
        if (!TableFormats.TryCurrencies(text, out var entries))
        {
            Add(file, id, field, $"货币列表格式错误：\"{text}\"");
            return;
        }

        // maxKind is inclusive: with 4, kinds 0 and 5 are reported and 1 to 4 pass. Amounts are
        // not examined here.
        foreach (var (kind, _) in entries.Where(e => e.Kind < 1 || e.Kind > maxKind))
        {
            Add(file, id, field, $"货币种类 {kind} 无效（应为 1 到 {maxKind}）");
        }
    }

    private void Unlock(string file, object id, string text) =>
        Refs(file, id, "unlock", text, QuenaroCityUtils.Dict.ContainsKey, "秘境");

    /// <summary>Numbers that must run first, first + 1, … without gaps or repeats.</summary>
    private void Sequence(string file, string field, IEnumerable<int> numbers, int first, string owner)
    {
        var sorted = numbers.Order().ToList();
        foreach (var repeated in sorted.GroupBy(n => n).Where(g => g.Count() > 1))
        {
            Add(file, owner, field, $"{repeated.Key} 重复出现");
        }

        // Repeats are removed so that position and value line up. With first 1, the numbers 1, 1,
        // 3, 4 become 1, 3, 4; position 1 holds 3 where 2 is expected, so 2 is reported missing.
        var distinct = sorted.Distinct().ToList();
        for (var expected = first; expected < first + distinct.Count; expected++)
        {
            if (distinct[expected - first] != expected)
            {
                Add(file, owner, field, $"缺少 {expected}，应从 {first} 起连续编号");
                // Stops at the first gap, as every later position would be off too.
                return;
            }
        }
    }
}
