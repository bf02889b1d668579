/*
 * Answers the service's question whether another video may be offered, with a reward text built
 * from the count it passes.
 */
using System.Globalization;
using Xuanji.Game.Ads.Sdk;

namespace Xuanji.Game.Ads;

public sealed partial class GGMode
{
    /// <summary>Always allows the play-again offer; its video grants nothing in the game.</summary>
    public sealed class RewardAdPlayAgainController(GGMode example) : IRewardAdPlayAgainController
    {
        public GGMode Example => example;

        public void GetPlayAgainCondition(int nextPlayAgainCount, Action<RewardPlayAgainBean>? callback)
        {
            // Kept in the game context's AdState, not in this object; a count of 2 offers "2个".
            mNextPlayAgainCount = nextPlayAgainCount;
            callback?.Invoke(new RewardPlayAgainBean(true, "金币",
                nextPlayAgainCount.ToString(CultureInfo.InvariantCulture) + "个"));
        }
    }
}
