using Xuanji.Game.Core;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Tests.Ui;

/// <summary>A fresh game for each test: its own root (clock, timers, measurer), package and registries.</summary>
public abstract class UiFixture
{
    protected UiFixture()
    {
        GameContext.StartNew();
    }

    /// <summary>The root of this test's game.</summary>
    protected static UiRoot Root => GameUi.Root;

    protected static string AssetsPackage => GameUi.DefaultPackageDirectory;

    /// <summary>The shipped package, pictures checked only when the images folder is there.</summary>
    protected static UiPackage LoadShipped() =>
        UiPackage.Load(AssetsPackage, new UiPackageOptions { CheckImages = Directory.Exists(Path.Combine(AssetsPackage, "images")) });

    /// <summary>The shipped package with the tests' own layouts (test_home, test_popup, test_item) beside it.</summary>
    protected static UiPackage LoadWithTestLayouts() =>
        UiPackage.Load(
            new LayeredPackageSource(new DirectoryPackageSource(AssetsPackage), new DirectoryPackageSource(Path.Combine(AppContext.BaseDirectory, "Layouts"))),
            new UiPackageOptions { CheckImages = Directory.Exists(Path.Combine(AssetsPackage, "images")) });

    /// <summary>Makes the game use a package of layouts given as text (no picture checks).</summary>
    protected static UiPackage UsePackage(params (string Name, string Json)[] components)
    {
        var package = Memory(components);
        Assert.Empty(package.Problems);
        GameUi.SetPackage(package);
        return package;
    }

    protected static UiPackage Memory(params (string Name, string Json)[] components) =>
        UiPackage.Load(new MemoryPackageSource(components.ToDictionary(c => c.Name, c => c.Json)),
            new UiPackageOptions { CheckImages = false });
}
