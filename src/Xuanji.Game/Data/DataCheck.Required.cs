using System.Text.Json;
using Xuanji.Game.Platform;

namespace Xuanji.Game.Data;

// The loader gives an absent field its default, as table files allow; but a field the game needs
// read as 0 is a hero without attack or a realm without monsters, so the check reads the files
// again and reports every absent one, and every table left without rows.
public sealed partial class DataCheck
{
    private static readonly (string File, string[] Fields)[] RequiredFields =
    [
        (QuenaroCityUtils.FileName, ["id", "name", "monster_group", "elite_group", "boss_group", "output_gold", "unlock"]),
        (QuenaroCityLvUtils.FileName, ["id", "cityId", "name", "num", "atk", "def", "hp", "output_item", "output_gold"]),
        (QuenaroSignUtils.FileName, ["id", "itemId", "materialId", "item"]),
        (QuenaroTaskUtils.FileName, ["id", "name", "info", "type", "parInfo", "rewardInfo"]),
        (QuenaroItemUtils.FileName, ["id", "name", "type", "info", "icon", "effect_group", "price"]),
        (QuenaroShopUtils.FileName, ["id", "itemId", "price", "unlock"]),
        (QuenaroWeaponUtils.FileName, ["level", "atk", "baoZhu", "name", "icon"]),
        (QuenaroShieldUtils.FileName, ["level", "def", "baoZhu", "name", "icon"]),
        (QuenaroRingUtils.FileName, ["level", "hp", "baoZhu", "name", "icon"]),
        (QuenaroHeroUtils.FileName, ["id", "name", "roleType", "monster_lv", "hp", "atk", "def", "info", "gg_count"]),
        (QuenaroPlayernameUtils.FileName, ["id", "name"]),
        (QuenaroTalentUtils.FileName, ["talentId", "name", "info"]),
        (QuenaroTalentLvUtils.FileName, ["id", "type", "talentId", "atk", "def", "hp_max", "baoShi", "effect", "level", "info"]),
        (QuenaroEffectUtils.FileName, ["id", "name", "icon", "type", "atk", "armor", "hp_max", "hp", "time", "speciaId", "info"]),
        (QuenaroEventlistUtils.FileName, ["id", "eventName", "icon", "unlock", "info"]),
        (QuenaroEventUtils.FileName, ["id", "eventId", "option", "info", "eventOpt"]),
    ];

    private static readonly JsonDocumentOptions RawOptions = new() { CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// The shape of every table file as the resources hold it: rows present, and every field the game
    /// needs given in each row. Complements <see cref="Run"/>, which checks the loaded values.
    /// </summary>
    public static List<DataProblem> CheckFiles()
    {
        var check = new DataCheck();
        foreach (var (file, fields) in RequiredFields)
        {
            check.CheckRequiredFields(file, fields);
        }
        return check.problems;
    }

    private void CheckRequiredFields(string file, string[] fields)
    {
        string? text = Host.Resources.LoadText(StaticDataReader.ResourcePath(file));
        if (string.IsNullOrWhiteSpace(text))
        {
            Add(file, "", "RECORDS", "文件为空，表中必须有记录");
            return;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text.TrimStart('\uFEFF'), RawOptions);
        }
        catch (JsonException)
        {
            // The loader has already stopped on this file with its own message.
            return;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("RECORDS", out var records) || records.ValueKind == JsonValueKind.Null)
            {
                Add(file, "", "RECORDS", "缺少 RECORDS，表中必须有记录");
                return;
            }
            if (records.ValueKind != JsonValueKind.Array || records.GetArrayLength() == 0)
            {
                Add(file, "", "RECORDS", "RECORDS 为空，表中必须有记录");
                return;
            }
            int index = 0;
            foreach (var record in records.EnumerateArray())
            {
                index++;
                if (record.ValueKind != JsonValueKind.Object)
                {
                    continue;
                }
                string id = RecordName(record, fields[0], index);
                foreach (var field in fields)
                {
                    if (!record.TryGetProperty(field, out var value) || value.ValueKind == JsonValueKind.Null)
                    {
                        Add(file, id, field, "缺少必填字段（不会当作 0）");
                    }
                }
            }
        }
    }

    private static string RecordName(JsonElement record, string idField, int index) =>
        record.TryGetProperty(idField, out var id) && id.ValueKind is JsonValueKind.Number or JsonValueKind.String
            ? id.ToString()
            : $"第 {index} 条";
}
