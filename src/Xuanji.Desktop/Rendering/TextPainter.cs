using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Xuanji.Game.Text;
using Xuanji.Ui;

namespace Xuanji.Desktop.Rendering;

/// <summary>Draws one text run: shadow, then outline, then the text, at whole pixels so glyphs stay sharp.</summary>
internal sealed class TextPainter(FontBank fonts, FontMeasurer measurer)
{
    // Eight directions around the glyph make an outline of any colour without a second glyph atlas.
    private static readonly Vector2[] OutlineDirections =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    public void Draw(SpriteBatch batch, in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.Alpha <= 0)
        {
            return;
        }
        var font = fonts.Get(c.FontSize);
        float scale = c.Scale > 0 ? c.Scale : 1;
        var scaleVector = new Vector2(scale, scale);
        float spacing = LetterSpacing(c, scale);
        // The layout put the baseline at Y + Baseline; FontStashSharp puts it at the position plus its ascent.
        var origin = new Vector2(MathF.Round(c.X), MathF.Round(c.Y + c.Baseline - measurer.Ascent(c.FontSize) * scale));

        if (c.ShadowColor.A > 0)
        {
            var shadow = Premultiplied.From(c.ShadowColor, c.Alpha, c.Grayed);
            Run(batch, font, c.Text, origin + new Vector2(c.ShadowX, c.ShadowY), shadow, scaleVector, spacing);
        }
        if (c.LineWidth > 0 && c.LineColor.A > 0)
        {
            var outline = Premultiplied.From(c.LineColor, c.Alpha, c.Grayed);
            float w = MathF.Max(1, MathF.Round(c.LineWidth));
            foreach (var d in OutlineDirections)
            {
                Run(batch, font, c.Text, origin + d * w, outline, scaleVector, spacing);
            }
        }
        Run(batch, font, c.Text, origin, Premultiplied.From(c.Color, c.Alpha, c.Grayed), scaleVector, spacing);
    }

    private static void Run(SpriteBatch batch, DynamicSpriteFont font, string text, Vector2 position, Color color,
        Vector2 scale, float spacing)
    {
        font.DrawText(batch, text, position, color, 0, Vector2.Zero, scale, 0, spacing, 0,
            FontStashSharp.TextStyle.None, FontSystemEffect.None, 0);
    }

    // The layout widens each character by the style's letter spacing; the run's width carries it, so recover it
    // from there (design pixels before scaling, as FontStashSharp scales its character spacing too).
    private float LetterSpacing(in DrawCommand c, float scale)
    {
        string text = c.Text!;
        float plain = measurer.Width(text, c.FontSize);
        float spacing = (c.Width / scale - plain) / text.Length;
        return MathF.Abs(spacing) < 0.05f ? 0 : spacing;
    }
}
