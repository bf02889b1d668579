using Xuanji.Game.Core;
using Xuanji.Game.Model;

namespace Xuanji.Game.Data;

/// <summary>
/// The realm unlock test behind the event and shop lookups: the current player's cleared realms.
/// Tests and tools may put another rule in its place.
/// </summary>
public static class UnlockRule
{
    /// <summary>A rule for which only "0" is satisfied.</summary>
    public static readonly Func<string, bool> OpenOnly = unlock => unlock == "0";

    public static readonly Func<string, bool> PlayerRule = CommonUtil.isCityUnlock;

    public static Func<string, bool> Current { get => GameContext.Current.UnlockRule; set => GameContext.Current.UnlockRule = value; }

    internal static void Clear() => Current = PlayerRule;
}
