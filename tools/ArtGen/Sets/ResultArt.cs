/*
 * Paints the two 480 by 200 result banners, both through Banner, where the win flag switches
 * colours and adds rays or damage. Banner works from back to front around the centre (240, 100):
 * faded light, ribbon tails and band, trim, clouds, and finally the seal from Seal. Random-looking
 * details use fixed seeds, so a rerun repeats them.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>The victory and defeat banners: a ribbon across the width and a large seal carrying 胜 or 败.</summary>
internal static class ResultArt
{
    public static void Generate(Art art, string repoRoot)
    {
        // One typeface is loaded for both banners; it has to contain the two characters, which are
        // drawn from its outlines.
        var face = Fonts.Title();
        art.Save("result/victory", 480, 200, c => Banner(c, face, "胜", true));
        art.Save("result/defeat", 480, 200, c => Banner(c, face, "败", false));
    }

    static void Banner(SKCanvas c, SKTypeface face, string glyph, bool win)
    {
        var body = win ? Pal.Cinnabar : new SKColor(0x3A, 0x44, 0x50);
        var edge = win ? Pal.Gold : new SKColor(0x9A, 0xA4, 0xAC);
        // Seeded by the result's name, so each banner has its own repeatable sequence.
        var r = Rng.For(win ? "victory" : "defeat");
        using (var layer = new SKPaint())
        {
            // The light gets its own layer because the DstIn mask further down acts on everything
            // already in the current layer, and here it should fade only the light.
            c.SaveLayer(layer);
            if (win)
            {
                using var rays = Paints.Fill(Pal.GoldLight.A(0.45f));
                for (int i = 0; i < 24; i++)
                {
                    // Steps of PI / 12 put 24 rays 15 degrees apart over the full turn. Each spans
                    // 0.12 radians, nearly 7 degrees, which leaves gaps of about 8.
                    float a = i * MathF.PI / 12;
                    using var ray = Shapes.Polygon(new SKPoint(240, 100), Shapes.Polar(240, 100, 240, a - 0.06f), Shapes.Polar(240, 100, 240, a + 0.06f));
                    c.DrawPath(ray, rays);
                }
                Fx.Glow(c, new SKPoint(240, 100), 170, Pal.GoldLight.A(0.6f));
            }
            else
            {
                Fx.Glow(c, new SKPoint(240, 100), 160, new SKColor(0x40, 0x50, 0x70).A(0.6f));
            }
            // Fade the light out well inside the picture so no edge of it shows.
            using var mask = Paints.Radial(new SKPoint(240, 100), 100, [SKColors.Black, SKColors.Black.A(0.6f), SKColors.Black.A(0)], [0f, 0.5f, 1f]);
            // DstIn keeps the layer's own colours and multiplies their alpha by the mask's, so the
            // mask's black is never seen.
            mask.BlendMode = SKBlendMode.DstIn;
            c.Save();
            // Stretches the round mask of radius 100 into an ellipse about the centre: the light
            // reaches zero at x 20 and 460, and at y 0 and 200. The rectangle drawn under this
            // scale grows past both sides, so no part of the layer escapes the mask.
            c.Scale(2.2f, 1f, 240, 100);
            c.DrawRect(0, 0, 480, 200, mask);
            // Two Restores are needed: this one undoes the scale, and the next closes the layer
            // and merges the faded light into the picture.
            c.Restore();
            c.Restore();
        }
        var ribbon = new SKRect(24, 72, 456, 136);
        Fx.Shadowed(c, 0, 4, 4, SKColors.Black.A(0.6f), () =>
        {
            foreach (int side in new[] { -1, 1 })
            {
                // The ribbon's folded tails, cut in a swallow-tail (torn when defeated).
                float x = side < 0 ? ribbon.Left : ribbon.Right;
                using var tail = new SKPath();
                // For the left tail x is 24, so the outline runs (64, 84), (6, 90), (22, 114), (6,
                // 152), (64, 146), with the notch at 22. The inner edge at 64 lies under the band,
                // which starts at 44 and is painted afterwards.
                tail.MoveTo(x - side * 40, ribbon.Top + 12);
                tail.LineTo(x + side * 18, ribbon.Top + 18);
                tail.LineTo(x + side * 2, ribbon.MidY + 10);
                tail.LineTo(x + side * 18, ribbon.Bottom + 16);
                tail.LineTo(x - side * 40, ribbon.Bottom + 10);
                tail.Close();
                using var tf = Paints.Vertical(tail.Bounds, body.Darker(0.3f), body.Darker(0.6f));
                if (!win)
                {
                    // The discrete effect breaks the outline into short, displaced pieces; its
                    // last argument is a fixed seed, so the tear is the same each run.
                    tf.PathEffect = SKPathEffect.CreateDiscrete(5, 2.5f, 3);
                }
                c.DrawPath(tail, tf);
            }
            using var band = new SKPath();
            band.MoveTo(ribbon.Left + 20, ribbon.Top);
            // A quadratic curve rises half as far as its control point, so the middle of the edge
            // lifts by 9, from y 72 to 63. The lower edge has the same offset, which keeps the
            // band 64 high throughout.
            band.QuadTo(240, ribbon.Top - 18, ribbon.Right - 20, ribbon.Top);
            band.LineTo(ribbon.Right - 20, ribbon.Bottom);
            band.QuadTo(240, ribbon.Bottom - 18, ribbon.Left + 20, ribbon.Bottom);
            band.Close();
            using var bf = Paints.VerticalAt(band.Bounds, [body.Lighter(0.25f), body, body.Darker(0.45f)], [0f, 0.45f, 1f]);
            if (!win)
            {
                bf.PathEffect = SKPathEffect.CreateDiscrete(6, 1.5f, 9);
            }
            c.DrawPath(band, bf);
            using var rim = Paints.Stroke(edge, 2.5f);
            c.DrawPath(band, rim);
        });
        using (var trim = Paints.Stroke(edge.A(0.7f), 1.2f))
        {
            using var top = new SKPath();
            // Both trim lines start 7 inside the band's edges and put the control point 18 higher,
            // as the band does, so they follow its curve.
            top.MoveTo(ribbon.Left + 30, ribbon.Top + 7);
            top.QuadTo(240, ribbon.Top - 11, ribbon.Right - 30, ribbon.Top + 7);
            using var bottom = new SKPath();
            bottom.MoveTo(ribbon.Left + 30, ribbon.Bottom - 7);
            bottom.QuadTo(240, ribbon.Bottom - 25, ribbon.Right - 30, ribbon.Bottom - 7);
            c.DrawPath(top, trim);
            c.DrawPath(bottom, trim);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            // Both clouds receive the same generator, left one first, so changing the order of the
            // calls can change their shapes. They lie over the ribbon but under the seal.
            Landscape.Cloud(c, side < 0 ? 70 : 296, 120, 17, win ? new SKColor(0x8A, 0x20, 0x18) : new SKColor(0x2A, 0x30, 0x38), edge, 0.95f, r);
        }
        Seal(c, face, glyph, win);
    }

    /// <summary>The square seal in the middle, its character cut in the stone.</summary>
    static void Seal(SKCanvas c, SKTypeface face, string glyph, bool win)
    {
        // A square of 128 centred on (240, 100), the same point the rotation below turns about, so
        // the seal tilts in place.
        var sq = new SKRect(176, 36, 304, 164);
        c.Save();
        // Tilts a winning seal 5 degrees anticlockwise and a losing one 7 clockwise. Everything up
        // to the last Restore shares the tilt, so stone, character and crack stay aligned.
        c.RotateDegrees(win ? -5 : 7, 240, 100);
        Fx.Shadowed(c, 0, 5, 5, SKColors.Black.A(0.7f), () =>
        {
            using var stone = win
                ? Paints.VerticalAt(sq, [Pal.GoldPale, Pal.GoldLight, Pal.Gold, Pal.GoldDark], [0f, 0.3f, 0.6f, 1f])
                : Paints.Vertical(sq, new SKColor(0x7A, 0x84, 0x8C), new SKColor(0x2E, 0x34, 0x3A));
            c.DrawRoundRect(sq, 14, 14, stone);
        });
        // Negative inflation shrinks the square by 9 on each side to 110, leaving the stone
        // visible as a border.
        var inner = SKRect.Inflate(sq, -9, -9);
        using (var field = Paints.Radial(new SKPoint(inner.MidX - 10, inner.MidY - 14), inner.Width,
                   win ? [Pal.CinnabarLight, Pal.Cinnabar, Pal.CinnabarDark] : [new SKColor(0x4A, 0x54, 0x5E), new SKColor(0x2A, 0x30, 0x36), new SKColor(0x14, 0x18, 0x1C)]))
        {
            c.DrawRoundRect(inner, 8, 8, field);
        }
        using (var line = Paints.Stroke((win ? Pal.GoldPale : new SKColor(0xB0, 0xB8, 0xC0)).A(0.8f), 2))
        {
            c.DrawRoundRect(SKRect.Inflate(inner, -5, -5), 5, 5, line);
        }
        using var font = new SKFont(face, 96);
        float w = font.MeasureText(glyph);
        // The start is shifted left by half the measured width to centre the character, so a width
        // of 96 gives x 192. Having it as a path also lets the fill use its bounds and take the
        // rough-edge effect.
        using var path = font.GetTextPath(glyph, new SKPoint(240 - w / 2, 134));
        using (var cut = Paints.Blurred(SKColors.Black.A(0.6f), 2))
        {
            c.Save();
            c.Translate(2, 3);
            c.DrawPath(path, cut);
            c.Restore();
        }
        using var fill = win
            ? Paints.VerticalAt(path.Bounds, [Pal.GoldPale, Pal.GoldLight, Pal.Gold, Pal.GoldDark], [0f, 0.35f, 0.65f, 1f])
            : Paints.Vertical(path.Bounds, new SKColor(0xE0, 0xE6, 0xEA), new SKColor(0x8A, 0x94, 0x9C));
        // Both results get roughened strokes, like something carved, but a defeat is displaced
        // more than twice as far, 1.4 against 0.6.
        fill.PathEffect = SKPathEffect.CreateDiscrete(3, win ? 0.6f : 1.4f, 17);
        c.DrawPath(path, fill);
        if (!win)
        {
            using var crack = Paints.Stroke(new SKColor(0x0A, 0x0C, 0x10), 2.5f);
            using var p = new SKPath();
            // The crack crosses the whole stone from (196, 36) to (246, 164), and is painted after
            // the character so that it splits that too.
            p.MoveTo(sq.Left + 20, sq.Top);
            p.LineTo(sq.Left + 46, sq.Top + 40);
            p.LineTo(sq.Left + 38, sq.Top + 70);
            p.LineTo(sq.Left + 70, sq.Bottom);
            c.DrawPath(p, crack);
        }
        c.Restore();
    }
}
