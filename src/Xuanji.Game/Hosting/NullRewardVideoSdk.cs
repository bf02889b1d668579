using Xuanji.Game.Ads.Sdk;
using Xuanji.Game.Platform;

namespace Xuanji.Game.Hosting;

/// <summary>An ad service that never fills; the default until a host provides a real one.</summary>
public sealed class NullRewardVideoSdk : IRewardVideoSdk, IAdNative
{
    public void Init(Action<bool, string> done) => done(false, "no ad service");

    public IAdNative CreateAdNative() => this;

    public void RequestPermissionIfNecessary()
    {
    }

    public void LoadRewardVideoAd(AdSlot slot, IRewardVideoAdListener listener, bool callbackOnMainThread) =>
        listener.OnError(-1, "no ad service");
}
