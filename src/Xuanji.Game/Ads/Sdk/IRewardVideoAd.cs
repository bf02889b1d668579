namespace Xuanji.Game.Ads.Sdk;

/// <summary>A loaded rewarded video. Listeners are attached before <see cref="ShowRewardVideoAd"/>.</summary>
public interface IRewardVideoAd
{
    void SetRewardAdInteractionListener(IRewardAdInteractionListener listener, bool callbackOnMainThread);

    /// <summary>Playback events of a play-again video offered after the first one.</summary>
    void SetAgainRewardAdInteractionListener(IRewardAdInteractionListener listener, bool callbackOnMainThread);

    void SetDownloadListener(IAppDownloadListener listener, bool callbackOnMainThread);

    void SetRewardPlayAgainController(IRewardAdPlayAgainController controller, bool callbackOnMainThread);

    void ShowRewardVideoAd();

    /// <summary>Releases the video; a video being shown is taken off the screen without further callbacks.</summary>
    void Dispose();
}
