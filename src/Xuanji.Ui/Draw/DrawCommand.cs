namespace Xuanji.Ui;

/// <summary>
/// One thing to draw, in window pixels: the design (640 × 1136) scaled by <see cref="DrawList.Scale"/> and moved
/// into the letterbox, so the renderer draws it as it stands and text is rasterised at the size it shows.
/// Fields that do not apply to a kind are left at their defaults.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>Destination rectangle; for text, the top-left corner of the run's line box and its size.</summary>
    public float X, Y, Width, Height;

    /// <summary>Picture name relative to images/ without ".png" ("ui/btn_close"); null for rectangles and text.</summary>
    public string? Image;

    /// <summary>Nine-slice borders in source pixels; the renderer draws them at source size times <see cref="Scale"/>.</summary>
    public Insets Slice;

    /// <summary>Tint of images, fill of rectangles, colour of text. Straight alpha.</summary>
    public UiColor Color;

    /// <summary>Opacity from the node and all its ancestors, 0..1, to multiply with <see cref="Color"/>.A.</summary>
    public float Alpha;

    /// <summary>Draw in greyscale (the node or an ancestor is greyed).</summary>
    public bool Grayed;

    /// <summary>Accumulated scale, the window's included: nine-slice borders and text size scale by it.</summary>
    public float Scale;

    /// <summary>Corner radius of a rectangle (scaled like the rectangle).</summary>
    public float Radius;

    /// <summary>Border of a rectangle (width 0 for none), or outline of text.</summary>
    public UiColor LineColor;

    public float LineWidth;

    /// <summary>
    /// The string the run's characters are in, from <see cref="TextStart"/> for <see cref="TextLength"/>: a whole
    /// line, a piece of a coloured text or the part of a text typed so far; a cached string, never built per frame.
    /// </summary>
    public string? Text;

    public int TextStart, TextLength;

    /// <summary>Font size in design pixels (multiply by <see cref="Scale"/> for the drawn size).</summary>
    public int FontSize;

    /// <summary>Distance from <see cref="Y"/> to the baseline (already scaled).</summary>
    public float Baseline;

    /// <summary>Shadow of text: offset (already scaled), colour; no shadow when the colour's alpha is 0.</summary>
    public UiColor ShadowColor;

    public float ShadowX, ShadowY;

    /// <summary>Font name ("W04").</summary>
    public string? Font;

    /// <summary>Extra advance after each character of a text run, in design pixels before <see cref="Scale"/>.</summary>
    public float LetterSpacing;

    /// <summary>The run's characters (empty for other kinds).</summary>
    public readonly ReadOnlySpan<char> TextChars => Text.AsSpan(TextStart, TextLength);
}
