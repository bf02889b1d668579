namespace Xuanji.Game.Platform;

/// <summary>
/// The rewarded-video service. Every callback arrives on the UI thread, in the order a real
/// service raises them: loaded, then show, complete, verify, close (or show, skip, close).
/// </summary>
public interface IRewardVideoSdk
{
    /// <summary>Starts the service; <paramref name="done"/> gets success and a message.</summary>
    void Init(Action<bool, string> done);

    void Load(RewardVideoRequest request, IRewardVideoListener listener);

    void Show();

    void DisposeVideo();

    bool HasLoadedVideo { get; }
}

public sealed record RewardVideoRequest(string SlotId, string UserId, string RewardName, int RewardAmount, string MediaExtra);

public interface IRewardVideoListener
{
    void OnError(int code, string message);

    void OnRewardVideoAdLoad();

    void OnRewardVideoCached();

    void OnAdShow();

    void OnAdVideoBarClick();

    void OnAdClose();

    void OnVideoComplete();

    void OnVideoError();

    void OnRewardVerify(bool rewardVerify, int rewardAmount, string rewardName);

    void OnSkippedVideo();
}
