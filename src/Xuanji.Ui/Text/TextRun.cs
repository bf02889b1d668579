namespace Xuanji.Ui;

/// <summary>
/// A laid-out piece of one line in one colour: <paramref name="Length"/> characters of <paramref name="Source"/>
/// from <paramref name="Start"/>. X and Y are the top-left in the field's box.
/// </summary>
public readonly record struct TextRun(string Source, int Start, int Length, float X, float Y, float Width, UiColor Color, int Line)
{
    /// <summary>The run's characters; the source itself when the run is all of it, a copy otherwise (tests, diagnostics).</summary>
    public string Text => Start == 0 && Length == Source.Length ? Source : Source.Substring(Start, Length);

    public ReadOnlySpan<char> Characters => Source.AsSpan(Start, Length);
}
