using Xuanji.Ui;

namespace Xuanji.Game.Ui;

/// <summary>
/// The texts of list rows a panel makes only as it opens, told in one sample row made ahead and never shown, and
/// the texts a part of a panel carries as built, hidden ones too (a mark shown later, a row's button).
/// </summary>
public static class OpeningRows
{
    /// <summary>A row as the list makes them, or null for a list that makes none.</summary>
    public static Component? Sample(ListView list) =>
        list.DefaultItem is { } template && list.ItemFactory is { } make ? make(template) as Component : null;

    /// <summary>Every text in <paramref name="node"/> as it stands; <paramref name="placedIn"/> for a sample row.</summary>
    public static void AddAsBuilt(Node node, List<OpeningText> texts, ListView? placedIn = null)
    {
        if (node is TextField field && field.PlainText.Length > 0)
        {
            texts.Add(new(field, field.PlainText, placedIn));
        }
        if (node is Component component)
        {
            foreach (var child in component.Children)
            {
                AddAsBuilt(child, texts, placedIn);
            }
        }
    }
}
