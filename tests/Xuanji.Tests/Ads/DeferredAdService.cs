/*
 * Acts as both the SDK and its native loader, and keeps each load's listener until a test answers
 * it by hand. That lets a test answer loads late or out of order, then look at the nested ad to
 * see whether it was shown or disposed.
 */
using Xuanji.Game.Ads.Sdk;
using Xuanji.Game.Platform;

namespace Xuanji.Tests.Ads;

/// <summary>An ad service whose loads answer only when the test says so, like a slow network.</summary>
public sealed class DeferredAdService : IRewardVideoSdk, IAdNative
{
    /// <summary>
    /// Holds listeners in the order of the requests. Answering does not remove one, so index 0
    /// stays the first load.
    /// </summary>
    public List<IRewardVideoAdListener> Pending { get; } = [];

    /// <summary>
    /// Initialisation succeeds at once; only loads are held back.
    /// </summary>
    public void Init(Action<bool, string> done) => done(true, "");

    public IAdNative CreateAdNative() => this;

    public void RequestPermissionIfNecessary()
    {
    }

    public void LoadRewardVideoAd(AdSlot slot, IRewardVideoAdListener listener, bool callbackOnMainThread) =>
        Pending.Add(listener);

    public sealed class Ad : IRewardVideoAd
    {
        public int Shows { get; private set; }

        public bool Disposed { get; private set; }

        public void SetRewardAdInteractionListener(IRewardAdInteractionListener listener, bool callbackOnMainThread)
        {
        }

        public void SetAgainRewardAdInteractionListener(IRewardAdInteractionListener listener, bool callbackOnMainThread)
        {
        }

        public void SetDownloadListener(IAppDownloadListener listener, bool callbackOnMainThread)
        {
        }

        public void SetRewardPlayAgainController(IRewardAdPlayAgainController controller, bool callbackOnMainThread)
        {
        }

        public void ShowRewardVideoAd() => Shows++;

        public void Dispose() => Disposed = true;
    }
}
