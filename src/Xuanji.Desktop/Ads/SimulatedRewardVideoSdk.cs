using Xuanji.Game.Ads.Caps;
using Xuanji.Game.Ads.Sdk;
using Xuanji.Game.Platform;
using Xuanji.Ui;

namespace Xuanji.Desktop.Ads;

/// <summary>
/// The desktop's stand-in for the ad service: it answers after short delays, fills a load with the
/// configured probability, and plays its "video" as a full-screen overlay on the UI root. All timing runs
/// on UI time, so callbacks arrive on the UI thread between frames as a real service's would.
/// </summary>
public sealed class SimulatedRewardVideoSdk : IRewardVideoSdk, IAdNative, ICappedVideoService
{
    /// <summary>Seconds the service takes to start.</summary>
    public const float InitDelay = 0.5f;

    /// <summary>Seconds a load takes to answer.</summary>
    public const float LoadDelay = 0.4f;

    public const string NoFillMessage = "暂无可播放的广告";

    private readonly UiRoot root;
    private readonly double seconds;
    private readonly double fill;
    private readonly IRandomSource random;
    private int shown;

    /// <param name="seconds">Length of a video, 0 or more.</param>
    /// <param name="fill">Chance in 0..1 that a load finds a video.</param>
    /// <param name="cap">At most so many videos per placement per day, as a real network caps them.</param>
    public SimulatedRewardVideoSdk(UiRoot root, double seconds, double fill, IRandomSource random, DailyVideoCap cap)
    {
        this.root = root;
        VideoCap = cap;
        this.seconds = Math.Max(0, seconds);
        this.fill = Math.Clamp(fill, 0, 1);
        this.random = random;
    }

    public DailyVideoCap VideoCap { get; }

    /// <summary>The video whose overlay is up, or null.</summary>
    public SimulatedVideo? Showing { get; internal set; }

    public void Init(Action<bool, string> done) =>
        After(InitDelay, () => done(true, "模拟广告服务已就绪"));

    public IAdNative CreateAdNative() => this;

    public void RequestPermissionIfNecessary()
    {
    }

    public void LoadRewardVideoAd(AdSlot slot, IRewardVideoAdListener listener, bool callbackOnMainThread) =>
        After(LoadDelay, () =>
        {
            string? placement = VideoPlacement.Pending();
            if (!Fills() || !VideoCap.TryFill(placement))
            {
                listener.OnError(20001, NoFillMessage);
                return;
            }
            var video = new SimulatedVideo(this, root, seconds, placement == null ? "" : VideoCap.Text(placement));
            listener.OnRewardVideoAdLoad(video);
            listener.OnRewardVideoCached();
            listener.OnRewardVideoCached(video);
        });

    /// <summary>The hero the next video advertises, in turn, so that two videos in a row look different.</summary>
    internal string NextPicture() => "heroes/" + (101 + shown++ % 5).ToString(System.Globalization.CultureInfo.InvariantCulture);

    // Fill 1 always fills and 0 never does, whatever the draw.
    private bool Fills() => fill >= 1 || random.Range(0, 10000) < fill * 10000;

    /// <summary>Runs once after a delay of UI time; each call is its own timer.</summary>
    internal void After(float delay, Action action)
    {
        Action<object?>? tick = null;
        tick = _ => action();
        root.Timers.Add(delay, 1, tick);
    }
}
