namespace Xuanji.Game.Model;

/// <summary>A stat modifier of the tables: "0", "1,flat" or "3,fraction".</summary>
internal static class StatModifier
{
    public const int Flat = 1;
    public const int Fraction = 3;

    /// <summary>
    /// The kind and the amount text. False for "0", for an empty text and for a text without a kind;
    /// the caller decides what "0" means for it.
    /// </summary>
    public static bool TrySplit(string? modifier, out int kind, out string amount)
    {
        kind = 0;
        amount = "";
        if (string.IsNullOrEmpty(modifier) || modifier == "0")
        {
            return false;
        }

        int comma = modifier.IndexOf(',');
        if (comma < 0 || !TextNumber.TryInt(modifier[..comma], out kind))
        {
            return false;
        }

        amount = modifier[(comma + 1)..];
        return true;
    }

    /// <summary>The whole flat amount of a kind-1 modifier; false for any other kind or an unreadable amount.</summary>
    public static bool TryFlat(string? modifier, out int flat)
    {
        flat = 0;
        return TrySplit(modifier, out int kind, out string amount) && kind == Flat && TextNumber.TryInt(amount, out flat);
    }

    /// <summary>The flat amount of a kind-1 modifier, fractions allowed (talent levels).</summary>
    public static bool TryFlatDecimal(string? modifier, out double flat)
    {
        flat = 0;
        return TrySplit(modifier, out int kind, out string amount) && kind == Flat && TextNumber.TryDouble(amount, out flat);
    }

    /// <summary>The fraction of a kind-3 modifier; false for any other kind or an unreadable amount.</summary>
    public static bool TryFraction(string? modifier, out double fraction)
    {
        fraction = 0;
        return TrySplit(modifier, out int kind, out string amount) && kind == Fraction && TextNumber.TryDouble(amount, out fraction);
    }
}
