namespace Xuanji.Ui;

/// <summary>
/// The components of one UI package, checked when loaded. Loading never throws: every fault found goes to
/// <see cref="Problems"/> naming the file, the component, the child and what is wrong.
/// </summary>
public sealed class UiPackage
{
    private readonly Dictionary<string, NodeDef> defs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> files = new(StringComparer.Ordinal);
    private readonly List<string> problems = [];
    private readonly IReadOnlyCollection<string>? images;

    private UiPackage(string name, IReadOnlyCollection<string>? images)
    {
        Name = name;
        this.images = images;
    }

    public string Name { get; }

    public IReadOnlyList<string> Problems => problems;

    public bool IsValid => problems.Count == 0;

    public IReadOnlyCollection<string> ComponentNames => defs.Keys;

    /// <summary>The pictures known to exist, or null when they were not looked at.</summary>
    public IReadOnlyCollection<string>? Images => images;

    public static UiPackage Load(string directory, UiPackageOptions? options = null) =>
        Load(new DirectoryPackageSource(directory), options);

    public static UiPackage Load(IUiPackageSource source, UiPackageOptions? options = null)
    {
        options ??= new UiPackageOptions();
        var images = source.ImageNames();
        var package = new UiPackage(source.Name, options.CheckImages ? images : null);
        if (options.CheckImages && images == null)
        {
            package.problems.Add($"{source.Name}: the images folder is missing");
        }
        foreach (var name in source.ComponentNames())
        {
            string file = source.Describe(name);
            string text;
            try
            {
                text = source.ReadComponent(name);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                package.problems.Add($"{file}: cannot be read: {e.Message}");
                continue;
            }
            var def = new LayoutReader(file, name, package.problems).Read(text);
            if (def != null)
            {
                package.defs[name] = def;
                package.files[name] = file;
            }
        }
        if (package.defs.Count == 0 && package.problems.Count == 0)
        {
            package.problems.Add($"{source.Name}: no layout files (<component>.json) found");
        }
        new PackageChecker(package.defs, package.files, package.images, package.problems).Check();
        return package;
    }

    public bool HasComponent(string name) => defs.ContainsKey(name);

    /// <summary>Throws with every problem listed when the package is not sound.</summary>
    public void ThrowIfProblems()
    {
        if (problems.Count > 0)
        {
            throw new UiException($"UI package {Name} has {problems.Count} problem(s):\n" + string.Join("\n", problems));
        }
    }

    /// <summary>A fresh instance of the component. An unknown name is a programming error.</summary>
    public Component Create(string componentName)
    {
        if (!defs.TryGetValue(componentName, out var def))
        {
            throw new UiException($"UI package {Name} has no component '{componentName}'");
        }
        return new PackageBuilder(this).BuildComponent(def, componentName, 0);
    }

    /// <summary>
    /// The pictures the layouts draw grey: those inside a node a layout greys (nested components and list items
    /// included), so that their grey copies can be made before a screen shows them.
    /// </summary>
    public IReadOnlyCollection<string> PicturesDrawnGrey() => GreyedPictures.Of(defs);

    internal NodeDef? GetDef(string name) => defs.GetValueOrDefault(name);
}
