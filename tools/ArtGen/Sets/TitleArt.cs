/*
 * Paints the title onto a 520 by 160 canvas and saves it through Art. Draw works from back to
 * front: ink wash, dry streaks, then one text path reused for shadow, outline, gold and rim, and
 * last the flecks and the seal. The order matters, because later layers cover parts of earlier
 * ones. A single generator feeds the streaks first and the flecks afterwards, so an extra draw
 * from it early on shifts the flecks too.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>The game's title in gold brushwork over a wash of ink, with a cinnabar seal.</summary>
internal static class TitleArt
{
    const string Title = "玄霁秘境";

    public static void Generate(Art art, string repoRoot) =>
        art.Save("ui/title", 520, 160, c => Draw(c, Fonts.Title()));

    static void Draw(SKCanvas c, SKTypeface face)
    {
        var r = Rng.For("title");
        // The ink wash behind the characters: a broad dry stroke, fading at both ends.
        var spine = new List<SKPoint>();
        for (int i = 0; i <= 20; i++)
        {
            float t = i / 20f;
            // The spine climbs 10 units over its 470 width while the sine bows it downwards: it
            // starts at (20, 92) and ends near (490, 82).
            spine.Add(new SKPoint(20 + t * 470, 92 + MathF.Sin(t * 3.1f) * 6 - t * 10));
        }
        using (var wash = Shapes.Taper(spine, 96, 0.4f, 0.2f))
        {
            using var ink = Paints.Blurred(new SKColor(0x08, 0x0A, 0x0C).A(0.62f), 7);
            c.DrawPath(wash, ink);
            using var dry = Paints.Stroke(new SKColor(0x08, 0x0A, 0x0C).A(0.22f), 2.2f);
            dry.PathEffect = SKPathEffect.CreateDiscrete(10, 0.9f, 7);
            for (int k = 0; k < 9; k++)
            {
                float y = 56 + k * 8 + r.Range(-2f, 2f);
                float x0 = 30 + r.Range(0, 60), x1 = 440 + r.Range(0, 50);
                // Lowering y by 10 per 470 of length gives the streaks the same climb as the
                // spine, whatever their random ends.
                c.DrawLine(x0, y, x1, y - 10 * (x1 - x0) / 470, dry);
            }
        }
        using var font = new SKFont(face, 104) { Edging = SKFontEdging.Antialias, Subpixel = true };
        float width = font.MeasureText(Title);
        float x = (520 - width) / 2 - 12, baseline = 116;
        using var path = font.GetTextPath(Title, new SKPoint(x, baseline));
        // Slight skew and a rough edge make the type read as brush rather than print.
        var skew = SKMatrix.CreateSkew(-0.12f, 0);
        // The skew moves x by -0.12 * y, so this offset of 13.92 pins the baseline at y = 116; a
        // point at y = 16 lands 12 to the right.
        skew.TransX = 0.12f * baseline;
        path.Transform(skew);
        using (var shadow = Paints.Blurred(SKColors.Black.A(0.85f), 5))
        {
            c.Save();
            c.Translate(3, 5);
            c.DrawPath(path, shadow);
            c.Restore();
        }
        using (var outline = Paints.Stroke(new SKColor(0x3A, 0x1A, 0x08), 7))
        {
            outline.PathEffect = SKPathEffect.CreateDiscrete(4, 1.2f, 3);
            c.DrawPath(path, outline);
        }
        // Measured after the skew, so the gold gradient and the seal's position fit the slanted
        // shape.
        var box = path.Bounds;
        using (var gold = Paints.VerticalAt(box,
                   [Pal.GoldPale, Pal.GoldLight, new SKColor(0xE8, 0xB0, 0x4C), Pal.GoldDark, new SKColor(0xF0, 0xC8, 0x6A)],
                   [0f, 0.3f, 0.55f, 0.75f, 1f]))
        {
            gold.PathEffect = SKPathEffect.CreateDiscrete(3, 0.7f, 11);
            c.DrawPath(path, gold);
        }
        using (var rim = Paints.Stroke(Pal.GoldPale.A(0.6f), 1))
        {
            c.Save();
            c.Translate(-0.8f, -1);
            c.DrawPath(path, rim);
            c.Restore();
        }
        using (var flecks = Paints.Fill(Pal.GoldLight.A(0.85f)))
        {
            for (int i = 0; i < 22; i++)
            {
                float fx = r.Range(40, 480), fy = r.Range(30, 140);
                c.DrawCircle(fx, fy, r.Range(0.6f, 1.8f), flecks);
            }
        }
        // The cap of 474 keeps the 40-wide seal, which then ends at 514, inside the 520 canvas
        // however wide the text runs; 112 is its bottom edge.
        Seal(c, face, MathF.Min(box.Right + 8, 474), 112);
    }

    /// <summary>A small square cinnabar seal with the character 秘 cut out of it.</summary>
    static void Seal(SKCanvas c, SKTypeface face, float x, float y)
    {
        var sq = new SKRect(x, y - 40, x + 40, y);
        c.Save();
        c.RotateDegrees(-4, sq.MidX, sq.MidY);
        using var red = Paints.Fill(Pal.Cinnabar.A(0.92f));
        red.PathEffect = SKPathEffect.CreateDiscrete(3, 0.8f, 5);
        c.DrawRoundRect(sq, 3, 3, red);
        using var font = new SKFont(face, 31);
        using var glyph = font.GetTextPath("秘", new SKPoint(sq.Left + 4.5f, sq.Bottom - 8));
        using var cut = Paints.Fill(new SKColor(0xF6, 0xE6, 0xC8).A(0.9f));
        c.DrawPath(glyph, cut);
        c.Restore();
    }
}
