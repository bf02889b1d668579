namespace Xuanji.Ui;

/// <summary>Metrics without a font: ASCII is half the size wide, everything else the full size. Lines are 1.25 × size.</summary>
public sealed class FallbackTextMeasurer : ITextMeasurer
{
    public static readonly FallbackTextMeasurer Instance = new();

    public float Advance(char c, int size) => c < 0x80 ? size / 2f : size;

    public float LineHeight(int size) => size * 1.25f;

    public float Ascent(int size) => size;
}
