namespace Xuanji.Game.Ads.Sdk;

/// <summary>The answer to a play-again question: allowed, and the reward the offer names.</summary>
public sealed record RewardPlayAgainBean(bool IsAllowed, string RewardName, string RewardCount);
