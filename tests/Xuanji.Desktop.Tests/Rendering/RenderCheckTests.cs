using Microsoft.Xna.Framework;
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
        var frame = Letterbox.Fit(new Point(WindowWidth, WindowHeight), 640, 1136);
        Assert.Equal(new Rectangle(106, 0, 507, 900), frame);
        int row = (WindowHeight - 100) * WindowWidth;
        Assert.Equal(UiRenderer.Margin, result.BackBuffer[row + frame.X - 2]);
        Assert.Equal(UiRenderer.Margin, result.BackBuffer[row + frame.Right + 1]);
        Assert.NotEqual(UiRenderer.Margin, result.BackBuffer[row + frame.X + 2]);
        Assert.NotEqual(UiRenderer.Margin, result.BackBuffer[row + frame.Right - 3]);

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
    public void SteadyFramesAllocateNothing()
    {
        Assert.NotEmpty(display.Display);
        var result = Shared.Value;
        Assert.True(result.SteadyAllocatedBytes == 0, $"{result.SteadyAllocatedBytes} bytes allocated over steady frames");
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
                result.Frame = new Pixels(g.DrawTarget());
                TestScreen.List(g.Root).Visible = false;
                result.FrameWithoutList = new Pixels(g.DrawTarget());
                SavePng(g, "test_render_nolist.png");
                TestScreen.List(g.Root).Visible = true;
                result.Log.AddRange(g.Log);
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
