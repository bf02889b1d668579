using Xuanji.Game.Ads.Sdk;

namespace Xuanji.Desktop.Tests.Ads;

/// <summary>Writes down every callback of the service, in order.</summary>
internal sealed class RecordingListener : IRewardVideoAdListener, IRewardAdInteractionListener
{
    public List<string> Events { get; } = [];

    public IRewardVideoAd? Ad { get; private set; }

    /// <summary>What the game does when the video reaches its end, if anything.</summary>
    public Action? OnComplete { get; set; }

    /// <summary>Attaches itself and shows the video as soon as it loads, like the game's bridge.</summary>
    public void OnRewardVideoAdLoad(IRewardVideoAd ad)
    {
        Events.Add("loaded");
        Ad = ad;
        ad.SetRewardAdInteractionListener(this, true);
        ad.ShowRewardVideoAd();
    }

    public void OnError(int code, string message) => Events.Add("error");

    public void OnRewardVideoCached() => Events.Add("cached");

    public void OnRewardVideoCached(IRewardVideoAd ad)
    {
    }

    public void OnAdShow() => Events.Add("show");

    public void OnAdVideoBarClick() => Events.Add("bar");

    public void OnAdClose() => Events.Add("close");

    public void OnVideoComplete()
    {
        Events.Add("complete");
        OnComplete?.Invoke();
    }

    public void OnVideoError() => Events.Add("videoError");

    public void OnVideoSkip() => Events.Add("skip");

    public void OnRewardVerify(bool rewardVerify, int rewardAmount, string rewardName, int rewardType, float rewardPropose) =>
        Events.Add("verify");

    public void OnRewardArrived(bool isRewardValid, int rewardType, IReadOnlyDictionary<string, object>? extraInfo) =>
        Events.Add("arrived");
}
