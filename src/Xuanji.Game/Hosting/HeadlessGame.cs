using Xuanji.Game.Core;
using Xuanji.Game.History;
using Xuanji.Game.Platform;
using Xuanji.Game.Settings;
using Xuanji.Game.Text;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Hosting;

/// <summary>
/// The real game without a window: tables from the build's assets, the real screens, an in-memory
/// store, a manual clock and a seeded random. Tests, the bot and the data tools drive it.
/// </summary>
public sealed class HeadlessGame
{
    private sealed class Lifecycle : IAppLifecycle
    {
        public bool QuitRequested { get; private set; }

        public void Quit() => QuitRequested = true;
    }

    private readonly Lifecycle lifecycle = new();
    private readonly IKeyValueStore? saveStore;

    private HeadlessGame(InMemoryKeyValueStore store, int seed, DateTime now, IRewardVideoSdk? ads, IResources? resources, string? settingsPath, HeadlessOptions options)
    {
        Context = GameContext.StartNew();
        Store = store;
        Clock = new ManualClock(now);
        Random = new SeededRandom(seed);
        saveStore = options.SaveStore;
        Host.Store = saveStore ?? store;
        Host.Log = Log;
        Host.Clock = Clock;
        Host.Random = Random;
        Host.Resources = resources ?? new FolderResources(AssetsRoot);
        Host.Ads = ads ?? new NullRewardVideoSdk();
        Host.App = lifecycle;
        Host.History = options.History ?? RunHistory.InMemory();
        Host.Flavour = options.Flavour;
        // Preferences and sound are the game's own too: a fresh game never sees the last one's.
        SettingsPath = settingsPath;
        Host.Audio = Audio;
        if (settingsPath == null)
        {
            Host.Settings = new GameSettings();
        }
        else
        {
            var file = new SettingsFile(settingsPath, Log.Line);
            Host.Settings = file.Load();
            file.Keep(Host.Settings);
        }
        Root = new UiRoot();
        Root.SetWindowSize(640, 1136);
        GameUi.Root = Root;
        // Layouts and the font are read-only once loaded; one copy serves every game of the process.
        GameUi.SetPackage(SharedPackage.Value);
        Root.Measurer = SharedMeasurer.Value;
        Ui = new UiDriver(Root);
        Game = new GameHost(Root) { FirstStartGuide = options.Guide };
    }

    private static readonly Lazy<UiPackage> SharedPackage = new(() => UiPackage.Load(Path.Combine(AssetsRoot, "ui", GameUi.PackageName)));

    private static readonly Lazy<FontMeasurer> SharedMeasurer = new(() => FontMeasurer.Load(Path.Combine(AssetsRoot, "fonts", "W04.otf")));

    /// <summary>Everything this game holds; current on the flow that started it.</summary>
    public GameContext Context { get; }

    /// <summary>Clicks, texts and visibility through the same hit test the mouse uses.</summary>
    public UiDriver Ui { get; }

    public static string AssetsRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    public InMemoryKeyValueStore Store { get; }

    public ManualClock Clock { get; }

    public SeededRandom Random { get; }

    public MemoryLog Log { get; } = new();

    /// <summary>Which cues and music the game asked for.</summary>
    public RecordingAudio Audio { get; } = new();

    public UiRoot Root { get; }

    public GameHost Game { get; }

    public bool QuitRequested => lifecycle.QuitRequested;

    /// <summary>The settings file this game reads and writes; null keeps the settings in memory only.</summary>
    public string? SettingsPath { get; }

    /// <summary>Starts a game on <paramref name="store"/> (empty by default), as a fresh process would.</summary>
    public static HeadlessGame Start(InMemoryKeyValueStore? store = null, int seed = 1, DateTime? now = null, IRewardVideoSdk? ads = null, IResources? resources = null, string? settingsPath = null, HeadlessOptions? options = null)
    {
        var game = new HeadlessGame(store ?? new InMemoryKeyValueStore(), seed, now ?? new DateTime(2026, 12, 22, 9, 0, 0), ads, resources, settingsPath, options ?? new HeadlessOptions());
        game.Game.Start();
        return game;
    }

    /// <summary>Quits through the saving path and starts again on the same store.</summary>
    public HeadlessGame Restart(int seed = 1)
    {
        Game.Quit();
        // The history lives beside the save, so it survives the restart as the save does.
        return Start(Store, seed, Clock.LocalNow, Host.Ads, settingsPath: SettingsPath,
            options: new HeadlessOptions { Guide = Game.FirstStartGuide, History = Host.History, Flavour = Host.Flavour, SaveStore = saveStore });
    }

    /// <summary>Lets time pass in steps of a frame, so timers and transitions see realistic updates.</summary>
    public void Advance(double seconds, double step = 1.0 / 60)
    {
        for (double t = 0; t < seconds - 1e-9; t += step)
        {
            double dt = Math.Min(step, seconds - t);
            Clock.Advance(TimeSpan.FromSeconds(dt));
            Game.Update((float)dt);
        }
    }
}
