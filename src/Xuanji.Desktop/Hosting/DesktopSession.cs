using Xuanji.Desktop.Ads;
using Xuanji.Desktop.Rendering;
using Xuanji.Game.Ads;
using Xuanji.Game.Hosting;
using Xuanji.Game.Platform;
using Xuanji.Game.Platform.Storage;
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
    private XuanjiGame? game;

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

    public void Install()
    {
        Host.Clock = new SystemClock();
        Host.Random = new SeededRandom();
        Host.Resources = new FolderResources(AssetsRoot);
        Host.App = this;
        Host.Ads = new NullRewardVideoSdk();
        try
        {
            // Saves are the player's own: the folder is readable by the user only.
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(DataDir);
            else
                Directory.CreateDirectory(DataDir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            log = new FileLog(Path.Combine(DataDir, DataFolder.LogFileName), echo: !Console.IsErrorRedirected);
            Host.Log = log;
            var store = new FileKeyValueStore(Path.Combine(DataDir, DataFolder.StoreFileName), log.Line);
            ProbeWritable();
            Host.Store = store;
            SaveLost = store.LoadedFrom == "empty" && store.SetAsideOnLoad.Count > 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            StartupError = $"存档文件夹无法使用：{DataDir}\n原因：{e.Message}";
            Host.Log ??= log ?? new FileLog(null, echo: true);
            Host.Log.Line(StartupError);
            Host.Store = new InMemoryKeyValueStore();
        }
        // The window and its graphics device take a while to come up; the first screen's work starts meanwhile,
        // and the other screens' pictures are decoded after the first screen's.
        Warmup = StartupWarmup.Begin(AssetsRoot);
        Pictures = PicturePrefetch.Begin(UiRenderer.ImagesRoot(AssetsRoot), "ui", "heroes", "currency");
    }

    /// <summary>True when no generation of the save could be read, so the game starts over.</summary>
    public bool SaveLost { get; private set; }

    public StartupWarmup? Warmup { get; private set; }

    public PicturePrefetch? Pictures { get; private set; }

    /// <summary>Hands the window to the ad service, which draws its video on top of the root.</summary>
    public void AttachAds(UiRoot root) =>
        Host.Ads = new SimulatedRewardVideoSdk(root, options.AdSeconds, options.AdFill, Host.Random);

    public void Bind(XuanjiGame window) => game = window;

    /// <summary>
    /// Escape plays the part of the phone's back key: a saving quit. While a video is up the key is the
    /// video's, as on a phone, where the ad's own screen takes it: a player leaving an ad keeps playing.
    /// </summary>
    public void BackKey()
    {
        if (Host.Ads is SimulatedRewardVideoSdk { Showing: { } video })
        {
            video.Back();
            return;
        }
        GGMode.OnBackKey();
    }

    public void Quit() => game?.QuitGame();

    public void Dispose() => log?.Dispose();

    // Creating the folder can succeed where writing fails (a read-only mount): find out now, not at the first autosave.
    private void ProbeWritable()
    {
        string probe = Path.Combine(DataDir, $".write-test-{Environment.ProcessId}");
        File.WriteAllText(probe, "");
        File.Delete(probe);
    }
}
