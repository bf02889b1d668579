namespace Xuanji.Balance;

/// <summary>Rewrites the part of a document between the tool's two marker lines, leaving the rest as it is.</summary>
public static class ContentSection
{
    public const string Start = "<!-- measured by tools/Balance: start -->";
    public const string End = "<!-- measured by tools/Balance: end -->";

    public static void Replace(string path, string section)
    {
        string text = File.ReadAllText(path);
        int from = text.IndexOf(Start, StringComparison.Ordinal);
        int to = text.IndexOf(End, StringComparison.Ordinal);
        if (from < 0 || to < from)
        {
            throw new InvalidOperationException($"{path}: no '{Start}' … '{End}' lines to replace between");
        }
        string updated = text[..(from + Start.Length)] + "\n" + section.TrimEnd() + "\n" + text[to..];
        File.WriteAllText(path, updated);
    }
}
