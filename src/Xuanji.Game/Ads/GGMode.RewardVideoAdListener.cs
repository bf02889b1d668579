/*
 * Carries a load's answer back to the bridge, together with the generation number that load was
 * given.
 */
using Xuanji.Game.Ads.Sdk;

namespace Xuanji.Game.Ads;

public sealed partial class GGMode
{
    /// <summary>The load result of one request.</summary>
    public sealed class RewardVideoAdListener(GGMode example, int generation) : IRewardVideoAdListener
    {
        public void OnError(int code, string message)
        {
            example.SetInformation("OnRewardError: " + message);
            ShowNoAd();
        }

        public void OnRewardVideoAdLoad(IRewardVideoAd ad)
        {
            // OnLoaded shows the ad at once, or disposes it if the generation is no longer the
            // latest.
            example.SetInformation("OnRewardVideoAdLoad");
            example.OnLoaded(ad, generation);
        }

        public void OnRewardVideoCached() => example.SetInformation("OnRewardVideoCached");

        /// <summary>
        /// Empty because showing starts from OnRewardVideoAdLoad.
        /// </summary>
        public void OnRewardVideoCached(IRewardVideoAd ad)
        {
        }
    }
}
