using Xuanji.Ui;

namespace Xuanji.Tests.Fonts;

/// <summary>Whether a text fits its field with the font the game draws with.</summary>
internal static class TextFit
{
    public static void AssertFits(TextField field, string text)
    {
        string before = field.Text;
        field.Text = text;
        var layout = field.Layout;
        bool fits = layout.TextHeight <= field.Height + 0.5f && layout.LineWidths.All(w => w <= field.Width + 0.5f);
        field.Text = before;
        Assert.True(fits, $"'{Markup.Strip(text)}' does not fit '{field.Name}' ({field.Width}×{field.Height}): " +
            $"{layout.LineCount} lines, {layout.TextWidth:0}×{layout.TextHeight:0}");
    }
}
