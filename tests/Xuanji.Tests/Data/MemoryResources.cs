using Xuanji.Game.Platform;

namespace Xuanji.Tests.Data;

/// <summary>Table texts held in memory, for broken or hand-made tables.</summary>
public sealed class MemoryResources : IResources
{
    private readonly Dictionary<string, string> texts = [];

    /// <summary>Every file of the fixed list, each with an empty table.</summary>
    public static MemoryResources WithEmptyTables()
    {
        var resources = new MemoryResources();
        foreach (var file in TableFiles.All)
        {
            resources.Set(file, """{"RECORDS": []}""");
        }

        return resources;
    }

    public MemoryResources Set(string file, string text)
    {
        texts["data/" + file] = text;
        return this;
    }

    public MemoryResources Remove(string file)
    {
        texts.Remove("data/" + file);
        return this;
    }

    public string? LoadText(string path) => texts.GetValueOrDefault(path);

    public string Describe(string path) => "memory:" + path;
}
