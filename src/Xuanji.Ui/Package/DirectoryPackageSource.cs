/*
 * Fixes the absolute path at construction but lists the disk afresh on each call; names from
 * ComponentNames lead back to their files through ReadComponent and Describe.
 */
namespace Xuanji.Ui;

/// <summary>A package folder: one &lt;component&gt;.json per component and the pictures under images/.</summary>
public sealed class DirectoryPackageSource(string directory) : IUiPackageSource
{
    public string Directory { get; } = Path.GetFullPath(directory);

    /// <summary>
    /// GetFullPath keeps a trailing separator, and GetFileName would then return an empty name.
    /// </summary>
    public string Name => Path.GetFileName(Directory.TrimEnd(Path.DirectorySeparatorChar));

    /// <summary>
    /// Sorted because the file system guarantees no order; a missing folder gives an empty
    /// sequence.
    /// </summary>
    public IEnumerable<string> ComponentNames() =>
        System.IO.Directory.Exists(Directory)
            ? System.IO.Directory.EnumerateFiles(Directory, "*.json").Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal)
            : [];

    public string ReadComponent(string name) => Utf8File.ReadAllText(Path.Combine(Directory, name + ".json"));

    public string Describe(string name) => Path.Combine(Directory, name + ".json");

    public IReadOnlyCollection<string>? ImageNames()
    {
        var images = Path.Combine(Directory, "images");
        if (!System.IO.Directory.Exists(images))
        {
            // Null means no images folder; a folder without pictures gives an empty set.
            return null;
        }
        // On disk images/icons/a.png becomes "icons/a": relative, forward slashes, the four
        // characters of ".png" cut.
        return System.IO.Directory.EnumerateFiles(images, "*.png", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(images, f).Replace('\\', '/')[..^4])
            .ToHashSet(StringComparer.Ordinal);
    }
}
