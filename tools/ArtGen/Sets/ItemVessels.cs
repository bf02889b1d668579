/*
 * Paints containers, pills and crystals for the 96 by 96 item canvas. Items calls one of the
 * public methods through a Painter delegate with the look it has worked out; Pill also reads the
 * grade and changes its layout by it. Gourd and Pouch finish with the shared Drops helper, which
 * adds drops in the glow colour beside the vessel. Shapes are layered from back to front, so
 * corks, cords and bases come late to cover joins.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Things that are swallowed or drunk: pills, gourds, vials, crystals and poison pouches.</summary>
internal static class ItemVessels
{
    const float C = 48;

    public static void Pill(SKCanvas c, ItemLook m)
    {
        using (var dish = Shapes.Oval(new SKRect(18, 62, 78, 80)))
        {
            using var gold = Paints.GoldFill(dish.Bounds);
            c.DrawPath(dish, gold);
            Fx.Outline(c, dish, CreatureParts.Line, 1.2f);
        }
        // Grades 1 to 4 show two pills of radius 15. Grade 0 and grades from 5 up show a single
        // one of radius 22.
        int count = m.Grade >= 5 || m.Grade == 0 ? 1 : 2;
        var spots = count == 1 ? new[] { new SKPoint(C, 48) } : new[] { new SKPoint(38, 56), new SKPoint(58, 50) };
        float r = count == 1 ? 22 : 15;
        foreach (var p in spots)
        {
            using var pill = Shapes.Circle(p.X, p.Y, r);
            CreatureParts.RoundPart(c, pill, m.Main, new SKPoint(p.X - r * 0.4f, p.Y - r * 0.45f), 1.4f);
            using var ring = Paints.Stroke(m.Main.Lighter(0.5f).A(0.6f), 1.4f);
            // The number of arcs equals the grade but stops at three, and grade 0 has none. They
            // lie at 0.5, 0.65 and 0.8 of the radius, each starting 40 degrees further round, so a
            // grade 2 pill has arcs from 200 and 240 degrees.
            for (int k = 0; k < Math.Min(m.Grade, 3); k++)
            {
                c.DrawArc(new SKRect(p.X - r * (0.5f + k * 0.15f), p.Y - r * (0.5f + k * 0.15f), p.X + r * (0.5f + k * 0.15f), p.Y + r * (0.5f + k * 0.15f)), 200 + k * 40, 120, false, ring);
            }
            using var shine = Paints.Blurred(SKColors.White.A(0.8f), 1.5f);
            c.DrawOval(new SKRect(p.X - r * 0.6f, p.Y - r * 0.65f, p.X - r * 0.15f, p.Y - r * 0.35f), shine);
        }
    }

    public static void Gourd(SKCanvas c, ItemLook m)
    {
        using var body = new SKPath();
        body.AddCircle(C, 64, 20);
        body.AddCircle(C, 36, 13);
        body.AddRect(new SKRect(C - 7, 36, C + 7, 52));
        // Simplify merges the two circles and the neck rectangle into one outline, so their
        // overlapping edges do not show inside the gourd. If it returns null, a copy of the
        // unmerged path is used.
        using var solid = body.Simplify() ?? new SKPath(body);
        CreatureParts.RoundPart(c, solid, m.Main, new SKPoint(C - 8, 40), 1.6f);
        using var sash = Paints.Stroke(Pal.Cinnabar, 3.5f);
        c.DrawLine(C - 9, 49, C + 9, 49, sash);
        using var tassel = Paints.Stroke(Pal.Cinnabar, 1.5f);
        for (int i = 0; i < 4; i++)
        {
            // The four threads share the sash's right end, (57, 49), and spread to x 62, 64, 66
            // and 68.
            c.DrawLine(C + 9, 49, C + 14 + i * 2, 64 + i, tassel);
        }
        using var stopper = Shapes.RoundRect(new SKRect(C - 5, 14, C + 5, 24), 2);
        CreatureParts.Part(c, stopper, new SKColor(0x8A, 0x5A, 0x30));
        using var shine = Paints.Blurred(SKColors.White.A(0.7f), 2);
        c.DrawOval(new SKRect(C - 14, 52, C - 6, 62), shine);
        Drops(c, m.Glow);
    }

    public static void Vial(SKCanvas c, ItemLook m)
    {
        using var bottle = new SKPath();
        bottle.MoveTo(C - 6, 18);
        bottle.LineTo(C + 6, 18);
        bottle.LineTo(C + 6, 34);
        bottle.CubicTo(C + 26, 40, C + 26, 80, C, 82);
        bottle.CubicTo(C - 26, 80, C - 26, 40, C - 6, 34);
        bottle.Close();
        using (var glass = Paints.Vertical(bottle.Bounds, new SKColor(0xF0, 0xF8, 0xFF).A(0.9f), new SKColor(0xD0, 0xE0, 0xE8).A(0.8f)))
        {
            c.DrawPath(bottle, glass);
        }
        // The liquid is a plain rectangle across the whole canvas, from y 50 to 90. Only the clip
        // gives it the shape of the bottle, whose bottom is at 82.
        Fx.Clipped(c, bottle, () =>
        {
            using var liquid = Paints.Vertical(new SKRect(0, 50, 96, 82), m.Main.Lighter(0.3f), m.Main.Darker(0.3f));
            c.DrawRect(0, 50, 96, 40, liquid);
            Fx.Glow(c, new SKPoint(C, 66), 16, m.Glow.A(0.8f));
        });
        // The outline follows the liquid; otherwise the fill would cover the inner half of the
        // line.
        Fx.Outline(c, bottle, CreatureParts.Line, 1.6f);
        using var cork = Shapes.RoundRect(new SKRect(C - 8, 12, C + 8, 21), 2);
        CreatureParts.Part(c, cork, Pal.Gold);
        using var shine = Paints.Stroke(SKColors.White.A(0.8f), 2);
        c.DrawArc(new SKRect(C - 16, 40, C + 4, 76), 160, 60, false, shine);
    }

    public static void Crystal(SKCanvas c, ItemLook m)
    {
        // The tall middle shard is last so that it stands in front of the two side shards, which
        // lean outwards by 14 degrees.
        var shards = new (float X, float H, float W, float Tilt)[] { (C - 14, 40, 12, -14), (C + 14, 36, 12, 14), (C, 58, 16, 0) };
        foreach (var (x, h, w, tilt) in shards)
        {
            c.Save();
            // The pivot is the shard's foot, so tilting moves the tip but not the base. The
            // gradient turns with the canvas and stays aligned with the shard.
            c.RotateDegrees(tilt, x, 76);
            // The shoulders sit at three quarters of the height: for the middle shard, 58 high,
            // they are at y 32.5 and the tip is at 18.
            using var s = Shapes.Polygon(new SKPoint(x - w / 2, 76), new SKPoint(x - w / 2, 76 - h * 0.75f), new SKPoint(x, 76 - h), new SKPoint(x + w / 2, 76 - h * 0.75f), new SKPoint(x + w / 2, 76));
            using var fill = Paints.Linear(new SKPoint(x - w / 2, 0), new SKPoint(x + w / 2, 0), [m.Main.Lighter(0.5f), m.Main, m.Main.Darker(0.5f)], [0f, 0.45f, 1f]);
            c.DrawPath(s, fill);
            Fx.Outline(c, s, CreatureParts.Line, 1.3f);
            using var facet = Paints.Stroke(SKColors.White.A(0.5f), 1);
            c.DrawLine(x, 76 - h, x, 76, facet);
            c.Restore();
        }
        // The stone spans y 70 to 84 and is drawn after the shards to hide their feet at y 76.
        using var base_ = Shapes.Oval(new SKRect(22, 70, 74, 84));
        CreatureParts.Part(c, base_, new SKColor(0x5A, 0x50, 0x48));
        Currency.Sparkle(c, C + 8, 30, 8);
    }

    public static void Pouch(SKCanvas c, ItemLook m)
    {
        using var bag = Shapes.Blob([new(C, 34), new(C + 22, 48), new(C + 24, 72), new(C, 82), new(C - 24, 72), new(C - 22, 48)]);
        CreatureParts.RoundPart(c, bag, m.Main, new SKPoint(C - 8, 50));
        using var neck = Shapes.Polygon(new SKPoint(C - 12, 36), new SKPoint(C + 12, 36), new SKPoint(C + 16, 20), new SKPoint(C - 16, 20));
        CreatureParts.Part(c, neck, m.Main.Darker(0.1f));
        // The cord lies at y 36, where the neck's lower edge overlaps the top of the bag, and
        // covers that join.
        using var cord = Paints.Stroke(Pal.Gold, 3);
        c.DrawLine(C - 14, 36, C + 14, 36, cord);
        using var skull = Icons.Skull(C, 60, 22);
        using var ink = Paints.Fill(m.Glow.A(0.9f));
        c.DrawPath(skull, ink);
        Drops(c, m.Glow);
    }

    /// <summary>
    /// Adds three drops at fixed places, two on the right and one on the left. The gradient is
    /// built from each drop's own bounds, so small and large drops shade alike.
    /// </summary>
    static void Drops(SKCanvas c, SKColor color)
    {
        foreach (var (x, y, s) in new[] { (74f, 30f, 9f), (80f, 46f, 6f), (20f, 40f, 7f) })
        {
            using var d = Icons.Drop(x, y, s * 1.6f);
            using var p = Paints.Vertical(d.Bounds, color.Lighter(0.5f), color);
            c.DrawPath(d, p);
        }
    }
}
