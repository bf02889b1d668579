using System.Globalization;
using Xuanji.Game.Ads.Sdk;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Desktop.Ads;

/// <summary>
/// One simulated video: the overlay "ad_video" on top of the root with its seconds left and progress.
/// Played to the end it raises complete, verify and arrived and offers the close button; skipped it raises
/// skip, then close.
/// </summary>
public sealed class SimulatedVideo : IRewardVideoAd
{
    public const string ComponentName = "ad_video";

    /// <summary>Seconds between two updates of the countdown and the bar.</summary>
    public const float Step = 0.05f;

    private readonly SimulatedRewardVideoSdk sdk;
    private readonly UiRoot root;
    private readonly double length;
    private readonly Action<object?> onTick;
    private IRewardAdInteractionListener? interaction;
    private Component? view;
    private double elapsed;

    /// <param name="remaining">What the overlay says of the videos left today at this placement; empty for none.</param>
    internal SimulatedVideo(SimulatedRewardVideoSdk sdk, UiRoot root, double length, string remaining)
    {
        this.sdk = sdk;
        Remaining = remaining;
        this.root = root;
        this.length = length;
        onTick = Tick;
    }

    public bool Completed { get; private set; }

    /// <summary>「今日剩余 N 次」 after this video, as the overlay shows it.</summary>
    public string Remaining { get; }

    public bool Disposed { get; private set; }

    /// <summary>The overlay while it is up.</summary>
    public Component? View => view;

    public void SetRewardAdInteractionListener(IRewardAdInteractionListener listener, bool callbackOnMainThread) => interaction = listener;

    // The simulation offers no play-again video and no app download.
    public void SetAgainRewardAdInteractionListener(IRewardAdInteractionListener listener, bool callbackOnMainThread)
    {
    }

    public void SetDownloadListener(IAppDownloadListener listener, bool callbackOnMainThread)
    {
    }

    public void SetRewardPlayAgainController(IRewardAdPlayAgainController controller, bool callbackOnMainThread)
    {
    }

    public void ShowRewardVideoAd()
    {
        if (Disposed || view != null)
        {
            return;
        }

        try
        {
            view = GameUi.Package.Create(ComponentName);
        }
        catch (UiException e)
        {
            // Without its layout the video cannot play; the player is told as by any failed video.
            Xuanji.Game.Platform.Host.Log.Line("模拟广告无法显示：" + e.Message);
            interaction?.OnVideoError();
            interaction?.OnAdClose();
            return;
        }
        view.GetComponent("card").GetImage("hero").Picture = sdk.NextPicture();
        if (view.GetChild("remaining") is TextField remaining)
        {
            remaining.Text = Remaining;
            remaining.Visible = Remaining.Length > 0;
        }
        view.SetXY(0, 0);
        view.SetSize(root.Width, root.Height);
        view.GetButton("skip").OnClick.Add(_ => Skip());
        view.GetButton("close").OnClick.Add(_ => Close());
        view.GetButton("card").OnClick.Add(_ => interaction?.OnAdVideoBarClick());
        view.GetButton("card").GetTransition("t0").Play(null, -1);
        root.AddChild(view);
        sdk.Showing = this;
        ShowProgress();
        root.Timers.Add(Step, 0, onTick);
        interaction?.OnAdShow();
    }

    /// <summary>The skip button: nothing is granted.</summary>
    public void Skip()
    {
        if (view == null || Completed)
        {
            return;
        }

        interaction?.OnVideoSkip();
        Close();
    }

    /// <summary>The back key while the video is up: it leaves the video as its own buttons would, never the game.</summary>
    public void Back()
    {
        if (Completed)
        {
            Close();
        }
        else
        {
            Skip();
        }
    }

    /// <summary>The close button, offered once the video has played to its end.</summary>
    public void Close()
    {
        if (view == null)
        {
            return;
        }

        TakeDown();
        interaction?.OnAdClose();
    }

    public void Dispose()
    {
        if (Disposed)
        {
            return;
        }

        Disposed = true;
        TakeDown();
    }

    // Runs until the video is taken down: a screen the reward opens (a settlement after a resurrection)
    // must not cover the video and its close button, which on a phone stay above the game.
    private void Tick(object? param)
    {
        KeepOnTop();
        if (Completed)
        {
            return;
        }

        elapsed += Step;
        ShowProgress();
        if (elapsed + 1e-6 >= length)
        {
            Complete();
        }
    }

    private void Complete()
    {
        Completed = true;
        var v = view!;
        v.GetButton("skip").Visible = false;
        v.GetButton("close").Visible = true;
        v.GetComponent("card").GetText("hint").Visible = false;
        v.GetComponent("card").GetText("done").Visible = true;
        interaction?.OnVideoComplete();
        interaction?.OnRewardVerify(true, 1, "奖励", 0, 1f);
        interaction?.OnRewardArrived(true, 0, null);
        KeepOnTop();
    }

    private void KeepOnTop()
    {
        if (view != null && view.Parent == root && root.GetChildAt(root.NumChildren - 1) != view)
        {
            root.AddChild(view);
        }
    }

    private void ShowProgress()
    {
        if (view == null)
        {
            return;
        }

        int left = Math.Max(0, (int)Math.Ceiling(length - elapsed - 1e-6));
        view.GetText("countdown").Text = left.ToString(CultureInfo.InvariantCulture) + "秒";
        var bar = view.GetComponent("card").GetProgressBar("bar");
        bar.Max = 100;
        bar.Value = length <= 0 ? 100 : Math.Min(100, elapsed / length * 100);
    }

    private void TakeDown()
    {
        root.Timers.Remove(onTick);
        if (view != null)
        {
            view.Dispose();
            view = null;
        }
        if (sdk.Showing == this)
        {
            sdk.Showing = null;
        }
    }
}
