using Xuanji.Desktop.Ads;
using Xuanji.Desktop.Hosting;
using Xuanji.Game.Ads;
using Xuanji.Game.Ads.Sdk;
using Xuanji.Game.Core;
using Xuanji.Game.Hosting;
using Xuanji.Game.Platform;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Desktop.Tests.Ads;

/// <summary>The in-window video, driven by UI time on a root without a window.</summary>
public sealed class SimulatedRewardVideoSdkTests
{
    private static readonly AdSlot Slot = new("test", true, 1080, 1920, "u", "m", AdSlot.Horizontal);
    private static readonly Lazy<UiPackage> Package = new(() => UiPackage.Load(GameUi.DefaultPackageDirectory));

    private readonly UiRoot root = new();
    private readonly UiDriver ui;

    public SimulatedRewardVideoSdkTests()
    {
        GameContext.StartNew();
        Host.Log = new MemoryLog();
        Host.Store = new InMemoryKeyValueStore();
        Host.Random = new SeededRandom(3);
        GameUi.Root = root;
        GameUi.SetPackage(Package.Value);
        ui = new UiDriver(root);
    }

    private SimulatedRewardVideoSdk Sdk(double seconds = 5, double fill = 1, int seed = 1) =>
        new(root, seconds, fill, new SeededRandom(seed));

    private RecordingListener Load(SimulatedRewardVideoSdk sdk)
    {
        var listener = new RecordingListener();
        sdk.CreateAdNative().LoadRewardVideoAd(Slot, listener, true);
        ui.Advance(SimulatedRewardVideoSdk.LoadDelay + 0.05f);
        return listener;
    }

    [Fact]
    public void TheServiceAnswersAfterAShortDelay()
    {
        bool? answer = null;
        Sdk().Init((ok, _) => answer = ok);

        Assert.Null(answer);
        ui.Advance(SimulatedRewardVideoSdk.InitDelay + 0.05f);
        Assert.True(answer);
    }

    [Fact]
    public void AVideoPlayedToItsEndRaisesTheRewardThenWaitsForClose()
    {
        var sdk = Sdk(seconds: 2);
        var listener = Load(sdk);
        var video = sdk.Showing!;
        Assert.Equal("2秒", video.View!.GetText("countdown").PlainText);
        Assert.Same(video.View, root.GetChildAt(root.NumChildren - 1));

        ui.Advance(1.2f);
        Assert.Equal("1秒", video.View.GetText("countdown").PlainText);
        Assert.InRange(video.View.GetComponent("card").GetProgressBar("bar").Value, 55, 65);
        Assert.Equal("loaded,show", string.Join(",", listener.Events.Where(e => e != "cached")));

        ui.Advance(1);
        Assert.True(ui.IsVisible("close"));
        Assert.Equal("0秒", video.View.GetText("countdown").PlainText);
        Assert.False(ui.IsVisible("skip"));
        ui.Click("close");

        Assert.Equal("loaded,show,complete,verify,arrived,close", string.Join(",", listener.Events.Where(e => e != "cached")));
        Assert.Equal(0, root.NumChildren);
        Assert.Null(sdk.Showing);
    }

    [Fact]
    public void SkippingGrantsNothingAndClosesAtOnce()
    {
        var sdk = Sdk();
        var listener = Load(sdk);

        ui.Advance(1);
        ui.Click("skip");
        ui.Advance(10);

        Assert.Equal("loaded,show,skip,close", string.Join(",", listener.Events.Where(e => e != "cached")));
        Assert.Equal(0, root.NumChildren);
    }

    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(1.0, 40)]
    public void FillRateDecidesWhetherALoadFindsAVideo(double fill, int expected)
    {
        var sdk = Sdk(fill: fill);
        int filled = 0;
        for (int i = 0; i < 40; i++)
        {
            var listener = Load(sdk);
            if (listener.Events.Contains("loaded"))
            {
                filled++;
            }
            else
            {
                Assert.Equal(["error"], listener.Events);
            }

            listener.Ad?.Dispose();
        }
        Assert.Equal(expected, filled);
    }

    [Fact]
    public void AHalfFillRateFailsSomeLoadsAndFillsOthers()
    {
        var sdk = Sdk(fill: 0.5, seed: 11);
        var outcomes = Enumerable.Range(0, 60).Select(_ =>
        {
            var l = Load(sdk);
            l.Ad?.Dispose();
            return l.Events[0];
        }).ToList();

        Assert.InRange(outcomes.Count(o => o == "loaded"), 15, 45);
    }

    [Fact]
    public void TheOverlayTakesEveryTapMeantForTheScreenBelow()
    {
        var below = new Button { Name = "below" };
        below.SetSize(640, 1136);
        int clicks = 0;
        below.OnClick.Add(_ => clicks++);
        root.AddChild(below);
        var sdk = Sdk();
        Load(sdk);

        ui.TapAt(320, 1000);

        Assert.Equal(0, clicks);
        Assert.True(sdk.Showing!.View!.IsAncestorOf(root.HitTestAt(320, 1000)));
    }

    [Fact]
    public void DisposingAVideoOnScreenTakesItDownSilently()
    {
        var sdk = Sdk();
        var listener = Load(sdk);
        int before = listener.Events.Count;

        listener.Ad!.Dispose();
        ui.Advance(10);

        Assert.Equal(before, listener.Events.Count);
        Assert.Equal(0, root.NumChildren);
    }

    [Fact]
    public void ThroughTheBridgeACompletedVideoPaysThePendingKey()
    {
        var sdk = Sdk(seconds: 1);
        RequestEquipAdThroughTheBridge(sdk);
        Assert.NotNull(sdk.Showing);
        Assert.Equal(0, GameNetwork.Player!.baseInfo.BaoZhu);
        ui.Advance(1.1f);
        ui.Click("close");

        Assert.Equal(1000, GameNetwork.Player.baseInfo.BaoZhu);
        Assert.Null(GGMode.Current!.rewardAd);
    }

    [Fact]
    public void AScreenTheRewardOpensStaysUnderTheVideoUntilItIsClosed()
    {
        var sdk = Sdk(seconds: 1);
        var listener = Load(sdk);
        var video = sdk.Showing!;
        // As a resurrection watched on the boss floor opens the settlement the moment the video ends.
        var settlement = new Button { Name = "settlement" };
        settlement.SetSize(640, 1136);
        listener.OnComplete = () => root.AddChild(settlement);
        var popupLater = new Button { Name = "later" };
        popupLater.SetSize(640, 1136);

        ui.Advance(1.1f);
        Assert.Same(video.View, root.GetChildAt(root.NumChildren - 1));
        root.AddChild(popupLater);
        ui.Advance(SimulatedVideo.Step * 2);

        Assert.Same(video.View, root.GetChildAt(root.NumChildren - 1));
        ui.Click("close");
        Assert.Null(sdk.Showing);
        Assert.Equal([settlement, popupLater], Enumerable.Range(0, root.NumChildren).Select(root.GetChildAt));
    }

    [Theory]
    [InlineData(1.0, 0)]
    [InlineData(2.5, 1000)]
    public void EscapeDuringAVideoLeavesTheVideoNotTheGame(float watched, long baoZhu)
    {
        var sdk = Sdk(seconds: 2);
        var app = new CountingApp();
        Host.App = app;
        RequestEquipAdThroughTheBridge(sdk);
        var session = new DesktopSession(new Options(), Path.GetTempPath());

        ui.Advance(watched);
        session.BackKey();

        Assert.Null(sdk.Showing);
        Assert.Equal(0, root.NumChildren);
        Assert.Equal(baoZhu, GameNetwork.Player!.baseInfo.BaoZhu);
        Assert.Null(GGMode.Current!.rewardAd);
        Assert.Equal(0, app.Quits);

        session.BackKey();
        Assert.Equal(1, app.Quits);
    }

    // A fresh player, the ad bridge started beside the game, and the equipment reward requested until its video shows.
    private void RequestEquipAdThroughTheBridge(SimulatedRewardVideoSdk sdk)
    {
        Host.Ads = sdk;
        GameNetwork.Player = new Xuanji.Game.Player.Player("1", 0, "");
        GGMode.StartBeside();
        ui.Advance(SimulatedRewardVideoSdk.InitDelay + 0.05f);
        GGUtils.Send(GGUtils.EquipGG);
        ui.Advance(SimulatedRewardVideoSdk.LoadDelay + 0.05f);
    }

    private sealed class CountingApp : IAppLifecycle
    {
        public int Quits { get; private set; }

        public void Quit() => Quits++;
    }
}
