/*
 * Sets the text block's top in TextLayout.Build; Top is the default.
 */
namespace Xuanji.Ui;

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
