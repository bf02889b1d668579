using Xuanji.Ui;

namespace Xuanji.Game.Ui;

/// <summary>A text a panel built ahead will show when it opens, with the field that will show it.</summary>
public readonly record struct OpeningText(TextField Field, string Text)
{
    /// <summary>What a field that shows a number is written in.</summary>
    public const string Digits = "0123456789";
}
