/*
 * Exercises UiPackage loading from layouts held in memory, plus one pass over the shipped package.
 * Loading does not throw on a bad layout: it gathers messages in Problems, and the tests check
 * their wording, their number and that Create still builds from what is left. Most cases go
 * through LoadWithImages, which puts the given JSON in as panel_x next to a small valid item_x and
 * declares which pictures exist. The remaining tests cover mutual inclusion, name ranges,
 * independence of instances and the typed child getters.
 */
using Xuanji.Ui;

namespace Xuanji.Tests.Ui;

public class PackageLoadTests : UiFixture
{
    /// <summary>
    /// The images list is the whole set of pictures the loader may find, so a layout naming
    /// anything else gains a problem. Problems covers the package as a whole, which means item_x
    /// has to load cleanly too or the exact counts below would be off.
    /// </summary>
    private static UiPackage LoadWithImages(string json, params string[] images) =>
        UiPackage.Load(new MemoryPackageSource(new Dictionary<string, string> { ["panel_x"] = json, ["item_x"] = ItemJson }, images));

    private const string ItemJson = """{ "type": "button", "size": [100, 40] }""";

    /// <summary>
    /// Each row holds exactly one fault, because the test demands a single problem. The nested row
    /// shows how the path is built: a three-number rect on n2 inside frame is reported as child
    /// 'frame' &gt; 'n2'. Faults outside a child, such as a missing size or cut-off JSON, name only
    /// the component or the transition.
    /// </summary>
    [Theory]
    [InlineData("""{ "size": [10, 10], "children": [ { "type": "image", "name": "n3", "rect": [0, 0, 1, 1], "imagee": "ui/a" } ] }""",
        "child 'n3'", "unknown field \"imagee\"")]
    [InlineData("""{ "size": [10, 10], "children": [ { "type": "imag", "name": "n3", "rect": [0, 0, 1, 1] } ] }""",
        "child 'n3'", "unknown type 'imag'")]
    [InlineData("""{ "size": [10, 10], "children": [ { "type": "image", "name": "n3", "rect": [0, 0, 1, 1], "image": "monsters/999" } ] }""",
        "child 'n3'", "no picture images/monsters/999.png")]
    [InlineData("""{ "size": [10, 10], "children": [ { "type": "text", "name": "n7", "rect": [0, 0, 1, 1], "text": "[color=#XYZ]坏[/color]" } ] }""",
        "child 'n7'", "bad colour")]
    [InlineData("""{ "size": [10, 10], "children": [ { "type": "text", "name": "n7", "rect": [0, 0, 1, 1], "color": "red" } ] }""",
        "child 'n7'", "\"color\" must be a colour")]
    [InlineData("""{ "size": [10, 10], "children": [ { "type": "component", "name": "frame", "rect": [0, 0, 1, 1], "children": [ { "type": "text", "name": "n2", "rect": [0, 0, 1], "text": "" } ] } ] }""",
        "child 'frame' > 'n2'", "\"rect\" must be an array of 4 numbers")]
    [InlineData("""{ "size": [10, 10], "children": [ { "type": "component", "name": "n4", "rect": [0, 0, 1, 1], "component": "nothing" } ] }""",
        "child 'n4'", "no component 'nothing'")]
    [InlineData("""{ "size": [10, 10], "children": [ { "type": "list", "name": "list", "rect": [0, 0, 1, 1], "item": "item_y" } ] }""",
        "child 'list'", "list item component 'item_y'")]
    [InlineData("""{ "size": [10, 10], "children": [ { "type": "image", "name": "n1", "rect": [0, 0, 1, 1] } ], "transitions": [ { "name": "t0", "items": [ { "target": "n9", "prop": "alpha", "to": 0 } ] } ] }""",
        "component 'panel_x'", "transition 't0' animates 'n9'")]
    [InlineData("""{ "size": [10, 10], "transitions": [ { "name": "t0", "items": [ { "prop": "spin", "to": 0 } ] } ] }""",
        "transition 't0'", "needs \"prop\"")]
    [InlineData("""{ "size": [10, 10], "children": [ { "type": "button", "name": "n1", "rect": [0, 0, 1, 1] }, """,
        "component 'panel_x'", "not valid JSON")]
    [InlineData("""{ "children": [] }""", "component 'panel_x'", "needs \"size\"")]
    public void AFaultNamesFileComponentChildAndProblem(string json, string where, string what)
    {
        var package = LoadWithImages(json, "ui/a");
        var problem = Assert.Single(package.Problems);
        // The prefix is the same for all rows, even for JSON that cannot be parsed, so the file
        // and component must come from the package entry and not from the parsed content.
        Assert.StartsWith("Main/panel_x.json: component 'panel_x'", problem);
        Assert.Contains(where, problem);
        Assert.Contains(what, problem);
    }

    [Fact]
    public void AllProblemsAreCollectedAndTheRestStillLoads()
    {
        var package = LoadWithImages("""
            { "size": [10, 10], "children": [
                { "type": "image", "name": "a", "rect": [0, 0, 1, 1], "image": "ui/none" },
                { "type": "text", "name": "b", "rect": [0, 0, 1, 1], "size": "big" },
                { "type": "image", "name": "c", "rect": [0, 0, 1, 1], "image": "ui/a" } ] }
            """, "ui/a");
        // One problem is the absent picture ui/none on a, the other the text where b needs a
        // number for size. Child c comes after both and must still load, so a fault may not end
        // the reading of its siblings.
        Assert.Equal(2, package.Problems.Count);
        var view = package.Create("panel_x");
        Assert.Equal("ui/a", view.GetImage("c").Picture);
        // Problems stay silent until the caller asks: Create above worked on the same faulty
        // package, and only this call turns the list into an exception.
        Assert.Throws<UiException>(package.ThrowIfProblems);
    }

    [Fact]
    public void ComponentsThatIncludeEachOtherAreReportedAndDoNotHang()
    {
        var package = UiPackage.Load(new MemoryPackageSource(new Dictionary<string, string>
        {
            ["a"] = """{ "size": [1, 1], "children": [ { "type": "component", "name": "x", "rect": [0, 0, 1, 1], "component": "b" } ] }""",
            ["b"] = """{ "size": [1, 1], "children": [ { "type": "component", "name": "y", "rect": [0, 0, 1, 1], "component": "a" } ] }""",
        }), new UiPackageOptions { CheckImages = false });
        // a contains b and b contains a, so expanding them without a cut would never end. The load
        // has to report the cycle and also break it, since Create must return afterwards.
        Assert.Contains(package.Problems, p => p.Contains("include each other"));
        Assert.NotNull(package.Create("a"));
    }

    [Fact]
    public void ANameRangeMakesOneChildPerNameSteppedAndNamedIntoItsPicture()
    {
        var package = LoadWithImages("""
            { "size": [640, 200], "children": [
                { "type": "image", "names": "201-203,301", "rect": [10, 20, 64, 64], "step": [70, 0], "image": "monsters/{name}", "visible": false } ] }
            """, "monsters/201", "monsters/202", "monsters/203", "monsters/301");
        Assert.Empty(package.Problems);
        var view = package.Create("panel_x");
        Assert.Equal(["201", "202", "203", "301"], view.Children.Select(c => c.Name));
        var last = view.GetImage("301");
        // The step counts the position in the expanded list, not the number in the name: 301 is
        // the fourth name, index 3, so X = 10 + 3 * 70 = 220, while Y stays 20 because the step's
        // second part is 0.
        Assert.Equal(("monsters/301", 10 + 3 * 70f, 20f, false), (last.Picture, last.X, last.Y, last.Visible));
    }

    [Fact]
    public void CreateGivesIndependentInstancesAndRejectsUnknownNames()
    {
        var package = LoadWithImages("""{ "size": [10, 10], "children": [ { "type": "text", "name": "n1", "rect": [0, 0, 10, 10], "text": "甲" } ] }""");
        var a = package.Create("panel_x");
        var b = package.Create("panel_x");
        // Changing one instance must leave the other with the text from the layout, so instances
        // may not share child nodes.
        a.GetText("n1").Text = "乙";
        Assert.Equal("甲", b.GetText("n1").Text);
        var e = Assert.Throws<UiException>(() => package.Create("panel_y"));
        Assert.Contains("panel_y", e.Message);
    }

    [Fact]
    public void TypedLookupOfAMissingOrMistypedChildNamesIt()
    {
        var view = LoadWithImages("""{ "size": [10, 10], "children": [ { "type": "text", "name": "n1", "rect": [0, 0, 10, 10] } ] }""").Create("panel_x");
        Assert.Contains("'n2'", Assert.Throws<UiException>(() => view.GetText("n2")).Message);
        Assert.Contains("not a Button", Assert.Throws<UiException>(() => view.GetButton("n1")).Message);
        // GetChild answers null for a missing name, whereas the typed getters above throw, both
        // for a missing child and for one of another type.
        Assert.Null(view.GetChild("n2"));
    }

    [Fact]
    public void TheShippedPackageLoadsWithoutProblems()
    {
        var package = LoadShipped();
        Assert.Empty(package.Problems);
        // An empty problem list covers loading only; building each component also runs the Create
        // step on the real layouts.
        foreach (var name in package.ComponentNames)
        {
            Assert.NotNull(package.Create(name));
        }
    }
}
