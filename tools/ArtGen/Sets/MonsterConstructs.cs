/*
 * Paints four standing figures onto a canvas the caller owns, each from one entry method that
 * takes its colours from a MonsterLook. There is no depth: a later call covers an earlier one, so
 * the statement order is the stacking order, running from ground shadow through limbs and torso to
 * head and eyes. Paired parts come from a loop where side is -1 then 1, mirroring offsets about x
 * = 80. The entry methods share no mutable state and can be called in any order; Jointed serves
 * Puppet, while Rock and Lava serve Golem. Only Golem and Bronze change with Variant.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Things that should not move: a bone demon, a puppet, a stone golem and a bronze guardian.</summary>
internal static class MonsterConstructs
{
    /// <summary>
    /// The same for every id. In BoneDemon the look supplies just the horn colour (Main) and the
    /// eye glow (Eye).
    /// </summary>
    static readonly SKColor Bone = new(0xE6, 0xDC, 0xC4);

    public static void BoneDemon(SKCanvas c, MonsterLook m)
    {
        CreatureParts.Shadow(c, 80, 148, 90);
        using var spine = CreatureParts.Tube([new(80, 70), new(80, 128)], 8);
        CreatureParts.Part(c, spine, Bone.Darker(0.1f));
        for (int i = 0; i < 4; i++)
        {
            // Ribs step down by 11 and narrow by 3 a side: y = 84, 95, 106, 117 with half-widths
            // 30, 27, 24, 21, which tapers the cage towards the waist.
            float y = 84 + i * 11, w = 30 - i * 3;
            using var rib = new SKPath();
            rib.MoveTo(80, y);
            rib.QuadTo(80 - w, y - 4, 80 - w + 4, y + 10);
            rib.MoveTo(80, y);
            rib.QuadTo(80 + w, y - 4, 80 + w - 4, y + 10);
            using var rp = Paints.Stroke(Bone, 5);
            using var ro = Paints.Stroke(CreatureParts.Line, 7);
            // The 7-wide dark stroke has to go first. The 5-wide bone stroke then covers its
            // middle and leaves 1 unit of outline on each edge.
            c.DrawPath(rib, ro);
            c.DrawPath(rib, rp);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            using var arm = CreatureParts.Tube([new(80 + side * 26, 78), new(80 + side * 46, 100), new(80 + side * 40, 126)], 7);
            CreatureParts.Part(c, arm, Bone);
            for (int f = -1; f <= 1; f++)
            {
                // f fans three claws out from the wrist at (80 + side * 40, 126). On the right
                // hand the tips land at x = 114, 122 and 130. If the arm's end point moves, these
                // start points must move with it.
                using var claw = Shapes.Taper([new(80 + side * 40, 126), new(80 + side * (40 + f * 6), 136), new(80 + side * (42 + f * 8), 144)], 4, 1f, 0.05f);
                CreatureParts.Part(c, claw, Bone);
            }
        }
        using var skull = Icons.Skull(80, 50, 56);
        CreatureParts.RoundPart(c, skull, Bone, new SKPoint(72, 36));
        for (int side = -1; side <= 1; side += 2)
        {
            using var horn = Shapes.Taper([new(80 + side * 14, 32), new(80 + side * 30, 20), new(80 + side * 34, 4)], 10, 1.2f, 0.05f);
            CreatureParts.Part(c, horn, m.Main);
            Fx.Glow(c, new SKPoint(80 + side * 8.5f, 48), 8, m.Eye);
        }
    }

    public static void Puppet(SKCanvas c, MonsterLook m)
    {
        CreatureParts.Shadow(c, 80, 148, 80);
        using var strings = Paints.Stroke(SKColors.White.A(0.55f), 0.8f);
        using var bar = Shapes.RoundRect(new SKRect(44, 6, 116, 13), 3);
        // String ends match the parts drawn later: head, hands near (46, 84) and (114, 84), feet
        // near (64, 134) and (96, 134). Strings go down before those parts and the bar, so both
        // ends are hidden. Moving a limb means moving its point here too.
        foreach (var p in new[] { new SKPoint(80, 30), new SKPoint(46, 84), new SKPoint(114, 84), new SKPoint(64, 134), new SKPoint(96, 134) })
        {
            // Picks the tie point on the bar from the target's x: 46 and 64 hang from 50, 96 and
            // 114 from 110, and the head at 80 from the middle.
            c.DrawLine(p.X < 70 ? 50 : p.X > 90 ? 110 : 80, 10, p.X, p.Y, strings);
        }
        CreatureParts.Part(c, bar, new SKColor(0x6A, 0x44, 0x28));
        var wood = new SKColor(0xC8, 0x98, 0x64);
        for (int side = -1; side <= 1; side += 2)
        {
            Jointed(c, [new(80 + side * 20, 70), new(80 + side * 32, 78), new(80 + side * 34, 86)], wood);
            // The hips at y = 112 lie above the robe's hem at 116, so the robe, painted next,
            // hides where the legs begin.
            Jointed(c, [new(80 + side * 10, 112), new(80 + side * 14, 124), new(80 + side * 16, 136)], wood);
        }
        using var robe = Shapes.Polygon(new SKPoint(62, 64), new SKPoint(98, 64), new SKPoint(106, 116), new SKPoint(54, 116));
        CreatureParts.Part(c, robe, m.Main);
        using var sash = Paints.Stroke(m.Accent, 5);
        c.DrawLine(56, 100, 104, 100, sash);
        using var head = Shapes.Circle(80, 44, 20);
        CreatureParts.RoundPart(c, head, new SKColor(0xF2, 0xE2, 0xCC), new SKPoint(74, 36));
        using var hair = new SKPath();
        // Skia measures angles clockwise from the right, so 180 plus a sweep of 180 runs from the
        // left edge over the top. Close adds a straight hairline at y = 44, and the eyes at y = 45
        // overlap it, so they must be painted afterwards.
        hair.AddArc(new SKRect(60, 24, 100, 64), 180, 180);
        hair.Close();
        CreatureParts.Part(c, hair, new SKColor(0x1A, 0x14, 0x18));
        using var blush = Paints.Fill(new SKColor(0xE0, 0x50, 0x50).A(0.7f));
        c.DrawCircle(68, 52, 4, blush);
        c.DrawCircle(92, 52, 4, blush);
        CreatureParts.Eye(c, 72, 45, 3.5f, m.Eye, slit: false);
        CreatureParts.Eye(c, 88, 45, 3.5f, m.Eye, slit: false);
        using var grin = Paints.Stroke(CreatureParts.Line, 1.5f);
        c.DrawLine(72, 56, 88, 56, grin);
        c.DrawLine(80, 56, 80, 62, grin);
    }

    /// <summary>
    /// Draws a limb along pts, then a dark disc at each point, ends included. The points therefore
    /// set both the bend and the joints, and the discs have to follow the limb or it would cover
    /// them.
    /// </summary>
    static void Jointed(SKCanvas c, SKPoint[] pts, SKColor wood)
    {
        using var limb = CreatureParts.Tube(pts, 7);
        CreatureParts.Part(c, limb, wood);
        using var joint = Paints.Fill(wood.Darker(0.4f));
        foreach (var p in pts)
        {
            c.DrawCircle(p, 3, joint);
        }
    }

    public static void Golem(SKCanvas c, MonsterLook m)
    {
        CreatureParts.Shadow(c, 80, 148, 130);
        // The seed depends on the id alone, and this generator supplies the uneven outlines of the
        // rocks.
        var r = new Rng((ulong)m.Id * 101UL);
        // Variant 1 is molten: no moss, and the cracks glow through every rock.
        bool moss = m.Variant == 0;
        for (int side = -1; side <= 1; side += 2)
        {
            Rock(c, 80 + side * 26, 134, 18, m.Main.Darker(0.1f), r, moss);
            Rock(c, 80 + side * 54, 96, 20, m.Main, r, moss);
            Rock(c, 80 + side * 60, 124, 16, m.Main.Darker(0.05f), r, moss);
        }
        // Torso after limbs and head after torso, so each rock overlaps the inner edges of those
        // before it.
        Rock(c, 80, 92, 40, m.Main, r, moss);
        Rock(c, 80, 44, 20, m.Main.Lighter(0.05f), r, moss);
        // Any Variant other than 0 counts as molten, not just 1, because moss tests for 0 only.
        if (!moss)
        {
            Lava(c, m.Accent);
        }
        using var crack = Paints.Stroke(m.Eye, 2.2f);
        using var glow = Paints.BlurredStroke(m.Eye.A(0.8f), 5, 3);
        using var runes = new SKPath();
        runes.MoveTo(68, 78);
        runes.LineTo(78, 92);
        runes.LineTo(72, 104);
        runes.MoveTo(92, 80);
        runes.LineTo(86, 96);
        runes.LineTo(96, 110);
        // Both runes are separate strokes in one path, so a single blurred pass lays the halo
        // under them and a single sharp pass draws the lines on top.
        c.DrawPath(runes, glow);
        c.DrawPath(runes, crack);
        Fx.Glow(c, new SKPoint(80, 92), 12, m.Eye);
        CreatureParts.Eye(c, 73, 44, 3.5f, m.Eye, slit: false);
        CreatureParts.Eye(c, 87, 44, 3.5f, m.Eye, slit: false);
    }

    static void Lava(SKCanvas c, SKColor heat)
    {
        using var glow = Paints.BlurredStroke(heat.A(0.9f), 4, 2);
        using var core = Paints.Stroke(heat.Lighter(0.5f), 1.5f);
        using var veins = new SKPath();
        // Each entry is a vein centre plus a direction s that flips it left to right. The centres
        // repeat the positions given to Rock in Golem, with the head's raised from 44 to 40, so
        // the two must be changed together. The torso has no entry, as the runes mark it. For (26,
        // 96, 1) the zigzag runs (18, 88), (26, 95), (23, 101), (33, 105).
        foreach (var (x, y, s) in new[] { (26f, 96f, 1f), (134f, 96f, -1f), (54f, 134f, 1f), (106f, 134f, -1f), (80f, 40f, 1f), (20f, 124f, 1f), (140f, 124f, -1f) })
        {
            veins.MoveTo(x - 8 * s, y - 8);
            veins.LineTo(x, y - 1);
            veins.LineTo(x - 3 * s, y + 5);
            veins.LineTo(x + 7 * s, y + 9);
        }
        c.DrawPath(veins, glow);
        c.DrawPath(veins, core);
        using var drip = Paints.Fill(heat);
        c.DrawOval(new SKRect(30, 140, 44, 146), drip);
        c.DrawOval(new SKRect(112, 141, 124, 146), drip);
    }

    static void Rock(SKCanvas c, float x, float y, float s, SKColor color, Rng r, bool moss)
    {
        var pts = new SKPoint[7];
        for (int i = 0; i < pts.Length; i++)
        {
            // Seven corners sit about 0.90 radians apart and each shifts by at most 0.2, so
            // neighbours stay at least 0.49 apart and the outline cannot cross itself. The radius
            // varies too: the torso, with s = 40, has corners 32 to 43.2 from its centre.
            pts[i] = Shapes.Polar(x, y, s * r.Range(0.8f, 1.08f), i * MathF.PI * 2 / pts.Length + r.Range(-0.2f, 0.2f));
        }
        using var rock = Shapes.Polygon(pts);
        CreatureParts.RoundPart(c, rock, color, new SKPoint(x - s * 0.4f, y - s * 0.5f));
        if (!moss)
        {
            return;
        }
        using var green = Paints.Fill(Pal.Jade.Darker(0.3f).A(0.5f));
        // Moss is a flat patch up and to the left of the centre. On the torso it spans x 56 to 88
        // and y 56 to 68.
        c.DrawOval(new SKRect(x - s * 0.6f, y - s * 0.9f, x + s * 0.2f, y - s * 0.6f), green);
    }

    public static void Bronze(SKCanvas c, MonsterLook m)
    {
        CreatureParts.Shadow(c, 80, 148, 110);
        var metal = m.Main;
        for (int side = -1; side <= 1; side += 2)
        {
            using var leg = Shapes.RoundRect(new SKRect(80 + side * 22 - 11, 108, 80 + side * 22 + 11, 146), 4);
            CreatureParts.Part(c, leg, metal.Darker(0.15f));
            using var arm = CreatureParts.Tube([new(80 + side * 36, 62), new(80 + side * 52, 90), new(80 + side * 50, 118)], 16);
            CreatureParts.Part(c, arm, metal);
            using var fist = Shapes.Circle(80 + side * 50, 122, 11);
            // The point given to RoundPart is 4 left of and 6 above the fist's centre on both
            // hands. It is deliberately not multiplied by side, unlike the fist itself.
            CreatureParts.RoundPart(c, fist, metal, new SKPoint(76 + side * 50, 116));
        }
        using var torso = Shapes.Polygon(new SKPoint(44, 56), new SKPoint(116, 56), new SKPoint(104, 116), new SKPoint(56, 116));
        CreatureParts.Part(c, torso, metal, 0.45f, 0.5f);
        using var band = Paints.Stroke(Pal.GoldLight, 2);
        c.DrawLine(50, 64, 110, 64, band);
        c.DrawLine(56, 108, 104, 108, band);
        HeroGear.ChestMirror(c, new SKPoint(80, 86), 15);
        using var head = Shapes.RoundRect(new SKRect(64, 22, 96, 54), 8);
        CreatureParts.Part(c, head, metal, 0.45f, 0.5f);
        using var visor = Paints.Fill(SKColors.Black.A(0.85f));
        c.DrawRect(68, 34, 24, 8, visor);
        // The eye glows are centred in the visor slot, which spans y 34 to 42, and must follow it
        // because the slot is nearly opaque black.
        Fx.Glow(c, new SKPoint(74, 38), 7, m.Eye);
        Fx.Glow(c, new SKPoint(86, 38), 7, m.Eye);
        using var crest = Shapes.Polygon(new SKPoint(80, 6), new SKPoint(88, 22), new SKPoint(72, 22));
        CreatureParts.Part(c, crest, m.Accent);
        // Variant 1 alone adds the weapon and bolts. The shaft runs from x = 130 to 132, through
        // the right fist centred at (130, 122), and is drawn last so it passes in front of the
        // hand.
        if (m.Variant == 1)
        {
            MonsterWarriors.ThunderHalberd(c, new SKPoint(130, 150), new SKPoint(132, 14), m.Accent);
            MonsterWarriors.Bolts(c, m.Eye, 2, m.Id);
        }
    }
}
