/*
 * Paints four creatures onto a caller-owned canvas, one method each, with colours taken from a
 * MonsterLook. Shapes are laid down back to front, so moving a statement changes what hides what:
 * far limbs and tails come before the body, heads and eyes towards the end. The spider is mirrored
 * about x = 80 with side = -1 and 1, while the other three face left and use hand-placed points.
 * The methods share no state and do not call one another. Variant is not read here, and only
 * Spider uses the id, to seed its drifting puffs.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Low and many-legged creatures: the fire lizard, the poison spider, the ice silkworm and the carrion crow.</summary>
internal static class MonsterCrawlers
{
    public static void Lizard(SKCanvas c, MonsterLook m)
    {
        CreatureParts.Shadow(c, 86, 146, 130);
        using var tail = Shapes.Taper([new(104, 118), new(132, 124), new(152, 110), new(150, 88)], 20, 1f, 0.05f);
        CreatureParts.Part(c, tail, m.Main.Darker(0.1f));
        for (int i = 0; i < 2; i++)
        {
            // Far legs, at x = 56 and 104. They are darker and painted before the body so that it
            // covers their tops; the near pair further down stands 12 to the left and goes over
            // the body.
            float x = 56 + i * 48;
            using var leg = CreatureParts.Tube([new(x, 112), new(x - 10 + i * 4, 126), new(x - 4, 142)], 10);
            CreatureParts.Part(c, leg, m.Main.Darker(0.2f));
        }
        using var body = Shapes.Blob([new(36, 100), new(70, 88), new(108, 94), new(116, 116), new(80, 126), new(44, 120)]);
        CreatureParts.Part(c, body, m.Main, 0.35f, 0.5f);
        using var belly = Shapes.Blob([new(46, 116), new(80, 118), new(108, 114), new(82, 126), new(50, 124)]);
        CreatureParts.Part(c, belly, m.Light, 0.2f, 0.2f, 0.8f);
        using (var scale = Paints.Stroke(m.Main.Darker(0.45f).A(0.6f), 1.1f))
        {
            // The grid is a plain rectangle larger than the body's curves, so the clip trims the
            // arcs that would fall outside. The callback has to run before this block ends,
            // because scale is disposed there.
            Fx.Clipped(c, body, () =>
            {
                for (int x = 40; x < 116; x += 8)
                {
                    for (int y = 90; y < 116; y += 7)
                    {
                        // Sweeping 140 degrees clockwise from 20 draws only the lower curve of
                        // each circle, which reads as a scale. Rows are 7 apart with boxes 8 high,
                        // so they overlap slightly.
                        c.DrawArc(new SKRect(x, y, x + 8, y + 8), 20, 140, false, scale);
                    }
                }
            });
        }
        for (int i = 0; i < 8; i++)
        {
            // The sine lifts the middle of the ridge to follow the back: y is 92 at both ends and
            // about 86 at i = 3. Dividing by 7f matters, since integer division would give 0 for
            // every spike but the last.
            float x = 40 + i * 11, y = 92 - MathF.Sin(i / 7f * MathF.PI) * 6;
            using var spike = Shapes.Polygon(new SKPoint(x - 5, y + 4), new SKPoint(x + 2, y - 12), new SKPoint(x + 5, y + 4));
            CreatureParts.Part(c, spike, m.Accent, 0.4f, 0.4f, 1f);
        }
        for (int i = 0; i < 2; i++)
        {
            float x = 44 + i * 48;
            using var leg = CreatureParts.Tube([new(x + 4, 112), new(x - 6, 128), new(x + 2, 144)], 11);
            CreatureParts.Part(c, leg, m.Main.Darker(0.05f));
            using var claw = Paints.Stroke(m.Light, 1.6f);
            c.DrawLine(x + 2, 144, x - 6, 147, claw);
            c.DrawLine(x + 2, 144, x + 8, 147, claw);
        }
        // Fire breath from the open jaws, drawn before the head so the mouth sits over it.
        for (int i = 0; i < 3; i++)
        {
            // Save and Restore keep each flame's move and turn to itself; without them the
            // transforms would pile up. The origins step up and left through (22, 86), (16, 76),
            // (10, 66) as the size drops from 30 to 26 to 22. Each flame is built at the local
            // origin, so the gradient taken from its bounds turns with it.
            c.Save();
            c.Translate(22 - i * 6, 86 - i * 10);
            c.RotateDegrees(-60);
            using var flame = Icons.Flame(0, 0, 30 - i * 4);
            using var fire = Paints.Vertical(flame.Bounds, SKColors.White, m.Accent.Lighter(0.4f), m.Accent);
            c.DrawPath(flame, fire);
            c.Restore();
        }
        Fx.Glow(c, new SKPoint(14, 76), 26, m.Accent.A(0.6f));
        using var head = Shapes.Blob([new(20, 82), new(36, 72), new(54, 80), new(50, 96), new(30, 100), new(16, 94)]);
        CreatureParts.Part(c, head, m.Main);
        using var mouth = Paints.Stroke(CreatureParts.Line, 2);
        c.DrawLine(18, 92, 40, 94, mouth);
        // The one Eye call in this class that leaves slit at its default; the rounder-faced
        // creatures pass false.
        CreatureParts.Eye(c, 36, 81, 4, m.Eye);
    }

    public static void Spider(SKCanvas c, MonsterLook m)
    {
        // Painted before everything else so that the haze stays behind the spider.
        Fx.Glow(c, new SKPoint(80, 100), 70, m.Accent.A(0.35f));
        CreatureParts.Shadow(c, 80, 146, 130);
        for (int side = -1; side <= 1; side += 2)
        {
            for (int k = 0; k < 4; k++)
            {
                // Hips start at y = 78, 87, 96 and 105, all inside the outlines of the head and
                // abdomen, which are painted later and hide the joins.
                float y = 78 + k * 9;
                var hip = new SKPoint(80 + side * 12, y);
                // Knees spread outwards and sink from front to back: on the right they are (120,
                // 44), (126, 63), (132, 82) and (138, 101).
                var knee = new SKPoint(80 + side * (40 + k * 6), y - 34 + k * 10);
                // The last leg's foot is pulled in by 16, so on the right it lands at x = 142
                // instead of 158 and the leg bends back under its knee. The k % 2 term alternates
                // the feet between y = 140 and 144 so they do not stand in a straight row.
                var foot = new SKPoint(80 + side * (54 + k * 8 - (k == 3 ? 16 : 0)), 140 + (k % 2) * 4);
                using var leg = CreatureParts.Tube([hip, knee, foot], 6.5f);
                CreatureParts.Part(c, leg, m.Main.Lighter(0.05f), 0.4f, 0.4f, 1.3f);
                using var joint = Paints.Fill(m.Accent.A(0.9f));
                c.DrawCircle(knee, 2.6f, joint);
            }
        }
        using var abdomen = Shapes.Oval(new SKRect(48, 82, 112, 140));
        CreatureParts.RoundPart(c, abdomen, m.Main, new SKPoint(70, 96));
        // The outline visits (80, 114) twice, which pinches the shape into an hourglass. Its glow
        // is painted before it, keeping the edges sharp.
        using var mark = Shapes.Polygon(new SKPoint(80, 94), new SKPoint(90, 108), new SKPoint(80, 114), new SKPoint(90, 128), new SKPoint(70, 128), new SKPoint(80, 114), new SKPoint(70, 108));
        using var toxic = Paints.Fill(m.Accent);
        Fx.Glow(c, new SKPoint(80, 112), 20, m.Accent.A(0.7f));
        c.DrawPath(mark, toxic);
        using var head = Shapes.Oval(new SKRect(58, 54, 102, 90));
        CreatureParts.RoundPart(c, head, m.Main.Lighter(0.1f), new SKPoint(72, 62));
        // Three mirrored pairs about x = 80, given as centre and radius. An eye moved on one side
        // needs its partner moved too.
        foreach (var (x, y, r) in new[] { (73f, 68f, 4.5f), (87f, 68f, 4.5f), (66f, 62f, 2.5f), (94f, 62f, 2.5f), (76f, 60f, 2.2f), (84f, 60f, 2.2f) })
        {
            CreatureParts.Eye(c, x, y, r, m.Eye, slit: false);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            using var fang = Shapes.Taper([new(80 + side * 6, 82), new(80 + side * 8, 92), new(80 + side * 3, 100)], 6, 1.2f, 0.05f);
            CreatureParts.Part(c, fang, m.Light, 0.3f, 0.3f, 1f);
        }
        using var drip = Paints.Fill(m.Accent);
        // Hangs just below the tip of the left fang at (77, 100).
        c.DrawCircle(77, 103, 2, drip);
        // Miasma puffs drifting off the body.
        var rng = new Rng((ulong)m.Id * 5UL);
        for (int i = 0; i < 6; i++)
        {
            // Each puff draws x, then y, then its radius from the generator. Changing that order,
            // or adding a draw in between, rearranges the puffs for every id.
            var p = new SKPoint(rng.Range(20, 140), rng.Range(20, 60));
            Fx.Glow(c, p, rng.Range(10, 18), m.Accent.A(0.35f));
        }
        using var silk = Paints.Stroke(SKColors.White.A(0.5f), 0.8f);
        // Starts at the top of the head oval, y = 54, and runs to the canvas edge at y = 0, so the
        // spider seems to hang from it.
        c.DrawLine(80, 54, 80, 0, silk);
    }

    public static void Silkworm(SKCanvas c, MonsterLook m)
    {
        CreatureParts.Shadow(c, 86, 146, 120);
        using (var thread = Paints.Stroke(m.Accent.Lighter(0.4f).A(0.8f), 1.2f))
        {
            for (int i = 0; i < 4; i++)
            {
                // All four threads leave (34, 52), which the head painted later covers, so they
                // seem to come from behind the face. Their ends fan from (10, 10) at i = 0 to (28,
                // 40) at i = 3.
                using var t = Shapes.Curve([new(34, 52), new(20 - i * 4, 30 + i * 6), new(10 + i * 6, 10 + i * 10)]);
                c.DrawPath(t, thread);
            }
        }
        // Listed from tail to neck, because each segment must overlap the one before it. The lower
        // edge, Y + R, rises from 144 at the tail to 90 at the neck, which rears the front of the
        // body off the ground.
        var segs = new (float X, float Y, float R)[] { (138, 132, 12), (124, 128, 15), (106, 124, 18), (86, 118, 20), (68, 106, 20), (54, 90, 19), (44, 72, 18) };
        foreach (var (x, y, r) in segs)
        {
            using var seg = Shapes.Circle(x, y, r);
            CreatureParts.RoundPart(c, seg, m.Main, new SKPoint(x - r * 0.4f, y - r * 0.5f), 1.3f);
            using var band = Paints.Stroke(m.Accent.A(0.8f), 2);
            // Runs from 200 to 340 degrees, over the upper side only, at 0.8 of the radius so that
            // the band stays inside the segment's outline.
            c.DrawArc(new SKRect(x - r * 0.8f, y - r * 0.8f, x + r * 0.8f, y + r * 0.8f), 200, 140, false, band);
            using var legDot = Paints.Fill(m.Accent.Darker(0.2f));
            c.DrawCircle(x - 4, y + r - 2, 3, legDot);
        }
        using var head = Shapes.Circle(36, 54, 19);
        CreatureParts.RoundPart(c, head, m.Light, new SKPoint(30, 46), 1.3f);
        CreatureParts.Eye(c, 28, 50, 4.5f, m.Eye, slit: false);
        CreatureParts.Eye(c, 44, 48, 4.5f, m.Eye, slit: false);
        for (int side = -1; side <= 1; side += 2)
        {
            using var feeler = Shapes.Taper([new(36 + side * 8, 38), new(36 + side * 14, 26), new(36 + side * 22, 22)], 4, 1f, 0.3f);
            CreatureParts.Part(c, feeler, m.Accent, 0.3f, 0.3f, 1f);
        }
        using var mouth = Paints.Stroke(CreatureParts.Line, 1.6f);
        c.DrawArc(new SKRect(28, 56, 42, 66), 20, 140, false, mouth);
        // Comes after the body, so unlike the spider's backdrop it tints the worm itself.
        Fx.Glow(c, new SKPoint(86, 100), 60, m.Accent.A(0.3f));
        Currency.Sparkle(c, 120, 70, 8);
        Currency.Sparkle(c, 20, 118, 6);
        Currency.Sparkle(c, 100, 40, 5);
    }

    /// <summary>腐骨鸦: a ragged crow perched on a gnawed bone.</summary>
    public static void Crow(SKCanvas c, MonsterLook m)
    {
        CreatureParts.Shadow(c, 80, 148, 110);
        using var bone = Shapes.Blob([new(22, 136), new(30, 128), new(40, 134), new(120, 130), new(130, 122), new(140, 130), new(134, 142), new(120, 140), new(40, 144), new(28, 146)]);
        CreatureParts.Part(c, bone, m.Accent, 0.3f, 0.35f, 1.3f);
        for (int i = 0; i < 3; i++)
        {
            // Three tail feathers share the root (106, 100), which the body covers next. Their
            // tips drop through (148, 120), (150, 128) and (152, 136).
            using var feather = Shapes.Taper([new(106, 100), new(128 + i * 4, 114 + i * 4), new(148 + i * 2, 120 + i * 8)], 14, 1f, 0.05f);
            CreatureParts.Part(c, feather, m.Main.Lighter(0.05f), 0.3f, 0.4f, 1.2f);
        }
        using var body = Shapes.Blob([new(50, 78), new(84, 66), new(114, 86), new(112, 108), new(84, 122), new(58, 112)]);
        CreatureParts.Part(c, body, m.Main, 0.3f, 0.5f);
        using var wing = new SKPath();
        wing.MoveTo(62, 80);
        // The curve is the wing's leading edge, ending at the tip (136, 104). The loop then works
        // back towards the shoulder to cut the feathered trailing edge.
        wing.CubicTo(90, 66, 120, 80, 136, 104);
        for (int i = 0; i < 5; i++)
        {
            // Each pass adds two points, 6 apart in x, from 128 down to 74. The i % 2 term drops
            // every second notch by 6, giving y = 100, 108, 104, 112, 108, so the feathers look
            // ragged rather than evenly cut.
            wing.LineTo(128 - i * 12, 100 + (i % 2) * 6 + i * 2);
            wing.LineTo(122 - i * 12, 112 - i);
        }
        wing.QuadTo(64, 104, 62, 80);
        wing.Close();
        CreatureParts.Part(c, wing, m.Main.Lighter(0.1f), 0.45f, 0.4f, 1.3f);
        using (var sheen = Paints.Stroke(m.Light.A(0.8f), 1.3f))
        {
            for (int i = 0; i < 3; i++)
            {
                c.DrawArc(new SKRect(70 + i * 12, 78 + i * 4, 100 + i * 12, 100 + i * 4), 200, 90, false, sheen);
            }
        }
        for (int side = 0; side < 2; side++)
        {
            using var leg = Paints.Stroke(new SKColor(0x4A, 0x40, 0x3A), 3);
            // Here side is 0 or 1 and only shifts the leg by 16. Both feet keep the same toe
            // shape, as the bird is seen from the side and is not mirrored.
            float x = 76 + side * 16;
            c.DrawLine(x, 116, x - 2, 132, leg);
            c.DrawLine(x - 2, 132, x - 9, 136, leg);
            c.DrawLine(x - 2, 132, x + 4, 136, leg);
        }
        using var head = Shapes.Circle(48, 66, 18);
        CreatureParts.RoundPart(c, head, m.Main.Lighter(0.1f), new SKPoint(42, 58));
        using var crest = Shapes.Polygon(new SKPoint(44, 50), new SKPoint(52, 36), new SKPoint(56, 48), new SKPoint(64, 40), new SKPoint(62, 54));
        CreatureParts.Part(c, crest, m.Main, 0.3f, 0.3f, 1.1f);
        // The base at x = 34 lies inside the head circle, whose left edge is x = 30, so no gap
        // shows. It must follow the head to sit on top of it.
        using var beak = Shapes.Polygon(new SKPoint(34, 60), new SKPoint(4, 70), new SKPoint(34, 74));
        CreatureParts.Part(c, beak, new SKColor(0x5A, 0x54, 0x50), 0.4f, 0.4f, 1.2f);
        CreatureParts.Eye(c, 46, 62, 4.5f, m.Eye, slit: false);
    }
}
