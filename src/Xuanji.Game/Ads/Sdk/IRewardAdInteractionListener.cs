/*
 * Takes the playback and reward callbacks of a rewarded video; IRewardVideoAd accepts one listener
 * for the first video and another for a play-again video.
 */
namespace Xuanji.Game.Ads.Sdk;

/// <summary>Playback events of a rewarded video.</summary>
public interface IRewardAdInteractionListener
{
    void OnAdShow();

    void OnAdVideoBarClick();

    void OnAdClose();

    void OnVideoComplete();

    void OnVideoError();

    void OnVideoSkip();

    void OnRewardVerify(bool rewardVerify, int rewardAmount, string rewardName, int rewardType, float rewardPropose);

    void OnRewardArrived(bool isRewardValid, int rewardType, IReadOnlyDictionary<string, object>? extraInfo);
}
