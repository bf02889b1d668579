/*
 * Draws four animal monsters as stacked vector shapes, each in its own method, at fixed positions
 * that suit a square of about 160 units. MonsterLook supplies the colours, the eye and a Variant
 * number that each method reads in its own way. The code paints from back to front, so the order
 * of statements decides what hides what: far limbs and tails come before the body, while the head
 * and eyes come late. Shapes mostly pass through CreatureParts for shading, and no state is kept
 * between calls.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Fur and scale monsters: spirit foxes (the variant is the number of tails), wolves, serpents and toads.</summary>
internal static class MonsterBeasts
{
    public static void Fox(SKCanvas c, MonsterLook m)
    {
        CreatureParts.Shadow(c, 82, 146, 100);
        // A Variant of zero or below still gives one tail.
        int tails = Math.Max(m.Variant, 1);
        for (int i = 0; i < tails; i++)
        {
            // The tails fan out in even steps from -0.1. Three tails use 1.1 / 2 = 0.55 and end at
            // 1.0; nine use 1.5 / 8 = 0.1875 and end at 1.4. The inner Max avoids dividing by zero
            // when there is one tail.
            float a = -0.1f + i * ((tails > 5 ? 1.5f : 1.1f) / Math.Max(tails - 1, 1));
            var baseP = new SKPoint(104, 122);
            // The angles are negated because canvas y grows downwards, so the fan opens upwards.
            // Each later point turns further, which bends the tail into a curl.
            var spine = new List<SKPoint>
            {
                baseP, Shapes.Polar(baseP.X, baseP.Y, 24, -a - 0.1f), Shapes.Polar(baseP.X + 4, baseP.Y - 6, 46, -a - 0.35f),
                Shapes.Polar(baseP.X + 4, baseP.Y - 10, 56, -a - 0.75f),
            };
            using var tail = Shapes.Taper(spine, tails > 5 ? 20 : 26, 0.9f, 0.05f);
            // The gradient follows each tail from root to tip, so the pale end stays on the tip
            // whatever the angle. That is why tails are filled here instead of going through
            // CreatureParts.Part.
            using var fill = Paints.Linear(baseP, spine[^1], [m.Main.Darker(0.2f), m.Main, m.Light.Lighter(0.4f)], [0f, 0.55f, 1f]);
            c.DrawPath(tail, fill);
            Fx.Outline(c, tail, CreatureParts.Line, 1.3f);
        }
        // Painted after the tails so that it covers the shared root at (104, 122) where they bunch
        // together.
        using var body = Shapes.Blob([new(62, 84), new(90, 80), new(112, 108), new(108, 138), new(78, 142), new(60, 120)]);
        CreatureParts.Part(c, body, m.Main);
        using var chest = Shapes.Blob([new(58, 88), new(72, 92), new(74, 120), new(64, 132), new(56, 112)]);
        CreatureParts.Part(c, chest, m.Light, 0.3f, 0.2f, 1f);
        for (int i = 0; i < 2; i++)
        {
            using var leg = CreatureParts.Tube([new(64 + i * 14, 118), new(62 + i * 14, 142)], 10);
            CreatureParts.Part(c, leg, m.Main.Darker(0.1f));
        }
        using var head = Shapes.Blob([new(36, 64), new(50, 46), new(70, 42), new(82, 58), new(74, 78), new(56, 82), new(30, 76), new(20, 70)]);
        CreatureParts.Part(c, head, m.Main);
        for (int side = 0; side < 2; side++)
        {
            float ex = 54 + side * 18;
            // The second ear is 18 to the right with its tip 4 lower, at (78, 22) against (56,
            // 18), which suits a head turned to the left. The inner ear below uses the same
            // offsets to stay centred in it.
            using var ear = Shapes.Polygon(new SKPoint(ex - 9, 50), new SKPoint(ex + 2 + side * 4, 18 + side * 4), new SKPoint(ex + 9, 48));
            CreatureParts.Part(c, ear, m.Main);
            using var inner = Shapes.Polygon(new SKPoint(ex - 4, 47), new SKPoint(ex + 2 + side * 4, 26 + side * 4), new SKPoint(ex + 5, 46));
            using var pink = Paints.Fill(m.Accent.A(0.8f));
            c.DrawPath(inner, pink);
        }
        using var muzzle = Shapes.Blob([new(22, 70), new(40, 66), new(54, 76), new(36, 82)]);
        CreatureParts.Part(c, muzzle, m.Light, 0.3f, 0.2f, 1f);
        using var nose = Paints.Fill(CreatureParts.Line);
        c.DrawCircle(22, 70, 3, nose);
        // One eye is enough because the head is seen from the side, with the muzzle pointing left.
        CreatureParts.Eye(c, 56, 60, 5, m.Eye);
        Marking(c, 66, 50, m.Accent);
    }

    static void Marking(SKCanvas c, float x, float y, SKColor color)
    {
        // A diamond 6 wide and 12 high, centred on (x, y).
        using var p = Shapes.Polygon(new SKPoint(x, y - 6), new SKPoint(x + 3, y), new SKPoint(x, y + 6), new SKPoint(x - 3, y));
        using var glow = Paints.Fill(color.Lighter(0.3f));
        c.DrawPath(p, glow);
    }

    public static void Wolf(SKCanvas c, MonsterLook m)
    {
        CreatureParts.Shadow(c, 84, 146, 120);
        using var tail = Shapes.Taper([new(118, 96), new(136, 90), new(148, 70), new(150, 50)], 22, 1f, 0.1f);
        CreatureParts.Part(c, tail, m.Main);
        for (int i = 0; i < 2; i++)
        {
            // Hind legs are drawn before the body and in a darker tone than the front pair, so
            // they read as the far side and their tops are hidden.
            using var back = CreatureParts.Tube([new(110 + i * 8, 104), new(116 + i * 8, 124), new(110 + i * 8, 144)], 11);
            CreatureParts.Part(c, back, m.Main.Darker(0.25f));
        }
        using var body = Shapes.Blob([new(46, 80), new(84, 74), new(120, 84), new(124, 108), new(96, 118), new(58, 116), new(42, 100)]);
        CreatureParts.Part(c, body, m.Main);
        for (int i = 0; i < 2; i++)
        {
            using var front = CreatureParts.Tube([new(54 + i * 12, 104), new(52 + i * 12, 124), new(50 + i * 12, 144)], 11);
            CreatureParts.Part(c, front, m.Main.Darker(0.1f));
        }
        // The ruff of spikes along the neck and back gives the wolf its outline.
        using var mane = new SKPath();
        mane.MoveTo(36, 82);
        for (int i = 0; i < 7; i++)
        {
            float x = 40 + i * 12;
            // The spikes peak at the third one: the tip is at y = 54 for i = 2, at 60 for i = 0
            // and at 66 for i = 6. The dips between them sink by half a unit each, following the
            // back.
            mane.LineTo(x + 4, 58 + MathF.Abs(i - 2) * 3 - 4);
            mane.LineTo(x + 10, 76 + i * 0.5f);
        }
        // These two points bring the outline back under the spikes. The front end is then covered
        // by the head, so the mane has to be painted before it.
        mane.LineTo(100, 86);
        mane.LineTo(40, 96);
        mane.Close();
        CreatureParts.Part(c, mane, m.Light.Darker(0.15f));
        using var head = Shapes.Blob([new(22, 62), new(36, 42), new(58, 44), new(64, 66), new(50, 86), new(30, 84), new(10, 76)]);
        CreatureParts.Part(c, head, m.Main);
        using var snout = Shapes.Blob([new(4, 72), new(24, 64), new(36, 76), new(20, 86)]);
        CreatureParts.Part(c, snout, m.Light, 0.3f, 0.3f, 1.2f);
        using var nose = Paints.Fill(CreatureParts.Line);
        c.DrawCircle(6, 72, 3.2f, nose);
        CreatureParts.Fangs(c, 20, 82, 14, 6, 3);
        for (int side = 0; side < 2; side++)
        {
            float ex = 36 + side * 14;
            using var ear = Shapes.Polygon(new SKPoint(ex - 7, 48), new SKPoint(ex + 4, 22 + side * 3), new SKPoint(ex + 9, 46));
            CreatureParts.Part(c, ear, m.Main.Darker(0.1f));
        }
        CreatureParts.Eye(c, 38, 60, 5, m.Eye);
        if (m.Variant >= 2)
        {
            // The line crosses the eye, passing x = 37 at the eye's height of 60, so it has to
            // come after CreatureParts.Eye to show on top.
            using var scar = Paints.Stroke(m.Accent, 2);
            c.DrawLine(44, 50, 30, 70, scar);
        }
    }

    public static void Serpent(SKCanvas c, MonsterLook m)
    {
        CreatureParts.Shadow(c, 82, 146, 120);
        var coil = new List<SKPoint>();
        for (int i = 0; i <= 40; i++)
        {
            float t = i / 40f;
            // The angle runs 1.6 turns while the radius shrinks from 46 to 22. The unequal factors
            // on x and y flatten the circles into a coil seen at a slant, and the t * 26 term
            // lifts it as it winds inwards. Index 0 is therefore the outer tail end, near (125,
            // 131).
            float a = MathF.PI * 0.2f + t * MathF.PI * 3.2f;
            float rad = 46 - t * 24;
            coil.Add(new SKPoint(82 + MathF.Cos(a) * rad * 1.15f, 120 + MathF.Sin(a) * rad * 0.42f - t * 26));
        }
        // The coil ends near (74, 85), so these two points carry the same line straight up as the
        // neck, to where the head will sit.
        coil.Add(new SKPoint(74, 72));
        coil.Add(new SKPoint(66, 50));
        using var body = CreatureParts.Tube(coil, 22, smooth: true);
        CreatureParts.Part(c, body, m.Main, 0.4f, 0.5f);
        Fx.Clipped(c, body, () =>
        {
            using var scale = Paints.Stroke(m.Main.Darker(0.45f).A(0.6f), 1.2f);
            // The loop leaves out the last point, which lies under the head. Skia measures arc
            // angles clockwise from the right, so 20 plus a sweep of 140 gives the lower curve of
            // each scale.
            for (int i = 0; i < coil.Count - 1; i += 1)
            {
                var p = coil[i];
                c.DrawArc(new SKRect(p.X - 5, p.Y - 5, p.X + 5, p.Y + 5), 20, 140, false, scale);
            }
            using var belly = Paints.Stroke(m.Light.A(0.75f), 6);
            using var line = Shapes.Curve(coil);
            c.Save();
            c.Translate(0, 6);
            c.DrawPath(line, belly);
            c.Restore();
            // The tail end (the outer coil) takes the accent: 赤尾 reads from the red tip.
            using var tip = Paints.Radial(coil[0], 40, [m.Accent.A(0.95f), m.Accent.A(0.6f), m.Accent.A(0)], [0f, 0.6f, 1f]);
            c.DrawCircle(coil[0], 40, tip);
        });
        // The outline follows the clipped painting, which would otherwise cover the inner half of
        // the line.
        Fx.Outline(c, body, CreatureParts.Line, 1.6f);
        // Variants build on each other: 1 and above get the hood, and 3 gets the horns as well.
        // The hood comes before the head so that it spreads out behind it.
        if (m.Variant >= 1)
        {
            using var hood = Shapes.Blob([new(66, 24), new(90, 34), new(88, 62), new(68, 70), new(46, 62), new(44, 34)]);
            CreatureParts.Part(c, hood, m.Main.Darker(0.15f));
            using var spots = Paints.Fill(m.Accent.A(0.9f));
            c.DrawCircle(54, 46, 4, spots);
            c.DrawCircle(80, 46, 4, spots);
        }
        using var head = Shapes.Blob([new(52, 40), new(66, 28), new(82, 38), new(80, 54), new(66, 60), new(52, 54)]);
        CreatureParts.Part(c, head, m.Main);
        if (m.Variant == 3)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                using var horn = Shapes.Taper([new(66 + side * 8, 32), new(66 + side * 16, 18), new(66 + side * 14, 6)], 8, 1.2f, 0.05f);
                CreatureParts.Part(c, horn, m.Light);
            }
        }
        CreatureParts.Eye(c, 60, 42, 4, m.Eye);
        CreatureParts.Eye(c, 74, 42, 4, m.Eye);
        using var tongue = Paints.Stroke(m.Accent, 1.8f);
        c.DrawLine(66, 58, 66, 68, tongue);
        c.DrawLine(66, 68, 62, 74, tongue);
        c.DrawLine(66, 68, 70, 74, tongue);
    }

    public static void Toad(SKCanvas c, MonsterLook m)
    {
        CreatureParts.Shadow(c, 80, 146, 128);
        for (int side = -1; side <= 1; side += 2)
        {
            using var leg = Shapes.Blob([new(80 + side * 40, 110), new(80 + side * 66, 118), new(80 + side * 70, 142), new(80 + side * 40, 144)]);
            CreatureParts.Part(c, leg, m.Main.Darker(0.15f));
        }
        using var body = Shapes.Blob([new(80, 52), new(118, 62), new(134, 100), new(118, 138), new(80, 144), new(42, 138), new(26, 100), new(42, 62)]);
        CreatureParts.RoundPart(c, body, m.Main, new SKPoint(66, 70));
        using var belly = Shapes.Blob([new(80, 100), new(106, 110), new(100, 136), new(80, 140), new(60, 136), new(54, 110)]);
        CreatureParts.Part(c, belly, m.Light, 0.3f, 0.2f, 1f);
        // The seed comes from the monster's Id, so the same toad gets the same warts each time it
        // is drawn.
        var r = new Rng((ulong)m.Id);
        using var wart = Paints.Fill(m.Accent.A(0.85f));
        for (int i = 0; i < 12; i++)
        {
            float a = r.Range(0, MathF.PI * 2), d = r.Range(20, 46);
            var p = Shapes.Polar(80, 92, d, a);
            // Points that land on the pale belly are dropped and not drawn again, so a toad can
            // have fewer than 12 warts. The skip happens before the size is drawn, so it also
            // changes the values the later warts receive.
            if (p.Y > 100 && MathF.Abs(p.X - 80) < 24)
            {
                continue;
            }
            c.DrawCircle(p, r.Range(2, 4.5f), wart);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            using var bump = Shapes.Circle(80 + side * 26, 58, 16);
            // The last point is offset by (-4, -8) from the centre on both sides, not mirrored, so
            // the two bumps are shaded alike.
            CreatureParts.RoundPart(c, bump, m.Main, new SKPoint(76 + side * 26, 50));
            CreatureParts.Eye(c, 80 + side * 26, 57, 10, m.Eye, slit: false);
        }
        using var mouth = Paints.Stroke(CreatureParts.Line, 2.4f);
        using var mline = new SKPath();
        mline.MoveTo(46, 88);
        mline.QuadTo(80, 104, 114, 88);
        c.DrawPath(mline, mouth);
        for (int side = -1; side <= 1; side += 2)
        {
            using var foot = Shapes.Blob([new(80 + side * 22, 126), new(80 + side * 36, 130), new(80 + side * 34, 146), new(80 + side * 18, 144)]);
            CreatureParts.Part(c, foot, m.Main.Darker(0.1f));
        }
        // Painted last so that the coin lies over the mouth, whose middle dips to y = 96.
        if (m.Variant == 2)
        {
            Currency.Coin(c, 80, 100, 15);
        }
    }
}
