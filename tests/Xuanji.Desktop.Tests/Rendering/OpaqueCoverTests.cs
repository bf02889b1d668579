/*
 * Checks where a paint may start: OpaqueCover.LastCovering looks through a draw list for the last
 * picture that is opaque and hides the whole region, and everything drawn before it can be
 * skipped. The constructor puts an opaque home background under a translucent glow, a test adds to
 * or alters that scene, and First turns the index found into a picture name. The last test checks
 * how a decoded picture is judged opaque in the first place.
 */
using Microsoft.Xna.Framework;
using Xuanji.Desktop.Rendering;
using Xuanji.Ui;

namespace Xuanji.Desktop.Tests.Rendering;

/// <summary>A paint starts at the last opaque picture that hides its whole region, and only at such a picture.</summary>
public sealed class OpaqueCoverTests
{
    /// <summary>
    /// The same size as the design, so design units and window pixels are the same numbers here.
    /// </summary>
    private static readonly Rectangle Window = new(0, 0, 640, 1136);
    /// <summary>
    /// Takes the place of decoded pixels as the opacity lookup; pictures not listed, such as the
    /// glow, count as see-through.
    /// </summary>
    private static readonly HashSet<string> OpaquePictures = ["ui/bg_home", "ui/bg_panel", "ui/bg_listed", "ui/stamp"];
    private readonly UiRoot root = new();
    private readonly Image home = Picture("home", "ui/bg_home", 0, 0, 640, 1136);
    private readonly Image glow = Picture("glow", "ui/glow", 100, 100, 200, 200);

    public OpaqueCoverTests()
    {
        root.SetWindowSize(Window.Width, Window.Height);
        root.AddChild(home);
        root.AddChild(glow);
    }

    [Theory]
    [InlineData("the home's opaque background", "ui/bg_home")]
    [InlineData("a panel's opaque background over the home", "ui/bg_panel")]
    [InlineData("a background with transparent pixels", null)]
    [InlineData("a faded background", null)]
    [InlineData("a tinted background", null)]
    [InlineData("a greyed background", null)]
    [InlineData("an opaque picture inside a list, which clips it", "ui/bg_home")]
    [InlineData("an opaque picture smaller than the region", "ui/bg_home")]
    public void ThePaintStartsAtTheLastPictureThatHidesTheWholeRegion(string scene, string? expected)
    {
        switch (scene)
        {
            case "a panel's opaque background over the home":
                root.AddChild(Picture("panel", "ui/bg_panel", 0, 0, 640, 1136));
                // Drawn last, but neither listed as opaque nor large enough, so the search must
                // pass over it and stop at the panel.
                root.AddChild(Picture("button", "ui/btn_primary", 200, 800, 240, 80));
                break;
            case "a background with transparent pixels":
                home.Picture = "ui/bg_torn";
                break;
            case "a faded background":
                home.Alpha = 0.99f;
                break;
            case "a tinted background":
                home.Tint = new UiColor(255, 240, 240);
                break;
            case "a greyed background":
                home.Grayed = true;
                break;
            case "an opaque picture inside a list, which clips it":
                var list = new ListView { Name = "list" };
                list.SetSize(640, 1136);
                // The listed picture is opaque and spans the window, so its being inside a clip is
                // the one thing that rules it out and leaves the home as the start.
                list.AddChild(Picture("listed", "ui/bg_listed", 0, 0, 640, 1136));
                root.AddChild(list);
                break;
            case "an opaque picture smaller than the region":
                // One row short of the window's 1136, which is enough to leave a line of the
                // region uncovered.
                root.AddChild(Picture("stamp", "ui/stamp", 0, 0, 640, 1135));
                break;
        }

        Assert.Equal(expected, First(Window));
    }

    [Fact]
    public void ASmallRegionIsHiddenByASmallPicture()
    {
        root.AddChild(Picture("stamp", "ui/stamp", 150, 150, 50, 50));

        // The stamp spans 150 to 200 both ways. The first region, 160 to 190, lies inside it; the
        // second starts at x = 140, ten pixels to its left, and falls back to the home.
        Assert.Equal("ui/stamp", First(new Rectangle(160, 160, 30, 30)));
        Assert.Equal("ui/bg_home", First(new Rectangle(140, 160, 30, 30)));
    }

    [Theory]
    [InlineData(new byte[] { 9, 8, 7, 255, 0, 0, 0, 255 }, true)]
    [InlineData(new byte[] { 9, 8, 7, 255, 0, 0, 0, 254 }, false)]
    [InlineData(new byte[] { 255, 255, 255, 0, 0, 0, 0, 255 }, false)]
    [InlineData(new byte[0], false)]
    public void ADecodedPictureIsOpaqueOnlyWhenEveryPixelIs(byte[] rgba, bool opaque)
    {
        // Four bytes a pixel with alpha last, laid out as one row: eight bytes make a 2 × 1
        // picture. An empty array makes one of width 0, which must not count as opaque.
        using var pixels = PixelMemory.CopyOf(rgba);
        Assert.Equal(opaque, new DecodedPicture(rgba.Length / 4, 1, pixels).Opaque);
    }

    // The picture the paint starts at, or null when it starts with the backdrop.
    private string? First(Rectangle region)
    {
        var list = new DrawList();
        root.BuildDrawList(list);
        // A negative index means that no command hides the region.
        int index = OpaqueCover.LastCovering(list.Commands, region, OpaquePictures.Contains);
        return index < 0 ? null : list[index].Image;
    }

    private static Image Picture(string name, string picture, float x, float y, float w, float h)
    {
        var image = new Image { Name = name, Picture = picture };
        image.SetXY(x, y);
        image.SetSize(w, h);
        return image;
    }
}
