namespace Xuanji.Ui;

/// <summary>Plain text of one colour, the output of the markup parser.</summary>
public readonly record struct TextSpan(string Text, UiColor Color);
