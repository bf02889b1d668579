using Xuanji.Game.Ads.Caps;
using Xuanji.Game.Ads.Sdk;
using Xuanji.Game.Core;
using Xuanji.Game.Platform;
using Xuanji.Game.Player;
using Xuanji.Game.Ui;

namespace Xuanji.Game.Ads;

/// <summary>
/// The ad bridge. Started beside the entry component and kept for the whole run: on <see cref="MsgType.CSJGG"/>
/// it loads a rewarded video, shows it as soon as it has loaded, and grants the pending reward key when the
/// video reaches its end. Also quits the game on the back key.
/// </summary>
public sealed partial class GGMode
{
    /// <summary>Account values of the rewarded-video slot (the operator's choice).</summary>
    public const string RewardCodeId = "980142537";
    public const string RewardUserId = "xuanji_player";
    public const string RewardMediaExtra = "xuanji_reward";
    public const int ImageAcceptedWidth = 1080;
    public const int ImageAcceptedHeight = 1920;

    public const int SPLASH_TIME_OUT = 3000;

    /// <summary>Shown when no video could be loaded.</summary>
    public const string NoAdText = "没有合适的广告请重新点击";

    public static int mainThreadId { get => State.MainThreadId; set => State.MainThreadId = value; }

    /// <summary>Asks the service to deliver every callback on the main thread, where the game runs.</summary>
    public static bool callbackOnMainThread { get => State.CallbackOnMainThread; set => State.CallbackOnMainThread = value; }

    public static int mNowPlayAgainCount { get => State.NowPlayAgainCount; set => State.NowPlayAgainCount = value; }

    public static int mNextPlayAgainCount { get => State.NextPlayAgainCount; set => State.NextPlayAgainCount = value; }

    private IAdNative? adNative;

    // Bumped by every load, so that a load answered after a newer request cannot show a second video.
    private int loadGeneration;

    /// <summary>The bridge started at start-up; null before.</summary>
    public static GGMode? Current { get => State.Current; private set => State.Current = value; }

    /// <summary>The video loaded or playing; null when none.</summary>
    public IRewardVideoAd? rewardAd { get; private set; }

    /// <summary>Diagnostic status line: the last callback's text, written only on the main thread.</summary>
    public string information { get; private set; } = "";

    /// <summary>True once the service's initialisation has answered and the ad buttons work.</summary>
    public bool IsListening { get; private set; }

    /// <summary>Creates and starts the bridge beside the entry component; call once at start-up.</summary>
    public static GGMode StartBeside()
    {
        var mode = new GGMode();
        mode.Awake();
        Current = mode;
        mode.Start();
        return mode;
    }

    /// <summary>The back key (Escape on the desktop) quits through the saving quit path, from any screen.</summary>
    public static void OnBackKey() => Host.App.Quit();

    public void Awake() => mainThreadId = Environment.CurrentManagedThreadId;

    public void Start() => Host.Ads.Init(callbackmethod);

    /// <summary>Called by the quit path: the bridge stops taking requests.</summary>
    public void OnApplicationQuit()
    {
        MsgListenerMgr.RemoveMsgListener(MsgType.CSJGG, OnGGMsg);
        IsListening = false;
    }

    /// <summary>The service's initialisation answer. Requests are taken whatever it says: a failed service fails each load.</summary>
    public void callbackmethod(bool success, string message)
    {
        // Registered once even if the service answers twice, so one request never loads two videos.
        MsgListenerMgr.RemoveMsgListener(MsgType.CSJGG, OnGGMsg);
        MsgListenerMgr.AddMsgListener(MsgType.CSJGG, OnGGMsg);
        IsListening = true;
        SetInformation("init:" + success + " " + message);
    }

    public void OnGGMsg(object[] para) => LoadExpressRewardAd();

    public void LoadExpressRewardAd()
    {
        DisposeRewardAd();
        var slot = new AdSlot(RewardCodeId, true, ImageAcceptedWidth, ImageAcceptedHeight,
            RewardUserId, RewardMediaExtra, AdSlot.Horizontal);
        GetAdNative().LoadRewardVideoAd(slot, new RewardVideoAdListener(this, ++loadGeneration), callbackOnMainThread);
    }

    public void ShowExpressRewardAd()
    {
        if (rewardAd == null)
        {
            SetInformation("请先加载广告");
            return;
        }
        rewardAd.ShowRewardVideoAd();
    }

    /// <summary>The loader, created on first use; each time it is taken the service may ask for permissions.</summary>
    private IAdNative GetAdNative()
    {
        adNative ??= Host.Ads.CreateAdNative();
        Host.Ads.RequestPermissionIfNecessary();
        return adNative;
    }

    private void DisposeRewardAd()
    {
        var ad = rewardAd;
        rewardAd = null;
        ad?.Dispose();
    }

    private void OnLoaded(IRewardVideoAd ad, int generation)
    {
        if (generation != loadGeneration)
        {
            ad.Dispose();
            return;
        }
        ad.SetRewardAdInteractionListener(new RewardAdInteractionListener(this, ad), callbackOnMainThread);
        ad.SetAgainRewardAdInteractionListener(new RewardAgainAdInteractionListener(this), callbackOnMainThread);
        ad.SetDownloadListener(new AppDownloadListener(this), callbackOnMainThread);
        ad.SetRewardPlayAgainController(new RewardAdPlayAgainController(this), true);
        rewardAd = ad;
        ShowExpressRewardAd();
    }

    private void OnClosed(IRewardVideoAd ad)
    {
        // Only the video still held is ours to release; an older one was released when it was replaced.
        if (rewardAd == ad)
        {
            DisposeRewardAd();
        }
    }

    /// <summary>The reward depends only on the video reaching its end; a stale "0" means nothing is pending.</summary>
    private static void GrantPending()
    {
        string key = DBUtils.Get(GGUtils.GGKEY);
        if (key != "0")
        {
            GGUtils.Receive("1" + GGUtils.OPT + key);
        }
    }

    /// <summary>Shown when no video came because today's videos at this place are used up.</summary>
    public const string CappedText = "今日视频次数已用完，明日再来";

    // Asking again cannot help once the day's videos are used up; the player is told so.
    private static void ShowNoAd() =>
        TextPanelMgr.Show(Host.Ads is ICappedVideoService { VideoCap: var cap } && VideoPlacement.Pending() is { } placement
            && cap.Remaining(placement) == 0 ? CappedText : NoAdText);

    private static AdState State => GameContext.Current.Ads;

    private static bool OnMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    private void SetInformation(string text)
    {
        if (!OnMainThread)
        {
            return;
        }

        information = text;
        // Each step of the service in the log: support reads it, and the windowed tests wait on it.
        Host.Log.Line("广告服务：" + text);
    }
}
