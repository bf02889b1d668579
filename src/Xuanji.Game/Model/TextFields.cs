namespace Xuanji.Game.Model;

/// <summary>Checks that a saved element has its fields, so a short one fails with a message saying so.</summary>
internal static class TextFields
{
    public static void Require(string[] text, int count, string what)
    {
        if (text.Length < count)
            throw new FormatException($"{what}需要 {count} 个字段，只有 {text.Length} 个");
    }
}
