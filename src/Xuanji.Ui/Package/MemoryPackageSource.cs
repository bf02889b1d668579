namespace Xuanji.Ui;

/// <summary>A package held in memory: component name to layout text, and the pictures that exist.</summary>
public sealed class MemoryPackageSource(IReadOnlyDictionary<string, string> components, IEnumerable<string>? images = null, string packageName = "Main")
    : IUiPackageSource
{
    private readonly HashSet<string>? images = images?.ToHashSet(StringComparer.Ordinal);

    public string Name => packageName;

    public IEnumerable<string> ComponentNames() => components.Keys.Order(StringComparer.Ordinal);

    public string ReadComponent(string name) => components[name];

    public string Describe(string name) => $"{packageName}/{name}.json";

    public IReadOnlyCollection<string>? ImageNames() => images;
}
