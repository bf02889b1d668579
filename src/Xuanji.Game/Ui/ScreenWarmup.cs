using System.Reflection;
using Xuanji.Game.Core;
using Xuanji.Game.Hosting;
using Xuanji.Game.Realm;
using Xuanji.Game.Screens;
using Xuanji.Ui;

namespace Xuanji.Game.Ui;

/// <summary>
/// Gets the screens a player can open next ready in idle frames, so that opening one only fills and shows it:
/// first the game's code is compiled on a worker, then, one panel a frame on the main thread, the panels reachable
/// from the one on top are built and bound from their layouts (the managers keep built panels for reuse).
/// Call <see cref="Step"/> once a frame, after the frame's update.
/// </summary>
public sealed class ScreenWarmup
{
    /// <summary>Frames after the first before anything starts, so the first screen settles undisturbed.</summary>
    public const int FramesBeforeStart = 30;

    /// <summary>Frames a newly opened screen is left alone before the ones after it are built.</summary>
    public const int FramesAfterChange = 10;

    private static readonly NextPanel[] FromHome =
    [
        Popup<CityPanel>(), Popup<CityFightPanel>(), Popup<TalentPanel>(), Popup<EquipPanel>(), Popup<SignPanel>(),
        Popup<TaskPanel>(), Popup<RunHistoryPanel>(), Popup<SettingsPanel>(),
    ];

    private static readonly Dictionary<string, NextPanel[]> Next = new()
    {
        // A first start's guide talks over the home screen, and leads back to it.
        [nameof(GuidePanel)] = FromHome,
        [nameof(CityPanel)] = [Popup<CityFightPanel>()],
        [nameof(CityFightPanel)] =
        [
            Popup<CityBattlePanel>(), Popup<ShopPanel>(), Popup<EventListPanel>(), Popup<SettlementPanel>(),
            Popup<ResurrectionPanel>(), Popup<RunSummaryPanel>(),
        ],
    };

    private readonly GameContext context;
    private readonly IReadOnlyList<Assembly> code;
    private readonly Action<Component>? built;
    private readonly Action<IReadOnlyList<OpeningText>>? opening;
    private readonly Action<IReadOnlyCollection<string>>? greyedNext;
    private readonly List<OpeningText> openingTexts = [];
    private readonly List<Node> greyedNodes = [];
    private readonly DrawList greyedDrawing = new();
    private bool openingTold;
    private CodeWarmup? compiling;
    private int frames, unchangedFrames, startedAt;
    private string? lastTop;

    /// <param name="context">The game whose panels are built.</param>
    /// <param name="code">Assemblies to compile ahead on a worker; none in tests, whose code is compiled already.</param>
    /// <param name="built">Told of each view built ahead (the window rasterises its texts' glyphs on a worker).</param>
    /// <param name="opening">
    /// Told once the top screen's next panels are all built, and again whenever another screen comes on top, of the
    /// texts those panels will be filled with when they open (the window puts their glyphs into its atlas ahead).
    /// </param>
    /// <param name="greyedNext">
    /// Told at the same time of the pictures the top screen's next step may draw grey (the window makes their grey
    /// copies ahead).
    /// </param>
    public ScreenWarmup(GameContext context, IReadOnlyList<Assembly> code, Action<Component>? built = null,
        Action<IReadOnlyList<OpeningText>>? opening = null, Action<IReadOnlyCollection<string>>? greyedNext = null)
    {
        this.context = context;
        this.code = code;
        this.built = built;
        this.opening = opening;
        this.greyedNext = greyedNext;
    }

    /// <summary>Panels built ahead so far, by type name.</summary>
    public int Built { get; private set; }

    /// <summary>Collections asked for: one, once the first screen's next panels are built.</summary>
    public int Collections { get; private set; }

    /// <summary>
    /// Nothing left to do for the screen on top: the code is compiled, the panels it leads to are built and their
    /// opening texts told, the start's garbage collected.
    /// </summary>
    public bool Settled => compiling is { IsDone: true } && openingTold && unchangedFrames >= FramesAfterChange
        && (Collections > 0 || Built == 0);

    /// <summary>
    /// One idle frame's share: starts the compiling, or builds at most one panel the top screen leads to once that
    /// screen has been up for a few frames.
    /// </summary>
    public void Step()
    {
        if (++frames < FramesBeforeStart)
        {
            return;
        }
        if (compiling == null)
        {
            // The first run to end writes the history, the first autosave the store: their serialisers are set up
            // on the worker too, and the run's first calls into generic code are made there.
            compiling = CodeWarmup.Begin(code, WarmAhead);
            startedAt = frames;
        }
        if (!compiling.IsDone)
        {
            return;
        }
        context.MakeCurrent();
        if (startedAt >= 0)
        {
            Platform.Host.Log.Line($"界面预热：已预编译 {compiling.Compiled} 个方法（{frames - startedAt} 帧）");
            startedAt = -1;
        }
        string? top = TopName();
        if (top != lastTop)
        {
            lastTop = top;
            unchangedFrames = 0;
            openingTold = false;
        }
        if (++unchangedFrames < FramesAfterChange)
        {
            return;
        }
        foreach (var next in NextFrom(top))
        {
            if (!next.IsBuilt())
            {
                var view = next.Build();
                Built++;
                if (view != null)
                {
                    built?.Invoke(view);
                }
                return;
            }
        }
        if (!openingTold)
        {
            openingTold = true;
            TellOpeningTexts(top);
            TellGreyedNext(top);
            return;
        }
        if (Collections == 0 && Built > 0)
        {
            // The start leaves more garbage at once than the game ever does again (tables, layouts, the warm-ups'
            // own work). Collected here, in an idle frame that has time to spare, the first collection no longer
            // falls on the first screen the player opens.
            GC.Collect(1);
            Collections++;
        }
    }

    private void TellOpeningTexts(string? top)
    {
        if (opening == null)
        {
            return;
        }
        openingTexts.Clear();
        foreach (var next in NextFrom(top))
        {
            if (!PopupPanelManager.PopupPanels.TryGetValue(next.Name, out var panel))
            {
                continue;
            }
            if (panel is IOpeningTexts texts)
            {
                texts.AddOpeningTexts(openingTexts);
            }
            // Every panel with an ad button says how many videos are left today beside it.
            if (panel.View?.GetChild("frame") is Component frame)
            {
                Ads.Caps.VideoLabels.AddOpeningText(frame, "videoLeft", openingTexts);
            }
        }
        if (openingTexts.Count > 0)
        {
            opening(openingTexts);
        }
    }

    private void TellGreyedNext(string? top)
    {
        if (greyedNext == null || top == null || !PopupPanelManager.PopupPanels.TryGetValue(top, out var panel)
            || panel is not IGreyedNext next)
        {
            return;
        }
        greyedNodes.Clear();
        next.AddNodesGreyedNext(greyedNodes);
        // What the nodes draw now, as drawn: the pictures their children place are included.
        var pictures = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var node in greyedNodes)
        {
            GameUi.Root.BuildDrawListOf(node, greyedDrawing);
            for (int i = 0; i < greyedDrawing.Count; i++)
            {
                if (greyedDrawing[i].Image is { Length: > 0 } image)
                {
                    pictures.Add(image);
                }
            }
        }
        if (pictures.Count > 0)
        {
            greyedNext(pictures);
        }
    }

    /// <summary>The panels a player can open from the named one (null: the home screen with nothing above it).</summary>
    public static IReadOnlyList<string> NextNames(string? top) => [.. NextFrom(top).Select(n => n.Name)];

    private static NextPanel[] NextFrom(string? top) =>
        top == null ? FromHome : Next.TryGetValue(top, out var next) ? next : [];

    // The popup shown last that is still up, as the back key finds it, without allocating: this runs every frame.
    private static string? TopName()
    {
        var root = GameUi.Root;
        var popups = GameContext.Current.Screens.Popups;
        for (int i = root.NumChildren - 1; i >= 0; i--)
        {
            var child = root.GetChildAt(i);
            foreach (var (name, panel) in popups)
            {
                if (panel.IsVisible && panel.View == child)
                {
                    return name;
                }
            }
        }
        return PanelManager.CurrShowPanel is MainPanel { IsVisible: true } ? null : PanelManager.CurrShowPanel?.GetType().Name ?? "";
    }

    private static NextPanel Popup<T>() where T : BasePopupPanel, new() =>
        new(typeof(T).Name, () => PopupPanelManager.PopupPanels.ContainsKey(typeof(T).Name), () => PopupPanelManager.Get<T>().View);

    private sealed record NextPanel(string Name, Func<bool> IsBuilt, Func<Component?> Build);

    private static void WarmAhead()
    {
        History.RunHistory.WarmSerializers();
        Platform.Storage.FileKeyValueStore.WarmEncoding();
        RunCodeWarmup.Run();
        PanelCodeWarmup.Run();
    }
}
