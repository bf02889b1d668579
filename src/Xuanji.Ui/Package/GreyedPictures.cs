namespace Xuanji.Ui;

/// <summary>The pictures a layout draws inside a node it greys, nested components and list items included.</summary>
internal static class GreyedPictures
{
    // Deeper than any layout nests; components including each other are refused at load, this only bounds the walk.
    private const int MaxDepth = 32;

    public static SortedSet<string> Of(IReadOnlyDictionary<string, NodeDef> defs)
    {
        var pictures = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var def in defs.Values)
        {
            Walk(def, false, defs, pictures, 0);
        }
        return pictures;
    }

    private static void Walk(NodeDef d, bool greyed, IReadOnlyDictionary<string, NodeDef> defs, SortedSet<string> pictures, int depth)
    {
        if (depth > MaxDepth)
        {
            return;
        }
        greyed |= d.Grayed;
        if (greyed)
        {
            foreach (var picture in new[] { d.Image, d.Background, d.Down, d.Selected, d.Icon, d.Track, d.Bar })
            {
                if (!string.IsNullOrEmpty(picture))
                {
                    pictures.Add(picture);
                }
            }
            // What a greyed node places from another layout is drawn grey too; ungreyed, that layout is walked on its own.
            foreach (var placed in new[] { d.Ref, d.Item })
            {
                if (placed != null && defs.TryGetValue(placed, out var inner))
                {
                    Walk(inner, true, defs, pictures, depth + 1);
                }
            }
        }
        foreach (var child in d.Children)
        {
            Walk(child, greyed, defs, pictures, depth + 1);
        }
    }
}
