/*
 * Holds four border widths, with a shorthand for equal sides and a test for all zero.
 */
namespace Xuanji.Ui;

/// <summary>Nine-slice borders in source pixels.</summary>
public readonly record struct Insets(int Left, int Top, int Right, int Bottom)
{
    public static Insets All(int v) => new(v, v, v, v);

    public bool IsEmpty => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}
