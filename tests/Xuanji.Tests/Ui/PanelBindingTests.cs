/*
 * Checks the child bindings that panels declare against the layouts they are built from. Panel
 * classes are found by reflection, so a new one with a parameterless constructor is covered
 * without being listed here. Each test sets a package on GameUi, lets the panel create its view
 * from it, and then runs Check, which returns messages, or Bind, which throws. The failure cases
 * use the shipped layouts with one child renamed in memory.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Tests.Ui;

/// <summary>Every panel of the game against its shipped layout: each child it binds is there with its type.</summary>
public class PanelBindingTests
{
    /// <summary>
    /// Loaded on first use and shared by the theory's cases, so the shipped files are parsed once
    /// and not once per panel.
    /// </summary>
    private static readonly Lazy<UiPackage> Shipped = new(() => UiPackage.Load(GameUi.DefaultPackageDirectory));

    public static TheoryData<string> Panels()
    {
        var data = new TheoryData<string>();
        foreach (var type in PanelTypes())
        {
            data.Add(type.Name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void EveryChildAPanelBindsIsInItsLayoutWithItsType(string panelName)
    {
        var panel = Create(panelName);
        Assert.NotEmpty(panel.Bindings.Entries);
        GameContext.StartNew();
        GameUi.SetPackage(Shipped.Value);

        // CreateView has to come after SetPackage, because the view is built from the package set
        // at that moment.
        var problems = panel.Bindings.Check(panelName, panel.CreateView());

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData("MainPanel", "panel_home", "heroImage")]
    [InlineData("MainPanel", "panel_home", "heroLock")]
    [InlineData("MainPanel", "panel_home", "n23")]
    [InlineData("EventListPanel", "panel_event_1", "pic")]
    [InlineData("CityFightPanel", "panel_main_1", "n26")]
    [InlineData("FlyTextPanel", "panel_flytext", "n1")]
    [InlineData("CityPanel", "panel_home_copylist_1_item", "cleared")]
    [InlineData("SignPanel", "sign_day_item", "icon")]
    [InlineData("SignPanel", "sign_day_item", "extra2")]
    [InlineData("TalentPanel", "talent_group_item", "cur")]
    public void RenamingABoundChildIsReportedWithPanelLayoutAndChild(string panelName, string layout, string child)
    {
        var panel = Create(panelName);
        GameContext.StartNew();
        GameUi.SetPackage(WithChildRenamed(layout, child));

        var view = panel.CreateView();
        var problems = panel.Bindings.Check(panelName, view);


        // Exactly one message: the rename may not cause follow-up reports for other bindings.
        // Check also reports children that Bind would tolerate, such as heroImage.
        var problem = Assert.Single(problems);
        Assert.Contains(panelName, problem, StringComparison.Ordinal);
        Assert.Contains(layout, problem, StringComparison.Ordinal);
        // Children inside a frame are reported by path, so 'frame.n1' is cut down to 'n1' before
        // comparing and the rows can give the bare name.
        Assert.Contains($"'{child}'", problem.Replace("frame.", "", StringComparison.Ordinal), StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingRequiredChildStopsTheBindingAndAMissingOptionalOneIsLeftOut()
    {
        GameContext.StartNew();
        GameUi.SetPackage(WithChildRenamed("panel_home", "heroImage"));
        IBoundPanel home = new Xuanji.Game.Screens.MainPanel();
        var bindings = home.Bindings;
        // heroImage is optional, so this Bind must pass without it; n23 below is required, and the
        // same bindings object must then throw.
        bindings.Bind(nameof(Xuanji.Game.Screens.MainPanel), home.CreateView());

        GameUi.SetPackage(WithChildRenamed("panel_home", "n23"));
        var broken = home.CreateView();
        var e = Assert.Throws<UiException>(() => bindings.Bind(nameof(Xuanji.Game.Screens.MainPanel), broken));
        Assert.Contains("'n23'", e.Message, StringComparison.Ordinal);
    }

    private static IEnumerable<Type> PanelTypes() =>
        typeof(IBoundPanel).Assembly.GetTypes()
            .Where(t => typeof(IBoundPanel).IsAssignableFrom(t) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) != null)
            .OrderBy(t => t.Name, StringComparer.Ordinal);

    /// <summary>
    /// Single throws when no panel or more than one has this simple class name, so names must be
    /// unique across namespaces.
    /// </summary>
    private static IBoundPanel Create(string panelName) =>
        (IBoundPanel)Activator.CreateInstance(PanelTypes().Single(t => t.Name == panelName))!;

    /// <summary>The shipped layouts with one child of one layout under another name.</summary>
    private static UiPackage WithChildRenamed(string layout, string child)
    {
        var folder = GameUi.DefaultPackageDirectory;
        var layouts = Directory.GetFiles(folder, "*.json")
            .ToDictionary(f => Path.GetFileNameWithoutExtension(f), File.ReadAllText);
        string text = layouts[layout];
        // A plain text replacement: it hits each child of that name in the file and depends on the
        // exact spacing after the colon. The NotEqual below stops the test if nothing matched, as
        // it would otherwise run on an unchanged layout.
        string renamed = text.Replace($"\"name\": \"{child}\"", $"\"name\": \"{child}Renamed\"", StringComparison.Ordinal);
        Assert.NotEqual(text, renamed);
        layouts[layout] = renamed;
        // The memory source is given no pictures, so the image check is turned off to keep missing
        // pictures out of the problems.
        return UiPackage.Load(new MemoryPackageSource(layouts), new UiPackageOptions { CheckImages = false });
    }
}
