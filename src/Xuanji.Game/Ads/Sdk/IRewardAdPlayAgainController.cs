namespace Xuanji.Game.Ads.Sdk;

/// <summary>Asked by the service whether one more video may follow the first.</summary>
public interface IRewardAdPlayAgainController
{
    void GetPlayAgainCondition(int nextPlayAgainCount, Action<RewardPlayAgainBean>? callback);
}
