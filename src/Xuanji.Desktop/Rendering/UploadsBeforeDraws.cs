using System.Runtime.CompilerServices;
using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Xuanji.Ui;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// Makes the textures a paint is about to use (pictures, rounded corners, glyphs in the atlas) before its first
/// draw. MonoGame finishes the whole GL queue after each texture upload, so an upload between
/// two draws waits for the software rasteriser to finish every draw before it; before the first draw of a
/// frame there is nothing to wait for. The glyphs are added by laying the texts out through FontStashSharp
/// with a renderer that draws nothing.
/// </summary>
internal sealed class UploadsBeforeDraws(GraphicsDevice device, FontBank fonts, TextureStore textures, ShapeTextures shapes)
    : IFontStashRenderer
{
    // Texts already laid out at their size; a text object that comes again (most of them, frame after frame)
    // needs nothing new. Forgotten now and then so the set stays small. The whole string is laid out, not only
    // the run drawn from it: the other lines of a text, and the rest of a text being typed out, are made with it.
    private const int RememberedTexts = 4096;
    private readonly HashSet<TextAtSize> seen = new(new SameText());

    public GraphicsDevice GraphicsDevice => device;

    /// <summary>
    /// Runs the set of texts seen once, grown, counted and cleared, on the calling thread: its code is generic over a
    /// struct of this assembly, which ReadyToRun cannot hold, and the first paint would compile it.
    /// </summary>
    internal static void CompileSeenTexts()
    {
        var set = new HashSet<TextAtSize>(new SameText());
        for (int size = 0; size < 8; size++)
        {
            set.Add(new TextAtSize("", size, 0));
        }
        _ = set.Count;
        set.Clear();
    }

    /// <summary>Makes what the commands painted in the regions (or the whole target) will draw with.</summary>
    public void Make(ReadOnlySpan<DrawCommand> span, DamageRegions? regions, Rectangle whole, Func<string, bool> isOpaque)
    {
        if (regions == null)
        {
            Make(span, whole, true, isOpaque);
            return;
        }
        for (int i = 0; i < regions.Count; i++)
        {
            Make(span, regions[i], false, isOpaque);
        }
    }

    private void Make(ReadOnlySpan<DrawCommand> span, Rectangle region, bool whole, Func<string, bool> isOpaque)
    {
        // The same commands the paint draws: from the last opaque cover on, those touching the region.
        int first = Math.Max(0, OpaqueCover.LastCovering(span, region, isOpaque));
        for (int i = first; i < span.Length; i++)
        {
            ref readonly var c = ref span[i];
            if (!whole && !FrameDamage.Bounds(in c).Intersects(region))
            {
                continue;
            }
            switch (c.Kind)
            {
                case DrawKind.Image:
                case DrawKind.NineSlice:
                    Picture(in c);
                    break;
                case DrawKind.Rect:
                    Shapes.MakeCorners(shapes, c.Width, c.Height, c.Radius, c.LineWidth,
                        Premultiplied.From(c.LineColor, c.Alpha, c.Grayed));
                    break;
                case DrawKind.Text:
                    Glyphs(in c);
                    break;
            }
        }
    }

    private void Picture(in DrawCommand c)
    {
        if (c.Image == null || c.Width <= 0 || c.Height <= 0)
        {
            return;
        }
        // Not its grey copy: see TextureStore.Grey.
        textures.Get(c.Image);
    }

    private void Glyphs(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.TextLength <= 0 || c.Alpha <= 0)
        {
            return;
        }
        int size = TextPainter.DrawnSize(c);
        int outline = TextPainter.OutlineWidth(c);
        if (!seen.Add(new TextAtSize(c.Text, size, outline)))
        {
            return;
        }
        if (seen.Count > RememberedTexts)
        {
            seen.Clear();
        }
        Glyphs(new GlyphRun(c.Text, size, outline));
    }

    /// <summary>Puts the run's glyphs that are not there yet into the atlas.</summary>
    public void Glyphs(GlyphRun run)
    {
        var font = fonts.Get(run.Size);
        // The shadow and the text itself use the plain glyphs; an outline its own stroked ones.
        font.DrawText(this, run.Text, Vector2.Zero, Color.White);
        if (run.Outline > 0)
        {
            font.DrawText(this, run.Text, Vector2.Zero, Color.White, 0, Vector2.Zero, Vector2.One, 0, 0, 0,
                FontStashSharp.TextStyle.None, FontSystemEffect.Stroked, run.Outline);
        }
    }

    public void Draw(Texture2D texture, Vector2 pos, Rectangle? src, Color color, float rotation, Vector2 scale, float depth)
    {
    }

    private readonly record struct TextAtSize(string Text, int Size, int Outline);

    // By the text object, not its characters: the lookup must cost next to nothing on a steady frame.
    private sealed class SameText : IEqualityComparer<TextAtSize>
    {
        public bool Equals(TextAtSize a, TextAtSize b) =>
            ReferenceEquals(a.Text, b.Text) && a.Size == b.Size && a.Outline == b.Outline;

        public int GetHashCode(TextAtSize t) => HashCode.Combine(RuntimeHelpers.GetHashCode(t.Text), t.Size, t.Outline);
    }
}
