using Xuanji.Ui;

namespace Xuanji.Game.Ui;

/// <summary>The UI root and the package "Main" that every panel uses. The host sets them at start-up.</summary>
public static class GameUi
{
    public const string PackageName = "Main";

    private static UiRoot? root;
    private static UiPackage? package;

    /// <summary>The one UI root; a default design-sized root until the host sets its own.</summary>
    public static UiRoot Root
    {
        get => root ??= new UiRoot();
        set => root = value;
    }

    /// <summary>How the package is loaded on first use; by default from assets/ui/Main beside the executable.</summary>
    public static Func<UiPackage> PackageLoader { get; set; } = LoadDefault;

    /// <summary>The loaded package (loading it on first use).</summary>
    public static UiPackage Package => EnsurePackage();

    public static bool IsPackageLoaded => package != null;

    /// <summary>Loads the package unless it is loaded already.</summary>
    public static UiPackage EnsurePackage() => package ??= PackageLoader();

    /// <summary>Uses this package from now on (tests and tools that loaded one themselves).</summary>
    public static void SetPackage(UiPackage loaded) => package = loaded;

    public static string DefaultPackageDirectory =>
        Path.Combine(AppContext.BaseDirectory, "assets", "ui", PackageName);

    /// <summary>A fresh root, no package, the default loader; for tests and a new headless game.</summary>
    public static void ResetForTests()
    {
        root = null;
        package = null;
        PackageLoader = LoadDefault;
    }

    /// <summary>Places a view in the middle of the design area.</summary>
    public static void Center(Node view) =>
        view.SetXY(MathF.Round((Root.Width - view.Width) / 2), MathF.Round((Root.Height - view.Height) / 2));

    private static UiPackage LoadDefault() => UiPackage.Load(DefaultPackageDirectory);
}
