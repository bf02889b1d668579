/*
 * Checks that damage hidden by an opaque picture is cut away. Compare builds a draw list on each
 * side of a change and gives FrameDamage an OpaqueCovers, which asks AreaOf for the rectangle each
 * command surely hides; AreaOf looks up the picture's size and opaque inset and leaves the
 * geometry to OpaqueArea.Of. Some tests call OpaqueArea.Of directly, and the last one checks how
 * the inset is found from decoded pixels.
 */
using Microsoft.Xna.Framework;
using Xuanji.Desktop.Rendering;
using Xuanji.Ui;

namespace Xuanji.Desktop.Tests.Rendering;

/// <summary>
/// A change hidden under an opaque picture drawn after it, in both frames, is not painted: a glow pulsing behind a
/// popup's frame is painted only where it reaches out from under it.
/// </summary>
public sealed class OpaqueCoversTests
{
    /// <summary>
    /// The same size as the design, so the expected rectangles can be read straight from the nodes'
    /// positions.
    /// </summary>
    private static readonly Rectangle Window = new(0, 0, 640, 1136);

    // Picture sizes and how far in from their edges they are opaque, as decoding finds them.
    private static readonly Dictionary<string, (int Width, int Height, int Inset)> Pictures = new()
    {
        ["ui/frame_popup"] = (160, 160, 10),
        ["ui/bg_panel"] = (64, 64, 0),
        ["ui/glow"] = (256, 256, -1),
    };

    /// <summary>
    /// The order of adding is the order of drawing: the glow at index 0, the frame over it at index
    /// 1.
    /// </summary>
    private readonly UiRoot root = new();
    private readonly Image glow = Picture("glow", "ui/glow", 100, 760, 440, 240);
    private readonly Image frame = Picture("frame", "ui/frame_popup", 20, 776, 600, 250);

    public OpaqueCoversTests()
    {
        root.SetWindowSize(Window.Width, Window.Height);
        // Corners of 40 keep their size when the frame is stretched, so its rim stays as thin as
        // in the source picture.
        frame.Slice = Insets.All(40);
        root.AddChild(glow);
        root.AddChild(frame);
    }

    [Fact]
    public void AGlowBehindAFrameIsPaintedOnlyAboveTheFrameWhereItsRimCouldShowIt()
    {
        // The damage is the glow's box with a pixel added on each side: x 99 and width 440 + 2.
        // The frame is opaque from 776 + 11 = 787 down to 1015 and from 31 to 609 across, so it
        // hides the rest of the glow, sides and bottom included.
        var kind = Compare(() => glow.Alpha = 0.4f, out var regions);

        Assert.Equal(DamageKind.Region, kind);
        // The frame is opaque from 10 source pixels in (a pixel more for the sampling): the glow shows above row 787.
        Assert.Equal(new Rectangle(99, 759, 442, 787 - 759), regions.Bounds);
    }

    [Theory]
    [InlineData("moves under the frame", true)]
    [InlineData("comes under the frame", true)]
    [InlineData("is drawn over the frame", false)]
    [InlineData("the frame fades too", false)]
    [InlineData("the frame is tinted", false)]
    [InlineData("the frame sits in a list's clip", false)]
    public void OnlyAnUnchangedUntintedCoverDrawnAfterTheChangeHidesIt(string scene, bool hidden)
    {
        // Both this box and the one it moves to, (320, 860, 40, 40), lie inside the frame's opaque
        // middle, so position never decides the result; only the scene does.
        var badge = Picture("badge", "ui/glow", 300, 850, 40, 40);
        switch (scene)
        {
            case "moves under the frame":
            case "comes under the frame":
                // Index 1 is between the glow and the frame, so the frame is drawn after the badge
                // and can hide it.
                root.AddChildAt(badge, 1);
                break;
            case "is drawn over the frame":
                root.AddChild(badge);
                break;
            case "the frame is tinted":
                frame.Tint = new UiColor(250, 250, 250);
                root.AddChildAt(badge, 1);
                break;
            case "the frame sits in a list's clip":
                // The list lays its items out from its top left corner: the frame stays where it was.
                var list = new ListView { Name = "list" };
                list.SetXY(20, 776);
                list.SetSize(600, 250);
                frame.SetXY(0, 0);
                root.RemoveChild(frame);
                list.AddChild(frame);
                root.AddChild(list);
                // With the frame moved into the list, the root holds the glow and the list, so
                // index 1 is still below the frame.
                root.AddChildAt(badge, 1);
                break;
            default:
                root.AddChildAt(badge, 1);
                break;
        }
        if (scene == "comes under the frame")
        {
            // Hidden before Compare builds its first list, so the badge is missing from the frame
            // before and appears in the one after.
            badge.Visible = false;
        }

        var kind = Compare(() =>
        {
            badge.Visible = true;
            badge.SetXY(320, 860);
            if (scene == "the frame fades too")
            {
                frame.Alpha = 0.9f;
            }
        }, out var regions);

        // When the cover hides all the damage, the kind itself must drop to Nothing, not stay
        // Region with no rectangles left.
        Assert.Equal(hidden ? DamageKind.Nothing : DamageKind.Region, kind);
        if (!hidden)
        {
            // The old box (300, 850) to (340, 890) joined with the new one (320, 860) to (360,
            // 900).
            Assert.True(regions.Bounds.Contains(new Rectangle(300, 850, 60, 50)), $"{regions.Bounds}");
        }
    }

    [Fact]
    public void AChangeAcrossACoversMiddleIsPaintedOnBothSidesOfIt()
    {
        var panel = Picture("panel", "ui/bg_panel", 200, 300, 240, 100);
        var bar = Picture("bar", "ui/glow", 100, 320, 440, 40);
        root.AddChild(bar);
        root.AddChild(panel);

        // With its added pixel the bar's damage is one strip, x 99 to 541 and y 319 to 361. The
        // panel has an inset of 0 and hides x 200 to 440, which leaves 99 to 200 and 440 to 541:
        // two pieces of 101 × 42.
        Compare(() => bar.Alpha = 0.5f, out var regions);

        // Left and right of the opaque panel; nothing where it hides the bar.
        Assert.Equal(2, regions.Count);
        Assert.False(regions[0].Intersects(new Rectangle(200, 300, 240, 100)) || regions[1].Intersects(new Rectangle(200, 300, 240, 100)),
            $"{regions[0]} {regions[1]}");
        Assert.Equal(2L * 101 * 42, regions.Area);
    }

    [Theory]
    [InlineData(0, 0, 10, 10, 0, 0, 0, 10, 10)]
    [InlineData(0.5f, 0.25f, 10, 10, 0, 1, 1, 9, 9)]
    [InlineData(0, 0, 100, 100, 2, 30, 30, 40, 40)]
    public void APictureHidesWholePixelsInsideItsOpaqueMiddle(float x, float y, float w, float h, int inset,
        int left, int top, int width, int height)
    {
        // A 10 × 10 picture; drawn at 100 × 100, each source pixel is ten window pixels.
        var c = new DrawCommand { Kind = DrawKind.Image, Image = "p", X = x, Y = y, Width = w, Height = h, Alpha = 1, Color = UiColor.White, Scale = 1 };

        // Edges are rounded inwards: a picture from 0.5 to 10.5 fully covers only pixels 1 to 9.
        // In the last case the inset of 2 gets one more source pixel for sampling, and 3 × 10 = 30
        // window pixels come off each side of 100. An inset of 0 loses nothing.
        var area = OpaqueArea.Of(in c, 10, 10, inset);

        Assert.Equal(new Rectangle(left, top, width, height), area);
    }

    [Theory]
    [InlineData("faded")]
    [InlineData("tinted")]
    [InlineData("greyed")]
    [InlineData("no opaque middle")]
    [InlineData("slices with no middle")]
    [InlineData("text")]
    public void APictureThatMayLetSomethingThroughHidesNothing(string scene)
    {
        // Would hide its middle as it stands; each scene spoils one thing, so an empty result can
        // be put down to that alone.
        var c = new DrawCommand { Kind = DrawKind.NineSlice, Image = "p", X = 0, Y = 0, Width = 300, Height = 200, Alpha = 1, Color = UiColor.White, Scale = 1, Slice = Insets.All(20) };
        int inset = 4;
        switch (scene)
        {
            case "faded": c.Alpha = 0.99f; break;
            case "tinted": c.Color = new UiColor(255, 255, 254); break;
            case "greyed": c.Grayed = true; break;
            case "no opaque middle": inset = -1; break;
            // Two slices of 32 use up the whole 64 pixels of the source, leaving no middle to
            // stretch.
            case "slices with no middle": c.Slice = Insets.All(32); break;
            case "text": c.Kind = DrawKind.Text; c.Image = null; break;
        }

        Assert.Equal(Rectangle.Empty, OpaqueArea.Of(in c, 64, 64, inset));
    }

    [Fact]
    public void ANineSlicesCornersKeepTheirSizeSoItsOpaqueMiddleStartsTheSameWayInAtAnySize()
    {
        // Slices of 40 at twice the design: a rim of 10 source pixels (and one for the sampling) is 22 window pixels.
        var c = new DrawCommand { Kind = DrawKind.NineSlice, Image = "p", X = 40, Y = 1552, Width = 1200, Height = 500, Alpha = 1, Color = UiColor.White, Scale = 2, Slice = Insets.All(40) };

        // The rim of 11 source pixels lies within the 40-pixel corners, so it grows only with the
        // scale of 2, not with the stretch from 160 to 1200. Hence x = 40 + 22 and y = 1552 + 22,
        // with 44 off each dimension.
        Assert.Equal(new Rectangle(62, 1574, 1200 - 44, 500 - 44), OpaqueArea.Of(in c, 160, 160, 10));
    }

    [Theory]
    [InlineData(4, 4, new int[0], 0)]
    [InlineData(4, 4, new[] { 0, 0 }, 1)]
    [InlineData(6, 6, new[] { 1, 2 }, 2)]
    [InlineData(6, 4, new[] { 5, 3 }, 1)]
    [InlineData(4, 4, new[] { 1, 1 }, -1)]
    [InlineData(5, 5, new[] { 2, 2 }, -1)]
    public void ADecodedPictureKnowsHowFarInItIsOpaque(int width, int height, int[] seeThrough, int inset)
    {
        var rgba = Enumerable.Repeat((byte)255, width * height * 4).ToArray();
        for (int k = 0; k < seeThrough.Length; k += 2)
        {
            // The array holds x, y pairs, and alpha is the fourth byte of a pixel: (1, 2) in a
            // picture 6 wide is byte (2 × 6 + 1) × 4 + 3 = 55. An alpha of 254 is already
            // see-through.
            rgba[(seeThrough[k + 1] * width + seeThrough[k]) * 4 + 3] = 254;
        }
        using var pixels = PixelMemory.CopyOf(rgba);

        var picture = new DecodedPicture(width, height, pixels);

        // The inset is the number of rings to strip before only opaque pixels remain. Pixel (1, 2)
        // of 6 × 6 lies in the second ring, so 2; pixel (1, 1) of 4 × 4 does too, but stripping
        // two rings there leaves nothing, so -1.
        Assert.Equal(inset, picture.OpaqueInset);
        Assert.Equal(inset == 0, picture.Opaque);
    }

    private DamageKind Compare(Action change, out DamageRegions regions)
    {
        var before = new DrawList();
        root.BuildDrawList(before);
        change();
        var after = new DrawList();
        root.BuildDrawList(after);
        regions = new DamageRegions();
        // A cover counts only if it is the same in both frames, so OpaqueCovers is handed to the
        // comparison, which sees both lists.
        var covers = new OpaqueCovers(AreaOf);
        return FrameDamage.Compare(before, after, Window, regions, covers);
    }

    /// <summary>
    /// Commands without an image and pictures not in the table hide nothing; the glow's inset of -1
    /// gives an empty rectangle as well.
    /// </summary>
    private static Rectangle AreaOf(in DrawCommand c) =>
        c.Image != null && Pictures.TryGetValue(c.Image, out var p) ? OpaqueArea.Of(in c, p.Width, p.Height, p.Inset) : Rectangle.Empty;

    private static Image Picture(string name, string picture, float x, float y, float w, float h)
    {
        var image = new Image { Name = name, Picture = picture };
        image.SetXY(x, y);
        image.SetSize(w, h);
        return image;
    }
}
