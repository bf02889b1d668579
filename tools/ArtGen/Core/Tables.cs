using System.Text.Json;

namespace Xuanji.ArtGen.Core;

/// <summary>Reads the item and effect tables, when the repository has them, so each icon can match what it stands for.</summary>
internal static class Tables
{
    public static Dictionary<int, JsonElement> Load(string repoRoot, string table)
    {
        var result = new Dictionary<int, JsonElement>();
        string path = Path.Combine(repoRoot, "assets", "data", table + ".json");
        if (!File.Exists(path))
        {
            return result;
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            foreach (var rec in doc.RootElement.GetProperty("RECORDS").EnumerateArray())
            {
                result[rec.GetProperty("id").GetInt32()] = rec.Clone();
            }
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Console.Error.WriteLine($"{path}: not readable as a table ({e.Message}); icons fall back to id ranges");
            result.Clear();
        }
        return result;
    }

    public static string Text(JsonElement rec, string field) =>
        rec.TryGetProperty(field, out var v) ? v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : v.ToString() : "";

    /// <summary>The grade written as 一品 … 九品 at the start of a name, or 0.</summary>
    public static int Grade(string name)
    {
        const string digits = "一二三四五六七八九";
        int i = name.IndexOf('品');
        return i >= 1 ? digits.IndexOf(name[i - 1]) + 1 : 0;
    }
}
