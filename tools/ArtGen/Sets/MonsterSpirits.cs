/*
 * Paints the bat, tree and ghost monsters at fixed coordinates, back to front, with later shapes
 * covering earlier ones. The variant means something different in each method: a light on the
 * bat's chest, the state of the tree's crown, or which ghost appears. Ghost draws a shared shroud
 * first and then branches: 2 and above go to Face and end there, while lower values get a hollow
 * face, with Lantern called for 0. The id affects the tree alone, where it scatters the leaves.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Winged and bodiless monsters: bat demons, tree spirits and ghosts (0 lantern, 1 wailing, 2 ghost mother, 3 snow woman).</summary>
internal static class MonsterSpirits
{
    /// <summary>
    /// The bat is mirrored about x = 80, and its wings go first because their roots at x = 70 and
    /// 90 must disappear under the body.
    /// </summary>
    public static void Bat(SKCanvas c, MonsterLook m)
    {
        CreatureParts.Shadow(c, 80, 148, 70);
        for (int side = -1; side <= 1; side += 2)
        {
            float s = side;
            using var wing = new SKPath();
            wing.MoveTo(80 + s * 10, 66);
            // The leading edge climbs from the shoulder to the wing tip, for s = 1 from (90, 66)
            // to (156, 38). With s = -1 the same offsets give (70, 66) to (4, 38).
            wing.CubicTo(80 + s * 30, 40, 80 + s * 56, 30, 80 + s * 76, 38);
            wing.QuadTo(80 + s * 70, 70, 80 + s * 76, 100);
            // The lower edge runs back to the body through points at x = 134, 112 and 92 when s =
            // 1. Each curve's control point lies higher than its ends, so the skin is pulled up
            // into scallops between the points.
            wing.QuadTo(80 + s * 62, 90, 80 + s * 54, 104);
            wing.QuadTo(80 + s * 44, 92, 80 + s * 32, 108);
            wing.QuadTo(80 + s * 24, 96, 80 + s * 12, 104);
            wing.Close();
            // The gradient's end moves with the side, so both wings darken from the body outwards
            // instead of from left to right.
            using var membrane = Paints.Linear(new SKPoint(80, 60), new SKPoint(80 + s * 76, 90), [m.Main.Lighter(0.1f), m.Main.Darker(0.3f)]);
            c.DrawPath(wing, membrane);
            Fx.Outline(c, wing, CreatureParts.Line, 1.6f);
            using var bone = Paints.Stroke(m.Light.Darker(0.2f), 2);
            c.DrawLine(80 + s * 12, 66, 80 + s * 76, 38, bone);
            // The finger bones stop about 2 units short of the scallop points, for instance at
            // (134, 102) under the point (134, 104). If the wing outline changes, these ends must
            // follow.
            c.DrawLine(80 + s * 40, 50, 80 + s * 54, 102, bone);
            c.DrawLine(80 + s * 28, 58, 80 + s * 32, 106, bone);
            c.DrawLine(80 + s * 58, 42, 80 + s * 75, 98, bone);
        }
        using var body = Shapes.Blob([new(80, 56), new(98, 72), new(96, 110), new(80, 124), new(64, 110), new(62, 72)]);
        CreatureParts.RoundPart(c, body, m.Main.Lighter(0.1f), new SKPoint(74, 70));
        using var head = Shapes.Circle(80, 66, 18);
        CreatureParts.RoundPart(c, head, m.Main.Lighter(0.15f), new SKPoint(74, 58));
        for (int side = -1; side <= 1; side += 2)
        {
            using var ear = Shapes.Polygon(new SKPoint(80 + side * 6, 52), new SKPoint(80 + side * 20, 24), new SKPoint(80 + side * 18, 58));
            CreatureParts.Part(c, ear, m.Main.Lighter(0.1f));
            CreatureParts.Eye(c, 80 + side * 7, 64, 4.5f, m.Eye, slit: false);
        }
        CreatureParts.Fangs(c, 80, 74, 12, 7, 2);
        for (int side = -1; side <= 1; side += 2)
        {
            using var foot = Paints.Stroke(m.Light.Darker(0.3f), 2.5f);
            c.DrawLine(80 + side * 6, 120, 80 + side * 10, 134, foot);
        }
        // Variants 0 and 1 have no chest light. It is drawn last because the body would otherwise
        // cover it.
        if (m.Variant >= 2)
        {
            Fx.Glow(c, new SKPoint(80, 92), 10, m.Accent.A(0.9f));
        }
    }

    /// <summary>
    /// Variant 2 is a dead tree with darker bark and no leaves, 3 adds blossom, and other values
    /// give a plain leafy crown. Roots and arms are painted before the trunk, which hides where
    /// they join it.
    /// </summary>
    public static void Tree(SKCanvas c, MonsterLook m)
    {
        CreatureParts.Shadow(c, 80, 146, 110);
        var bark = new SKColor(0x5A, 0x40, 0x2C).Darker(m.Variant == 2 ? 0.2f : 0);
        for (int i = -2; i <= 2; i++)
        {
            // Five roots spread from x = 64 to 96 under the trunk out to x = 20 to 140 on the
            // ground. The middle one, i = 0, drops straight down.
            using var root = Shapes.Taper([new(80 + i * 8, 120), new(80 + i * 20, 136), new(80 + i * 30, 146)], 12, 1f, 0.05f);
            CreatureParts.Part(c, root, bark.Darker(0.1f));
        }
        for (int side = -1; side <= 1; side += 2)
        {
            using var arm = Shapes.Taper([new(80 + side * 18, 90), new(80 + side * 40, 80), new(80 + side * 52, 60), new(80 + side * 66, 52)], 14, 1.2f, 0.1f);
            CreatureParts.Part(c, arm, bark);
            using var twig = Shapes.Taper([new(80 + side * 46, 72), new(80 + side * 60, 74), new(80 + side * 72, 70)], 6, 1f, 0.05f);
            CreatureParts.Part(c, twig, bark);
        }
        using var trunk = Shapes.Blob([new(64, 50), new(96, 50), new(102, 92), new(98, 130), new(62, 130), new(58, 92)]);
        CreatureParts.Part(c, trunk, bark, 0.3f, 0.5f);
        Fx.Clipped(c, trunk, () =>
        {
            using var grain = Paints.Stroke(bark.Darker(0.5f).A(0.7f), 1.5f);
            for (int i = 0; i < 5; i++)
            {
                // The lines are 7 apart at the top and 8 at the bottom, so the grain widens with
                // the trunk, from 28 across to 32. The clip keeps the strokes inside the bark.
                c.DrawLine(66 + i * 7, 54, 64 + i * 8, 128, grain);
            }
        });
        if (m.Variant != 2)
        {
            var r = new Rng((ulong)m.Id * 31UL);
            var spots = new[] { new SKPoint(58, 40), new SKPoint(80, 28), new SKPoint(104, 40), new SKPoint(70, 46), new SKPoint(92, 46), new SKPoint(40, 56), new SKPoint(122, 54) };
            foreach (var p in spots)
            {
                // Each clump takes three random values in turn: x shift, y shift, radius. Adding
                // another draw in between would move the later clumps of every leafy tree.
                using var leaf = Shapes.Circle(p.X + r.Range(-3, 3), p.Y + r.Range(-3, 3), r.Range(14, 20));
                CreatureParts.RoundPart(c, leaf, m.Main, new SKPoint(p.X - 6, p.Y - 8), 1.3f);
            }
            if (m.Variant == 3)
            {
                using var blossom = Paints.Fill(m.Accent);
                // Blossoms wait for a second pass so that no later clump covers them. They use the
                // unshifted spots, yet at most 8 across and 7 down from a clump's centre they are
                // under 11 away, inside even the smallest radius of 14.
                foreach (var p in spots)
                {
                    c.DrawCircle(p.X + 5, p.Y - 4, 3.5f, blossom);
                }
            }
        }
        using var hollow = Paints.Fill(new SKColor(0x10, 0x08, 0x04));
        // The crown cannot hide the face. The clumps above it reach down to 46 + 3 + 20 = 69 at
        // most, over hollows that start at y = 74, and the two lower side clumps stay outside x =
        // 66 to 96.
        c.DrawOval(new SKRect(66, 74, 78, 88), hollow);
        c.DrawOval(new SKRect(84, 74, 96, 88), hollow);
        c.DrawOval(new SKRect(72, 100, 90, 112), hollow);
        CreatureParts.Eye(c, 72, 81, 3.5f, m.Eye, slit: false);
        CreatureParts.Eye(c, 90, 81, 3.5f, m.Eye, slit: false);
    }

    /// <summary>
    /// The shroud and sleeves are common to all ghosts; the variant decides what goes on top of
    /// them.
    /// </summary>
    public static void Ghost(SKCanvas c, MonsterLook m)
    {
        Fx.Glow(c, new SKPoint(80, 84), 70, m.Main.A(0.4f));
        using var body = new SKPath();
        body.MoveTo(80, 26);
        body.CubicTo(110, 26, 118, 56, 116, 84);
        body.CubicTo(114, 108, 124, 124, 134, 140);
        // From here the hem runs right to left in arcs whose control points lie above their ends,
        // leaving ragged points at about y = 144. The spacing is uneven on purpose of shape:
        // unlike the head, the hem is not mirrored.
        body.QuadTo(116, 134, 108, 144);
        body.QuadTo(96, 130, 86, 146);
        body.QuadTo(76, 132, 64, 144);
        body.QuadTo(56, 128, 40, 136);
        body.CubicTo(48, 112, 44, 100, 44, 82);
        body.CubicTo(42, 52, 52, 26, 80, 26);
        body.Close();
        // Opacity falls from 0.95 at the head to 0.85 just past the middle and 0.15 at the hem, so
        // the ghost dissolves instead of standing on the ground.
        using (var fill = Paints.VerticalAt(body.Bounds, [m.Light.A(0.95f), m.Main.A(0.85f), m.Main.Darker(0.3f).A(0.15f)], [0f, 0.55f, 1f]))
        {
            c.DrawPath(body, fill);
        }
        using (var rim = Paints.Stroke(m.Light.Lighter(0.4f).A(0.7f), 1.5f))
        {
            c.DrawPath(body, rim);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            using var sleeve = Shapes.Taper([new(80 + side * 30, 76), new(80 + side * 46, 92), new(80 + side * 56, 110)], 18, 1f, 0.4f);
            using var sf = Paints.Vertical(sleeve.Bounds, m.Light.A(0.8f), m.Main.A(0.4f));
            c.DrawPath(sleeve, sf);
        }
        // The early return keeps the hollow eyes, mouth and lantern off the women's faces. Face
        // tests for 2 alone, so any higher value is drawn as the snow woman.
        if (m.Variant >= 2)
        {
            Face(c, m);
            return;
        }
        using var hole = Paints.Fill(new SKColor(0x08, 0x0A, 0x14).A(0.9f));
        c.DrawOval(new SKRect(62, 50, 76, 68), hole);
        c.DrawOval(new SKRect(84, 50, 98, 68), hole);
        if (m.Variant == 1)
        {
            // The wailing ghost: a long open mouth and cold wisps trailing off instead of a lantern.
            c.DrawOval(new SKRect(72, 74, 88, 102), hole);
            using var wisp = Paints.BlurredStroke(m.Accent.A(0.7f), 3, 1.5f);
            foreach (var (x, y, s) in new[] { (30f, 60f, 1f), (130f, 70f, -1f), (24f, 104f, 1f), (136f, 112f, -1f) })
            {
                // The sign s mirrors the curl so that wisps bend away from the body first: from x
                // = 30 to 22 on the left, from 130 to 138 on the right.
                using var w = Shapes.Curve([new(x, y), new(x - 8 * s, y + 8), new(x + 2 * s, y + 18), new(x - 6 * s, y + 28)]);
                c.DrawPath(w, wisp);
            }
        }
        else
        {
            c.DrawOval(new SKRect(72, 74, 88, 92), hole);
        }
        // The lights sit at the centres of the sockets, (62 + 76) / 2 = 69 and (84 + 98) / 2 = 91,
        // and must follow the holes or be blacked out.
        Fx.Glow(c, new SKPoint(69, 59), 6, m.Eye);
        Fx.Glow(c, new SKPoint(91, 59), 6, m.Eye);
        if (m.Variant == 0)
        {
            // x = 80 + 56 is where the right sleeve ends, so the lantern hangs from that hand.
            // Move both together.
            Lantern(c, 80 + 56, 112, m.Accent);
        }
    }

    /// <summary>The female spirits (variant 2 the ghost mother with her crown, 3 the snow woman): a pale face framed by long hair.</summary>
    static void Face(SKCanvas c, MonsterLook m)
    {
        bool mother = m.Variant == 2;
        var hairColor = mother ? new SKColor(0x14, 0x0C, 0x1C) : m.Light.Lighter(0.3f);
        for (int side = -1; side <= 1; side += 2)
        {
            // The long locks go behind the face and the fringe goes in front of it, so the face
            // looks set into the hair.
            using var hair = Shapes.Taper([new(80 + side * 4, 30), new(80 + side * 26, 46), new(80 + side * 30, 90), new(80 + side * 40, 124)], 22, 1f, 0.1f);
            CreatureParts.Part(c, hair, hairColor, 0.3f, 0.3f, 1.2f);
        }
        using var face = Shapes.Blob([new(80, 38), new(96, 46), new(98, 64), new(90, 80), new(80, 84), new(70, 80), new(62, 64), new(64, 46)]);
        var skin = mother ? new SKColor(0xE8, 0xDC, 0xEC) : new SKColor(0xF4, 0xFA, 0xFF);
        CreatureParts.RoundPart(c, face, skin, new SKPoint(74, 50), 1.2f);
        using var fringe = Shapes.Blob([new(62, 52), new(66, 36), new(80, 28), new(94, 36), new(98, 52), new(86, 42), new(74, 42)]);
        CreatureParts.Part(c, fringe, hairColor, 0.3f, 0.3f, 1.2f);
        CreatureParts.Eye(c, 72, 60, 4, m.Eye);
        CreatureParts.Eye(c, 88, 60, 4, m.Eye);
        using var lips = Paints.Fill(mother ? new SKColor(0x60, 0x10, 0x50) : new SKColor(0xD8, 0x30, 0x50));
        using var mouth = new SKPath();
        mouth.MoveTo(74, 72);
        // Two curves share the corners (74, 72) and (86, 72). The lower bends to y = 74.5 and the
        // upper to 73, which leaves a thin smiling sliver to fill.
        mouth.QuadTo(80, 77, 86, 72);
        mouth.QuadTo(80, 74, 74, 72);
        c.DrawPath(mouth, lips);
        if (mother)
        {
            using var crown = Shapes.Polygon(new SKPoint(64, 36), new SKPoint(66, 18), new SKPoint(72, 28), new SKPoint(80, 10), new SKPoint(88, 28), new SKPoint(94, 18), new SKPoint(96, 36));
            CreatureParts.Part(c, crown, new SKColor(0x3A, 0x1E, 0x50), 0.5f, 0.4f, 1.2f);
            Ornament.Gem(c, 80, 28, 3.5f, m.Accent);
            // The wandering souls at her command.
            for (int i = 0; i < 3; i++)
            {
                // The souls land at (24, 132), (80, 114) and (136, 132), the middle one raised by
                // 18.
                var p = new SKPoint(24 + i * 56, 132 - (i % 2) * 18);
                Fx.Glow(c, p, 12, m.Accent.A(0.8f));
                using var soul = Paints.Fill(SKColors.White.A(0.85f));
                c.DrawCircle(p, 3, soul);
            }
        }
        else
        {
            Currency.Sparkle(c, 28, 40, 8);
            Currency.Sparkle(c, 134, 56, 7);
            Currency.Sparkle(c, 128, 128, 6);
            Currency.Sparkle(c, 30, 118, 6);
        }
    }

    /// <summary>
    /// The point (x, y) lies near the lantern's top, not its middle: the body spans y - 4 to y +
    /// 20, so glow and gradient are both centred on y + 8. The cord rises from the top to y - 12.
    /// </summary>
    static void Lantern(SKCanvas c, float x, float y, SKColor light)
    {
        using var cord = Paints.Stroke(CreatureParts.Line, 1.2f);
        c.DrawLine(x, y - 12, x, y - 4, cord);
        Fx.Glow(c, new SKPoint(x, y + 8), 22, light.A(0.8f));
        using var body = Shapes.Oval(new SKRect(x - 8, y - 4, x + 8, y + 20));
        using var fill = Paints.Radial(new SKPoint(x, y + 8), 12, [SKColors.White, light, light.Darker(0.4f)]);
        c.DrawPath(body, fill);
        Fx.Outline(c, body, CreatureParts.Line, 1);
        using var cap = Paints.Fill(new SKColor(0x2A, 0x1A, 0x10));
        // Each cap overlaps the oval's end by one unit, so no gap shows between cap and paper.
        c.DrawRect(x - 5, y - 6, 10, 3, cap);
        c.DrawRect(x - 5, y + 19, 10, 3, cap);
    }
}
