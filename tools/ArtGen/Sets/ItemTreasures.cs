/*
 * Paints artifact and material icons for the 96 by 96 item canvas. Items selects a method as a
 * Painter delegate and supplies the canvas and an ItemLook; the methods hold no state and do not
 * call each other. Shared helpers do the shading, outlines and glows, while the outlines specific
 * to a piece are built here as paths that are disposed when the method or loop pass ends.
 * Statement order is layer order, and several pieces rely on a later shape hiding the rough end of
 * an earlier one.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Artifacts and materials: formation discs, eyes, coins, shells, ores, wood, sword cases, mirrors, bells.</summary>
internal static class ItemTreasures
{
    const float C = 48;

    public static void ArrayDisc(SKCanvas c, ItemLook m)
    {
        using var disc = Shapes.Circle(C, C, 36);
        CreatureParts.RoundPart(c, disc, m.Main, new SKPoint(C - 12, C - 14));
        using var ring = Paints.Stroke(Pal.GoldLight, 1.6f);
        c.DrawCircle(C, C, 30, ring);
        c.DrawCircle(C, C, 14, ring);
        using var bar = Paints.Stroke(Pal.GoldLight, 2.4f);
        // Butt caps end exactly at the given points. Caps that extend the line would add 1.2 units
        // at each end and almost close the 2.5-unit gap of a broken bar.
        bar.StrokeCap = SKStrokeCap.Butt;
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            for (int k = 0; k < 3; k++)
            {
                float rr = 18 + k * 4;
                // The three low bits of i choose broken or solid, so the eight directions show all
                // eight combinations once. For i = 5, binary 101, the inner and outer bars are
                // broken and the middle one is solid.
                bool broken = ((i >> k) & 1) == 1;
                var mid = Shapes.Polar(C, C, rr, a);
                // This is the radius direction turned by a quarter circle and scaled to 5, so a
                // bar lies across its radius and is 10 units long. The radii 18, 22 and 26 keep
                // the bars between the rings at 14 and 30.
                var dir = new SKPoint(-MathF.Sin(a) * 5, MathF.Cos(a) * 5);
                if (broken)
                {
                    // Each half runs from the full offset to a quarter of it, which leaves the
                    // middle 2.5 of the 10 units open.
                    c.DrawLine(mid.X - dir.X, mid.Y - dir.Y, mid.X - dir.X * 0.25f, mid.Y - dir.Y * 0.25f, bar);
                    c.DrawLine(mid.X + dir.X * 0.25f, mid.Y + dir.Y * 0.25f, mid.X + dir.X, mid.Y + dir.Y, bar);
                }
                else
                {
                    c.DrawLine(mid.X - dir.X, mid.Y - dir.Y, mid.X + dir.X, mid.Y + dir.Y, bar);
                }
            }
        }
        Ornament.Gem(c, C, C, 7, m.Glow);
    }

    public static void Eye(SKCanvas c, ItemLook m)
    {
        using var frame = new SKPath();
        frame.MoveTo(10, C);
        frame.QuadTo(C, 8, 86, C);
        frame.QuadTo(C, 88, 10, C);
        frame.Close();
        // Bounds includes the curves' control points, so this rectangle spans y 8 to 88 although
        // the drawn frame only reaches from 28 to 68.
        using var gold = Paints.GoldFill(frame.Bounds);
        c.DrawPath(frame, gold);
        Fx.Outline(c, frame, CreatureParts.Line, 1.4f);
        using var white = new SKPath();
        white.MoveTo(18, C);
        white.QuadTo(C, 18, 78, C);
        white.QuadTo(C, 78, 18, C);
        white.Close();
        using var wp = Paints.Fill(new SKColor(0xF8, 0xF2, 0xE4));
        c.DrawPath(white, wp);
        CreatureParts.Eye(c, C, C, 14, m.Glow);
        for (int i = 0; i < 5; i++)
        {
            // The angle -π/2 points straight up because y grows downwards. The five rays fan out
            // in steps of 0.35 radians, up to 0.7, about 40 degrees, on either side.
            float a = -MathF.PI / 2 + (i - 2) * 0.35f;
            using var ray = Paints.Stroke(Pal.GoldLight, 2);
            c.DrawLine(Shapes.Polar(C, C + 6, 36, a), Shapes.Polar(C, C + 6, 44, a), ray);
        }
    }

    public static void CursedCoin(SKCanvas c, ItemLook m)
    {
        Fx.Glow(c, new SKPoint(C, C), 40, m.Glow.A(0.6f));
        Currency.Coin(c, C, C, 30);
        // The tint is translucent and has the coin's own centre and radius, so it darkens the
        // finished coin without hiding its details. It must follow the coin and precede the crack.
        using var tint = Paints.Fill(new SKColor(0x50, 0x30, 0x20).A(0.45f));
        c.DrawCircle(C, C, 30, tint);
        using var crack = Paints.Stroke(CreatureParts.Line, 2);
        using var p = new SKPath();
        p.MoveTo(C + 6, 18);
        p.LineTo(C + 2, 30);
        p.LineTo(C + 10, 38);
        // A second MoveTo starts a separate contour, so both cracks are stroked by one DrawPath
        // without a line joining them.
        p.MoveTo(C - 20, 62);
        p.LineTo(C - 10, 58);
        p.LineTo(C - 8, 70);
        c.DrawPath(p, crack);
    }

    public static void Shell(SKCanvas c, ItemLook m)
    {
        using var shell = Shapes.Oval(new SKRect(12, 20, 84, 80));
        CreatureParts.RoundPart(c, shell, m.Main, new SKPoint(36, 34));
        Fx.Clipped(c, shell, () =>
        {
            using var plate = Paints.Stroke(m.Main.Darker(0.5f), 2);
            using var hex = Shapes.RegularPolygon(C, 50, 11, 6, 0);
            c.DrawPath(hex, plate);
            for (int i = 0; i < 6; i++)
            {
                // Six plates surround the central one, starting at 30 degrees and 60 apart. A
                // hexagon of radius 11 measures about 9.5 from centre to side, so centres 20 apart
                // leave facing sides about 1 unit apart, which the 2-wide strokes cover.
                var at = Shapes.Polar(C, 50, 20, i * MathF.PI / 3 + MathF.PI / 6);
                using var h = Shapes.RegularPolygon(at.X, at.Y, 11, 6, 0);
                c.DrawPath(h, plate);
            }
        });
        using var rim = Paints.Stroke(Pal.GoldLight, 2);
        c.DrawOval(new SKRect(14, 22, 82, 78), rim);
        Fx.Glow(c, new SKPoint(C, 50), 12, m.Glow.A(0.7f));
    }

    public static void Ore(SKCanvas c, ItemLook m)
    {
        using var rock = Shapes.Polygon(new SKPoint(20, 60), new SKPoint(28, 32), new SKPoint(50, 20), new SKPoint(74, 30), new SKPoint(80, 58), new SKPoint(62, 78), new SKPoint(32, 78));
        CreatureParts.RoundPart(c, rock, m.Main, new SKPoint(40, 34));
        using var vein = Paints.Stroke(m.Glow, 2.2f);
        using var glow = Paints.BlurredStroke(m.Glow.A(0.9f), 5, 3);
        using var v = new SKPath();
        v.MoveTo(30, 44);
        v.LineTo(44, 52);
        v.LineTo(52, 40);
        v.LineTo(68, 50);
        // The pen returns to a point already on the main vein, so the second contour reads as a
        // branch of it.
        v.MoveTo(44, 52);
        v.LineTo(40, 68);
        // The blurred stroke goes down first so that the sharp vein stays crisp on top of its own
        // halo.
        c.DrawPath(v, glow);
        c.DrawPath(v, vein);
        Fx.Glow(c, new SKPoint(76, 20), 12, m.Glow.A(0.7f));
    }

    public static void Wood(SKCanvas c, ItemLook m)
    {
        using var branch = Shapes.Taper([new(16, 78), new(40, 58), new(58, 40), new(82, 18)], 18, 1f, 0.3f);
        CreatureParts.Part(c, branch, m.Main);
        // The twig's first point, (46, 52), lies on the straight line between the branch points
        // (40, 58) and (58, 40), so the two stay joined. Move them together.
        using var twig = Shapes.Taper([new(46, 52), new(34, 32), new(30, 20)], 7, 1f, 0.1f);
        CreatureParts.Part(c, twig, m.Main);
        using var bolt = Icons.Bolt(64, 58, 34);
        using var bp = Paints.Fill(m.Glow.Lighter(0.5f));
        Fx.Glow(c, new SKPoint(64, 58), 18, m.Glow.A(0.8f));
        c.DrawPath(bolt, bp);
        Fx.Outline(c, bolt, CreatureParts.Line, 1);
    }

    public static void SwordCase(SKCanvas c, ItemLook m)
    {
        // The sword comes before the box, which then hides whatever part of it reaches below y 40
        // and makes it look sheathed.
        HeroGear.Jian(c, new SKPoint(C, 40), 0, 34, m.Glow);
        using var box = Shapes.RoundRect(new SKRect(22, 40, 74, 86), 5);
        CreatureParts.Part(c, box, m.Main, 0.35f, 0.5f);
        using var trim = Paints.GoldStroke(new SKRect(22, 40, 74, 86), 2.4f);
        c.DrawRoundRect(new SKRect(25, 43, 71, 83), 4, 4, trim);
        Ornament.Gem(c, C, 63, 5, m.Glow);
    }

    public static void Mirror(SKCanvas c, ItemLook m)
    {
        // The handle starts at y 60, inside the rim that reaches down to 68, and is painted first
        // so the rim covers its upper end.
        using var handle = Shapes.RoundRect(new SKRect(C - 5, 60, C + 5, 90), 3);
        CreatureParts.Part(c, handle, Pal.Cinnabar.Darker(0.2f));
        using var rim = Shapes.Circle(C, 38, 30);
        using var gold = Paints.GoldFill(rim.Bounds);
        c.DrawPath(rim, gold);
        Fx.Outline(c, rim, CreatureParts.Line, 1.4f);
        using var glass = Paints.Radial(new SKPoint(C - 8, 30), 30, [SKColors.White, m.Main.Lighter(0.3f), m.Main.Darker(0.3f)]);
        // A glass radius of 23 inside a rim of 30 leaves a gold ring 7 units wide.
        c.DrawCircle(C, 38, 23, glass);
        using var shine = Paints.Stroke(SKColors.White.A(0.8f), 2.4f);
        c.DrawLine(C - 12, 34, C - 4, 24, shine);
    }

    public static void Bell(SKCanvas c, ItemLook m)
    {
        using var bell = new SKPath();
        bell.MoveTo(C - 8, 18);
        bell.LineTo(C + 8, 18);
        bell.CubicTo(C + 22, 22, C + 22, 56, C + 30, 74);
        bell.LineTo(C - 30, 74);
        bell.CubicTo(C - 22, 56, C - 22, 22, C - 8, 18);
        bell.Close();
        CreatureParts.Part(c, bell, m.Main, 0.45f, 0.5f);
        using var band = Paints.Stroke(Pal.GoldLight, 2);
        c.DrawLine(C - 22, 58, C + 22, 58, band);
        c.DrawLine(C - 17, 38, C + 17, 38, band);
        using var knob = Shapes.RoundRect(new SKRect(C - 6, 8, C + 6, 19), 4);
        CreatureParts.Part(c, knob, Pal.Gold);
        // With its centre at y 80 and a radius of 6, the clapper just touches the bell's mouth at
        // y 74.
        using var clapper = Shapes.Circle(C, 80, 6);
        CreatureParts.RoundPart(c, clapper, Pal.Gold, new SKPoint(C - 2, 77));
        Fx.Glow(c, new SKPoint(C, 48), 18, m.Glow.A(0.5f));
    }

    public static void Pagoda(SKCanvas c, ItemLook m)
    {
        Fx.Glow(c, new SKPoint(C, 50), 36, m.Glow.A(0.5f));
        // The building is painted twice: first dark, then in the main colour shifted 1.2 units up
        // and left. The dark copy stays visible as a thin edge at the lower right.
        Landscape.Pagoda(c, C, 86, 80, m.Main.Darker(0.5f));
        c.Save();
        c.Translate(-1.2f, -1.2f);
        Landscape.Pagoda(c, C, 86, 80, m.Main);
        c.Restore();
    }

    public static void Lotus(SKCanvas c, ItemLook m)
    {
        for (int layer = 0; layer < 2; layer++)
        {
            for (int i = -2; i <= 2; i++)
            {
                // Neighbouring petals are 0.42 radians apart. The back layer is turned by 0.2,
                // about half of that, so its petals show through the gaps in the front layer.
                float a = i * 0.42f + (layer == 0 ? 0.2f : 0);
                c.Save();
                // The factor 57.3 converts radians to degrees. The pivot (48, 70) is the petal's
                // base, so the petals fan out from one point: in the back layer, i = 1 gives 0.62
                // radians, about 35.5 degrees.
                c.RotateDegrees(a * 57.3f, C, 70);
                using var petal = new SKPath();
                petal.MoveTo(C, 70);
                // The front layer's tips are 10 units lower, at y 36 instead of 26, so the back
                // petals rise above them.
                petal.QuadTo(C - 13, 48, C, 26 + layer * 10);
                petal.QuadTo(C + 13, 48, C, 70);
                petal.Close();
                CreatureParts.Part(c, petal, layer == 0 ? m.Main.Darker(0.1f) : m.Main.Lighter(0.2f), 0.5f, 0.3f, 1.1f);
                c.Restore();
            }
        }
        using var pad = Shapes.Oval(new SKRect(16, 70, 80, 84));
        CreatureParts.Part(c, pad, Pal.Jade);
        Fx.Glow(c, new SKPoint(C, 56), 12, m.Glow);
    }

    public static void Ring(SKCanvas c, ItemLook m)
    {
        using var band = Paints.GoldStroke(new SKRect(18, 30, 78, 86), 8);
        c.DrawOval(new SKRect(22, 38, 74, 82), band);
        using var edge = Paints.Stroke(CreatureParts.Line, 1.2f);
        // The edges follow the gold stroke exactly: half its width of 8, so 4 units, outside and
        // inside the oval it is drawn on. Changing that width means changing both rectangles.
        c.DrawOval(new SKRect(18, 34, 78, 86), edge);
        c.DrawOval(new SKRect(26, 42, 70, 78), edge);
        Currency.Gemstone(c, C, 30, 16, m.Main);
    }
}
