namespace Xuanji.Ui;

/// <summary>Where a package's layout files and picture names come from.</summary>
public interface IUiPackageSource
{
    /// <summary>Package name ("Main").</summary>
    string Name { get; }

    /// <summary>Names of the components (layout files without ".json").</summary>
    IEnumerable<string> ComponentNames();

    /// <summary>The layout file's text.</summary>
    string ReadComponent(string name);

    /// <summary>How to name the component's file in a message ("assets/ui/Main/panel_home.json").</summary>
    string Describe(string name);

    /// <summary>The pictures that exist, relative to images/ without ".png"; null when there is no images folder.</summary>
    IReadOnlyCollection<string>? ImageNames();
}
