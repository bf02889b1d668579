/*
 * Paints the panels, bars and bands at fixed sizes and saves them through Art. PaperFill supplies
 * the dark paper for the popup and the list item, and Banner the notched outline for both heading
 * bands; the others build their own shapes. A typical panel goes from shadowed body to clipped
 * shading to metal rim, and that order keeps the shading off the metal. Rims are mostly inset by
 * half their stroke width, so they end flush with the body.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Nine-slice panels of the style kit: popup frame, title bar, chips, list items, bars and the dark panel.</summary>
internal static class UiPanels
{
    public static void Generate(Art art)
    {
        art.Save("ui/frame_popup", 160, 160, FramePopup);
        art.Save("ui/title_bar", 400, 64, TitleBar);
        art.Save("ui/ribbon", 200, 40, Ribbon);
        art.Save("ui/chip_currency", 150, 44, Chip);
        art.Save("ui/item_bg", 120, 120, ItemBg);
        art.Save("ui/bar_track", 200, 24, BarTrack);
        art.Save("ui/bar_fill", 200, 24, BarFill);
        art.Save("ui/panel_dark", 96, 96, PanelDark);
        art.Save("ui/glow", 256, 256, Glow);
    }

    /// <summary>Dark paper behind every panel: warm at the top, deeper at the foot, with a faint fibre.</summary>
    public static void PaperFill(SKCanvas c, SKRect r, float radius, float seed, float alpha = 1f)
    {
        // Only these body colours take alpha; the grain on top keeps its own strength, so a more
        // transparent panel still shows its fibre.
        using var body = Paints.VerticalAt(r,
            [new SKColor(0x34, 0x30, 0x2A).A(alpha), new SKColor(0x24, 0x22, 0x1F).A(alpha), new SKColor(0x17, 0x17, 0x16).A(alpha)],
            [0f, 0.3f, 1f]);
        c.DrawRoundRect(r, radius, radius, body);
        // The clip needs the same radius as the body, or the grain, drawn as a plain rectangle,
        // would spill past the rounded corners.
        using var clip = Shapes.RoundRect(r, radius);
        Fx.Clipped(c, clip, () =>
        {
            using var grain = Paints.Grain(0.6f, 2, seed, 0.18f, 1.2f);
            c.DrawRect(r, grain);
        });
    }

    static void FramePopup(SKCanvas c)
    {
        var r = new SKRect(6, 6, 154, 154);
        Fx.Shadowed(c, 0, 3, 3, SKColors.Black.A(0.7f), () => PaperFill(c, r, 14, 11));
        // An inner shade along the edge gives the paper some depth under the metal.
        using (var inner = Paints.BlurredStroke(SKColors.Black.A(0.45f), 10, 6))
        {
            using var clip = Shapes.RoundRect(r, 14);
            // Half of the 10-wide stroke falls outside the shape and is clipped, leaving a shade
            // that fades inwards. The callback has to run before Fx.Clipped returns, since clip
            // and inner are disposed at the end of this block.
            Fx.Clipped(c, clip, () => c.DrawRoundRect(r, 14, 14, inner));
        }
        Ornament.Gold(c, SKRect.Inflate(r, -1.5f, -1.5f), 13, 3);
        using var orn = Paints.GoldStroke(new SKRect(0, 0, 160, 160), 2.2f);
        orn.StrokeCap = SKStrokeCap.Square;
        orn.StrokeJoin = SKStrokeJoin.Miter;
        Ornament.Corners(c, SKRect.Inflate(r, -12, -12), 22, orn);
    }

    static void TitleBar(SKCanvas c)
    {
        var band = new SKRect(30, 10, 370, 54);
        Fx.Shadowed(c, 0, 3, 3, SKColors.Black.A(0.6f), () =>
        {
            using var body = Paints.VerticalAt(band,
                [Pal.CinnabarLight.Darker(0.15f), Pal.Cinnabar, Pal.CinnabarDark, Pal.CinnabarDeep], [0f, 0.3f, 0.75f, 1f]);
            using var shape = Banner(band);
            c.DrawPath(shape, body);
            using var stroke = Paints.GoldStroke(band, 2.5f);
            c.DrawPath(shape, stroke);
        });
        using (var line = Paints.Stroke(Pal.GoldLight.A(0.75f), 1.2f))
        {
            // The notches cut 14 into the band, to x = 44 and 356; an inset of 22 starts the lines
            // at 52 and ends them at 348, clear of the notches.
            c.DrawLine(band.Left + 22, band.Top + 6, band.Right - 22, band.Top + 6, line);
            c.DrawLine(band.Left + 22, band.Bottom - 6, band.Right - 22, band.Bottom - 6, line);
        }
        // The gradient runs vertically, so a box 1 wide is enough to set it up.
        using var sheen = Paints.Vertical(new SKRect(0, band.Top, 1, band.MidY), SKColors.White.A(0.18f), SKColors.White.A(0));
        // The inset of 18 keeps this unclipped rectangle on the band, again past the 14-deep
        // notches.
        c.DrawRect(band.Left + 18, band.Top + 3, band.Width - 36, band.Height / 2 - 3, sheen);
        Ornament.Lozenge(c, band.Left + 4, band.MidY, 22, 30, Pal.Jade);
        Ornament.Lozenge(c, band.Right - 4, band.MidY, 22, 30, Pal.Jade);
    }

    // The title bar's band for a card's heading: small ends, so a long heading still sits between them.
    static void Ribbon(SKCanvas c)
    {
        var band = new SKRect(4, 6, 196, 34);
        Fx.Shadowed(c, 0, 2, 2, SKColors.Black.A(0.6f), () =>
        {
            using var body = Paints.VerticalAt(band,
                [Pal.CinnabarLight.Darker(0.15f), Pal.Cinnabar, Pal.CinnabarDark, Pal.CinnabarDeep], [0f, 0.3f, 0.75f, 1f]);
            // With notches of 8 the points reach x = 12 and 188, so the lines below, inset by 14,
            // run from 18 to 178 without touching them.
            using var shape = Banner(band, 8);
            c.DrawPath(shape, body);
            using var stroke = Paints.GoldStroke(band, 1.8f);
            c.DrawPath(shape, stroke);
        });
        using var line = Paints.Stroke(Pal.GoldLight.A(0.6f), 1);
        c.DrawLine(band.Left + 14, band.Top + 4, band.Right - 14, band.Top + 4, line);
        c.DrawLine(band.Left + 14, band.Bottom - 4, band.Right - 14, band.Bottom - 4, line);
    }

    /// <summary>A band whose ends fold back in a swallow-tail notch.</summary>
    static SKPath Banner(SKRect b, float n = 14)
    {
        // n is how far each notch cuts in at mid height, and it must stay under half the width or
        // the two points would cross. For the title bar, 30 to 370 wide, they land at 44 and 356.
        // The caller owns the returned path and disposes of it.
        var p = new SKPath();
        p.MoveTo(b.Left, b.Top);
        p.LineTo(b.Right, b.Top);
        p.LineTo(b.Right - n, b.MidY);
        p.LineTo(b.Right, b.Bottom);
        p.LineTo(b.Left, b.Bottom);
        p.LineTo(b.Left + n, b.MidY);
        p.Close();
        return p;
    }

    static void Chip(SKCanvas c)
    {
        var r = new SKRect(3, 3, 147, 41);
        Fx.Shadowed(c, 0, 1.5f, 1.5f, SKColors.Black.A(0.6f), () =>
        {
            using var body = Paints.Vertical(r, new SKColor(0x0C, 0x0D, 0x0F).A(0.92f), new SKColor(0x22, 0x20, 0x1C).A(0.92f));
            // The box is 38 high, so a radius of 19 turns the ends into full half circles; change
            // the height and the radius with it.
            c.DrawRoundRect(r, 19, 19, body);
        });
        using var rim = Paints.GoldStroke(r, 1.6f);
        c.DrawRoundRect(SKRect.Inflate(r, -0.8f, -0.8f), 18, 18, rim);
        using var sheen = Paints.Stroke(SKColors.White.A(0.12f), 1);
        c.DrawLine(r.Left + 18, r.Top + 3, r.Right - 18, r.Top + 3, sheen);
    }

    static void ItemBg(SKCanvas c)
    {
        var r = new SKRect(3, 3, 117, 117);
        Fx.Shadowed(c, 0, 2, 2, SKColors.Black.A(0.6f), () => PaperFill(c, r, 12, 23, 0.96f));
        using var clip = Shapes.RoundRect(r, 12);
        Fx.Clipped(c, clip, () =>
        {
            using var top = Paints.Vertical(new SKRect(r.Left, r.Top, r.Right, r.Top + 20), SKColors.White.A(0.08f), SKColors.White.A(0));
            // The strip is a plain rectangle across the full width, so it relies on the clip to
            // follow the rounded top corners.
            c.DrawRect(r.Left, r.Top, r.Width, 20, top);
        });
        using var rim = Paints.MetalStroke(r, 1.8f, Pal.Bronze.Lighter(0.3f), Pal.Bronze, Pal.BronzeDark);
        c.DrawRoundRect(SKRect.Inflate(r, -0.9f, -0.9f), 11, 11, rim);
        using var fine = Paints.Stroke(Pal.Gold.A(0.28f), 1);
        c.DrawRoundRect(SKRect.Inflate(r, -5, -5), 8, 8, fine);
    }

    static void BarTrack(SKCanvas c)
    {
        var r = new SKRect(1.5f, 1.5f, 198.5f, 22.5f);
        using var body = Paints.Vertical(r, new SKColor(0x05, 0x06, 0x07), new SKColor(0x1C, 0x1B, 0x19));
        c.DrawRoundRect(r, 10, 10, body);
        using var clip = Shapes.RoundRect(r, 10);
        Fx.Clipped(c, clip, () =>
        {
            using var shade = Paints.BlurredStroke(SKColors.Black.A(0.8f), 4, 2);
            // The outline is pushed down 1.5 at the top and 3 at the bottom. Its top stroke covers
            // y = 1 to 5, inside the track, while the bottom one starts at 23.5, past the clip's
            // end at 22.5, so the shade gathers at the top and the track looks hollow.
            c.DrawRoundRect(new SKRect(r.Left, r.Top + 1.5f, r.Right, r.Bottom + 3), 10, 10, shade);
        });
        using var rim = Paints.GoldStroke(r, 1.5f);
        c.DrawRoundRect(r, 10, 10, rim);
    }

    static void BarFill(SKCanvas c)
    {
        // Drawn on the same canvas size as the track but inset further: the track's rim ends at
        // 2.25 and the fill starts at 3, so the gold stays visible when the two are stacked. The
        // height of 18 with a radius of 9 gives round ends.
        var r = new SKRect(3, 3, 197, 21);
        using var body = Paints.VerticalAt(r,
            [new SKColor(0xFF, 0xE9, 0xA6), new SKColor(0xF2, 0xB5, 0x4A), new SKColor(0xD9, 0x6E, 0x25), new SKColor(0xA8, 0x3C, 0x18)],
            [0f, 0.35f, 0.7f, 1f]);
        c.DrawRoundRect(r, 9, 9, body);
        using var gloss = Paints.Vertical(new SKRect(r.Left, r.Top, r.Right, r.MidY), SKColors.White.A(0.55f), SKColors.White.A(0.05f));
        c.DrawRoundRect(new SKRect(r.Left + 5, r.Top + 1.5f, r.Right - 5, r.MidY), 5, 5, gloss);
        using var edge = Paints.Stroke(new SKColor(0x7A, 0x2A, 0x10).A(0.7f), 1);
        c.DrawRoundRect(r, 9, 9, edge);
    }

    static void PanelDark(SKCanvas c)
    {
        var r = new SKRect(2, 2, 94, 94);
        // Both stops are translucent, so what lies behind shows through, a little less towards the
        // foot.
        using var body = Paints.Vertical(r, new SKColor(0x0A, 0x0C, 0x0E).A(0.62f), new SKColor(0x05, 0x06, 0x07).A(0.78f));
        c.DrawRoundRect(r, 20, 20, body);
        using var rim = Paints.Stroke(Pal.GoldLight.A(0.32f), 1.2f);
        c.DrawRoundRect(SKRect.Inflate(r, -0.6f, -0.6f), 19.5f, 19.5f, rim);
    }

    static void Glow(SKCanvas c)
    {
        var center = new SKPoint(128, 128);
        // The stops fall at radii 0, about 23, 64 and 128. The last has no alpha and meets the
        // canvas edge, so the light ends without a visible rim.
        using var p = Paints.Radial(center, 128,
            [new SKColor(0xFF, 0xF4, 0xCC).A(0.95f), new SKColor(0xFF, 0xD6, 0x7A).A(0.6f), new SKColor(0xF2, 0xA8, 0x3A).A(0.22f), new SKColor(0xE0, 0x90, 0x30).A(0)],
            [0f, 0.18f, 0.5f, 1f]);
        c.DrawCircle(center, 128, p);
    }
}
