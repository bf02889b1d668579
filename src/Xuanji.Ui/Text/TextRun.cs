namespace Xuanji.Ui;

/// <summary>A laid-out piece of one line in one colour; X and Y are the top-left in the field's box.</summary>
public readonly record struct TextRun(string Text, float X, float Y, float Width, UiColor Color, int Line);
