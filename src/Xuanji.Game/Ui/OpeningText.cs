using Xuanji.Ui;

namespace Xuanji.Game.Ui;

/// <summary>
/// A text a panel built ahead will show when it opens, with the field that will show it. A field of a list item not
/// made yet is told in a sample item, with the list it will be placed in as <see cref="Parent"/>.
/// </summary>
public readonly record struct OpeningText(TextField Field, string Text, Node? Parent = null)
{
    /// <summary>What a field that shows a number is written in.</summary>
    public const string Digits = "0123456789";
}
