namespace Xuanji.Ui;

/// <summary>
/// The pictures a package's nodes can be drawn grey with: everything inside a node its layout greys, and
/// everything of a button component placed inside another (a list cell, a board node), which the game greys
/// as a whole. A renderer makes their grey copies ahead.
/// </summary>
internal static class GreyPictures
{
    public static HashSet<string> Of(IReadOnlyDictionary<string, NodeDef> defs)
    {
        var placed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var def in defs.Values)
        {
            Placed(def, placed);
        }
        var pictures = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (name, def) in defs)
        {
            if (def.Type == NodeTypes.Button && placed.Contains(name))
            {
                Collect(def, defs, pictures, []);
            }
            else
            {
                FindGreyed(def, defs, pictures);
            }
        }
        return pictures;
    }

    private static void Placed(NodeDef node, HashSet<string> placed)
    {
        if (node.Ref != null)
        {
            placed.Add(node.Ref);
        }
        if (node.Item != null)
        {
            placed.Add(node.Item);
        }
        foreach (var child in node.Children)
        {
            Placed(child, placed);
        }
    }

    private static void FindGreyed(NodeDef node, IReadOnlyDictionary<string, NodeDef> defs, HashSet<string> pictures)
    {
        if (node.Grayed)
        {
            Collect(node, defs, pictures, []);
            return;
        }
        foreach (var child in node.Children)
        {
            FindGreyed(child, defs, pictures);
        }
    }

    private static void Collect(NodeDef node, IReadOnlyDictionary<string, NodeDef> defs, HashSet<string> pictures,
        HashSet<string> visited)
    {
        foreach (string? picture in (string?[])[node.Image, node.Background, node.Down, node.Selected, node.Icon, node.Track, node.Bar])
        {
            if (!string.IsNullOrEmpty(picture))
            {
                pictures.Add(picture);
            }
        }
        if (node.Ref != null && visited.Add(node.Ref) && defs.TryGetValue(node.Ref, out var nested))
        {
            Collect(nested, defs, pictures, visited);
        }
        foreach (var child in node.Children)
        {
            Collect(child, defs, pictures, visited);
        }
    }
}
