namespace Xuanji.Ui;

public enum ListLayout
{
    /// <summary>Rows from top to bottom (with <see cref="ListView.Columns"/> items per row); scrolls vertically.</summary>
    Vertical,

    /// <summary>Columns from left to right (with <see cref="ListView.Columns"/> items per column); scrolls horizontally.</summary>
    Horizontal,
}
