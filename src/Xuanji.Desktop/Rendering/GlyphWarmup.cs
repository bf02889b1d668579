using System.Collections.Concurrent;
using Xuanji.Game.Text;
using Xuanji.Ui;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// Rasterises glyphs on a worker before they are first drawn, so that FontStashSharp, on the main thread, only packs
/// them into its atlas and uploads them. Hand it the texts a screen is about to show (or that screen's draw list);
/// a glyph drawn before the worker reached it is rasterised on the spot, as it would have been without the warm-up.
/// The bitmaps come from the same face and rasteriser FontStashSharp draws with, so they are the same bytes.
/// </summary>
public sealed class GlyphWarmup : IDisposable
{
    private readonly FontFile face;
    private readonly SharedFaceSource rasteriser;
    private readonly Lock rasterising = new();
    private readonly ConcurrentDictionary<GlyphKey, WarmGlyph> glyphs = new();

    public GlyphWarmup(FontFile face)
    {
        this.face = face;
        // StbTrueType only reads a parsed face, so the worker and the main thread can rasterise from it at once.
        rasteriser = new SharedFaceSource(face);
    }

    /// <summary>Starts rasterising every glyph of the draw list's texts (outlined or not, at the size they show).</summary>
    public Task Warm(DrawList list) => Warm(TextsOf(list));

    /// <summary>Starts rasterising every glyph of the texts, each at its em size in window pixels.</summary>
    public Task Warm(IReadOnlyList<(string Text, int Size)> texts) => Task.Run(() => WarmNow(texts));

    /// <summary>Rasterises on the calling thread (a worker that has more to do after).</summary>
    public void WarmNow(IReadOnlyList<(string Text, int Size)> texts)
    {
        foreach (var (text, size) in texts)
        {
            float fontSize = face.PixelHeightForEm(Math.Max(1, size));
            foreach (char c in text)
            {
                int glyph = face.GlyphIndex(c);
                // A missing character is drawn as the fallback space, which has no pixels.
                if (glyph != 0)
                {
                    Rasterise(glyph, fontSize);
                }
            }
        }
    }

    /// <summary>
    /// Starts rasterising what a panel built ahead will draw once it is filled and opened: its texts, and the
    /// figures its numbers are written in, at every size they show, also a little smaller, as cells popping in
    /// draw them.
    /// </summary>
    public Task WarmPanel(DrawList list, IReadOnlyCollection<int> textSizes) => Warm(PanelTextsOf(list, textSizes));

    /// <summary>Figures and signs the game writes its numbers with.</summary>
    public const string Figures = "0123456789+-/%.:×x万";

    /// <summary>The smallest a text scales to while it pops in (board cells start at 0.92 of their size).</summary>
    public const float SmallestPopIn = 0.9f;

    /// <summary>
    /// The texts the panel's draw list shows, and the figures at every size of its text fields (<paramref name="textSizes"/>),
    /// each at that size and the sizes it pops in through.
    /// </summary>
    public static List<(string Text, int Size)> PanelTextsOf(DrawList list, IReadOnlyCollection<int> textSizes)
    {
        var texts = new List<(string, int)>();
        var sizes = new SortedSet<int>();
        foreach (var (text, size) in TextsOf(list))
        {
            AddPoppingIn(texts, sizes, text, size);
        }
        foreach (int size in textSizes)
        {
            AddPoppingIn(texts, sizes, "", size);
        }
        foreach (int size in sizes)
        {
            texts.Add((Figures, size));
        }
        return texts;
    }

    private static void AddPoppingIn(List<(string, int)> texts, SortedSet<int> sizes, string text, int size)
    {
        for (int s = Math.Max(1, (int)MathF.Round(size * SmallestPopIn)); s <= size; s++)
        {
            if (text.Length > 0)
            {
                texts.Add((text, s));
            }
            sizes.Add(s);
        }
    }

    /// <summary>The texts of the list's text commands with the em size they are drawn at.</summary>
    public static List<(string Text, int Size)> TextsOf(DrawList list)
    {
        var texts = new List<(string, int)>();
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var c = ref list[i];
            if (c.Kind == DrawKind.Text && !string.IsNullOrEmpty(c.Text))
            {
                texts.Add((c.Text, TextPainter.DrawnSize(c)));
            }
        }
        return texts;
    }

    /// <summary>
    /// Copies the glyph's bitmap, if it was rasterised ahead at this box, into FontStashSharp's buffer; false when
    /// it was not, and the caller rasterises it itself.
    /// </summary>
    internal bool TryCopy(int glyph, float fontSize, byte[] buffer, int startIndex, int width, int height, int stride)
    {
        if (!glyphs.TryGetValue(new GlyphKey(glyph, BitConverter.SingleToInt32Bits(fontSize)), out var warm)
            || warm.Width != width || warm.Height != height)
        {
            return false;
        }
        for (int y = 0; y < height; y++)
        {
            Array.Copy(warm.Bitmap, y * width, buffer, startIndex + y * stride, width);
        }
        return true;
    }

    private void Rasterise(int glyph, float fontSize)
    {
        var key = new GlyphKey(glyph, BitConverter.SingleToInt32Bits(fontSize));
        if (glyphs.ContainsKey(key))
        {
            return;
        }
        // One face, one rasteriser: two warm-ups at once take turns.
        lock (rasterising)
        {
            rasteriser.GetGlyphMetrics(glyph, fontSize, out _, out int x0, out int y0, out int x1, out int y1);
            int w = x1 - x0, h = y1 - y0;
            if (w <= 0 || h <= 0)
            {
                return;
            }
            var bitmap = new byte[w * h];
            rasteriser.RasterizeGlyphBitmap(glyph, fontSize, bitmap, 0, w, h, w);
            glyphs.TryAdd(key, new WarmGlyph(w, h, bitmap));
        }
    }

    public void Dispose()
    {
        lock (rasterising)
        {
            rasteriser.Dispose();
        }
    }

    private readonly record struct GlyphKey(int Glyph, int FontSizeBits);

    private sealed record WarmGlyph(int Width, int Height, byte[] Bitmap);
}
