namespace Xuanji.Game.Player;

/// <summary>
/// Balance arithmetic that never wraps: a balance stays between 0 and the 64-bit limit, because a
/// wrapped or negative balance would make the save unreadable on the next start.
/// </summary>
public static class Currency
{
    /// <summary>The balance after adding <paramref name="amount"/> (negative to spend), held at 0 and the limit.</summary>
    public static long Add(long balance, long amount)
    {
        long sum = balance + amount;
        // Overflow flips the sign against both operands.
        if (((balance ^ sum) & (amount ^ sum)) < 0)
        {
            return amount > 0 ? long.MaxValue : 0;
        }
        return Math.Max(sum, 0);
    }

    /// <summary>amount × times, held at the 64-bit limits instead of wrapping.</summary>
    public static long Times(long amount, long times)
    {
        long product;
        try
        {
            product = checked(amount * times);
        }
        catch (OverflowException)
        {
            product = (amount < 0) == (times < 0) ? long.MaxValue : long.MinValue;
        }
        return product;
    }
}
