using Xuanji.Game.Core;
using Xuanji.Ui;

namespace Xuanji.Game.Ui;

/// <summary>The UI root and the package "Main" that every panel uses. The host sets them at start-up.</summary>
public static class GameUi
{
    public const string PackageName = "Main";

    /// <summary>The game's UI root; a default design-sized root until the host sets its own.</summary>
    public static UiRoot Root
    {
        get => Screens.Root;
        set => Screens.Root = value;
    }

    /// <summary>The timers of the game's root.</summary>
    public static UiTimers Timers => Root.Timers;

    /// <summary>How the package is loaded on first use; by default from assets/ui/Main beside the executable.</summary>
    public static Func<UiPackage> PackageLoader
    {
        get => Screens.PackageLoader ?? LoadDefault;
        set => Screens.PackageLoader = value;
    }

    /// <summary>The loaded package (loading it on first use).</summary>
    public static UiPackage Package => EnsurePackage();

    public static bool IsPackageLoaded => Screens.Package != null;

    public static string DefaultPackageDirectory =>
        Path.Combine(AppContext.BaseDirectory, "assets", "ui", PackageName);

    /// <summary>Loads the package unless it is loaded already.</summary>
    public static UiPackage EnsurePackage() => Screens.Package ??= PackageLoader();

    /// <summary>Uses this package from now on (tests and tools that loaded one themselves).</summary>
    public static void SetPackage(UiPackage loaded) => Screens.Package = loaded;

    /// <summary>Places a view in the middle of the design area.</summary>
    public static void Center(Node view) =>
        view.SetXY(MathF.Round((Root.Width - view.Width) / 2), MathF.Round((Root.Height - view.Height) / 2));

    private static ScreenState Screens => GameContext.Current.Screens;

    private static UiPackage LoadDefault() => UiPackage.Load(DefaultPackageDirectory);
}
