/*
 * Tells plain rectangles from rounded ones; Rect is 0, so a default value means plain.
 */
namespace Xuanji.Ui;

public enum GraphShape
{
    Rect,
    RoundRect,
}
