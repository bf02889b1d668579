/*
 * Reports a play-again video through the bridge's status line, numbering its messages with
 * mNowPlayAgainCount. That count lives in the shared AdState and is read when each callback
 * arrives, so a message shows its value at that moment. Unlike the first video's listener, it
 * neither grants the pending key nor releases the ad.
 */
using System.Globalization;
using Xuanji.Game.Ads.Sdk;

namespace Xuanji.Game.Ads;

public sealed partial class GGMode
{
    /// <summary>Playback of a play-again video: status lines only, it grants nothing.</summary>
    public sealed class RewardAgainAdInteractionListener(GGMode example) : IRewardAdInteractionListener
    {
        public void OnAdShow() => Status("show");

        public void OnAdVideoBarClick() => Status("bar click");

        /// <summary>
        /// Nothing to release here: the bridge's ad is let go by
        /// RewardAdInteractionListener.OnAdClose.
        /// </summary>
        public void OnAdClose()
        {
        }

        public void OnVideoComplete() => Status("complete");

        public void OnVideoError() => Status("error");

        public void OnVideoSkip() => Status("has OnVideoSkip");

        public void OnRewardVerify(bool rewardVerify, int rewardAmount, string rewardName, int rewardType, float rewardPropose) =>
            example.SetInformation(VerifyText("again verify:", rewardVerify, rewardAmount, rewardName, rewardType, rewardPropose)
                + " nowPlayAgainCount: " + mNowPlayAgainCount.ToString(CultureInfo.InvariantCulture));

        public void OnRewardArrived(bool isRewardValid, int rewardType, IReadOnlyDictionary<string, object>? extraInfo) =>
            example.SetInformation(ArrivedText("again OnRewardArrived verify:", isRewardValid, rewardType, extraInfo));

        /// <summary>
        /// With a count of 1, "show" becomes "Callback --&gt; 第 1 次再看 rewardPlayAgain show".
        /// </summary>
        private void Status(string what) =>
            example.SetInformation("Callback --> 第 " + mNowPlayAgainCount.ToString(CultureInfo.InvariantCulture)
                + " 次再看 rewardPlayAgain " + what);
    }
}
