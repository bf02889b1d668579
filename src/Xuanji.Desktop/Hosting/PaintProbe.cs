using System.Diagnostics;
using Xuanji.Game.Core;
using Xuanji.Game.Model;
using Xuanji.Game.Realm;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Desktop.Hosting;

/// <summary>
/// Opens the main screens in turn in the real window and reports, for each: the slowest opening frame, split into
/// the game's own work on the main thread (update, then building, comparing and issuing the draws) and the present
/// (drawing the target into the window and swapping, which under a software rasteriser also waits for the
/// frame's pixels); then, once the game has nothing left to make ahead for that screen, over steady frames, the
/// same parts a frame, the bytes a frame allocates and how much of the window is painted again; then the same with
/// every frame painted whole, for comparison. The game is played for real: use a scratch data folder.
/// </summary>
public sealed class PaintProbe(UiRoot root, Action<string> report, Action repaintAll, Func<bool> preparingAhead,
    Func<int> picturesMade, Func<int> glyphsAdded)
{
    private const int OpeningFrames = 20, SettleFrames = 40, MeasuredFrames = 120, WholeFrames = 60;
    private const int FramesPerStep = OpeningFrames + SettleFrames + MeasuredFrames + WholeFrames;

    // Work done once ahead (textures, grey copies, glyphs, panels) is not a steady frame's; on a loaded machine it
    // can run past the settle frames, so the probe waits for it, for at most this long.
    private const int MostFramesWaitedForWorkAhead = 600;
    private readonly List<(string Name, Action Open)> steps =
    [
        ("home", () => { }),
        ("board", () => EnterFirstRealm(root)),
        ("fight", () => TapFirstMonster(root)),
        ("shop", () => { PopupPanelManager.Get<CityBattlePanel>().Close(); PopupPanelManager.Open<ShopPanel>(0); }),
        ("talent", () => { PopupPanelManager.Get<ShopPanel>().Close(); PopupPanelManager.Open<TalentPanel>(MsgListenerMgr.Empty); }),
        // Leaving the realm ends the run, and its summary comes up over the home screen.
        ("summary", () => { PopupPanelManager.Get<TalentPanel>().Close(); PopupPanelManager.Get<CityFightPanel>().Close(); }),
        ("home again", () => PopupPanelManager.Get<RunSummaryPanel>().Close()),
        // Then the home screen's other popups, each as its button opens it.
        ("sign", () => PopupPanelManager.Open<SignPanel>(MsgListenerMgr.Empty)),
        ("task", () => { PopupPanelManager.Get<SignPanel>().Close(); PopupPanelManager.Open<TaskPanel>(MsgListenerMgr.Empty); }),
        ("equip", () => { PopupPanelManager.Get<TaskPanel>().Close(); PopupPanelManager.Open<EquipPanel>(MsgListenerMgr.Empty); }),
        ("settings", () => { PopupPanelManager.Get<EquipPanel>().Close(); SettingsPanel.Open(); }),
        ("history", () => { PopupPanelManager.Get<SettingsPanel>().Close(); PopupPanelManager.Open<RunHistoryPanel>(MsgListenerMgr.Empty); }),
        ("realms", () => { PopupPanelManager.Get<RunHistoryPanel>().Close(); PopupPanelManager.Open<CityPanel>(MsgListenerMgr.Empty); }),
    ];

    private readonly FrameParts opening = new(), steady = new(), whole = new();
    private int step = -1;
    private int frame;
    private bool inFrame;
    private long updateStart, paintStart, presentStart, allocatedAtStart, allocatedWhileMeasured, painted;
    private long compiledAtOpening, compiledWhileOpening;
    private int collectionsAtOpening, collectionsWhileOpening;
    private int worstOpeningFrame, framesWaitedForWorkAhead;
    private int picturesAtFrameStart, glyphsAtFrameStart, picturesInWorstOpeningFrame, glyphsInWorstOpeningFrame;

    /// <summary>The game's random while probing: its first realm's first floor has a monster to fight.</summary>
    public const int Seed = 1;

    public bool Finished { get; private set; }

    /// <summary>
    /// At the start of each update: moves the walk on, and opens the next screen when its turn comes. A frame
    /// that runs late gets catch-up updates before its draw; they count as that frame's update.
    /// </summary>
    public void BeginFrame()
    {
        if (Finished || inFrame)
        {
            return;
        }
        inFrame = true;
        if (step >= 0 && frame == FramesPerStep)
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
        updateStart = Stopwatch.GetTimestamp();
        picturesAtFrameStart = picturesMade();
        glyphsAtFrameStart = glyphsAdded();
        if (frame == 0)
        {
            compiledAtOpening = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            collectionsAtOpening = GC.CollectionCount(0);
            Open(steps[step]);
        }
        if (frame >= OpeningFrames + SettleFrames + MeasuredFrames)
        {
            repaintAll();
        }
    }

    /// <summary>The renderer's part of the frame: prepare and paint, then draw the target into the window.</summary>
    public void Paint(Action paint, Action present, Func<long> paintedPixels)
    {
        paintStart = Stopwatch.GetTimestamp();
        paint();
        presentStart = Stopwatch.GetTimestamp();
        present();
        if (Counting && frame >= OpeningFrames + SettleFrames && frame < OpeningFrames + SettleFrames + MeasuredFrames)
        {
            painted += paintedPixels();
        }
    }

    /// <summary>Ends the frame around the window's swap (<paramref name="swap"/> is the game's own end of draw).</summary>
    public void Swap(Action swap)
    {
        swap();
        long end = Stopwatch.GetTimestamp();
        if (!Counting || !inFrame)
        {
            inFrame = false;
            return;
        }
        inFrame = false;
        var parts = frame < OpeningFrames ? opening
            : frame < OpeningFrames + SettleFrames ? null
            : frame < OpeningFrames + SettleFrames + MeasuredFrames ? steady
            : whole;
        if (parts != null && parts.Add(paintStart - updateStart, presentStart - paintStart, end - presentStart) && parts == opening)
        {
            worstOpeningFrame = frame + 1;
            // Textures, grey copies and glyphs made in that frame: what was not made ahead.
            picturesInWorstOpeningFrame = picturesMade() - picturesAtFrameStart;
            glyphsInWorstOpeningFrame = glyphsAdded() - glyphsAtFrameStart;
        }
        if (frame == OpeningFrames + SettleFrames - 1 && framesWaitedForWorkAhead < MostFramesWaitedForWorkAhead && preparingAhead())
        {
            framesWaitedForWorkAhead++;
            return;
        }
        frame++;
        if (frame == OpeningFrames)
        {
            // What the JIT compiled on this thread while the screen opened: code no warm-up made ahead.
            compiledWhileOpening = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiledAtOpening;
            collectionsWhileOpening = GC.CollectionCount(0) - collectionsAtOpening;
        }
        if (frame == OpeningFrames + SettleFrames + MeasuredFrames)
        {
            allocatedWhileMeasured = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        }
    }

    private bool Counting => !Finished && step >= 0;

    private void Report()
    {
        double area = painted / (double)MeasuredFrames / Math.Max(1, root.WindowWidth * root.WindowHeight);
        report(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "绘制测量 {0}: 打开时最慢一帧（第 {1} 帧）主线程 {2:F2} ms（更新 {3:F2} + 绘制 {4:F2}）+ 呈现 {5:F2} ms，打开时最慢呈现 {6:F2} ms；"
            + "稳定后每帧主线程 {7:F3} ms（更新 {8:F3} + 绘制 {9:F3}，最慢 {10:F2}）+ 呈现 {11:F3} ms，每帧分配 {12} B，每帧重绘 {13:P0} 窗口；"
            + "每帧整窗重绘则主线程 {14:F3} ms + 呈现 {15:F3} ms；打开时主线程编译 {16} 个方法，垃圾回收 {17} 次；稳定前等预先准备 {18} 帧；"
            + "打开时最慢一帧新做纹理 {19} 个、字形 {20} 个",
            steps[step].Name, worstOpeningFrame, opening.WorstMainMs, opening.WorstUpdateMs, opening.WorstPaintMs,
            opening.WorstMainPresentMs, opening.WorstPresentMs,
            steady.MeanMainMs, steady.MeanUpdateMs, steady.MeanPaintMs, steady.WorstMainMs, steady.MeanPresentMs,
            allocatedWhileMeasured / MeasuredFrames, area, whole.MeanMainMs, whole.MeanPresentMs, compiledWhileOpening, collectionsWhileOpening,
            framesWaitedForWorkAhead, picturesInWorstOpeningFrame, glyphsInWorstOpeningFrame));
        opening.Clear();
        steady.Clear();
        whole.Clear();
        painted = 0;
        worstOpeningFrame = 0;
        framesWaitedForWorkAhead = 0;
        picturesInWorstOpeningFrame = 0;
        glyphsInWorstOpeningFrame = 0;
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
