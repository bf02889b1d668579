namespace Xuanji.Ui;

/// <summary>Font metrics in design pixels for a font size in design pixels. Must give the same answers headless and on the desktop.</summary>
public interface ITextMeasurer
{
    /// <summary>Horizontal advance of one character.</summary>
    float Advance(char c, int size);

    /// <summary>Distance from one line's top to the next line's top.</summary>
    float LineHeight(int size);

    /// <summary>Distance from a line's top to its baseline.</summary>
    float Ascent(int size);
}
