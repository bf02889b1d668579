/*
 * Plays simulated reward videos on a UiRoot without a window and checks callbacks, daily counts,
 * overlay and payout. The constructor points the game's statics at this test's own root, and
 * UiDriver moves UI time and clicks. Sdk builds a service with a chosen length, fill rate, seed
 * and cap; Load requests one video and waits out the load delay, while Ask first stores the reward
 * key and afterwards closes what shows. RecordingListener shows a video as soon as it loads, so a
 * filled Load returns with the video already on screen.
 */
using Xuanji.Desktop.Ads;
using Xuanji.Desktop.Hosting;
using Xuanji.Game.Ads;
using Xuanji.Game.Ads.Caps;
using Xuanji.Game.Ads.Sdk;
using Xuanji.Game.Core;
using Xuanji.Game.Hosting;
using Xuanji.Game.KeyInput;
using Xuanji.Game.Platform;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Desktop.Tests.Ads;

using Xuanji.Game.Player;

/// <summary>The in-window video, driven by UI time on a root without a window.</summary>
public sealed class SimulatedRewardVideoSdkTests
{
    private static readonly AdSlot Slot = new("test", true, 1080, 1920, "u", "m", AdSlot.Horizontal);
    /// <summary>
    /// Loaded once and shared: xUnit constructs the class anew for each test, which would otherwise
    /// read every layout again.
    /// </summary>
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

    /// <summary>
    /// Ten minutes before local midnight, so a step of fifteen minutes lands in the next day.
    /// </summary>
    private DateTime now = new(2026, 12, 24, 23, 50, 0, DateTimeKind.Local);

    /// <summary>
    /// The cap's clock reads the field at each call, so moving now also affects services already
    /// built. Without a given store each service counts from nothing in memory.
    /// </summary>
    private SimulatedRewardVideoSdk Sdk(double seconds = 5, double fill = 1, int seed = 1, int cap = 0, IVideoCountStore? counts = null) =>
        new(root, seconds, fill, new SeededRandom(seed), new DailyVideoCap(cap, () => now, counts ?? new MemoryVideoCountStore()));

    /// <summary>Asks for one video for <paramref name="rewardKey"/> as its button would, and closes what shows.</summary>
    private bool Ask(SimulatedRewardVideoSdk sdk, string rewardKey)
    {
        // Load passes the same slot whatever the key, so the stored key is what tells the service
        // which placement is asking.
        DBUtils.Save(GGUtils.GGKEY, rewardKey);
        var listener = Load(sdk);
        // Nothing shows after a no-fill, hence the null check; disposing a shown video leaves the
        // root free for the next request.
        sdk.Showing?.Dispose();
        return listener.Events.Contains("loaded");
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(2, 2)]
    // No cap: as many as are asked for.
    [InlineData(0, 8)]
    public void EachPlacementFillsAtMostItsDailyCapThenAnswersNoFill(int cap, int filled)
    {
        var sdk = Sdk(seconds: 1, cap: cap);
        var shop = Enumerable.Range(0, 8).Select(_ => Ask(sdk, GGUtils.ShopGG)).ToList();

        Assert.Equal(filled, shop.Count(f => f));
        // The total alone would also accept fills scattered among refusals; this proves the filled
        // requests come first.
        Assert.All(shop.Take(filled), Assert.True);
        // The other placements keep their own count; the unlock key carries its hero.
        Assert.True(Ask(sdk, GGUtils.HeroGG + ",102"));
        Assert.True(Ask(sdk, GGUtils.ReOKGG));
        // One unlock video was taken above, so a cap of 5 leaves 4 and a cap of 2 leaves 1;
        // without a cap the remainder is null.
        Assert.Equal(cap == 0 ? null : cap - 1, sdk.VideoCap.Remaining(VideoPlacement.Unlock));
    }

    [Fact]
    public void TheOverlaySaysHowManyVideosAreLeftTodayAtItsPlacement()
    {
        var sdk = Sdk(cap: 5);
        DBUtils.Save(GGUtils.GGKEY, GGUtils.TalentGG);
        Load(sdk);
        // The video on screen already counts, so 4 of 5 are left.
        Assert.Equal("今日剩余 4 次", sdk.Showing!.View!.GetText("remaining").PlainText);
        Assert.True(ui.IsVisible("remaining"));
    }

    [Fact]
    public void TheCountSurvivesARestartAndANewLocalDayStartsAfresh()
    {
        string folder = Directory.CreateTempSubdirectory("fight-caps").FullName;
        try
        {
            var file = new VideoCountFile(Path.Combine(folder, VideoCountFile.FileName), Host.Log.Line);
            var first = Sdk(seconds: 1, cap: 3, counts: file);
            Assert.True(Ask(first, GGUtils.EquipGG));
            Assert.True(Ask(first, GGUtils.EquipGG));

            // The game starts again: a new service reads the same file.
            var again = Sdk(seconds: 1, cap: 3, counts: new VideoCountFile(file.FilePath, Host.Log.Line));
            // Two of three were used before the restart, so one more fills and the one after it is
            // refused.
            Assert.Equal(1, again.VideoCap.Remaining(VideoPlacement.Equipment));
            Assert.True(Ask(again, GGUtils.EquipGG));
            Assert.False(Ask(again, GGUtils.EquipGG));

            // 23:50 becomes 00:05 on the next day, and the running service must notice without
            // being rebuilt.
            now = now.AddMinutes(15);
            Assert.Equal(3, again.VideoCap.Remaining(VideoPlacement.Equipment));
            Assert.True(Ask(again, GGUtils.EquipGG));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void TheDesktopSessionKeepsTheDaysCountsInItsDataFolderAcrossARestart()
    {
        string folder = Directory.CreateTempSubdirectory("fight-session").FullName;
        try
        {
            var options = Options.Parse(["--ad-daily-cap", "2", "--ad-seconds", "1"]);
            // The block disposes the first session before the second one opens the same folder.
            using (var first = new DesktopSession(options, folder))
            {
                first.Install();
                first.AttachAds(root);
                var sdk = Assert.IsType<SimulatedRewardVideoSdk>(Host.Ads);
                Assert.True(Ask(sdk, GGUtils.ReOKGG));
                Assert.True(Ask(sdk, GGUtils.ReOKGG));
                Assert.False(Ask(sdk, GGUtils.ReOKGG));
            }
            Assert.True(File.Exists(Path.Combine(folder, VideoCountFile.FileName)));

            using var again = new DesktopSession(options, folder);
            again.Install();
            again.AttachAds(root);
            var cap = ((ICappedVideoService)Host.Ads).VideoCap;
            // Both resurrection videos were used in the first session, while the untouched
            // settlement placement still has its full cap of 2.
            Assert.Equal(0, cap.Remaining(VideoPlacement.Resurrection));
            Assert.Equal(2, cap.Remaining(VideoPlacement.Settlement));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("{\"Day\": null}")]
    public void ABrokenCountFileCountsAsNoVideoYetAndSaysSo(string content)
    {
        string folder = Directory.CreateTempSubdirectory("fight-caps").FullName;
        try
        {
            string path = Path.Combine(folder, VideoCountFile.FileName);
            File.WriteAllText(path, content);
            var log = new MemoryLog();
            var sdk = Sdk(seconds: 1, cap: 2, counts: new VideoCountFile(path, log.Line));
            Assert.Equal(2, sdk.VideoCap.Remaining(VideoPlacement.Shop));
            Assert.Contains(log.Lines, l => l.Contains(VideoCountFile.FileName));
            Assert.True(Ask(sdk, GGUtils.ShopGG));
            // A separate VideoCountFile reads the path afresh, which proves the broken content was
            // replaced by a usable count on disk.
            Assert.Equal(1, new VideoCountFile(path, log.Line).Load().Counts[VideoPlacement.Shop]);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private RecordingListener Load(SimulatedRewardVideoSdk sdk)
    {
        var listener = new RecordingListener();
        sdk.CreateAdNative().LoadRewardVideoAd(Slot, listener, true);
        // The small margin carries UI time past the delay; a video that starts within this step
        // may already have played for up to that margin.
        ui.Advance(SimulatedRewardVideoSdk.LoadDelay + 0.05f);
        return listener;
    }

    [Fact]
    public void TheServiceAnswersAfterAShortDelay()
    {
        // Null stands for no answer yet, which keeps a missing answer apart from a refusal.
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
        // The last child is the topmost, so the video covers the rest of the screen.
        Assert.Same(video.View, root.GetChildAt(root.NumChildren - 1));

        ui.Advance(1.2f);
        Assert.Equal("1秒", video.View.GetText("countdown").PlainText);
        // 1.2 of 2 seconds is 60 percent, and the margin in Load adds at most 2.5, which the range
        // allows for.
        Assert.InRange(video.View.GetComponent("card").GetProgressBar("bar").Value, 55, 65);
        // Cached callbacks are filtered out, so the test does not depend on when they arrive.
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
        // Ten seconds outlast the five-second video, so a completion or reward wrongly raised
        // after the skip would be recorded.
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
                // A load without fill must give the error and nothing else, not even a cached
                // callback.
                Assert.Equal(["error"], listener.Events);
            }

            // Takes the shown video down so that each round starts without one.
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
            // The first event must be the outcome itself; a load that called nothing back would
            // throw here.
            return l.Events[0];
        }).ToList();

        // Half of 60 is 30; the wide range tests the rate without tying the test to one random
        // sequence.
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
        // Zero clicks could also mean the tap missed everything, so this checks that the point
        // really hits the overlay.
        Assert.True(sdk.Showing!.View!.IsAncestorOf(root.HitTestAt(320, 1000)));
    }

    [Fact]
    public void DisposingAVideoOnScreenTakesItDownSilently()
    {
        var sdk = Sdk();
        var listener = Load(sdk);
        // Taken after loading, so only callbacks raised by the disposal or later are noticed.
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
        // Nothing is paid while the video plays, so the 1000 found after closing comes from this
        // video.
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
        // Runs inside the completion callback, while the video is still on the root, so the new
        // screen is added above it.
        listener.OnComplete = () => root.AddChild(settlement);
        var popupLater = new Button { Name = "later" };
        popupLater.SetSize(640, 1136);

        ui.Advance(1.1f);
        Assert.Same(video.View, root.GetChildAt(root.NumChildren - 1));
        root.AddChild(popupLater);
        // This popup arrives outside any callback, so the video gets two of its steps to return to
        // the top.
        ui.Advance(SimulatedVideo.Step * 2);

        Assert.Same(video.View, root.GetChildAt(root.NumChildren - 1));
        ui.Click("close");
        Assert.Null(sdk.Showing);
        // Coming back to the top must not reorder the others: the settlement stays below the later
        // popup.
        Assert.Equal([settlement, popupLater], Enumerable.Range(0, root.NumChildren).Select(root.GetChildAt));
    }

    /// <summary>
    /// After 1 of 2 seconds Escape abandons the video and pays nothing; after 2.5 the video has
    /// ended and waits for its close, so Escape leaves it with the reward kept.
    /// </summary>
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
        session.Key(GameKey.Escape, alt: false);

        Assert.Null(sdk.Showing);
        Assert.Equal(0, root.NumChildren);
        Assert.Equal(baoZhu, GameNetwork.Player!.baseInfo.BaoZhu);
        Assert.Null(GGMode.Current!.rewardAd);
        // Escape was used up by the video, so the request to quit never reached the app.
        Assert.Equal(0, app.Quits);
    }

    // A fresh player, the ad bridge started beside the game, and the equipment reward requested until its video shows.
    private void RequestEquipAdThroughTheBridge(SimulatedRewardVideoSdk sdk)
    {
        Host.Ads = sdk;
        GameNetwork.Player = new Xuanji.Game.Player.Player("1", 0, "");
        GGMode.StartBeside();
        // The service answers Init only after its delay, so the request waits for that, and the
        // video then needs the load delay to show.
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
