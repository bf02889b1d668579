namespace Xuanji.Game.Platform;

/// <summary>
/// Text resources from a folder: "data/quenaro_city" is read from &lt;root&gt;/data/quenaro_city.json.
/// A path with an extension of its own is read as written. Paths that would leave the root are refused.
/// </summary>
public sealed class FolderResources : IResources
{
    private readonly string root;

    public FolderResources(string rootFolder)
    {
        root = Path.GetFullPath(rootFolder);
    }

    /// <summary>The assets folder copied beside the running program.</summary>
    public static FolderResources BesideProgram() => new(Path.Combine(AppContext.BaseDirectory, "assets"));

    public string Root => root;

    public string? LoadText(string path)
    {
        var file = Resolve(path);
        return File.Exists(file) ? Xuanji.Ui.Utf8File.ReadAllText(file) : null;
    }

    public string Describe(string path) => Resolve(path);

    /// <exception cref="ArgumentException">The path is empty, rooted or climbs out of the root.</exception>
    private string Resolve(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path) || path.Contains('\0'))
        {
            throw new ArgumentException($"资源路径无效：{path}", nameof(path));
        }

        var relative = Path.HasExtension(path) ? path : path + ".json";
        var full = Path.GetFullPath(Path.Combine(root, relative));
        var prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal))
        {
            throw new ArgumentException($"资源路径越出资源目录：{path}", nameof(path));
        }

        return full;
    }
}
