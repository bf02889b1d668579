using Xuanji.Ui;

namespace Xuanji.Game.Text;

/// <summary>
/// Text metrics from the real font, identical to what the desktop draws with FontStashSharp
/// (which must be set up with kerning off, as the layout places every character by its own advance).
/// Needs no GPU, so the headless host measures with it too. Safe to share between threads.
/// </summary>
public sealed class FontMeasurer : ITextMeasurer, IDisposable
{
    /// <summary>Sizes up to this are cached; larger ones are computed each time.</summary>
    public const int MaxCachedSize = 256;

    /// <summary>What FontStashSharp draws for a character the face lacks, so it is measured the same.</summary>
    public const char FallbackCharacter = ' ';

    private readonly FontSizeMetrics?[] sizes = new FontSizeMetrics?[MaxCachedSize + 1];

    public FontMeasurer(FontFile font)
    {
        Font = font;
    }

    public FontFile Font { get; }

    /// <summary>Loads assets/fonts/W04.otf (or any single-face font) from <paramref name="path"/>.</summary>
    public static FontMeasurer Load(string path) => new(FontFile.Load(path));

    public float Advance(char c, int size) => For(size).Advance(c);

    public float LineHeight(int size) => For(size).LineHeight;

    public float Ascent(int size) => For(size).Ascent;

    /// <summary>Width of a single-line string: the sum of its advances.</summary>
    public float Width(ReadOnlySpan<char> text, int size)
    {
        var metrics = For(size);
        int width = 0;
        foreach (char c in text)
        {
            width += metrics.Advance(c);
        }
        return width;
    }

    public void Dispose() => Font.Dispose();

    private FontSizeMetrics For(int size)
    {
        size = Math.Max(1, size);
        if (size > MaxCachedSize)
        {
            return new FontSizeMetrics(Font, size, FallbackCharacter);
        }
        var metrics = sizes[size];
        if (metrics == null)
        {
            // Two threads may both build one; they are equal, and the first stored wins.
            metrics = new FontSizeMetrics(Font, size, FallbackCharacter);
            metrics = Interlocked.CompareExchange(ref sizes[size], metrics, null) ?? metrics;
        }
        return metrics;
    }
}
