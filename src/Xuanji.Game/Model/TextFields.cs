namespace Xuanji.Game.Model;

/// <summary>
/// Checks that a saved element has exactly its fields. A damaged separator shows as too many or too
/// few; reading on would drop the pieces beyond, and the next save would lose them for good.
/// </summary>
internal static class TextFields
{
    public static void Require(string[] text, int count, string what) => Require(text, count, count, what);

    public static void Require(string[] text, int min, int max, string what)
    {
        if (text.Length < min || text.Length > max)
        {
            string expected = min == max ? $"{min}" : $"{min} 到 {max}";
            throw new FormatException($"{what}需要 {expected} 个字段，实有 {text.Length} 个");
        }
    }
}
