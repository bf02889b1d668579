namespace Xuanji.Game.Data;

/// <summary>
/// The realm unlock test used by the event and shop lookups. The table layer knows nothing of the player,
/// so the game sets <see cref="Current"/> to its own test of the cleared realms at start-up.
/// </summary>
public static class UnlockRule
{
    /// <summary>Until the game sets its rule only "0" counts as satisfied.</summary>
    public static readonly Func<string, bool> OpenOnly = unlock => unlock == "0";

    public static Func<string, bool> Current { get; set; } = OpenOnly;

    internal static void Clear() => Current = OpenOnly;
}
