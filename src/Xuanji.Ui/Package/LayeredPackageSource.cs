namespace Xuanji.Ui;

/// <summary>
/// A package whose layouts come from several sources (the game's own and, say, a test's); a later source's layout
/// of the same name wins. The pictures are those of the first source.
/// </summary>
public sealed class LayeredPackageSource(IUiPackageSource first, params IUiPackageSource[] more) : IUiPackageSource
{
    public string Name => first.Name;

    public IEnumerable<string> ComponentNames() =>
        more.Aggregate(first.ComponentNames(), (names, source) => names.Union(source.ComponentNames())).Order(StringComparer.Ordinal);

    public string ReadComponent(string name) => Owner(name).ReadComponent(name);

    public string Describe(string name) => Owner(name).Describe(name);

    public IReadOnlyCollection<string>? ImageNames() => first.ImageNames();

    private IUiPackageSource Owner(string name) =>
        more.LastOrDefault(s => s.ComponentNames().Contains(name, StringComparer.Ordinal)) ?? first;
}
