namespace Xuanji.Game.Realm.Fight;

/// <summary>
/// The hero's strike for one fight. <see cref="Rule"/> names the class rule that changed it (empty when none
/// did); <see cref="UsedCharge"/> says the thunder lord's charge was spent on it.
/// </summary>
public readonly record struct ClassStrike(double Amount, string Rule, bool UsedCharge);
