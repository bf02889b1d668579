/*
 * Checks the level, talent, sign-in, task and name tables for values that break the rules of the
 * game's data. Each method reads rows already in memory and reports a fault through Add, giving
 * the file, the row, the column and a message. A fault does not throw here, so one pass can report
 * several, and a row can appear more than once. Faults of a whole table use "-" in place of a row.
 */
namespace Xuanji.Game.Data;

public sealed partial class DataCheck
{
    private void CheckLevels<TRow>(string file, IEnumerable<TRow> rows)
        where TRow : QuenaroLevelRow
    {
        // Copied once, because the rows are counted, checked for sequence and then looped over.
        var list = rows.ToList();
        if (list.Count == 0)
        {
            Add(file, "-", "level", "没有任何等级，新装备没有属性");
            return;
        }

        Sequence(file, "level", list.Select(r => r.level), 0, "等级");
        foreach (var row in list)
        {
            if (!Grades.Contains(row.icon))
            {
                Add(file, row.level, "icon", $"品阶图标应为 {string.Join("、", Grades)} 之一：\"{row.icon}\"");
            }

            if (row.Value < 0 || row.baoZhu < 0)
            {
                Add(file, row.level, "baoZhu", "数值和宝珠价格不能为负");
            }
        }
    }

    private void CheckTalents()
    {
        const string file = QuenaroTalentLvUtils.FileName;
        var levels = QuenaroTalentLvUtils.GetList();
        Sequence(file, "id", levels.Select(l => l.id), 1, "天赋等级");
        // Zero needs its own test: 0 % TalentGroup is 0, so an empty table would pass the
        // remainder test alone.
        if (levels.Count % TalentGroup != 0 || levels.Count == 0)
        {
            Add(file, "-", "id", $"天赋等级共 {levels.Count} 条，应为 {TalentGroup} 的倍数，多出的不会显示");
        }

        foreach (var level in levels)
        {
            if (!QuenaroTalentUtils.Dict.ContainsKey(level.talentId))
            {
                Add(file, level.id, "talentId", $"天赋 {level.talentId} 不存在");
            }

            Modifier(file, level.id, "atk", level.atk);
            Modifier(file, level.id, "def", level.def);
            Modifier(file, level.id, "hp_max", level.hp_max);
            Refs(file, level.id, "effect", level.effect, QuenaroEffectUtils.Dict.ContainsKey, "效果");
            if (level.baoShi < 0)
            {
                Add(file, level.id, "baoShi", "宝石价格不能为负");
            }
        }
    }

    private void CheckSignIn()
    {
        const string file = QuenaroSignUtils.FileName;
        var days = QuenaroSignUtils.getList();
        // The count and the ids are tested separately, since repeated ids could all lie in range
        // and still outnumber the cards.
        if (days.Count > MaxSignDays)
        {
            Add(file, "-", "id", $"签到共 {days.Count} 天，界面只有 {MaxSignDays} 张卡片");
        }

        foreach (var day in days)
        {
            if (day.id is < 1 or > MaxSignDays)
            {
                Add(file, day.id, "id", $"签到天数应为 1 到 {MaxSignDays}");
            }

            Currencies(file, day.id, "item", day.item, 3);
        }
    }

    private void CheckTasks()
    {
        const string file = QuenaroTaskUtils.FileName;
        var tasks = QuenaroTaskUtils.getList();
        // An empty task table is accepted, so the sequence check is skipped for it.
        if (tasks.Count > 0)
        {
            Sequence(file, "id", tasks.Select(t => t.id), 1, "任务链");
        }

        foreach (var task in tasks)
        {
            if (task.type is < 1 or > 5)
            {
                Add(file, task.id, "type", "任务类型应为 1 到 5");
            }

            var parts = task.parInfo.Split(',');
            // Types 1 and 2 take one number, 3 and 5 take two. Type 4 and unknown types give 0,
            // which skips the parameter test. For type 3, "10" splits into one part and is
            // reported, while "10,5" has the two parts required.
            var expected = task.type switch { 1 or 2 => 1, 3 or 5 => 2, _ => 0 };
            if (expected > 0 && (parts.Length != expected || !parts.All(p => TableFormats.TryNumber(p, out _))))
            {
                Add(file, task.id, "parInfo", $"此类任务的参数应为 {expected} 个整数：\"{task.parInfo}\"");
            }

            if (!TableFormats.TryNumber(task.rewardInfo, out _))
            {
                Add(file, task.id, "rewardInfo", $"奖励应为整数：\"{task.rewardInfo}\"");
            }
        }
    }

    private void CheckNames()
    {
        const string file = QuenaroPlayernameUtils.FileName;
        if (QuenaroPlayernameUtils.Dict.Count == 0)
        {
            Add(file, "-", "name", "没有任何修士名字，战报无法生成");
        }

        // A name made only of spaces counts as empty. With no rows at all the loop does nothing,
        // leaving just the fault above.
        foreach (var name in QuenaroPlayernameUtils.Dict.Values.Where(n => string.IsNullOrWhiteSpace(n.name)))
        {
            Add(file, name.id, "name", "名字为空");
        }
    }
}
