/*
 * Names the curves Easing.Apply can compute; Linear, the zero value, is the default.
 */
namespace Xuanji.Ui;

public enum Ease
{
    Linear,
    QuadIn,
    QuadOut,
    QuadInOut,
    CubicIn,
    CubicOut,
    CubicInOut,
    BackOut,
    SineInOut,
}
