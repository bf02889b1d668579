/*
 * Paints the clothed figure piece by piece around one centre line, mirroring left and right with a
 * side of -1 or 1. Most pieces go through Part, which shades a path and then outlines it; Skirt
 * and Sleeve do those steps themselves because clipped detail has to go between them. The pieces
 * overlap, so call order decides what hides what: Belt, drawn after them, covers the seam where
 * Torso meets Skirt and the lower end of Collar. Sleeve and Hand meet at a hand point chosen by
 * the caller.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Robe, sleeves, belt and hands of a standing cultivator on the 360×480 hero canvas.</summary>
internal static class HeroBody
{
    /// <summary>
    /// Torso and Collar mix these with literal heights such as 150 and 158, which don't follow when
    /// a constant changes.
    /// </summary>
    public const float Cx = 180, ShoulderY = 180, WaistY = 262, HemY = 446;

    public static readonly SKColor Line = new(0x14, 0x0E, 0x10, 0xD0);

    public static void Part(SKCanvas c, SKPath path, SKColor color, float light = 0.3f, float dark = 0.45f)
    {
        Fx.Shade(c, path, color, light, dark);
        Fx.Outline(c, path, Line, 1.6f);
    }

    /// <summary>
    /// hem is the half-width at the bottom; the waist stays at 46 either side, matching the lower
    /// edge of Torso. A smaller bottom shortens the robe, and the folds, panel and band follow it.
    /// </summary>
    public static void Skirt(SKCanvas c, float hem, SKColor robe, SKColor trim, SKColor panel, float bottom = HemY)
    {
        using var skirt = new SKPath();
        skirt.MoveTo(Cx - 46, WaistY);
        skirt.CubicTo(Cx - 60, WaistY + 70, Cx - hem, bottom - 70, Cx - hem, bottom - 8);
        skirt.QuadTo(Cx, bottom + 10, Cx + hem, bottom - 8);
        skirt.CubicTo(Cx + hem, bottom - 70, Cx + 60, WaistY + 70, Cx + 46, WaistY);
        skirt.Close();
        Fx.Shade(c, skirt, robe, 0.2f, 0.5f);
        // Inside the clip, shapes may overshoot the skirt, as the panel and hem band do, and still
        // end at its silhouette. The outline waits until after the clip so its outer half isn't
        // cut away.
        Fx.Clipped(c, skirt, () =>
        {
            using var fold = Paints.Stroke(robe.Darker(0.45f).A(0.7f), 2.2f);
            using var shine = Paints.Stroke(robe.Lighter(0.35f).A(0.35f), 1.5f);
            for (int k = -2; k <= 2; k++)
            {
                // The middle fold would lie under the front panel.
                if (k == 0)
                {
                    continue;
                }
                using var f = new SKPath();
                f.MoveTo(Cx + k * 15, WaistY + 18);
                f.QuadTo(Cx + k * 20 + 4, (WaistY + bottom) / 2, Cx + k * hem * 0.36f, bottom - 4);
                c.DrawPath(f, fold);
                c.Save();
                c.Translate(4, 0);
                c.DrawPath(f, shine);
                c.Restore();
            }
            // The front panel hanging from the belt, edged in the trim colour.
            using var apron = new SKPath();
            apron.MoveTo(Cx - 18, WaistY);
            apron.LineTo(Cx + 18, WaistY);
            apron.LineTo(Cx + 26, bottom + 2);
            apron.LineTo(Cx - 26, bottom + 2);
            apron.Close();
            Fx.Shade(c, apron, panel, 0.25f, 0.4f);
            using var edge = Paints.Stroke(trim, 3);
            c.DrawPath(apron, edge);
            using var motif = Paints.Stroke(trim.A(0.75f), 1.6f);
            for (int i = 0; i < 3; i++)
            {
                // Spacing stretches with the robe: at the default bottom it is (184 - 80) / 2.5 =
                // 41.6, giving y = 312, 353.6 and 395.2. A skirt only 80 tall would stack all
                // three.
                float y = WaistY + 50 + i * (bottom - WaistY - 80) / 2.5f;
                c.DrawCircle(Cx, y, 6, motif);
                c.DrawLine(Cx - 10, y + 11, Cx + 10, y + 11, motif);
            }
            using var hemBand = Paints.Stroke(trim, 9);
            using var hemLine = new SKPath();
            hemLine.MoveTo(Cx - hem - 4, bottom - 10);
            hemLine.QuadTo(Cx, bottom + 8, Cx + hem + 4, bottom - 10);
            c.DrawPath(hemLine, hemBand);
            using var hemDark = Paints.Stroke(trim.Darker(0.5f), 1.5f);
            c.Save();
            // Half the band's width is 4.5, so moving up 5 puts the dark line along its upper
            // edge.
            c.Translate(0, -5);
            c.DrawPath(hemLine, hemDark);
            c.Restore();
        });
        Fx.Outline(c, skirt, Line, 1.8f);
    }

    public static void Boots(SKCanvas c, SKColor color, float y = HemY)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            using var boot = Shapes.Oval(new SKRect(Cx + side * 26 - 15, y - 6, Cx + side * 26 + 15, y + 9));
            Part(c, boot, color, 0.3f, 0.5f);
        }
    }

    public static void Torso(SKCanvas c, float shoulder, SKColor robe)
    {
        using var t = new SKPath();
        t.MoveTo(Cx - 16, 150);
        t.QuadTo(Cx - shoulder + 14, 158, Cx - shoulder, ShoulderY + 6);
        // Ends 4 below WaistY, overlapping the top of the skirt so no gap shows at the waist.
        t.QuadTo(Cx - shoulder + 4, ShoulderY + 50, Cx - 46, WaistY + 4);
        t.LineTo(Cx + 46, WaistY + 4);
        t.QuadTo(Cx + shoulder - 4, ShoulderY + 50, Cx + shoulder, ShoulderY + 6);
        t.QuadTo(Cx + shoulder - 14, 158, Cx + 16, 150);
        t.Close();
        Part(c, t, robe, 0.25f, 0.45f);
        using var chestFold = Paints.Stroke(robe.Darker(0.4f).A(0.6f), 2);
        c.DrawLine(Cx - 26, 205, Cx - 30, 245, chestFold);
        c.DrawLine(Cx + 30, 210, Cx + 34, 248, chestFold);
    }

    /// <summary>The crossed collar, left over right, over a pale inner robe.</summary>
    public static void Collar(SKCanvas c, SKColor inner, SKColor trim)
    {
        using var v = Shapes.Polygon(new SKPoint(Cx - 17, 148), new SKPoint(Cx + 17, 148), new SKPoint(Cx + 4, 222));
        Part(c, v, inner, 0.2f, 0.3f);
        using var right = Shapes.Polygon(new SKPoint(Cx + 10, 146), new SKPoint(Cx + 22, 149), new SKPoint(Cx + 2, 206), new SKPoint(Cx - 6, 198));
        Part(c, right, trim, 0.35f, 0.4f);
        // Left means picture left: this band starts there, crosses the centre and is drawn last so
        // it lies over the other. It ends at y = 254, below the belt's top edge at 251.
        using var left = Shapes.Polygon(new SKPoint(Cx - 22, 148), new SKPoint(Cx - 9, 146), new SKPoint(Cx + 30, WaistY - 8), new SKPoint(Cx + 14, WaistY - 8));
        Part(c, left, trim, 0.35f, 0.4f);
    }

    public static void Belt(SKCanvas c, SKColor band, SKColor ribbon, SKColor jade, float ribbonLength = 110)
    {
        var r = new SKRect(Cx - 48, WaistY - 11, Cx + 48, WaistY + 11);
        using var belt = Shapes.RoundRect(r, 4);
        Part(c, belt, band, 0.35f, 0.5f);
        using var gold = Paints.Stroke(Pal.Gold, 1.6f);
        c.DrawLine(r.Left + 3, r.Top + 3, r.Right - 3, r.Top + 3, gold);
        c.DrawLine(r.Left + 3, r.Bottom - 3, r.Right - 3, r.Bottom - 3, gold);
        for (int side = -1; side <= 1; side += 2)
        {
            // The ribbon starts under the jade disc, which is painted later and hides its root.
            // With length 110 the points fall at y = 266, 306, 344.5 and 372.
            var spine = new List<SKPoint>
            {
                new(Cx + side * 6, WaistY + 4), new(Cx + side * 14, WaistY + ribbonLength * 0.4f),
                new(Cx + side * 8, WaistY + ribbonLength * 0.75f), new(Cx + side * 16, WaistY + ribbonLength),
            };
            using var strip = Shapes.Taper(spine, 13, 1.2f, 0.6f);
            Part(c, strip, ribbon, 0.3f, 0.4f);
        }
        // Hangs near the tip of the right-hand ribbon; the cord begins 14 above this point, so it
        // overlaps the ribbon's end.
        Pendant(c, Cx + 18, WaistY + ribbonLength + 4, jade);
        using var disc = Paints.Radial(new SKPoint(Cx - 3, WaistY - 4), 14, [jade.Lighter(0.6f), jade, jade.Darker(0.5f)]);
        c.DrawCircle(Cx, WaistY, 11, disc);
        using var ring = Paints.GoldStroke(new SKRect(Cx - 12, WaistY - 12, Cx + 12, WaistY + 12), 2);
        c.DrawCircle(Cx, WaistY, 11, ring);
        using var hole = Paints.Fill(band.Darker(0.5f));
        c.DrawCircle(Cx, WaistY, 3.5f, hole);
    }

    static void Pendant(SKCanvas c, float x, float y, SKColor jade)
    {
        using var cord = Paints.Stroke(Pal.Cinnabar, 1.5f);
        c.DrawLine(x, y - 14, x, y, cord);
        using var body = Shapes.Polygon(new SKPoint(x, y - 2), new SKPoint(x + 8, y + 7), new SKPoint(x, y + 16), new SKPoint(x - 8, y + 7));
        Part(c, body, jade, 0.5f, 0.4f);
        using var tassel = Paints.Stroke(Pal.Cinnabar, 1.2f);
        for (int i = -2; i <= 2; i++)
        {
            c.DrawLine(x, y + 15, x + i * 2, y + 34, tassel);
        }
    }

    /// <summary>A wide hanging sleeve from the shoulder to the hand; side is -1 for the figure's right (picture left).</summary>
    public static SKPath Sleeve(SKCanvas c, float shoulder, int side, SKPoint hand, SKColor robe, SKColor trim, float drape = 56)
    {
        // From here side flips every horizontal offset. With shoulder 50, side -1 and hand (110,
        // 300), s is (130, 184) and mid is (100, 242), 20 outward of the halfway point.
        var s = new SKPoint(Cx + side * shoulder, ShoulderY + 4);
        var mid = new SKPoint((s.X + hand.X) / 2 + side * 20, (s.Y + hand.Y) / 2);
        // Points run round the outline in order: shoulder, outer arm, the drape below the hand,
        // then back to the armpit. Swapping two would fold the shape over itself.
        var pts = new List<SKPoint>
        {
            new(s.X - side * 14, s.Y - 10),
            new(s.X + side * 12, s.Y + 4),
            mid,
            new(hand.X + side * 24, hand.Y - 6),
            new(hand.X + side * 20, hand.Y + drape),
            new(hand.X - side * 6, hand.Y + drape * 0.75f),
            new(hand.X - side * 16, hand.Y + 6),
            new(Cx + side * (shoulder - 34), ShoulderY + 44),
        };
        var path = Shapes.Blob(pts, 0.9f);
        Fx.Shade(c, path, robe, 0.25f, 0.5f);
        Fx.Clipped(c, path, () =>
        {
            using var cuff = Paints.Stroke(trim, 11);
            using var edge = new SKPath();
            edge.MoveTo(hand.X + side * 30, hand.Y - 8);
            edge.QuadTo(hand.X + side * 26, hand.Y + drape + 6, hand.X - side * 6, hand.Y + drape * 0.8f);
            edge.LineTo(hand.X - side * 22, hand.Y + 4);
            c.DrawPath(edge, cuff);
            using var fold = Paints.Stroke(robe.Darker(0.45f).A(0.6f), 2);
            c.DrawLine(mid.X - side * 10, mid.Y - 10, hand.X + side * 4, hand.Y + drape * 0.5f, fold);
        });
        Fx.Outline(c, path, Line, 1.6f);
        // The path is returned undisposed, so the caller owns it and can clip more detail to the
        // sleeve.
        return path;
    }

    public static void Hand(SKCanvas c, SKPoint at, float r = 10)
    {
        using var fist = Shapes.Oval(new SKRect(at.X - r, at.Y - r * 0.9f, at.X + r, at.Y + r * 0.9f));
        Part(c, fist, HeroHead.Skin, 0.3f, 0.3f);
        using var knuckle = Paints.Stroke(HeroHead.Skin.Darker(0.35f), 1.2f);
        c.DrawLine(at.X - r * 0.5f, at.Y - r * 0.1f, at.X + r * 0.5f, at.Y - r * 0.1f, knuckle);
    }

    /// <summary>A little auspicious cloud under the feet, so every hero stands on the same ground.</summary>
    public static void Ground(SKCanvas c, SKColor aura)
    {
        using var shadow = Paints.Blurred(SKColors.Black.A(0.55f), 8);
        c.DrawOval(new SKRect(Cx - 110, HemY - 4, Cx + 110, HemY + 26), shadow);
        // The key is fixed, not per hero, so only aura varies the result; both clouds draw from
        // this one generator in turn.
        var r = Rng.For("ground");
        Landscape.Cloud(c, Cx - 130, HemY + 22, 16, new SKColor(0x2A, 0x2E, 0x36), aura.Lighter(0.3f), 0.8f, r);
        Landscape.Cloud(c, Cx + 10, HemY + 26, 14, new SKColor(0x2A, 0x2E, 0x36), aura.Lighter(0.3f), 0.75f, r);
    }
}
