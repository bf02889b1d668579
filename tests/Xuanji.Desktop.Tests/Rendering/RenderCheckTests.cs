using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using StbImageSharp;
using Xuanji.Desktop.Rendering;

namespace Xuanji.Desktop.Tests.Rendering;

/// <summary>
/// The test screen in a real window: every kind of drawing, looked at through its pixels.
/// The window opens once for all these tests: a second MonoGame game in one process brought the test host down.
/// </summary>
[Collection(WindowedCollection.Name)]
public sealed class RenderCheckTests(XvfbFixture display)
{
    private const int WindowWidth = 720, WindowHeight = 900;
    private static readonly string OutputDir = Path.Combine(AppContext.BaseDirectory, "render-check");
    private static readonly Lazy<RenderCheckResult> Shared = new(Run);

    [WindowedFact]
    public void TestScreenDrawsEveryKindOfCommand()
    {
        Assert.NotEmpty(display.Display);
        var result = Shared.Value;

        // Letterbox: the 640 × 1136 frame fits the height, centred, with margins of the quiet ink left and right.
        var frame = result.WindowFrame;
        Assert.Equal(new Rectangle(106, 0, 507, 900), frame);
        int row = (WindowHeight - 100) * WindowWidth;
        Assert.Equal(UiRenderer.Margin, result.BackBuffer[row + frame.X - 2]);
        Assert.Equal(UiRenderer.Margin, result.BackBuffer[row + frame.Right + 1]);
        Assert.NotEqual(UiRenderer.Margin, result.BackBuffer[row + frame.X + 2]);
        Assert.NotEqual(UiRenderer.Margin, result.BackBuffer[row + frame.Right - 3]);
        // What the window shows is the frame drawn at the window's own size, not a picture of another size scaled.
        Assert.Equal((WindowWidth, WindowHeight), (result.WindowTarget.Width, result.WindowTarget.Height));
        Assert.Equal(result.WindowTarget.Row(WindowHeight - 100), result.BackBuffer.AsSpan(row, WindowWidth).ToArray());

        var px = result.Frame;
        // The greyed button is grey where the normal one is cinnabar.
        var normal = px.At(100, 486);
        var grey = px.At(100, 576);
        Assert.True(normal.R > normal.G + 40, $"normal button {normal}");
        Assert.True(Math.Abs(grey.R - grey.G) < 8 && Math.Abs(grey.G - grey.B) < 8, $"greyed button {grey}");
        // Half a bar: the fill stops in the middle.
        Assert.NotEqual(px.At(110, 688), px.At(250, 688));
        // The missing picture shows the placeholder (its magenta edge) and is reported once.
        Assert.True(px.At(233, 277).R > 150 && px.At(233, 277).B > 120, $"placeholder {px.At(233, 277)}");
        Assert.Single(result.Log, l => l.Contains("does_not_exist", StringComparison.Ordinal));
        // The title's gold is drawn.
        Assert.Contains(px.Region(100, 40, 440, 60), c => c.R > 200 && c.G > 160 && c.B < 150);
    }

    [WindowedFact]
    public void ListItemsAreClippedToTheList()
    {
        Assert.NotEmpty(display.Display);
        var result = Shared.Value;
        var with = result.Frame;
        var without = result.FrameWithoutList;
        var list = new Rectangle(350, 350, 250, 350);
        // Outside the list nothing changes when it is hidden; inside, its scrolled items show.
        Assert.Equal(without.Region(list.X - 20, list.Y - 30, list.Width + 40, 30), with.Region(list.X - 20, list.Y - 30, list.Width + 40, 30));
        Assert.Equal(without.Region(list.X - 20, list.Bottom, list.Width + 40, 30), with.Region(list.X - 20, list.Bottom, list.Width + 40, 30));
        Assert.NotEqual(without.Region(list.X, list.Y, list.Width, 6), with.Region(list.X, list.Y, list.Width, 6));
        Assert.NotEqual(without.Region(list.X, list.Bottom - 6, list.Width, 6), with.Region(list.X, list.Bottom - 6, list.Width, 6));
    }

    [WindowedFact]
    public void TextInAWindowTwiceTheDesignSizeIsAsSharpAndSitsTwiceAsFar()
    {
        Assert.NotEmpty(display.Display);
        var result = Shared.Value;
        // The body text: plain light glyphs on the dark ink backdrop.
        var one = TextInk.Measure(result.Frame.Region(40, 120, 560, 110), 560);
        var two = TextInk.Measure(result.FrameAtTwice.Region(40, 120, 560, 110), 1120);

        // Drawn at the size it shows, a glyph's soft edge stays one pixel wide while its ink grows four times;
        // a 1x bitmap stretched to 2x keeps the ratio (and looks blurred).
        Assert.True(two.EdgePerInk < one.EdgePerInk * 0.75,
            $"edge/ink at 1x {one.EdgePerInk:F3}, at 2x {two.EdgePerInk:F3}");
        // Same layout, twice as large: the inked extent doubles (within the glyphs' own rounding).
        Assert.InRange(two.Left, 2 * one.Left - 3, 2 * one.Left + 3);
        Assert.InRange(two.Right, 2 * one.Right - 8, 2 * one.Right + 8);
        Assert.InRange(two.Bottom, 2 * one.Bottom - 4, 2 * one.Bottom + 4);
    }

    [WindowedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFramePaintedOnlyWhereItChangedEqualsOnePaintedWhole(bool nodesHidden)
    {
        Assert.NotEmpty(display.Display);
        var result = Shared.Value;
        var (inPlace, fromScratch, painted) = nodesHidden
            ? (result.HiddenInPlace, result.HiddenFromScratch, result.HiddenPainted)
            : (result.ChangedInPlace, result.ChangedFromScratch, result.ChangedPainted);
        Assert.True(painted.Width > 0 && painted.Width * painted.Height < 640 * 1136 / 2, $"painted {painted}");
        Assert.Equal(fromScratch.Row(0).Length, inPlace.Row(0).Length);
        for (int y = 0; y < 1136; y++)
        {
            Assert.True(fromScratch.Row(y).AsSpan().SequenceEqual(inPlace.Row(y)), $"row {y} differs");
        }
    }

    // The frame is written in bands of rows; a band off by a row or a last band short would still look like a picture.
    [WindowedFact]
    public void AScreenshotHoldsEveryPixelOfTheFrameAsDrawn()
    {
        Assert.NotEmpty(display.Display);
        var result = Shared.Value;
        foreach (var (file, frame) in new[] { ("test_render_2x.png", result.FrameAtTwice), ("test_render_nolist.png", result.FrameWithoutList) })
        {
            using var stream = File.OpenRead(Path.Combine(OutputDir, file));
            var read = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);

            Assert.Equal((frame.Width, frame.Height), (read.Width, read.Height));
            for (int y = 0; y < frame.Height; y++)
            {
                var drawn = MemoryMarshal.AsBytes(frame.Row(y).AsSpan());
                Assert.True(drawn.SequenceEqual(read.Data.AsSpan(y * read.Width * 4, read.Width * 4)), $"{file}: row {y} differs");
            }
        }
    }

    // Read back through a copy of the whole band each time, a screenshot of a large window left a frame's worth of
    // garbage at the moment of a start's highest memory.
    [WindowedFact]
    public void AScreenshotIsReadBackWithoutACopyOfTheFrame()
    {
        Assert.NotEmpty(display.Display);
        var result = Shared.Value;
        long frameBytes = (long)result.FrameAtTwice.Width * result.FrameAtTwice.Height * 4;
        Assert.InRange(result.ScreenshotAllocatedBytes, 0, frameBytes / 8);
    }

    [WindowedFact]
    public void PaintingAFrameLeavesTheWindowAsItIsUntilTheNextPresent()
    {
        Assert.NotEmpty(display.Display);
        var result = Shared.Value;
        // Switching back to the window must not clear it: the present clears it once, just before drawing the frame.
        int row = (WindowHeight - 100) * WindowWidth;
        Assert.Equal(result.BackBuffer.AsSpan(row, WindowWidth).ToArray(), result.BackBufferAfterPaints.AsSpan(row, WindowWidth).ToArray());
    }

    // Only the changed rectangle goes to the window, copied without a swap: a copy left out, or one off by the
    // window's flipped rows, leaves the window showing something other than the frame drawn.
    [WindowedFact]
    public void AFrameShownOnlyWhereItChangedLeavesTheWindowShowingTheWholeFrame()
    {
        Assert.NotEmpty(display.Display);
        var result = Shared.Value;
        Assert.True(result.ShowsInPart, "the window cannot show part of its back buffer");
        Assert.False(result.ChangedFrameSwapped);
        var painted = result.ChangedFramePainted;
        Assert.True(painted.Width > 0 && painted.Width * painted.Height < WindowWidth * WindowHeight / 4, $"painted {painted}");
        Assert.False(result.WindowBeforePartPresent.AsSpan().SequenceEqual(result.WindowAfterPartPresent), "the change never reached the window");
        for (int y = 0; y < WindowHeight; y++)
        {
            for (int x = 0; x < WindowWidth; x++)
            {
                var drawn = result.TargetAfterPartPresent[y * WindowWidth + x];
                var shown = result.WindowAfterPartPresent[y * WindowWidth + x];
                Assert.True((drawn.R, drawn.G, drawn.B) == (shown.R, shown.G, shown.B), $"window pixel ({x}, {y}) shows {shown}, the frame has {drawn}");
            }
        }
    }

    [WindowedFact]
    public void SteadyFramesAllocateNothing()
    {
        Assert.NotEmpty(display.Display);
        var result = Shared.Value;
        Assert.True(result.SteadyAllocatedBytes == 0, $"{result.SteadyAllocatedBytes} bytes allocated over steady frames");
    }

    // MonoGame finishes the GL queue after every texture upload: one made between two draws waits for the
    // rasteriser to finish the draws before it, so a frame makes all it needs before its first draw.
    [WindowedFact]
    public void AFrameMakesItsNewTexturesBeforeItsFirstDrawAndLooksTheSame()
    {
        Assert.NotEmpty(display.Display);
        var result = Shared.Value;
        // Eight new characters (plain and outlined at two sizes) and two corner textures.
        Assert.True(result.NewTexturesOfAChangedFrame >= 10, $"{result.NewTexturesOfAChangedFrame} textures made");
        Assert.Equal(0, result.UploadsWhileDrawing);
        for (int y = 0; y < 1136; y++)
        {
            Assert.True(result.ChangedWithNewTexturesFromScratch.Row(y).AsSpan().SequenceEqual(result.ChangedWithNewTextures.Row(y)),
                $"row {y} differs");
        }
    }

    // An outlined and a shadowed text the atlas has not seen, told before they are shown (at the design size, scale 1).
    private static void TextsToldAhead(RenderCheckGame g, Xuanji.Ui.Component screen, RenderCheckResult result)
    {
        var outlined = screen.GetText("float1");
        var shadowed = screen.GetText("float2");
        int before = g.Renderer.TexturesMade;
        g.Renderer.GlyphsAhead([new(outlined, "玄冰灵泉"), new(shadowed, "雷劫余烬")], 1);
        Assert.True(SpinWait.SpinUntil(() =>
        {
            g.Renderer.AddGlyphsAhead(TimeSpan.FromMilliseconds(20));
            return g.Renderer.GlyphRunsWaiting == 0;
        }, TimeSpan.FromSeconds(20)), "the glyphs told ahead never reached the atlas");
        result.GlyphsMadeAhead = g.Renderer.TexturesMade - before;
        outlined.Text = "玄冰灵泉";
        shadowed.Text = "雷劫余烬";
        before = g.Renderer.TexturesMade;
        g.DrawTargetAt(640, 1136);
        result.TexturesMadeShowingTextsToldAhead = g.Renderer.TexturesMade - before;
        outlined.Text = "宝珠 +100";
        shadowed.Text = "获得宝石×3";
    }

    [WindowedFact]
    public void TextsToldAheadAreInTheAtlasBeforeTheFrameThatShowsThem()
    {
        Assert.NotEmpty(display.Display);
        var result = Shared.Value;
        // Four characters outlined and plain, four plain.
        Assert.Equal(12, result.GlyphsMadeAhead);
        Assert.Equal(0, result.TexturesMadeShowingTextsToldAhead);
    }

    // A panel built in an idle frame, off the stage: a ring it shows and a highlight it shows only once filled.
    private static void PanelBuiltAhead(RenderCheckGame g, RenderCheckResult result)
    {
        var panel = new Xuanji.Ui.Component { Name = "builtAhead", Width = 300, Height = 200, ScaleX = 1.5f, ScaleY = 1.5f };
        panel.AddChild(new Xuanji.Ui.Graph { Width = 200, Height = 80, Radius = 27, LineWidth = 3, LineColor = new(200, 160, 90) });
        var highlight = panel.AddChild(new Xuanji.Ui.Graph { Width = 120, Height = 100, Radius = 41, Visible = false });
        var list = new Xuanji.Ui.DrawList();
        // At the design size, so that the window's own next frame is still presented whole.
        g.Root.SetWindowSize(640, 1136);
        try
        {
            g.Root.BuildDrawListOf(panel, list);
            int before = g.Renderer.TexturesMade;
            g.Renderer.PrepareBuiltPanel(list, panel, g.Root.ContentScale).Wait();
            result.CornersMadeAhead = g.Renderer.TexturesMade - before;
            highlight.Visible = true;
            g.Root.AddChild(panel);
            before = g.Renderer.TexturesMade;
            g.DrawTarget();
            result.TexturesMadeShowingAPanelBuiltAhead = g.Renderer.TexturesMade - before;
            g.Root.RemoveChild(panel);
        }
        finally
        {
            g.Root.SetWindowSize(g.WindowSize.X, g.WindowSize.Y);
        }
    }

    [WindowedFact]
    public void APanelBuiltAheadHasItsRoundedCornersHiddenOnesIncludedBeforeItIsShown()
    {
        Assert.NotEmpty(display.Display);
        var result = Shared.Value;
        // The ring's outer and inner corners, and the highlight's.
        Assert.Equal(3, result.CornersMadeAhead);
        Assert.Equal(0, result.TexturesMadeShowingAPanelBuiltAhead);
    }

    [WindowedFact]
    public void SpritesGroupedByTextureTakeFewerDrawCallsAndPaintTheSamePixels()
    {
        Assert.NotEmpty(display.Display);
        var result = Shared.Value;
        Assert.Equal(2, result.GroupedAndInOrder.Count);
        foreach (var (size, grouped, groupedCalls, inOrder, inOrderCalls) in result.GroupedAndInOrder)
        {
            Assert.True(groupedCalls < inOrderCalls, $"{size}: {groupedCalls} draw calls grouped, {inOrderCalls} in order");
            for (int y = 0; y < size.Y; y++)
            {
                Assert.True(inOrder.Row(y).AsSpan().SequenceEqual(grouped.Row(y)), $"{size}: row {y} differs");
            }
        }
    }

    [WindowedFact]
    public void AGreyCopyMadeAheadIsTheOneDrawnAndHasTheSameGreyPixels()
    {
        Assert.NotEmpty(display.Display);
        var result = Shared.Value;
        // The picture not yet a texture is left for where it is drawn, and is not loaded for it.
        Assert.Equal(1, result.GreysMadeAhead);
        Assert.False(result.UnloadedPictureLoaded);
        Assert.Equal(0, result.MadeWhenTheGreyWasAskedFor);
        Assert.Equal(result.GreySource.Length, result.GreyMadeAhead.Length);
        Assert.Contains(result.GreySource, p => p.R != p.G);
        for (int i = 0; i < result.GreySource.Length; i++)
        {
            // Luminance of the premultiplied channels, rounded, never above the alpha.
            var p = result.GreySource[i];
            byte grey = (byte)Math.Min((p.R * 77 + p.G * 150 + p.B * 29 + 128) >> 8, p.A);
            Assert.Equal(new Color(grey, grey, grey, p.A), result.GreyMadeAhead[i]);
        }
    }

    private static void MakeGreysAhead(RenderCheckGame g, RenderCheckResult result)
    {
        using var store = new TextureStore(g.GraphicsDevice, UiRenderer.ImagesRoot(Path.Combine(AppContext.BaseDirectory, "assets")), g.Log.Add);
        var picture = store.Get("ui/btn_primary");
        int made = store.Made;
        store.QueueGreys(["ui/btn_primary", "ui/btn_secondary"]);
        while (store.MakeGreysAhead(TimeSpan.FromMilliseconds(5)))
        {
        }
        result.GreysMadeAhead = store.Made - made;
        result.UnloadedPictureLoaded = store.TryGetLoaded("ui/btn_secondary", out _);
        made = store.Made;
        var grey = store.Grey(picture);
        result.MadeWhenTheGreyWasAskedFor = store.Made - made;
        result.GreySource = new Color[picture.Texture.Width * picture.Texture.Height];
        picture.Texture.GetData(result.GreySource);
        result.GreyMadeAhead = new Color[grey.Width * grey.Height];
        grey.GetData(result.GreyMadeAhead);
    }

    private static RenderCheckResult Run()
    {
        var result = new RenderCheckResult();
        long before = 0;
        using var game = new RenderCheckGame(WindowWidth, WindowHeight, TestScreen.Build, (g, frame) =>
        {
            if (frame == 10)
            {
                before = GC.GetAllocatedBytesForCurrentThread();
            }
            else if (frame == 40)
            {
                result.SteadyAllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - before;
                g.ReadBackBuffer();
                result.BackBuffer = g.BackBuffer!;
                Directory.CreateDirectory(OutputDir);
                SavePng(g, "test_render.png");
                result.WindowTarget = g.DrawTarget();
                result.WindowFrame = new Rectangle((int)g.Root.OffsetX, (int)g.Root.OffsetY,
                    (int)(640 * g.Root.ContentScale), (int)(1136 * g.Root.ContentScale));
                result.FrameAtTwice = g.DrawTargetAt(1280, 2272);
                long beforeScreenshot = GC.GetAllocatedBytesForCurrentThread();
                SavePng(g, "test_render_2x.png");
                result.ScreenshotAllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - beforeScreenshot;
                result.Frame = g.DrawTargetAt(640, 1136);
                // Three paints since the present: the window still shows what was presented.
                g.ReadBackBuffer();
                result.BackBufferAfterPaints = g.BackBuffer!;
                var screen = g.Root.GetComponent("test_render");
                screen.GetImage("glow").Alpha = 0.3f;
                screen.GetText("barText").Text = "75/100";
                result.ChangedInPlace = g.DrawTargetAt(640, 1136);
                result.ChangedPainted = g.Renderer.LastPainted;
                g.DrawTargetAt(1280, 2272);
                result.ChangedFromScratch = g.DrawTargetAt(640, 1136);
                // Nodes that go take their commands out of the middle of the list.
                screen.GetGraph("rounded").Visible = false;
                screen.GetText("roundedText").Visible = false;
                result.HiddenInPlace = g.DrawTargetAt(640, 1136);
                result.HiddenPainted = g.Renderer.LastPainted;
                g.DrawTargetAt(1280, 2272);
                result.HiddenFromScratch = g.DrawTargetAt(640, 1136);
                screen.GetGraph("rounded").Visible = true;
                screen.GetText("roundedText").Visible = true;
                screen.GetImage("glow").Alpha = 0.8f;
                screen.GetText("barText").Text = "50/100";
                TestScreen.List(g.Root).Visible = false;
                result.FrameWithoutList = g.DrawTargetAt(640, 1136);
                SavePng(g, "test_render_nolist.png");
                TestScreen.List(g.Root).Visible = true;
                // Texts with glyphs the atlas has not seen, outlined and plain, and corners of a new radius, below
                // the clipped list so that the frame has drawn before them.
                int made = g.Renderer.TexturesMade;
                screen.GetText("barText").Text = "灵脉九转";
                screen.GetText("float2").Text = "丹炉初成";
                screen.GetGraph("rounded").Radius = 23;
                result.ChangedWithNewTextures = g.DrawTargetAt(640, 1136);
                result.NewTexturesOfAChangedFrame = g.Renderer.TexturesMade - made;
                result.UploadsWhileDrawing = g.Renderer.LastUploadsWhileDrawing;
                g.DrawTargetAt(1280, 2272);
                result.ChangedWithNewTexturesFromScratch = g.DrawTargetAt(640, 1136);
                foreach (var size in new[] { new Point(640, 1136), new Point(533, 947) })
                {
                    // Each paint after one at another size is a whole one.
                    g.DrawTargetAt(1280, 2272);
                    g.Renderer.GroupsByTexture = false;
                    var inOrder = g.DrawTargetAt(size.X, size.Y);
                    int inOrderCalls = g.Renderer.LastDrawCalls;
                    g.Renderer.GroupsByTexture = true;
                    g.DrawTargetAt(1280, 2272);
                    var grouped = g.DrawTargetAt(size.X, size.Y);
                    result.GroupedAndInOrder.Add((size, grouped, g.Renderer.LastDrawCalls, inOrder, inOrderCalls));
                }
                MakeGreysAhead(g, result);
                TextsToldAhead(g, screen, result);
                PanelBuiltAhead(g, result);
                result.Log.AddRange(g.Log);
            }
            else if (frame == 41)
            {
                // Presented whole (the target came back at the window's size); the next frame changes one glow.
                Assert.True(g.SwapDue);
                result.WindowBeforePartPresent = WindowPixels.Read(WindowWidth, WindowHeight);
                g.Root.GetComponent("test_render").GetImage("glow").Alpha = 0.35f;
            }
            else if (frame == 42)
            {
                result.ShowsInPart = g.ShowsInPart;
                result.ChangedFrameSwapped = g.SwapDue;
                result.ChangedFramePainted = g.Renderer.LastPainted;
                result.WindowAfterPartPresent = WindowPixels.Read(WindowWidth, WindowHeight);
                var target = new Color[WindowWidth * WindowHeight];
                g.Renderer.Target!.GetData(target);
                result.TargetAfterPartPresent = target;
                g.Exit();
            }
        });
        game.Run();
        return result;
    }

    // Another test run may write the same picture at the same moment: each writes its own file and
    // renames it into place.
    private static void SavePng(RenderCheckGame game, string name)
    {
        string target = Path.Combine(OutputDir, name);
        string own = $"{target}.{Environment.ProcessId}.tmp";
        game.Renderer.SavePng(own);
        File.Move(own, target, overwrite: true);
    }
}
