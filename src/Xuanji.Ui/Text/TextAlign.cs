/*
 * Sets each line's x in TextLayout.Build; Left is the default.
 */
namespace Xuanji.Ui;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
