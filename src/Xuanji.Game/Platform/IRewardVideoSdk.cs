using Xuanji.Game.Ads.Sdk;

namespace Xuanji.Game.Platform;

/// <summary>
/// The advertising service, as far as the rewarded-video path needs it. Callbacks arrive on the UI thread
/// when asked to, in the order a real service raises them: loaded; then show, complete, verify, arrived,
/// close — or show, skip, close.
/// </summary>
public interface IRewardVideoSdk
{
    /// <summary>Starts the service; <paramref name="done"/> gets a success flag and a message.</summary>
    void Init(Action<bool, string> done);

    /// <summary>A new ad loader; the caller keeps it.</summary>
    IAdNative CreateAdNative();

    /// <summary>Asks the player for any missing runtime permission the service needs (nothing on the desktop).</summary>
    void RequestPermissionIfNecessary();
}
