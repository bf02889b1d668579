namespace Xuanji.Ui;

/// <summary>Process-wide text settings, set by the host at start-up.</summary>
public static class UiConfig
{
    private static ITextMeasurer measurer = FallbackTextMeasurer.Instance;

    /// <summary>Measures every text field; changing it re-lays out texts on their next draw.</summary>
    public static ITextMeasurer Measurer
    {
        get => measurer;
        set => measurer = value ?? FallbackTextMeasurer.Instance;
    }

    public static string DefaultFont { get; set; } = "W04";

    public static int DefaultFontSize { get; set; } = 24;

    public static UiColor DefaultTextColor { get; set; } = new(0xF2, 0xE6, 0xC8);
}
