/*
 * Checks PicturesShownGrey, which works out from the layouts alone which pictures may be drawn
 * grey. The first test uses a small board that holds each case side by side; the second looks up
 * known pictures in the shipped package. A picture counts when it lies in a component used as a
 * list's item or under a node greyed in its layout, however deep it sits.
 */
using Xuanji.Ui;

namespace Xuanji.Tests.Ui;

/// <summary>Which pictures a package can draw grey, so that their grey copies are made ahead.</summary>
public sealed class PicturesShownGreyTests
{
    private static readonly Dictionary<string, string> Layouts = new()
    {
        // A board: a list of button cells, a button of its own, a greyed lock and a plain picture.
        ["board"] = """
            { "size": [640, 1136], "background": "ui/bg",
              "children": [
                { "type": "list", "name": "cells", "rect": [0, 0, 640, 800], "item": "cell" },
                { "type": "button", "name": "go", "rect": [0, 900, 200, 80], "background": "ui/btn" },
                { "type": "component", "name": "lock", "rect": [300, 900, 80, 80], "component": "badge", "grayed": true },
                { "type": "image", "name": "logo", "rect": [400, 900, 80, 80], "image": "ui/logo" }
              ] }
            """,
        ["cell"] = """
            { "type": "button", "size": [160, 196], "background": "ui/frame",
              "children": [
                { "type": "image", "names": "1-2", "rect": [0, 0, 96, 96], "image": "monsters/{name}", "visible": false },
                { "type": "progress", "name": "hp", "rect": [0, 100, 96, 10], "track": "ui/track", "bar": "ui/fill" }
              ] }
            """,
        ["badge"] = """
            { "size": [80, 80], "children": [ { "type": "image", "name": "icon", "rect": [0, 0, 80, 80], "image": "ui/badge" } ] }
            """,
    };

    /// <summary>
    /// The cell is reached through the list's item field, so its background, its progress bar's two
    /// pictures and both names of the range 1-2 count, although the range starts hidden. ui/badge
    /// counts because the lock that includes it is greyed. The board's own background, its plain
    /// image and the button placed directly on it do not.
    /// </summary>
    [Theory]
    [InlineData("ui/frame", true)]
    [InlineData("monsters/1", true)]
    [InlineData("monsters/2", true)]
    [InlineData("ui/track", true)]
    [InlineData("ui/fill", true)]
    [InlineData("ui/badge", true)]
    [InlineData("ui/bg", false)]
    [InlineData("ui/logo", false)]
    [InlineData("ui/btn", false)]
    public void CellsPlacedInsideOthersAndNodesGreyedInTheirLayoutCanShowGrey(string picture, bool grey)
    {
        // The layouts come without picture files, so the image check is off; otherwise the empty
        // problem list below could not hold.
        var package = UiPackage.Load(new MemoryPackageSource(Layouts), new UiPackageOptions { CheckImages = false });
        Assert.Empty(package.Problems);
        Assert.Equal(grey, package.PicturesShownGrey().Contains(picture));
    }

    [Fact]
    public void TheShippedBoardNodesAndTalentsCanShowGrey()
    {
        var package = UiPackage.Load(Path.Combine(AppContext.BaseDirectory, "assets", "ui", "Main"));
        var grey = package.PicturesShownGrey();
        // A picture name built from data or a range must appear here in its final form, as the set
        // is searched by exact name.
        Assert.Contains("monsters/301", grey);
        Assert.Contains("events/2", grey);
        Assert.Contains("ui/node_frame", grey);
        Assert.Contains("ui/panel_dark", grey);
        Assert.Contains("talents/1", grey);
        Assert.DoesNotContain("ui/bg_home", grey);
    }
}
