namespace Xuanji.Game.Ads.Sdk;

/// <summary>The service's ad loader.</summary>
public interface IAdNative
{
    void LoadRewardVideoAd(AdSlot slot, IRewardVideoAdListener listener, bool callbackOnMainThread);
}
