/*
 * Loads a package from two directories, puts its test_render component under a UiRoot that
 * measures text with the renderer's own measurer, and gives it a picture that does not exist and a
 * list of twelve rows scrolled halfway.
 */
using Xuanji.Desktop.Rendering;
using Xuanji.Ui;

namespace Xuanji.Desktop.Tests.Rendering;

/// <summary>The test's own component test_render beside the package Main, set up as the test expects.</summary>
internal static class TestScreen
{
    public static UiRoot Build(UiRenderer renderer)
    {
        var package = UiPackage.Load(new LayeredPackageSource(
            new DirectoryPackageSource(Path.Combine(AppContext.BaseDirectory, "assets", "ui", "Main")),
            new DirectoryPackageSource(Path.Combine(AppContext.BaseDirectory, "Layouts"))));
        // Only problems that mention test_render stop the test, and the message lists them all.
        var own = package.Problems.Where(p => p.Contains("test_render", StringComparison.Ordinal)).ToList();
        Assert.True(own.Count == 0, string.Join("\n", own));
        var screen = package.Create("test_render");
        var root = new UiRoot { Measurer = renderer.Measurer };
        root.AddChild(screen);
        screen.GetImage("missing").Picture = "ui/does_not_exist";
        var list = List(root);
        // The index counts from zero, so row 0 reads 第1项 秘境.
        list.ItemRenderer = (i, item) => ((Component)item).GetText("label").Text = $"第{i + 1}项 秘境";
        list.NumItems = 12;
        list.ScrollPosition = list.MaxScroll / 2;
        return root;
    }

    public static ListView List(UiRoot root) => root.GetComponent("test_render").GetList("list");
}
