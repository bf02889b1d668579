namespace Xuanji.Ui;

public enum TextAutoSize
{
    /// <summary>Fixed box; text wraps within the width.</summary>
    None,

    /// <summary>One line per paragraph; the box takes the text's width and height.</summary>
    Both,

    /// <summary>Wraps within the width; the box takes the text's height.</summary>
    Height,
}
