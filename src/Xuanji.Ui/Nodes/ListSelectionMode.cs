namespace Xuanji.Ui;

public enum ListSelectionMode
{
    None,

    /// <summary>A click on an item selects it (and only it).</summary>
    Single,
}
