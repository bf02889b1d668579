namespace Xuanji.Ui;

public enum ScreenMatchMode
{
    /// <summary>Fit the whole design into the window (the smaller of the two ratios), letterboxed.</summary>
    MatchWidthOrHeight,

    MatchWidth,

    MatchHeight,
}
