using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Tests.Ui;

/// <summary>Which pictures the layouts draw grey, so that their grey copies can be made before a screen needs them.</summary>
public class GreyedPicturesTests
{
    private const string Node = """
        { "type": "button", "size": [84, 84], "background": "ui/node_bg", "children": [
          { "type": "image", "names": "1-3", "rect": [2, 2, 80, 80], "image": "talents/{name}", "visible": false },
          { "type": "image", "name": "mark", "rect": [0, 0, 10, 10], "image": "ui/mark", "grayed": true } ] }
        """;

    private const string Item = """{ "type": "button", "size": [100, 40], "icon": "items/1" }""";

    // Layouts' JSON with single quotes for double ones.
    [Theory]
    // A greyed button placing another layout: all of that layout's pictures, hidden ones too, but not its siblings'.
    [InlineData("{ 'type': 'button', 'name': 'n1', 'rect': [0, 0, 84, 84], 'component': 'node', 'grayed': true }, "
        + "{ 'type': 'image', 'name': 'n2', 'rect': [0, 0, 9, 9], 'image': 'ui/plain' }",
        "talents/1 talents/2 talents/3 ui/mark ui/node_bg")]
    // Placed without grey: only what the placed layout greys itself.
    [InlineData("{ 'type': 'button', 'name': 'n1', 'rect': [0, 0, 84, 84], 'component': 'node' }", "ui/mark")]
    // A greyed list draws its items grey; a greyed group its children.
    [InlineData("{ 'type': 'list', 'name': 'list', 'rect': [0, 0, 100, 300], 'item': 'item', 'grayed': true }, "
        + "{ 'type': 'component', 'name': 'group', 'rect': [0, 0, 9, 9], 'grayed': true, 'children': [ "
        + "{ 'type': 'progress', 'name': 'bar', 'rect': [0, 0, 9, 9], 'track': 'ui/track', 'bar': 'ui/fill' } ] }",
        "items/1 ui/fill ui/mark ui/track")]
    public void PicturesInsideAGreyedNodeAreDrawnGrey(string children, string expected)
    {
        var package = UiPackage.Load(new MemoryPackageSource(new Dictionary<string, string>
        {
            ["panel"] = $$"""{ "size": [640, 1136], "children": [ {{children.Replace('\'', '"')}} ] }""",
            ["node"] = Node,
            ["item"] = Item,
        }), new UiPackageOptions { CheckImages = false });
        Assert.Empty(package.Problems);

        Assert.Equal(expected, string.Join(' ', package.PicturesDrawnGrey()));
    }

    [Fact]
    public void EveryPictureATalentLevelCanShowIsAmongTheShippedLayoutsGreyPictures()
    {
        var grey = UiPackage.Load(GameUi.DefaultPackageDirectory).PicturesDrawnGrey();

        Assert.All(Enumerable.Range(1, 6), id => Assert.Contains($"talents/{id}", grey));
        Assert.DoesNotContain("ui/bg_home", grey);
    }
}
