/*
 * Follows one rewarded video from show to close and turns its end into the pending reward.
 * OnLoaded creates an instance per video, so the ad held here identifies which one is closing. The
 * two text builders below are shared with the play-again listener, which passes its own prefixes.
 */
using System.Globalization;
using Xuanji.Game.Ads.Sdk;

namespace Xuanji.Game.Ads;

public sealed partial class GGMode
{
    /// <summary>Playback of the rewarded video; the only place a reward is granted.</summary>
    public sealed class RewardAdInteractionListener(GGMode example, IRewardVideoAd ad) : IRewardAdInteractionListener
    {
        public void OnAdShow() => example.SetInformation("rewardVideoAd show");

        public void OnAdVideoBarClick() => example.SetInformation("rewardVideoAd bar click");

        public void OnAdClose()
        {
            // Passes its own ad, because a newer request may already have replaced the bridge's;
            // OnClosed then leaves the newer one alone.
            example.SetInformation("rewardVideoAd close");
            example.OnClosed(ad);
        }

        public void OnVideoComplete()
        {
            // The key is read from DBUtils at this moment, not when the video was requested. The
            // verify and arrived callbacks only report, so they cannot grant a second time.
            example.SetInformation("rewardVideoAd complete");
            GrantPending();
        }

        public void OnVideoError() => example.SetInformation("rewardVideoAd error");

        public void OnVideoSkip() => example.SetInformation("rewardVideoAd skip");

        public void OnRewardVerify(bool rewardVerify, int rewardAmount, string rewardName, int rewardType, float rewardPropose) =>
            example.SetInformation(VerifyText("verify:", rewardVerify, rewardAmount, rewardName, rewardType, rewardPropose));

        public void OnRewardArrived(bool isRewardValid, int rewardType, IReadOnlyDictionary<string, object>? extraInfo) =>
            example.SetInformation(ArrivedText("OnRewardArrived verify:", isRewardValid, rewardType, extraInfo));
    }

    /// <summary>
    /// For example, true, 2, "x", 0 and 1.5 after "verify:" give "verify:True amount:2 name:x
    /// rewardType:0 rewardPropose:1.5"; the invariant culture keeps the decimal point.
    /// </summary>
    internal static string VerifyText(string prefix, bool rewardVerify, int rewardAmount, string rewardName, int rewardType, float rewardPropose) =>
        prefix + rewardVerify + " amount:" + rewardAmount.ToString(CultureInfo.InvariantCulture) + " name:" + rewardName
        + " rewardType:" + rewardType.ToString(CultureInfo.InvariantCulture)
        + " rewardPropose:" + rewardPropose.ToString(CultureInfo.InvariantCulture);

    internal static string ArrivedText(string prefix, bool isRewardValid, int rewardType, IReadOnlyDictionary<string, object>? extraInfo) =>
        prefix + isRewardValid + " rewardType:" + rewardType.ToString(CultureInfo.InvariantCulture)
        + " extraInfo:" + (extraInfo == null ? "" : string.Join(",", extraInfo.Select(p => p.Key + "=" + p.Value)))
        + string.Format(CultureInfo.InvariantCulture, " on main thread: {0}", OnMainThread);
}
