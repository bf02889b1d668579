namespace Xuanji.Ui;

/// <summary>The look of a text field: everything but the text itself.</summary>
public sealed class TextStyle
{
    public const string DefaultFont = "W04";

    public const int DefaultFontSize = 24;

    public static readonly UiColor DefaultTextColor = new(0xF2, 0xE6, 0xC8);

    public string Font { get; set; } = DefaultFont;

    public int FontSize { get; set; } = DefaultFontSize;

    public UiColor Color { get; set; } = DefaultTextColor;

    public TextAlign Align { get; set; }

    public VerticalAlign VerticalAlign { get; set; }

    public float LineSpacing { get; set; }

    public float LetterSpacing { get; set; }

    /// <summary>Outline colour and width in design pixels (0: none).</summary>
    public UiColor OutlineColor { get; set; } = UiColor.Black;

    public float OutlineWidth { get; set; }

    /// <summary>Drop shadow; none while its alpha is 0.</summary>
    public UiColor ShadowColor { get; set; } = UiColor.Transparent;

    public float ShadowX { get; set; }

    public float ShadowY { get; set; }

    public TextStyle Clone() => (TextStyle)MemberwiseClone();
}
