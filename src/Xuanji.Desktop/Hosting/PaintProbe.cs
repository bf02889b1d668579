using System.Diagnostics;
using Xuanji.Game.Core;
using Xuanji.Game.Model;
using Xuanji.Game.Realm;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Desktop.Hosting;

/// <summary>
/// Opens the main screens in turn in the real window and reports, for each: the slowest whole frame while it
/// opens, then over steady frames the renderer's time a frame (building and comparing the draw list and painting
/// it into the target; then, apart, presenting it, which under a software rasteriser also waits for the paint's
/// pixels), the bytes a frame allocates and how much of the window is painted again; then the same with every
/// frame painted whole, for comparison. The game is played for real: use a scratch data folder.
/// </summary>
public sealed class PaintProbe(UiRoot root, Action<string> report, Action repaintAll)
{
    private const int OpeningFrames = 20, SettleFrames = 40, MeasuredFrames = 120, WholeFrames = 60;
    private readonly List<(string Name, Action Open)> steps =
    [
        ("home", () => { }),
        ("board", () => EnterFirstRealm(root)),
        ("fight", () => TapFirstMonster(root)),
        ("shop", () => { PopupPanelManager.Get<CityBattlePanel>().Close(); PopupPanelManager.Open<ShopPanel>(0); }),
        ("talent", () => { PopupPanelManager.Get<ShopPanel>().Close(); PopupPanelManager.Open<TalentPanel>(MsgListenerMgr.Empty); }),
    ];

    private int step = -1;
    private int frame;
    private long frameStart, allocatedAtStart, paintTicks, worstPaintTicks, worstOpeningTicks, painted;
    private long allocatedWhileMeasured, wholeTicks, presentTicks, wholePresentTicks;

    public bool Finished { get; private set; }

    /// <summary>At the start of a frame's update: moves the walk on, and opens the next screen when its turn comes.</summary>
    public void BeginFrame()
    {
        if (Finished)
        {
            return;
        }
        if (step >= 0 && frame == OpeningFrames + SettleFrames + MeasuredFrames + WholeFrames)
        {
            Report();
            frame = 0;
            step++;
            if (step == steps.Count)
            {
                Finished = true;
                return;
            }
        }
        else if (step < 0)
        {
            step = 0;
        }
        if (frame == OpeningFrames + SettleFrames)
        {
            allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        }
        frameStart = Stopwatch.GetTimestamp();
        if (frame == 0)
        {
            Open(steps[step]);
        }
        if (frame >= OpeningFrames + SettleFrames + MeasuredFrames)
        {
            repaintAll();
        }
    }

    /// <summary>The renderer's part of the frame (prepare and paint, then present), and the pixels it painted.</summary>
    public void Paint(Action paint, Action present, Func<long> paintedPixels)
    {
        long start = Stopwatch.GetTimestamp();
        paint();
        long painting = Stopwatch.GetTimestamp();
        present();
        long ticks = painting - start, presenting = Stopwatch.GetTimestamp() - painting;
        if (Finished || step < 0)
        {
            return;
        }
        if (frame >= OpeningFrames + SettleFrames + MeasuredFrames)
        {
            wholeTicks += ticks;
            wholePresentTicks += presenting;
        }
        else if (frame >= OpeningFrames + SettleFrames)
        {
            paintTicks += ticks;
            presentTicks += presenting;
            worstPaintTicks = Math.Max(worstPaintTicks, ticks);
            painted += paintedPixels();
        }
    }

    /// <summary>After the frame's draw.</summary>
    public void EndFrame()
    {
        if (Finished || step < 0)
        {
            return;
        }
        long whole = Stopwatch.GetTimestamp() - frameStart;
        if (frame < OpeningFrames)
        {
            worstOpeningTicks = Math.Max(worstOpeningTicks, whole);
        }
        frame++;
        if (frame == OpeningFrames + SettleFrames + MeasuredFrames)
        {
            allocatedWhileMeasured = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        }
    }

    private void Report()
    {
        double perFrame = Ms(paintTicks) / MeasuredFrames;
        double area = painted / (double)MeasuredFrames / Math.Max(1, root.WindowWidth * root.WindowHeight);
        report(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "绘制测量 {0}: 每帧绘制 {1:F3} ms（最慢 {2:F2} ms）+ 呈现 {3:F3} ms，每帧分配 {4} B，打开时最慢一帧 {5:F2} ms，每帧重绘 {6:P0} 窗口；每帧整窗重绘则绘制 {7:F3} ms + 呈现 {8:F3} ms",
            steps[step].Name, perFrame, Ms(worstPaintTicks), Ms(presentTicks) / MeasuredFrames, allocatedWhileMeasured / MeasuredFrames,
            Ms(worstOpeningTicks), area, Ms(wholeTicks) / WholeFrames, Ms(wholePresentTicks) / WholeFrames));
        paintTicks = worstPaintTicks = worstOpeningTicks = painted = wholeTicks = presentTicks = wholePresentTicks = 0;
    }

    private void Open((string Name, Action Open) s)
    {
        try
        {
            s.Open();
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException or ArgumentException or KeyNotFoundException)
        {
            report($"绘制测量 {s.Name}: 无法打开（{e.Message}）");
        }
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private static void EnterFirstRealm(UiRoot root)
    {
        var realms = PopupPanelManager.Open<CityPanel>(MsgListenerMgr.Empty);
        var entry = (Component)realms.Frame!.GetList("n4").GetChildAt(0);
        Tap(root, entry.GetButton("n7"));
    }

    private static void TapFirstMonster(UiRoot root)
    {
        var board = PopupPanelManager.Get<CityFightPanel>();
        var cell = Walk(board.View!).FirstOrDefault(n => n.Data is object[] { Length: >= 2 } d && d[0] is Monster && n.IsVisibleOnStage)
            ?? throw new InvalidOperationException("no monster on the board");
        Tap(root, cell);
    }

    private static void Tap(UiRoot root, Node node)
    {
        var r = node.GetWorldRect();
        root.Tap(r.CenterX, r.CenterY);
    }

    private static IEnumerable<Node> Walk(Node n)
    {
        yield return n;
        if (n is Component c)
        {
            foreach (var child in c.Children)
            {
                foreach (var d in Walk(child))
                {
                    yield return d;
                }
            }
        }
    }
}
