/*
 * Draws the boss creatures and the halo behind them, on a square of 160 units centred on (80, 80).
 * Halo is a separate call that no creature makes itself, so the caller has to draw it first or its
 * rays and ring would cover the figure. Each creature is built from back to front out of shapes
 * coloured by MonsterLook, and paired parts come from loops over a side value that shifts or
 * mirrors them. Along gives Dragon positions on its spine, so scales, fins and claws follow the
 * body when the spine points change.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>The great creatures: a flood dragon, a demon lord and a golden-winged roc; the boss halo every boss stands over.</summary>
internal static class MonsterBosses
{
    /// <summary>The halo behind every boss: radiating rays, a gold ring with studs and a cinnabar glow.</summary>
    public static void Halo(SKCanvas c, SKColor glow)
    {
        Fx.Glow(c, new SKPoint(80, 80), 80, glow.A(0.75f));
        using (var rays = Paints.Fill(Pal.GoldLight.A(0.22f)))
        {
            for (int i = 0; i < 16; i++)
            {
                // Sixteen steps of pi / 8 close the full circle. A ray spans 0.2 radians at its
                // outer end out of about 0.39 per step, so rays and gaps are nearly equal there.
                float a = i * MathF.PI / 8;
                using var ray = Shapes.Polygon(Shapes.Polar(80, 80, 20, a - 0.05f), Shapes.Polar(80, 80, 80, a - 0.1f), Shapes.Polar(80, 80, 80, a + 0.1f), Shapes.Polar(80, 80, 20, a + 0.05f));
                c.DrawPath(ray, rays);
            }
        }
        // The rectangle gives the gold shading its extent: 68 each way from the centre, just
        // enough for the ring's outer edge at 66 + 1.5.
        using var ring = Paints.GoldStroke(new SKRect(12, 12, 148, 148), 3);
        c.DrawCircle(80, 80, 66, ring);
        using var fine = Paints.Stroke(Pal.Cinnabar.A(0.8f), 1.5f);
        c.DrawCircle(80, 80, 71, fine);
        for (int i = 0; i < 8; i++)
        {
            // Subtracting pi / 2 puts the first stud at the top; the rest follow every 45 degrees
            // on the ring's own radius of 66.
            var p = Shapes.Polar(80, 80, 66, i * MathF.PI / 4 - MathF.PI / 2);
            Ornament.Lozenge(c, p.X, p.Y, 8, 11, Pal.Cinnabar);
        }
    }

    public static void Dragon(SKCanvas c, MonsterLook m)
    {
        var scale = m.Main;
        var belly = m.Light;
        // The points run from the tail at the lower right to the neck under the head, so a t of 0
        // in Along means the tail and 1 means the neck.
        var spine = new List<SKPoint> { new(150, 150), new(128, 132), new(136, 104), new(112, 84), new(90, 104), new(70, 118), new(58, 96), new(62, 70), new(74, 56) };
        using var body = CreatureParts.Tube(spine, 20, smooth: true);
        CreatureParts.Part(c, body, scale, 0.4f, 0.5f);
        // Along takes straight lines between spine points while the body is smoothed, so scales
        // can stray from its middle. The clip keeps them inside the outline.
        Fx.Clipped(c, body, () =>
        {
            using var sc = Paints.Stroke(scale.Darker(0.45f).A(0.7f), 1.2f);
            for (int i = 0; i < 60; i++)
            {
                // Positions are shared out by spine segment, not by length: 60 scales over 8
                // segments is 7.5 each, so they sit closer together where the points are near each
                // other.
                float t = i / 60f;
                var p = Along(spine, t);
                c.DrawArc(new SKRect(p.X - 5, p.Y - 5, p.X + 5, p.Y + 5), 30, 120, false, sc);
            }
        });
        using (var fins = Paints.Fill(m.Accent))
        {
            for (int i = 1; i < 7; i++)
            {
                // The spine has 8 segments, so i / 8 lands exactly on points 1 to 6. The tail end
                // gets no fin, and neither do the last two points near the head. Changing the
                // number of spine points moves the fins off these bends.
                var p = Along(spine, i / 8f);
                using var fin = Shapes.Polygon(new SKPoint(p.X - 5, p.Y - 6), new SKPoint(p.X + 2, p.Y - 18), new SKPoint(p.X + 6, p.Y - 6));
                c.DrawPath(fin, fins);
                Fx.Outline(c, fin, CreatureParts.Line, 1);
            }
        }
        for (int i = 0; i < 2; i++)
        {
            // The two legs sit at 0.3 and 0.65 of the spine. They are drawn after the body and
            // start 6 below its middle line, so they appear on its near side.
            var p = Along(spine, 0.3f + i * 0.35f);
            using var claw = Paints.Stroke(belly.Darker(0.2f), 3);
            c.DrawLine(p.X, p.Y + 6, p.X - 6, p.Y + 18, claw);
            c.DrawLine(p.X - 6, p.Y + 18, p.X - 12, p.Y + 16, claw);
            c.DrawLine(p.X - 6, p.Y + 18, p.X - 4, p.Y + 24, claw);
        }
        // The head covers the open end of the neck, so it has to follow the body and the fins.
        // Jaw, fangs, antlers and eye are then laid over it.
        using var head = Shapes.Blob([new(58, 46), new(80, 36), new(98, 48), new(90, 66), new(64, 72), new(34, 70), new(24, 58), new(38, 50)]);
        CreatureParts.Part(c, head, scale, 0.45f, 0.45f);
        using var jaw = Shapes.Blob([new(30, 66), new(60, 68), new(74, 78), new(40, 80)]);
        CreatureParts.Part(c, jaw, belly, 0.3f, 0.3f, 1.2f);
        CreatureParts.Fangs(c, 42, 68, 22, 6, 4);
        for (int side = 0; side < 2; side++)
        {
            // Both antlers lean right, away from the snout. The second is the first moved by 10 to
            // 12 units, not a mirror image, because the head is seen from the side.
            using var antler = Shapes.Taper([new(76 + side * 10, 40), new(88 + side * 12, 24), new(104 + side * 10, 14), new(118 + side * 6, 4)], 8, 1.2f, 0.05f);
            CreatureParts.Part(c, antler, m.Light);
            using var tine = Shapes.Taper([new(92 + side * 12, 22), new(92 + side * 12, 8)], 5, 1f, 0.05f);
            CreatureParts.Part(c, tine, m.Light);
        }
        using var whisker = Paints.Stroke(m.Light, 1.6f);
        using var w1 = Shapes.Curve([new(30, 60), new(14, 50), new(6, 60), new(2, 44)]);
        using var w2 = Shapes.Curve([new(36, 72), new(20, 86), new(8, 80), new(2, 94)]);
        c.DrawPath(w1, whisker);
        c.DrawPath(w2, whisker);
        CreatureParts.Eye(c, 62, 52, 5.5f, m.Eye);
        // The frost breath of the abyss dragon.
        Fx.Glow(c, new SKPoint(18, 96), 26, m.Accent.A(0.7f));
        Currency.Sparkle(c, 14, 100, 8);
        Currency.Sparkle(c, 30, 112, 5);
    }

    /// <summary>
    /// Finds the point at fraction t of a line through pts by straight interpolation, giving each
    /// segment an equal share of t. It needs at least two points and a t from 0 to 1. With the
    /// dragon's nine points, t = 0.3 gives f = 2.4, so it goes 0.4 of the way from (136, 104) to
    /// (112, 84) and returns about (126.4, 96).
    /// </summary>
    static SKPoint Along(List<SKPoint> pts, float t)
    {
        float f = t * (pts.Count - 1);
        // Stopping at the second to last index keeps pts[i + 1] in range: at t = 1 the fraction u
        // becomes 1 and the result is the last point.
        int i = Math.Min((int)f, pts.Count - 2);
        float u = f - i;
        return new SKPoint(pts[i].X + (pts[i + 1].X - pts[i].X) * u, pts[i].Y + (pts[i + 1].Y - pts[i].Y) * u);
    }

    /// <summary>A horned demon lord: variant 0 crowned in flame, 1 in ice spikes, 2 with a beast's mane.</summary>
    public static void DemonKing(SKCanvas c, MonsterLook m)
    {
        var skin = m.Main;
        var armour = m.Light;
        for (int i = 0; i < 7; i++)
        {
            float x = 48 + i * 10.5f;
            // The crown is tallest in the middle: h is 30 at both ends and rises by 8 per step to
            // 54 at i = 3.
            float h = 30 + (3 - MathF.Abs(i - 3)) * 8;
            if (m.Variant == 1)
            {
                using var shard = Shapes.Polygon(new SKPoint(x - 6, 40), new SKPoint(x, 40 - h * 0.9f), new SKPoint(x + 6, 40));
                using var ice = Paints.Vertical(shard.Bounds, SKColors.White, m.Accent, m.Accent.Darker(0.4f));
                c.DrawPath(shard, ice);
                Fx.Outline(c, shard, CreatureParts.Line, 1);
                continue;
            }
            // Variant 2 gets nothing from this loop, as its mane is built below. Values other than
            // 1 and 2 fall through to the flames.
            if (m.Variant == 2)
            {
                continue;
            }
            using var flame = Icons.Flame(x, 40 - h * 0.3f, h);
            using var fill = Paints.Vertical(flame.Bounds, m.Accent.Lighter(0.7f), m.Accent, m.Accent.Darker(0.5f));
            c.DrawPath(flame, fill);
        }
        if (m.Variant == 2)
        {
            // A shaggy mane of the forest's beasts behind the head.
            var r = new Rng((ulong)m.Id * 17UL);
            for (int i = 0; i < 14; i++)
            {
                // The angles run from 1.05 pi to 1.95 pi, which is the upper half of the circle as
                // y grows downwards, so the tufts fan out above and beside the head. Dividing by
                // 13 makes the last of the 14 land on the end angle.
                float a = MathF.PI * (1.05f + i / 13f * 0.9f);
                var tip = Shapes.Polar(80, 70, r.Range(52, 62), a);
                using var tuft = Shapes.Taper([new(80, 70), Shapes.Polar(80, 70, 36, a + 0.08f), tip], 20, 1f, 0.05f);
                CreatureParts.Part(c, tuft, m.Accent.Darker(0.2f), 0.3f, 0.4f, 1.2f);
            }
        }
        // From here on the parts cover the crown or mane, whose lower ends run in behind the head
        // and would show if the order were changed.
        using var shoulders = Shapes.Blob([new(14, 150), new(20, 108), new(50, 92), new(80, 100), new(110, 92), new(140, 108), new(146, 150)]);
        CreatureParts.Part(c, shoulders, armour, 0.4f, 0.5f);
        for (int side = -1; side <= 1; side += 2)
        {
            for (int k = 0; k < 3; k++)
            {
                // Spikes stand 38, 52 and 66 out from the middle. Each one further out starts 4
                // lower and ends 6 lower, so they follow the fall of the shoulder and get shorter.
                float bx = 80 + side * (38 + k * 14);
                using var spike = Shapes.Polygon(new SKPoint(bx - 5, 104 + k * 4), new SKPoint(bx + side * 4, 80 + k * 6), new SKPoint(bx + 6, 106 + k * 4));
                CreatureParts.Part(c, spike, new SKColor(0xC8, 0xB8, 0xA0));
            }
        }
        HeroGear.ChestMirror(c, new SKPoint(80, 128), 14);
        using var head = Shapes.Blob([new(80, 34), new(106, 44), new(110, 74), new(96, 100), new(80, 106), new(64, 100), new(50, 74), new(54, 44)]);
        CreatureParts.RoundPart(c, head, skin, new SKPoint(72, 50));
        for (int side = -1; side <= 1; side += 2)
        {
            using var horn = Shapes.Taper([new(80 + side * 22, 44), new(80 + side * 40, 30), new(80 + side * 46, 12), new(80 + side * 38, 2)], 14, 1.2f, 0.05f);
            // Only the ice variant takes its horn colour from the accent; the others share a fixed
            // pale tone.
            CreatureParts.Part(c, horn, m.Variant == 1 ? m.Accent.Lighter(0.4f) : new SKColor(0xE8, 0xDC, 0xC0));
            using var brow = Shapes.Polygon(new SKPoint(80 + side * 4, 60), new SKPoint(80 + side * 26, 52), new SKPoint(80 + side * 24, 60));
            CreatureParts.Part(c, brow, skin.Darker(0.5f));
            CreatureParts.Eye(c, 80 + side * 14, 66, 5, m.Eye);
        }
        using var mouth = Shapes.Blob([new(66, 84), new(80, 82), new(94, 84), new(88, 94), new(72, 94)]);
        using var dark = Paints.Fill(new SKColor(0x20, 0x04, 0x06));
        // The dark opening is filled before the fangs so that they stand out against it.
        c.DrawPath(mouth, dark);
        CreatureParts.Fangs(c, 80, 84, 26, 7, 4);
        Ornament.Gem(c, 80, 46, 4, m.Variant == 1 ? SKColors.White : m.Variant == 2 ? Pal.Jade : Pal.JadeLight);
        if (m.Variant == 1)
        {
            using var frost = Paints.Fill(m.Accent.Lighter(0.5f).A(0.85f));
            // Drawn after the head so that it hides the middle of the line at y = 40 where the ice
            // shards start.
            c.DrawOval(new SKRect(56, 36, 104, 44), frost);
            Currency.Sparkle(c, 24, 60, 7);
            Currency.Sparkle(c, 138, 72, 6);
        }
    }

    public static void Roc(SKCanvas c, MonsterLook m)
    {
        var gold = m.Main;
        for (int side = -1; side <= 1; side += 2)
        {
            for (int k = 0; k < 6; k++)
            {
                // The wing opens like a fan: each feather turns 0.22 further up and is 3 shorter.
                // With side = 1 the first tip is near (149, 98), low and far out, while the last
                // is near (95, 59), almost straight above its root.
                float a = -0.2f - k * 0.22f;
                var root = new SKPoint(80 + side * 14, 72 + k * 4);
                var tipP = new SKPoint(80 + side * (70 - k * 3) * MathF.Cos(a), 72 + (70 - k * 3) * MathF.Sin(a) + 40);
                // Raising the middle point by 6 above the straight line bows the feather upwards.
                using var feather = Shapes.Taper([root, new SKPoint((root.X + tipP.X) / 2, (root.Y + tipP.Y) / 2 - 6), tipP], 16, 0.8f, 0.05f);
                var col = k % 2 == 0 ? gold : m.Accent;
                using var fill = Paints.Linear(root, tipP, [col.Lighter(0.3f), col, col.Darker(0.4f)]);
                c.DrawPath(feather, fill);
                Fx.Outline(c, feather, CreatureParts.Line, 1.2f);
            }
        }
        for (int i = -1; i <= 1; i++)
        {
            using var tail = Shapes.Taper([new(80, 110), new(80 + i * 12, 130), new(80 + i * 20, 154)], 12, 1f, 0.1f);
            // The middle tail feather takes the accent colour and the outer two the main gold,
            // which sets them apart where they overlap at the root.
            CreatureParts.Part(c, tail, i == 0 ? m.Accent : gold);
        }
        // The body is painted over the wings and tail to cover their roots, which lie inside its
        // outline.
        using var body = Shapes.Blob([new(80, 56), new(98, 70), new(96, 110), new(80, 122), new(64, 110), new(62, 70)]);
        CreatureParts.RoundPart(c, body, gold, new SKPoint(74, 70));
        using var chest = Paints.Stroke(gold.Darker(0.35f), 1.2f);
        for (int i = 0; i < 4; i++)
        {
            // Rows are 8 apart but each oval is 12 high, so the curves overlap like breast
            // feathers. The sweep from 20 to 160 degrees draws only the lower part.
            c.DrawArc(new SKRect(70, 78 + i * 8, 90, 90 + i * 8), 20, 140, false, chest);
        }
        using var head = Shapes.Circle(80, 48, 15);
        CreatureParts.RoundPart(c, head, gold.Lighter(0.1f), new SKPoint(75, 42));
        for (int k = -1; k <= 1; k++)
        {
            // The three plumes start 4 apart and end 16 apart, so they spread as they rise.
            using var crest = Shapes.Taper([new(80 + k * 4, 36), new(80 + k * 10, 22), new(80 + k * 16, 10)], 6, 1f, 0.05f);
            CreatureParts.Part(c, crest, m.Accent);
        }
        using var beak = Shapes.Polygon(new SKPoint(74, 52), new SKPoint(86, 52), new SKPoint(80, 68));
        CreatureParts.Part(c, beak, new SKColor(0x5A, 0x40, 0x30));
        CreatureParts.Eye(c, 73, 45, 3.5f, m.Eye);
        CreatureParts.Eye(c, 87, 45, 3.5f, m.Eye);
        for (int side = -1; side <= 1; side += 2)
        {
            using var talon = Paints.Stroke(new SKColor(0x3A, 0x2A, 0x20), 3);
            // A leg and two toes on each side, drawn last so that they show in front of the body
            // and the tail.
            c.DrawLine(80 + side * 8, 118, 80 + side * 12, 132, talon);
            c.DrawLine(80 + side * 12, 132, 80 + side * 18, 136, talon);
            c.DrawLine(80 + side * 12, 132, 80 + side * 10, 139, talon);
        }
    }
}
