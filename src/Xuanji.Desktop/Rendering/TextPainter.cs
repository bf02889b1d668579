using FontStashSharp;
using Microsoft.Xna.Framework;
using Xuanji.Game.Text;
using Xuanji.Ui;

namespace Xuanji.Desktop.Rendering;

/// <summary>Draws one text run: shadow, then outline (one draw per glyph), then the text, at whole pixels so glyphs stay sharp.</summary>
internal sealed class TextPainter(FontBank fonts, FontMeasurer measurer)
{
    public void Draw(SpriteQueue batch, in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.TextLength <= 0 || c.Alpha <= 0)
        {
            return;
        }
        var chars = new StringSegment(c.Text, c.TextStart, c.TextLength);
        // Rasterised at the size it shows (the window's scale included), then drawn one to one: never a scaled bitmap.
        int size = DrawnSize(c);
        var font = fonts.Get(size);
        float spacing = LetterSpacing(c, size);
        // The layout put the baseline at Y + Baseline; FontStashSharp puts it at the position plus its ascent.
        var origin = new Vector2(MathF.Round(c.X), MathF.Round(c.Y + c.Baseline - measurer.Ascent(size)));

        if (c.ShadowColor.A > 0)
        {
            var shadow = Premultiplied.From(c.ShadowColor, c.Alpha, c.Grayed);
            var offset = new Vector2(MathF.Round(c.ShadowX), MathF.Round(c.ShadowY));
            Run(batch, font, chars, origin + offset, shadow, spacing, FontSystemEffect.None, 0);
        }
        int w = OutlineWidth(c);
        if (w > 0)
        {
            // The outline glyphs are padded by the width on every side: their top-left sits that much further out.
            var outline = Premultiplied.From(c.LineColor, c.Alpha, c.Grayed);
            Run(batch, font, chars, origin - new Vector2(w, w), outline, spacing, FontSystemEffect.Stroked, w);
        }
        Run(batch, font, chars, origin, Premultiplied.From(c.Color, c.Alpha, c.Grayed), spacing, FontSystemEffect.None, 0);
    }

    /// <summary>The outline's width in window pixels, as its stroked glyphs are made; 0 for none.</summary>
    public static int OutlineWidth(in DrawCommand c) =>
        c.LineWidth > 0 && c.LineColor.A > 0 ? Math.Clamp((int)MathF.Round(c.LineWidth), 1, OutlineGlyphs.MaxWidth) : 0;

    /// <summary>The em in window pixels, whole so that glyphs match what the measurer reports at that size.</summary>
    public static int DrawnSize(in DrawCommand c)
    {
        float scale = c.Scale > 0 ? c.Scale : 1;
        return Math.Max(1, (int)MathF.Round(c.FontSize * scale));
    }

    private static void Run(SpriteQueue batch, DynamicSpriteFont font, StringSegment text, Vector2 position, Color color,
        float spacing, FontSystemEffect effect, int effectAmount)
    {
        font.DrawText(batch, text, position, color, 0, Vector2.Zero, Vector2.One, 0, spacing, 0,
            FontStashSharp.TextStyle.None, effect, effectAmount);
    }

    // The layout widened the run by the style's letter spacing and by its own rounding at the design size; spread
    // the difference over the characters in whole pixels, so every glyph still starts on a pixel.
    private float LetterSpacing(in DrawCommand c, int size)
    {
        float drawn = measurer.Width(c.TextChars, size);
        return MathF.Round((c.Width - drawn) / c.TextLength);
    }
}
