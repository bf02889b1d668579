using Xuanji.Desktop.Ads;
using Xuanji.Desktop.Audio;
using Xuanji.Desktop.Rendering;
using Xuanji.Game.Ads.Caps;
using Xuanji.Game.Core;
using Xuanji.Game.History;
using Xuanji.Game.Hosting;
using Xuanji.Game.KeyInput;
using Xuanji.Game.Platform;
using Xuanji.Game.Platform.Storage;
using Xuanji.Game.Settings;
using Xuanji.Ui;

namespace Xuanji.Desktop.Hosting;

/// <summary>
/// The desktop's platform: the save in the data folder, the log beside it, the real clock, and the
/// simulated ad service. A data folder that cannot be used becomes a startup error shown in the window.
/// </summary>
public sealed class DesktopSession : IAppLifecycle, IDisposable
{
    private readonly Options options;
    private FileLog? log;
    private DataFolderLock? folderLock;
    private XuanjiGame? game;
    private Task? folder;
    private Task<MonoGameAudio>? audioOpening;
    private Action<string> startLog = _ => { };
    private readonly TaskCompletionSource settingsRead = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public DesktopSession(Options options, string dataDir)
    {
        this.options = options;
        DataDir = dataDir;
        AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets");
    }

    public string DataDir { get; }

    public string AssetsRoot { get; }

    /// <summary>Why the game cannot run here (the data folder), for the window; null when all is well.</summary>
    public string? StartupError { get; private set; }

    /// <summary>The game of this window; there once <see cref="WaitForSettings"/> has returned.</summary>
    public GameContext Context { get; private set; } = null!;

    /// <summary>
    /// Starts the platform and the start-up work on a worker, so that the main thread goes straight on to the window:
    /// the game's context and services, the tables, the UI package, the font and the first pictures, and the data
    /// folder (its lock first, then the log, the settings, the save and the history).
    /// <see cref="WaitForSettings"/> and <see cref="WaitForFolder"/> join it.
    /// </summary>
    public void Install()
    {
        folder = Task.Run(StartInBackground);
        // The first frame's generic code is compiled beside all this, not by the main thread when it gets there.
        FirstFrameCode.Begin();
    }

    private void StartInBackground()
    {
        try
        {
            // Current for this worker and for the tasks it starts.
            var context = GameContext.StartNew();
            Host.Clock = new SystemClock();
            Host.Random = new SeededRandom();
            Host.Resources = new FolderResources(AssetsRoot);
            Host.App = this;
            Host.Ads = new NullRewardVideoSdk();
            Host.Flavour = options.Flavour;
            if (options.AutosaveSeconds is double seconds)
            {
                GameNetwork.AutosaveSeconds = (float)seconds;
            }
            Context = context;
            // The window and its graphics device take a while to come up; the first screen's work starts meanwhile.
            // Its pictures are decoded once the first screens know what they draw, the others' once the first frame is up.
            Warmup = StartupWarmup.Begin(AssetsRoot);
            Font = FontPreload.Begin(AssetsRoot);
            Pictures = new PicturePrefetch(UiRenderer.ImagesRoot(AssetsRoot), "ui", "heroes", "currency");
            OpenDataFolder();
        }
        finally
        {
            settingsRead.TrySetResult();
        }
    }

    /// <summary>
    /// Opens the window's sound device on a worker once the folder's log is there: it takes some 30 ms, and so opens
    /// beside the save's load instead of after it. <see cref="StartAudio"/> takes it over.
    /// </summary>
    public void BeginOpeningSound() =>
        audioOpening = settingsRead.Task.ContinueWith(_ => OpenAudio(startLog), CancellationToken.None,
            TaskContinuationOptions.None, TaskScheduler.Default);

    /// <summary>
    /// Waits until the worker has read the settings (or found the folder unusable): the window's size and full-screen
    /// state come from them. The save and the history may still be loading. Makes the game current on the caller.
    /// </summary>
    public void WaitForSettings()
    {
        settingsRead.Task.Wait();
        if (folder is { IsFaulted: true })
        {
            folder.GetAwaiter().GetResult();
        }
        Context.MakeCurrent();
    }

    /// <summary>
    /// Waits for the start-up work begun by <see cref="Install"/>; from here on the log, the store, the settings and
    /// the history are the caller's to use, with the game current.
    /// </summary>
    public void WaitForFolder()
    {
        folder?.GetAwaiter().GetResult();
        Context.MakeCurrent();
    }

    private void OpenDataFolder()
    {
        try
        {
            // Saves are the player's own: the folder is readable by the user only.
            if (OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(DataDir);
            }
            else
            {
                Directory.CreateDirectory(DataDir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
            // Before the log and the store: a second copy must not sweep, write or log into the folder.
            if (!TakeFolderLock())
            {
                return;
            }
            log = new FileLog(Path.Combine(DataDir, DataFolder.LogFileName), echo: !Console.IsErrorRedirected);
            Host.Log = log;
            startLog = log.Line;
            LoadSettings();
            // The window may be sized now; the save (its checksum and JSON are slow to set up) loads meanwhile.
            settingsRead.TrySetResult();
            var store = new FileKeyValueStore(Path.Combine(DataDir, DataFolder.StoreFileName), log.Line);
            ProbeWritable();
            // Written on a worker from here on: a synced write must not stall the frame it falls in.
            Host.Store = new BackgroundSaveStore(store);
            OpenHistory(log);
            SaveLost = store.LoadedFrom == "empty" && store.SetAsideOnLoad.Count > 0;
            SaveRestored = store.LoadedFrom == "backup" && store.SetAsideOnLoad.Count > 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            StartupError = $"存档文件夹无法使用：{DataDir}\n原因：{e.Message}";
            Host.Log ??= log ?? new FileLog(null, echo: true);
            startLog = Host.Log.Line;
            Host.Log.Line(StartupError);
            Host.Store = new InMemoryKeyValueStore();
        }
    }

    /// <summary>The preferences' file beside the save; null when the data folder cannot be used.</summary>
    public SettingsFile? SettingsFile { get; private set; }

    // Read before the window opens: its size, place and full-screen state come from here.
    private void LoadSettings()
    {
        SettingsFile = new SettingsFile(Path.Combine(DataDir, SettingsFile.FileName), Host.Log.Line);
        Host.Settings = SettingsFile.Load();
        SettingsFile.Keep(Host.Settings);
    }

    /// <summary>True when no generation of the save could be read, so the game starts over.</summary>
    public bool SaveLost { get; private set; }

    /// <summary>True when the main file could not be read and the backup was loaded instead.</summary>
    public bool SaveRestored { get; private set; }

    /// <summary>What the player is told once the first screen is up about the save the start found; null when all was well.</summary>
    public string? StartupNotice => SaveLost ? Xuanji.Game.Player.DBUtils.CorruptSaveMessage : SaveRestored ? Xuanji.Game.Player.DBUtils.RestoredSaveMessage : null;

    public StartupWarmup? Warmup { get; private set; }

    public PicturePrefetch? Pictures { get; private set; }

    public FontPreload? Font { get; private set; }

    /// <summary>Hands the window to the ad service, which draws its video on top of the root.</summary>
    public void AttachAds(UiRoot root)
    {
        // The day's counts are a file of the folder, and whether it can be used is the folder worker's finding.
        WaitForFolder();
        Host.Ads = new SimulatedRewardVideoSdk(root, options.AdSeconds, options.AdFill, Host.Random,
            new DailyVideoCap(options.AdDailyCap, () => Host.Clock.LocalNow, VideoCounts()));
    }

    // The day's counts live beside the save, in their own file; without a usable folder, in memory.
    private IVideoCountStore VideoCounts() => StartupError == null
        ? new VideoCountFile(Path.Combine(DataDir, VideoCountFile.FileName), Host.Log.Line)
        : new MemoryVideoCountStore();

    public void Bind(XuanjiGame window) => game = window;

    /// <summary>The window's sound; null until the window is up.</summary>
    public MonoGameAudio? Audio { get; private set; }

    /// <summary>Opens the sound device (silent without one) and hands it to the game, which sets its volumes at start.</summary>
    public void StartAudio()
    {
        WaitForFolder();
        Audio = audioOpening?.GetAwaiter().GetResult() ?? OpenAudio(Host.Log.Line);
        Host.Audio = Audio;
    }

    private MonoGameAudio OpenAudio(Action<string> line)
    {
        var audio = MonoGameAudio.Open(Path.Combine(AssetsRoot, "audio"), line);
        // Decoded while the first screen builds, so the home music starts with it.
        audio.Prepare(Xuanji.Game.Audio.MusicTrack.Home);
        return audio;
    }

    /// <summary>
    /// A key, for the game to act on. While a video is up Escape is the video's, as on a phone, where the
    /// ad's own screen takes the back key: a player leaving an ad keeps playing. The other keys do nothing under a video.
    /// </summary>
    public void Key(GameKey key, bool alt)
    {
        var action = KeyMap.ActionFor(key, alt);
        if (Host.Ads is SimulatedRewardVideoSdk { Showing: { } video })
        {
            if (action == KeyAction.Back)
            {
                video.Back();
            }
            else if (action == KeyAction.ToggleFullScreen)
            {
                KeyCommands.Perform(action);
            }
            return;
        }
        KeyCommands.Perform(action);
    }

    public void Quit() => game?.QuitGame();

    // A history that cannot be opened costs only the history: the game goes on with an empty one in memory.
    private void OpenHistory(FileLog fileLog)
    {
        try
        {
            Host.History = RunHistory.Open(new FileRunHistoryStore(Path.Combine(DataDir, FileRunHistoryStore.FileName), fileLog.Line));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fileLog.Line("历练记录无法打开：" + e.Message);
            Host.History = RunHistory.InMemory();
        }
    }

    public void Dispose()
    {
        // The log and the lock are the folder worker's until it is done.
        try
        {
            folder?.Wait();
        }
        catch (AggregateException)
        {
        }
        (Audio ?? OpenedButNeverStarted())?.Dispose();
        log?.Dispose();
        folderLock?.Dispose();
    }

    // A start that ended before its first screens still owns the device the folder's worker opened.
    private MonoGameAudio? OpenedButNeverStarted()
    {
        try
        {
            return audioOpening?.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is InvalidOperationException or TypeInitializationException or DllNotFoundException)
        {
            return null;
        }
    }

    private bool TakeFolderLock()
    {
        folderLock = DataFolderLock.TryAcquire(DataDir, out var problem);
        if (folderLock != null)
        {
            return true;
        }
        StartupError = problem;
        Console.Error.WriteLine(problem);
        // Nothing of this copy goes into the folder another copy owns, not even its log.
        Host.Log = new FileLog(null, echo: false);
        startLog = Host.Log.Line;
        Host.Store = new InMemoryKeyValueStore();
        return false;
    }

    // Creating the folder can succeed where writing fails (a read-only mount): find out now, not at the first autosave.
    private void ProbeWritable()
    {
        string probe = Path.Combine(DataDir, $".write-test-{Environment.ProcessId}");
        File.WriteAllText(probe, "");
        File.Delete(probe);
    }
}
