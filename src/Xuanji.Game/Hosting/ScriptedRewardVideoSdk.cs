using Xuanji.Game.Ads.Caps;
using Xuanji.Game.Ads.Sdk;
using Xuanji.Game.Platform;

namespace Xuanji.Game.Hosting;

/// <summary>
/// The ad service of headless games. Everything answers at once, in the order a real service calls back;
/// each load plays out the next scripted outcome (then <see cref="Outcome"/>). <see cref="Outcome.Hold"/>
/// leaves the video on screen for the test to finish with <see cref="Video.PlayToEnd"/>, <see cref="Video.Skip"/>
/// or <see cref="Video.Close"/>.
/// </summary>
public sealed class ScriptedRewardVideoSdk : IRewardVideoSdk, IAdNative, ICappedVideoService
{
    public enum Outcome
    {
        /// <summary>Show, complete, verify, arrived, close.</summary>
        Complete,

        /// <summary>Show, skip, close.</summary>
        Skip,

        /// <summary>The load fails: no video.</summary>
        FailLoad,

        /// <summary>Show, then close before the end.</summary>
        CloseEarly,

        /// <summary>Show, playback error, close.</summary>
        VideoError,

        /// <summary>Show, and wait for the test.</summary>
        Hold,
    }

    private readonly Queue<Outcome> script = new();
    private readonly bool initAtOnce;
    private readonly bool initSucceeds;
    private Action<bool, string>? pendingInit;

    /// <summary>With <paramref name="initAtOnce"/> false the service answers only when <see cref="FinishInit"/> is called.</summary>
    public ScriptedRewardVideoSdk(bool initAtOnce = true, bool initSucceeds = true)
    {
        this.initAtOnce = initAtOnce;
        this.initSucceeds = initSucceeds;
    }

    /// <summary>
    /// The day's frequency cap, as the desktop's simulated service has it: five videos per placement per day of
    /// the host's clock, counted in memory. A test may put another in its place.
    /// </summary>
    public DailyVideoCap VideoCap { get; set; } = new(DailyVideoCap.DefaultCap, LocalNow, new MemoryVideoCountStore());

    // Some tests run the ad bridge without a game clock; the machine's then tells the day.
    private static DateTime LocalNow() => (Host.Clock as IClock)?.LocalNow ?? DateTime.Now;

    /// <summary>What a load does when nothing is scripted.</summary>
    public Outcome Default { get; set; } = Outcome.Complete;

    /// <summary>Every call and callback in order: "init", "load", "loaded", "error", "show", "complete", ...</summary>
    public List<string> Events { get; } = [];

    public int Loads { get; private set; }

    /// <summary>The video shown and not yet closed, or null.</summary>
    public Video? Showing { get; private set; }

    public bool Initialised { get; private set; }

    /// <summary>The next loads play these outcomes, in order.</summary>
    public ScriptedRewardVideoSdk Script(params Outcome[] outcomes)
    {
        foreach (var o in outcomes)
        {
            script.Enqueue(o);
        }

        return this;
    }

    public void Init(Action<bool, string> done)
    {
        Events.Add("init");
        if (initAtOnce)
        {
            Answer(done, initSucceeds);
        }
        else
        {
            pendingInit = done;
        }
    }

    /// <summary>Delivers a held initialisation answer.</summary>
    public void FinishInit(bool success = true)
    {
        var done = pendingInit ?? throw new InvalidOperationException("no initialisation is waiting");
        pendingInit = null;
        Answer(done, success);
    }

    public IAdNative CreateAdNative() => this;

    public void RequestPermissionIfNecessary()
    {
    }

    public void LoadRewardVideoAd(AdSlot slot, IRewardVideoAdListener listener, bool callbackOnMainThread)
    {
        Loads++;
        Events.Add("load");
        var outcome = script.Count > 0 ? script.Dequeue() : Default;
        if (outcome != Outcome.FailLoad && !VideoCap.TryFill(VideoPlacement.Pending()))
        {
            Events.Add("capped");
            listener.OnError(-2, "scripted: daily cap reached");
            return;
        }
        if (outcome == Outcome.FailLoad)
        {
            Events.Add("error");
            listener.OnError(-1, "scripted: no fill");
            return;
        }
        var video = new Video(this, outcome);
        Events.Add("loaded");
        listener.OnRewardVideoAdLoad(video);
        listener.OnRewardVideoCached();
        listener.OnRewardVideoCached(video);
    }

    private void Answer(Action<bool, string> done, bool success)
    {
        Initialised = true;
        done(success, success ? "ok" : "scripted: init failed");
    }

    /// <summary>One scripted video.</summary>
    public sealed class Video(ScriptedRewardVideoSdk sdk, Outcome outcome) : IRewardVideoAd
    {
        private IRewardAdInteractionListener? interaction;
        private bool completed;

        public bool Disposed { get; private set; }

        public IRewardAdInteractionListener? AgainListener { get; private set; }

        public IAppDownloadListener? DownloadListener { get; private set; }

        public IRewardAdPlayAgainController? PlayAgainController { get; private set; }

        public void SetRewardAdInteractionListener(IRewardAdInteractionListener listener, bool callbackOnMainThread) => interaction = listener;

        public void SetAgainRewardAdInteractionListener(IRewardAdInteractionListener listener, bool callbackOnMainThread) => AgainListener = listener;

        public void SetDownloadListener(IAppDownloadListener listener, bool callbackOnMainThread) => DownloadListener = listener;

        public void SetRewardPlayAgainController(IRewardAdPlayAgainController controller, bool callbackOnMainThread) => PlayAgainController = controller;

        public void ShowRewardVideoAd()
        {
            if (Disposed)
            {
                return;
            }

            sdk.Showing = this;
            Raise("show", l => l.OnAdShow());
            switch (outcome)
            {
                case Outcome.Complete:
                    PlayToEnd();
                    Close();
                    break;
                case Outcome.Skip:
                    Skip();
                    break;
                case Outcome.CloseEarly:
                    Close();
                    break;
                case Outcome.VideoError:
                    Raise("videoError", l => l.OnVideoError());
                    Close();
                    break;
            }
        }

        /// <summary>The video reaches its end: complete, verify, arrived. The close button is then the player's.</summary>
        public void PlayToEnd()
        {
            if (completed || sdk.Showing != this)
            {
                return;
            }

            completed = true;
            Raise("complete", l => l.OnVideoComplete());
            Raise("verify", l => l.OnRewardVerify(true, 1, "奖励", 0, 1f));
            Raise("arrived", l => l.OnRewardArrived(true, 0, null));
        }

        public void Skip()
        {
            if (completed || sdk.Showing != this)
            {
                return;
            }

            Raise("skip", l => l.OnVideoSkip());
            Close();
        }

        public void Close()
        {
            if (sdk.Showing != this)
            {
                return;
            }

            sdk.Showing = null;
            Raise("close", l => l.OnAdClose());
        }

        public void Dispose()
        {
            if (Disposed)
            {
                return;
            }

            Disposed = true;
            sdk.Events.Add("dispose");
            if (sdk.Showing == this)
            {
                sdk.Showing = null;
            }
        }

        private void Raise(string name, Action<IRewardAdInteractionListener> call)
        {
            sdk.Events.Add(name);
            if (interaction != null && !Disposed)
            {
                call(interaction);
            }
        }
    }
}
