using Xuanji.Game.Platform;

namespace Xuanji.Game.Hosting;

/// <summary>An ad service that never fills; the default until a host provides a real one.</summary>
public sealed class NullRewardVideoSdk : IRewardVideoSdk
{
    public bool HasLoadedVideo => false;

    public void Init(Action<bool, string> done) => done(false, "no ad service");

    public void Load(RewardVideoRequest request, IRewardVideoListener listener) => listener.OnError(-1, "no ad service");

    public void Show()
    {
    }

    public void DisposeVideo()
    {
    }
}
