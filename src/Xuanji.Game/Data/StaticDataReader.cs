using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Xuanji.Game.Core;
using Xuanji.Game.Platform;

namespace Xuanji.Game.Data;

/// <summary>Reads the JSON table files and runs the fixed load order.</summary>
public static class StaticDataReader
{
    /// <summary>The shape of every table file: {"RECORDS": [...]}.</summary>
    public sealed class StaticDataItem<T>
    {
        public List<T>? RECORDS { get; set; }
    }

    private static readonly JsonSerializerOptions Options = new()
    {
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Resource path of a table file.</summary>
    public static string ResourcePath(string fileName) => "data/" + fileName;

    /// <summary>
    /// The records of a table in file order; absent when the file is empty. A file without "RECORDS" gives an
    /// empty list. A missing file or text that is not a valid table throws <see cref="DataLoadException"/>.
    /// </summary>
    public static List<T>? LoadJsonFromFile<T>(string fileName)
    {
        var path = ResourcePath(fileName);
        string? text;
        try
        {
            text = Host.Resources.LoadText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Fail(fileName, null, "无法读取文件：" + e.Message, e);
        }

        if (text == null)
        {
            throw Fail(fileName, null, "文件不存在");
        }

        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        var trimmed = text.AsSpan().TrimStart();
        if (trimmed.Length > 0 && trimmed[0] == '\uFEFF')
        {
            trimmed = trimmed[1..].TrimStart();
        }

        if (trimmed.Length == 0 || trimmed[0] != '{')
        {
            throw Fail(fileName, null, "内容不是 JSON 对象");
        }

        try
        {
            var item = TableJsonContext.Default.GetTypeInfo(typeof(StaticDataItem<T>)) is JsonTypeInfo<StaticDataItem<T>> generated
                ? JsonSerializer.Deserialize(trimmed, generated)
                : JsonSerializer.Deserialize<StaticDataItem<T>>(trimmed, Options);
            var records = item?.RECORDS ?? [];
            if (records.Any(r => r == null))
            {
                throw Fail(fileName, null, "RECORDS 中有空记录");
            }

            return records;
        }
        catch (JsonException e)
        {
            var where = e.Path == null ? "" : $"（位置 {e.Path}，第 {e.LineNumber + 1} 行）";
            throw Fail(fileName, RecordIndex(e.Path), "JSON 格式错误" + where + "：" + e.Message, e);
        }
    }

    /// <summary>Builds an id map in file order; a duplicate id stops the load.</summary>
    internal static OrderedDictionary<TKey, T> BuildKeyed<TKey, T>(string fileName, List<T>? records, Func<T, TKey> key)
        where TKey : notnull
    {
        var dict = new OrderedDictionary<TKey, T>(records?.Count ?? 0);
        foreach (var record in records ?? [])
        {
            var k = key(record);
            if (!dict.TryAdd(k, record))
            {
                throw Fail(fileName, k.ToString(), "编号重复");
            }
        }

        return dict;
    }

    /// <summary>Groups records by a key; each group keeps file order.</summary>
    internal static OrderedDictionary<int, List<T>> BuildGrouped<T>(List<T>? records, Func<T, int> key)
    {
        var dict = new OrderedDictionary<int, List<T>>();
        foreach (var record in records ?? [])
        {
            var k = key(record);
            if (!dict.TryGetValue(k, out var list))
            {
                list = [];
                dict.Add(k, list);
            }

            list.Add(record);
        }

        return dict;
    }

    internal static DataLoadException Fail(string fileName, string? recordId, string reason, Exception? inner = null)
    {
        var path = ResourcePath(fileName);
        string described;
        try
        {
            described = Host.Resources?.Describe(path) ?? path;
        }
        catch (ArgumentException)
        {
            described = path;
        }

        return new DataLoadException(fileName, described, recordId, reason, inner);
    }

    /// <summary>
    /// Every table in the fixed order. The monster map is created before the role file fills it;
    /// the other tables do not depend on each other.
    /// </summary>
    public static void LoadAll()
    {
        // A fresh load has not been checked yet.
        GameContext.Current.Tables.CheckedProblems = null;
        QuenaroEquipUtils.Init();
        QuenaroMonsterUtils.Init();
        QuenaroCityUtils.Load();
        QuenaroCityLvUtils.Load();
        QuenaroSignUtils.Load();
        QuenaroTaskUtils.Load();
        QuenaroItemUtils.Load();
        QuenaroShopUtils.Load();
        QuenaroWeaponUtils.Load();
        QuenaroShieldUtils.Load();
        QuenaroRingUtils.Load();
        QuenaroHeroUtils.Load();
        QuenaroPlayernameUtils.Load();
        QuenaroTalentUtils.Load();
        QuenaroTalentLvUtils.Load();
        QuenaroEffectUtils.Load();
        QuenaroEventlistUtils.Load();
        QuenaroEventUtils.Load();
        GameContext.Current.Tables.Loaded = true;
    }

    /// <summary>Empties every lookup, so a host can start another game in the same process.</summary>
    public static void Clear()
    {
        QuenaroEquipUtils.Clear();
        QuenaroMonsterUtils.Init();
        QuenaroCityUtils.Clear();
        QuenaroCityLvUtils.Clear();
        QuenaroSignUtils.Clear();
        QuenaroTaskUtils.Clear();
        QuenaroItemUtils.Clear();
        QuenaroShopUtils.Clear();
        QuenaroWeaponUtils.Clear();
        QuenaroShieldUtils.Clear();
        QuenaroRingUtils.Clear();
        QuenaroHeroUtils.Clear();
        QuenaroPlayernameUtils.Clear();
        QuenaroTalentUtils.Clear();
        QuenaroTalentLvUtils.Clear();
        QuenaroEffectUtils.Clear();
        QuenaroEventlistUtils.Clear();
        QuenaroEventUtils.Clear();
        UnlockRule.Clear();
        GameContext.Current.Tables.Loaded = false;
        GameContext.Current.Tables.CheckedProblems = null;
    }

    private static string? RecordIndex(string? jsonPath)
    {
        // "$.RECORDS[3].hp" names the fourth record.
        if (jsonPath == null)
        {
            return null;
        }

        var start = jsonPath.IndexOf("RECORDS[", StringComparison.Ordinal);
        if (start < 0)
        {
            return null;
        }

        start += "RECORDS[".Length;
        var end = jsonPath.IndexOf(']', start);
        return end > start && int.TryParse(jsonPath.AsSpan(start, end - start), out var index) ? $"第 {index + 1} 条" : null;
    }
}
