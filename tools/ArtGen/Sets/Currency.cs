/*
 * Paints four 64 px currency icons: a coin, a cut diamond, a glowing pearl and an octagonal gem.
 * Each painter takes a centre and a radius and sizes its details from that radius, so the event
 * scenes can reuse the coin, pearl and sparkle at other sizes. Within an icon the glow or shadow
 * comes first, then the body, the inner detail, the lines and the highlight. Highlights sit up and
 * to the left throughout, which keeps the light consistent across the set.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Currency icons, named by the realm tables' kind numbers: 1 gold, 2 diamonds, 3 宝珠, 4 宝石.</summary>
internal static class Currency
{
    public static void Generate(Art art)
    {
        art.Save("currency/1", 64, 64, c => Coin(c, 32, 32, 26));
        // A radius of 31 fits because the stone is wider than it is tall: it spans x 1 to 63 but
        // only about y 13 to 55.
        art.Save("currency/2", 64, 64, c => Diamond(c, 32, 30, 31, new SKColor(0x5C, 0xC8, 0xFF)));
        art.Save("currency/3", 64, 64, c => Pearl(c, 32, 32, 22));
        art.Save("currency/4", 64, 64, c => Gemstone(c, 32, 32, 26, new SKColor(0xE0, 0x28, 0x48)));
    }

    /// <summary>A round coin with a square hole, the old cash-coin shape.</summary>
    public static void Coin(SKCanvas c, float cx, float cy, float r)
    {
        var box = new SKRect(cx - r, cy - r, cx + r, cy + r);
        using (var shadow = Paints.Blurred(SKColors.Black.A(0.55f), r * 0.08f))
        {
            c.DrawCircle(cx, cy + r * 0.08f, r, shadow);
        }
        using var disc = Shapes.Circle(cx, cy, r);
        using var hole = new SKPath();
        // Half the side of the square hole, so the icon's radius of 26 gives a hole about 14.6 px
        // across.
        float h = r * 0.28f;
        hole.AddRect(new SKRect(cx - h, cy - h, cx + h, cy + h));
        // The hole is really cut out, so what lies behind, here the shadow, shows through it. Op
        // returns null when it fails, and the coin is then drawn solid. The fallback is a copy
        // because disc and coin are each disposed of separately.
        using var coin = disc.Op(hole, SKPathOp.Difference) ?? new SKPath(disc);
        using (var gold = Paints.Radial(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.6f, [Pal.GoldPale, Pal.GoldLight, Pal.Gold, Pal.GoldDark], [0f, 0.3f, 0.6f, 1f]))
        {
            c.DrawPath(coin, gold);
        }
        // The floor of 1 px keeps the edge visible on small coins: radius 26 gives 1.3, while
        // radius 8 would give only 0.4.
        using var edge = Paints.Stroke(Pal.GoldDeep, MathF.Max(1, r * 0.05f));
        c.DrawPath(coin, edge);
        using var rim = Paints.Stroke(Pal.GoldDark, MathF.Max(1, r * 0.06f));
        c.DrawCircle(cx, cy, r * 0.8f, rim);
        c.DrawRect(new SKRect(cx - h * 1.5f, cy - h * 1.5f, cx + h * 1.5f, cy + h * 1.5f), rim);
        // Four embossed marks stand in for the inscription, which would not read at this size anyway.
        using var mark = Paints.Fill(Pal.GoldDark);
        for (int i = 0; i < 4; i++)
        {
            // Quarter turns put one mark on each axis. At 0.6 r, reaching 0.08 r either way, they
            // fit between the square frame at 0.42 r and the round rim at 0.8 r.
            var p = Shapes.Polar(cx, cy, r * 0.6f, i * MathF.PI / 2 - MathF.PI / 2);
            c.DrawRoundRect(new SKRect(p.X - r * 0.08f, p.Y - r * 0.08f, p.X + r * 0.08f, p.Y + r * 0.08f), r * 0.03f, r * 0.03f, mark);
        }
        using var shine = Paints.Blurred(SKColors.White.A(0.7f), r * 0.06f);
        c.DrawOval(new SKRect(cx - r * 0.65f, cy - r * 0.7f, cx - r * 0.2f, cy - r * 0.45f), shine);
        _ = box;
    }

    public static void Diamond(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        // Heights of the flat top, the widest line and the lower tip. With r = 31 they lie 17
        // above, 5.6 above and 24.8 below the centre.
        float top = cy - r * 0.55f, girdle = cy - r * 0.18f, bottom = cy + r * 0.8f;
        var crownL = new SKPoint(cx - r * 0.55f, top);
        var crownR = new SKPoint(cx + r * 0.55f, top);
        var gl = new SKPoint(cx - r, girdle);
        var gr = new SKPoint(cx + r, girdle);
        var tip = new SKPoint(cx, bottom);
        Fx.Glow(c, new SKPoint(cx, cy), r * 1.25f, color.A(0.45f));
        using var outline = Shapes.Polygon(crownL, crownR, gr, tip, gl);
        using (var fill = Paints.Linear(new SKPoint(cx - r, top), new SKPoint(cx + r, bottom), [color.Lighter(0.7f), color, color.Darker(0.5f)]))
        {
            c.DrawPath(outline, fill);
        }
        // Light is signed: positive values lighten the base colour and negative ones darken it,
        // with the right-hand facets darker than their left-hand partners. The middle triangle of
        // the crown has no entry, so it shows the plain gradient and gets its edges from its
        // neighbours.
        var facets = new (SKPoint[] Pts, float Light)[]
        {
            ([crownL, new SKPoint(cx, top), new SKPoint(cx - r * 0.3f, girdle)], 0.6f),
            ([new SKPoint(cx, top), crownR, new SKPoint(cx + r * 0.3f, girdle)], 0.25f),
            ([crownL, new SKPoint(cx - r * 0.3f, girdle), gl], 0.4f),
            ([crownR, gr, new SKPoint(cx + r * 0.3f, girdle)], -0.1f),
            ([gl, new SKPoint(cx - r * 0.3f, girdle), tip], 0.15f),
            ([new SKPoint(cx - r * 0.3f, girdle), new SKPoint(cx + r * 0.3f, girdle), tip], 0.35f),
            ([new SKPoint(cx + r * 0.3f, girdle), gr, tip], -0.3f),
        };
        foreach (var (pts, light) in facets)
        {
            using var f = Shapes.Polygon(pts);
            using var p = Paints.Fill(light >= 0 ? color.Lighter(light) : color.Darker(-light));
            // Leaves 15 percent of the body gradient showing through, so the flat facets still
            // shift in tone across the stone.
            p.Color = p.Color.A(0.85f);
            c.DrawPath(f, p);
        }
        using var lines = Paints.Stroke(SKColors.White.A(0.5f), MathF.Max(0.8f, r * 0.03f));
        // A second pass, because a facet filled later would cover half of the line it shares with
        // an earlier one.
        foreach (var (pts, _) in facets)
        {
            using var f = Shapes.Polygon(pts);
            c.DrawPath(f, lines);
        }
        using var edge = Paints.Stroke(color.Darker(0.7f), MathF.Max(1, r * 0.05f));
        c.DrawPath(outline, edge);
        Sparkle(c, cx - r * 0.35f, top + r * 0.12f, r * 0.3f);
    }

    public static void Pearl(SKCanvas c, float cx, float cy, float r)
    {
        Fx.Glow(c, new SKPoint(cx, cy), r * 1.45f, new SKColor(0x9F, 0xF0, 0xD8).A(0.7f));
        // The gradient starts at the highlight, not the centre. The farthest edge point is about
        // 1.53 r from there, so the 1.5 r radius brings the darkest green right to the lower right
        // edge.
        using var orb = Paints.Radial(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.5f,
            [SKColors.White, new SKColor(0xCF, 0xF6, 0xEA), Pal.Jade, Pal.JadeDark], [0f, 0.25f, 0.7f, 1f]);
        c.DrawCircle(cx, cy, r, orb);
        using var swirl = Paints.Stroke(SKColors.White.A(0.6f), MathF.Max(1, r * 0.08f));
        using var s = new SKPath();
        // Skia measures arcs clockwise from the right, so 20 to 180 degrees runs through the
        // bottom and reads as light reflected inside the lower half.
        s.AddArc(new SKRect(cx - r * 0.6f, cy - r * 0.6f, cx + r * 0.6f, cy + r * 0.6f), 20, 160);
        c.DrawPath(s, swirl);
        using var edge = Paints.Stroke(Pal.JadeDeep, MathF.Max(1, r * 0.05f));
        c.DrawCircle(cx, cy, r, edge);
        Sparkle(c, cx - r * 0.4f, cy - r * 0.45f, r * 0.4f);
    }

    public static void Gemstone(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        Fx.Glow(c, new SKPoint(cx, cy), r * 1.25f, color.A(0.4f));
        // The turn of an eighth of π sets flat sides at the top, bottom, left and right. The gem
        // and table below use the same angle, which keeps all three octagons parallel.
        using var outer = Shapes.RegularPolygon(cx, cy, r, 8, -MathF.PI / 8);
        using (var rim = Paints.GoldFill(outer.Bounds))
        {
            c.DrawPath(outer, rim);
        }
        using var gem = Shapes.RegularPolygon(cx, cy, r * 0.85f, 8, -MathF.PI / 8);
        using (var body = Paints.Linear(new SKPoint(cx - r, cy - r), new SKPoint(cx + r, cy + r), [color.Lighter(0.6f), color, color.Darker(0.6f)]))
        {
            c.DrawPath(gem, body);
        }
        using var table = Shapes.RegularPolygon(cx, cy, r * 0.45f, 8, -MathF.PI / 8);
        using (var tf = Paints.Linear(new SKPoint(cx - r * 0.5f, cy - r * 0.5f), new SKPoint(cx + r * 0.5f, cy + r * 0.5f), [color.Lighter(0.75f), color.Lighter(0.2f)]))
        {
            c.DrawPath(table, tf);
        }
        using var lines = Paints.Stroke(SKColors.White.A(0.45f), MathF.Max(0.8f, r * 0.03f));
        for (int i = 0; i < 8; i++)
        {
            float a = -MathF.PI / 8 + i * MathF.PI / 4;
            // The angles match the octagons' corners, so each spoke joins a table corner to the
            // gem corner beyond it. Changing the rotation of the polygons means changing it here
            // too.
            c.DrawLine(Shapes.Polar(cx, cy, r * 0.45f, a), Shapes.Polar(cx, cy, r * 0.85f, a), lines);
        }
        c.DrawPath(table, lines);
        Sparkle(c, cx - r * 0.25f, cy - r * 0.3f, r * 0.35f);
    }

    public static void Sparkle(SKCanvas c, float x, float y, float s)
    {
        // The inner radius is only 0.18 of the outer one, which makes the four points thin rays
        // instead of a diamond shape.
        using var star = Shapes.Star(x, y, s, s * 0.18f, 4);
        using var p = Paints.Fill(SKColors.White.A(0.95f));
        c.DrawPath(star, p);
        Fx.Glow(c, new SKPoint(x, y), s * 0.6f, SKColors.White.A(0.7f));
    }
}
