using Xuanji.Ui;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// The em sizes, in window pixels, of every text field of a panel, hidden ones too: a panel built ahead shows
/// most of its numbers and names only once it is filled, in fields its layout keeps hidden until then.
/// </summary>
internal static class PanelTextSizes
{
    public static SortedSet<int> Of(Node panel, float windowScale)
    {
        var sizes = new SortedSet<int>();
        Collect(panel, windowScale, sizes);
        return sizes;
    }

    private static void Collect(Node node, float scale, SortedSet<int> sizes)
    {
        scale *= Math.Max(node.ScaleX, node.ScaleY);
        if (node is TextField text)
        {
            sizes.Add(Math.Max(1, (int)MathF.Round(text.FontSize * scale)));
        }
        if (node is Component component)
        {
            foreach (var child in component.Children)
            {
                Collect(child, scale, sizes);
            }
        }
    }
}
