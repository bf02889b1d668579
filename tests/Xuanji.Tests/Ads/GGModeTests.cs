/*
 * Checks how GGMode turns a request sent through GGUtils.Send into a video and a finished video
 * into a reward. Start puts a scripted SDK into Host.Ads and starts GGMode on it; the script
 * decides how each video ends. The tests then compare the SDK's event order, the balances in
 * RewardWorld and GGMode's status line. Where loads must be answered out of order, or the slot
 * inspected, DeferredAdService takes the SDK's place.
 */
using Xuanji.Game.Ads;
using Xuanji.Game.Ads.Sdk;
using Xuanji.Game.Core;
using Xuanji.Game.Hosting;
using Xuanji.Game.Platform;
using Outcome = Xuanji.Game.Hosting.ScriptedRewardVideoSdk.Outcome;

namespace Xuanji.Tests.Ads;

public sealed class GGModeTests
{
    private readonly RewardWorld world = new();

    /// <summary>
    /// Host.Ads has to be set before StartBeside, which reaches the service's Init. A test passes
    /// its own SDK to script outcomes or to hold back the answer.
    /// </summary>
    private ScriptedRewardVideoSdk Start(ScriptedRewardVideoSdk? sdk = null)
    {
        sdk ??= new ScriptedRewardVideoSdk();
        Host.Ads = sdk;
        GGMode.StartBeside();
        return sdk;
    }

    [Fact]
    public void AdButtonsDoNothingUntilTheServiceHasAnsweredWhateverItSays()
    {
        var sdk = Start(new ScriptedRewardVideoSdk(initAtOnce: false));

        // This request is dropped and not queued: after the answer, the second Send brings Loads
        // to 1, not 2.
        GGUtils.Send("EquipGG");
        Assert.Equal(0, sdk.Loads);

        // Even a failed initialisation opens the way for requests.
        sdk.FinishInit(success: false);
        GGUtils.Send("EquipGG");

        Assert.Equal(1, sdk.Loads);
        Assert.Equal(1000, world.Info.BaoZhu);
    }

    [Fact]
    public void AnswerGivenTwiceStillLoadsOneVideoPerRequest()
    {
        var sdk = Start();
        // Start has already delivered the first answer. Had this one subscribed the request
        // handler again, a single Send would load two videos.
        GGMode.Current!.callbackmethod(true, "again");

        GGUtils.Send("EquipGG");

        Assert.Equal(1, sdk.Loads);
        Assert.Equal(1000, world.Info.BaoZhu);
    }

    /// <summary>
    /// Only the complete run contains "verify" and "arrived", and only it moves the fourth balance,
    /// the one TalentGG pays into. The other endings still close and dispose the ad.
    /// </summary>
    [Theory]
    [InlineData(Outcome.Complete, "init,load,loaded,show,complete,verify,arrived,close,dispose", "0,0,0,1000")]
    [InlineData(Outcome.Skip, "init,load,loaded,show,skip,close,dispose", "0,0,0,0")]
    [InlineData(Outcome.CloseEarly, "init,load,loaded,show,close,dispose", "0,0,0,0")]
    [InlineData(Outcome.VideoError, "init,load,loaded,show,videoError,close,dispose", "0,0,0,0")]
    public void OnlyAVideoPlayedToItsEndGrantsThePendingKey(Outcome outcome, string events, string balances)
    {
        var sdk = Start(new ScriptedRewardVideoSdk { Default = outcome });

        GGUtils.Send("TalentGG");

        Assert.Equal(events, string.Join(",", sdk.Events));
        Assert.Equal(balances, world.Balances);
        Assert.Null(GGMode.Current!.rewardAd);
    }

    [Fact]
    public void TwoRequestsAndOneCompletedVideoGrantTheSecondKey()
    {
        // Hold leaves the first video on screen, so the second request meets one that is still
        // showing.
        var sdk = Start(new ScriptedRewardVideoSdk().Script(Outcome.Hold, Outcome.Complete));

        GGUtils.Send("TalentGG");
        var first = sdk.Showing!;
        GGUtils.Send("EquipGG");

        Assert.True(first.Disposed);
        // The old ad is disposed before the new load begins, so two videos are not held at once.
        Assert.Equal("init,load,loaded,show,dispose,load", string.Join(",", sdk.Events.Take(6)));
        Assert.Equal("0,0,1000,0", world.Balances);
        // Finishing the replaced video late must not pay either: the balances stay at the single
        // EquipGG reward in third place.
        first.PlayToEnd();
        Assert.Equal("0,0,1000,0", world.Balances);
    }

    [Fact]
    public void ACompletedVideoWithNothingPendingGrantsNothing()
    {
        var sdk = Start();

        // Fires the ad message directly, without the Send that would name a reward key, so the
        // video plays to its end with nothing to pay out.
        MsgListenerMgr.FireMsg(MsgType.CSJGG, MsgListenerMgr.Empty);

        Assert.Contains("complete", sdk.Events);
        Assert.Empty(world.Rewards);
        Assert.DoesNotContain(world.Log.Lines, l => l.StartsWith("收到广告回调", StringComparison.Ordinal));
    }

    [Fact]
    public void ALoadAnsweredAfterANewerRequestIsReleasedNotShown()
    {
        var service = new DeferredAdService();
        Host.Ads = service;
        GGMode.StartBeside();

        GGUtils.Send("TalentGG");
        GGUtils.Send("EquipGG");
        var late = new DeferredAdService.Ad();
        var current = new DeferredAdService.Ad();
        // Pending[1] belongs to EquipGG, the newer request, and is answered first; the older load
        // then arrives when it is no longer wanted.
        service.Pending[1].OnRewardVideoAdLoad(current);
        service.Pending[0].OnRewardVideoAdLoad(late);

        Assert.Equal(0, late.Shows);
        Assert.True(late.Disposed);
        Assert.Equal(1, current.Shows);
        Assert.Same(current, GGMode.Current!.rewardAd);
    }

    [Fact]
    public void ThePlayAgainOfferIsAllowedAndItsVideoGrantsNothing()
    {
        var sdk = Start(new ScriptedRewardVideoSdk().Script(Outcome.Hold));
        GGUtils.Send("ShopGG");
        var video = sdk.Showing!;

        RewardPlayAgainBean? bean = null;
        // The 3 passed in comes back both as the amount text "3个" and as mNextPlayAgainCount.
        video.PlayAgainController!.GetPlayAgainCondition(3, b => bean = b);
        video.AgainListener!.OnVideoComplete();
        // Reports a valid reward on the replay listener; the balances below must stay at zero all
        // the same.
        video.AgainListener.OnRewardArrived(true, 0, null);

        Assert.Equal(new RewardPlayAgainBean(true, "金币", "3个"), bean);
        Assert.Equal(3, GGMode.mNextPlayAgainCount);
        Assert.Equal("0,0,0,0", world.Balances);
        video.AgainListener.OnVideoSkip();
        Assert.Equal("Callback --> 第 0 次再看 rewardPlayAgain has OnVideoSkip", GGMode.Current!.information);
    }

    [Fact]
    public void StatusLinesAreWrittenOnlyOnTheMainThreadButTheRewardIsGrantedAnywhere()
    {
        var sdk = Start(new ScriptedRewardVideoSdk().Script(Outcome.Hold));
        GGUtils.Send("EquipGG");
        var video = sdk.Showing!;
        string before = GGMode.Current!.information;

        // Plays the video to its end off the main thread. Join makes sure the callbacks have
        // finished before anything is read.
        var worker = new Thread(video.PlayToEnd);
        worker.Start();
        worker.Join();

        Assert.Equal(before, GGMode.Current.information);
        // Guards the check above: if the status had already been the completion text, an unchanged
        // line would prove nothing.
        Assert.NotEqual("rewardVideoAd complete", before);
        Assert.Equal(1000, world.Info.BaoZhu);
    }

    [Theory]
    [InlineData("active", "下载中，点击下载区域暂停")]
    [InlineData("paused", "下载暂停，点击下载区域继续")]
    [InlineData("failed", "下载失败，点击下载区域重新下载")]
    [InlineData("finished", "下载完成")]
    [InlineData("installed", "安装完成，点击下载区域打开")]
    public void DownloadProgressOnlyWritesTheStatusLine(string stage, string status)
    {
        var sdk = Start(new ScriptedRewardVideoSdk().Script(Outcome.Hold));
        GGUtils.Send("EquipGG");
        var download = sdk.Showing!.DownloadListener!;

        // Calls the download callbacks directly while the video is held, so the status line can
        // only come from them and no reward is due.
        switch (stage)
        {
            case "active": download.OnDownloadActive(10, 5, "a.apk", "应用"); break;
            case "paused": download.OnDownloadPaused(10, 5, "a.apk", "应用"); break;
            case "failed": download.OnDownloadFailed(10, 5, "a.apk", "应用"); break;
            case "finished": download.OnDownloadFinished(10, "a.apk", "应用"); break;
            default: download.OnInstalled("a.apk", "应用"); break;
        }

        Assert.Equal(status, GGMode.Current!.information);
        Assert.Equal("0,0,0,0", world.Balances);
    }

    [Fact]
    public void TheBackKeyQuitsThroughTheHostAndQuittingStopsRequests()
    {
        var sdk = Start();

        GGMode.OnBackKey();
        // Quits is 1 after both calls, so the back key and the quit notice together end the app
        // once. The Send that follows must not reach the SDK.
        GGMode.Current!.OnApplicationQuit();
        GGUtils.Send("EquipGG");

        Assert.Equal(1, world.App.Quits);
        Assert.Equal(0, sdk.Loads);
    }

    [Fact]
    public void TheSlotAsksForAHorizontalVideoWithDeepLinks()
    {
        var service = new DeferredAdService();
        AdSlot? slot = null;
        // The spy has to be in Host.Ads before GGMode starts, as the loader is obtained from that
        // service.
        Host.Ads = new SlotSpy(service, s => slot = s);
        GGMode.StartBeside();

        GGUtils.Send("EquipGG");

        Assert.NotNull(slot);
        Assert.True(slot.SupportDeepLink);
        Assert.Equal((1080, 1920), (slot.ImageAcceptedWidth, slot.ImageAcceptedHeight));
        Assert.Equal(AdSlot.Horizontal, slot.Orientation);
    }

    /// <summary>
    /// Forwards to the inner service and shows each slot to the test on the way.
    /// </summary>
    private sealed class SlotSpy(DeferredAdService inner, Action<AdSlot> seen) : IRewardVideoSdk, IAdNative
    {
        public void Init(Action<bool, string> done) => inner.Init(done);

        /// <summary>
        /// Returns itself and not the inner loader; otherwise the load would bypass the spy and the
        /// slot would stay null.
        /// </summary>
        public IAdNative CreateAdNative() => this;

        public void RequestPermissionIfNecessary()
        {
        }

        public void LoadRewardVideoAd(AdSlot slot, IRewardVideoAdListener listener, bool callbackOnMainThread)
        {
            seen(slot);
            inner.LoadRewardVideoAd(slot, listener, callbackOnMainThread);
        }
    }
}
