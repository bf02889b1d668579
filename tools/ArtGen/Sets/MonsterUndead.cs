/*
 * Paints the walking corpse, the flame spirit, the haunted sword and the vine, each in one method
 * that layers shapes from back to front at fixed coordinates. The variant is read for the corpse
 * alone, where 1 chooses the king; the other three differ between monsters by their colours. The
 * id seeds the embers and the bends of the vines and is passed on to the king's talisman. The
 * methods share no state and do not call one another.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Risen and elemental things: hopping corpses, flame spirits, sword spirits and the soul-eating vine.</summary>
internal static class MonsterUndead
{
    /// <summary>A stiff corpse with arms held out (variant 0 mud-caked and bareheaded, 1 the corpse king in official's cap and talisman).</summary>
    public static void Zombie(SKCanvas c, MonsterLook m)
    {
        // Only the value 1 makes a king; any other gives the muddy corpse. The flag is tested
        // again for the aura, the trim, the chest and the headgear, so a third kind would need a
        // choice at each of them.
        bool king = m.Variant == 1;
        CreatureParts.Shadow(c, 86, 148, 80);
        if (king)
        {
            Fx.Glow(c, new SKPoint(84, 90), 66, m.Main.Lighter(0.2f).A(0.55f));
        }
        for (int i = 0; i < 2; i++)
        {
            // The legs start at y = 112 and the robe, painted next, reaches 126, so it covers
            // their tops.
            using var leg = CreatureParts.Tube([new(80 + i * 16, 112), new(80 + i * 16, 142)], 12);
            CreatureParts.Part(c, leg, m.Main.Darker(0.4f));
            using var shoe = Shapes.RoundRect(new SKRect(70 + i * 16, 138, 90 + i * 16, 146), 3);
            CreatureParts.Part(c, shoe, new SKColor(0x1A, 0x16, 0x18));
        }
        using var robe = Shapes.Polygon(new SKPoint(70, 62), new SKPoint(106, 62), new SKPoint(116, 126), new SKPoint(62, 126));
        CreatureParts.Part(c, robe, m.Main, 0.3f, 0.5f);
        using (var trim = Paints.Stroke(king ? m.Accent : m.Main.Lighter(0.3f), 3))
        {
            // The vertical trim runs down x = 88, halfway between the robe's shoulders at 70 and
            // 106.
            c.DrawLine(88, 62, 88, 126, trim);
            c.DrawLine(63, 122, 115, 122, trim);
        }
        if (king)
        {
            Ornament.Lozenge(c, 88, 92, 18, 18, m.Accent);
        }
        else
        {
            // Rags and swamp mud on the hem.
            using var mud = Paints.Fill(m.Accent.A(0.9f));
            // The mud is not clipped to the robe: it reaches y = 130 where the cloth ends at 126,
            // which makes it hang over the hem.
            using var hem = Shapes.Blob([new(60, 118), new(80, 114), new(100, 120), new(118, 116), new(116, 130), new(60, 130)]);
            c.DrawPath(hem, mud);
            for (int i = 0; i < 4; i++)
            {
                // The drips end at y = 138 and 142 in turn, so the lower edge looks uneven.
                c.DrawOval(new SKRect(64 + i * 13, 128, 70 + i * 13, 138 + (i % 2) * 4), mud);
            }
        }
        // Both arms stretched straight out ahead: the hopping corpse's pose.
        for (int i = 0; i < 2; i++)
        {
            float y = 70 + i * 10;
            // The sleeves are 14 thick but 10 apart, so the second overlaps the first. Its darker
            // shade keeps the two arms from merging into one block.
            using var sleeve = CreatureParts.Tube([new(84 + i * 6, y), new(36, y + 2)], 14);
            CreatureParts.Part(c, sleeve, m.Main.Darker(i == 0 ? 0.1f : 0.25f));
            using var hand = Shapes.Blob([new(36, y - 5), new(22, y - 3), new(14, y + 2), new(22, y + 7), new(36, y + 7)]);
            CreatureParts.Part(c, hand, m.Light, 0.3f, 0.3f, 1.2f);
            using var nails = Paints.Stroke(CreatureParts.Line, 1);
            c.DrawLine(14, y + 2, 8, y + 3, nails);
        }
        using var head = Shapes.Blob([new(86, 30), new(102, 38), new(102, 58), new(92, 66), new(78, 64), new(70, 50), new(72, 36)]);
        CreatureParts.RoundPart(c, head, m.Light, new SKPoint(80, 40));
        CreatureParts.Eye(c, 80, 48, 3.5f, m.Eye, slit: false);
        CreatureParts.Eye(c, 94, 48, 3.5f, m.Eye, slit: false);
        CreatureParts.Fangs(c, 86, 58, 10, 5, 2);
        if (king)
        {
            using var cap = Shapes.Blob([new(68, 36), new(86, 20), new(106, 34), new(100, 38), new(74, 40)]);
            CreatureParts.Part(c, cap, new SKColor(0x1A, 0x12, 0x16), 0.4f, 0.3f);
            // The brim comes after the cap and covers its lower edge, which spreads to y = 40 over
            // the head.
            using var brim = Shapes.RoundRect(new SKRect(66, 34, 108, 40), 2);
            CreatureParts.Part(c, brim, new SKColor(0x2A, 0x1A, 0x20));
            Ornament.Gem(c, 87, 22, 4, m.Eye);
            // x = 87 is midway between the eyes at 80 and 94. The talisman is drawn last so that
            // it hangs over cap and face.
            HeroGear.Talisman(c, new SKPoint(87, 50), -4, 30, m.Eye, m.Id);
        }
        else
        {
            using var hair = Paints.Stroke(new SKColor(0x20, 0x1A, 0x1E), 2.4f);
            for (int i = 0; i < 6; i++)
            {
                // Strands start 6 apart and end 7 apart, at y = 50, 56 or 62 by i % 3. The first
                // runs from (72, 32) to (66, 50) and the last from (102, 32) to (101, 62), falling
                // over the face because they are painted after it.
                c.DrawLine(72 + i * 6, 32, 66 + i * 7, 50 + (i % 3) * 6, hair);
            }
            using var weed = Paints.Stroke(new SKColor(0x5A, 0x7A, 0x3A), 2);
            c.DrawLine(96, 70, 100, 100, weed);
        }
    }

    /// <summary>An elemental spirit: a body of flame (or frost, by its colours) with a face in the heart of it.</summary>
    public static void Elemental(SKCanvas c, MonsterLook m)
    {
        Fx.Glow(c, new SKPoint(80, 84), 76, m.Main.A(0.6f));
        using (var big = Icons.Flame(80, 78, 140))
        using (var fill = Paints.VerticalAt(big.Bounds, [m.Light, m.Main, m.Accent], [0f, 0.5f, 1f]))
        {
            c.DrawPath(big, fill);
            Fx.Outline(c, big, m.Accent.Darker(0.4f), 1.4f);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            // Each arm is built at the origin and then placed by the canvas, which moves it to x =
            // 36 or 124 and turns it 50 degrees about its own middle. Translation must come before
            // rotation, or the arm would swing round the canvas corner instead. Restore undoes
            // both; without it the second arm and the face would be drawn displaced.
            c.Save();
            c.Translate(80 + side * 44, 96);
            c.RotateDegrees(side * 50);
            using var arm = Icons.Flame(0, 0, 40);
            using var af = Paints.Vertical(arm.Bounds, m.Light, m.Main);
            c.DrawPath(arm, af);
            c.Restore();
        }
        // The smaller white core goes over the large flame and gives the dark face a bright ground
        // to stand out against.
        using (var core = Icons.Flame(80, 96, 80))
        using (var cf = Paints.Vertical(core.Bounds, SKColors.White, m.Light))
        {
            c.DrawPath(core, cf);
        }
        using var dark = Paints.Fill(m.Accent.Darker(0.6f));
        // The two eyes mirror each other about x = 80, so a corner at x on one side is at 160 - x
        // on the other: 62 and 98, 76 and 84, 64 and 96.
        using var eyeL = Shapes.Polygon(new SKPoint(62, 86), new SKPoint(76, 90), new SKPoint(64, 96));
        using var eyeR = Shapes.Polygon(new SKPoint(98, 86), new SKPoint(84, 90), new SKPoint(96, 96));
        c.DrawPath(eyeL, dark);
        c.DrawPath(eyeR, dark);
        Fx.Glow(c, new SKPoint(68, 91), 5, m.Eye);
        Fx.Glow(c, new SKPoint(92, 91), 5, m.Eye);
        using var mouth = Shapes.Blob([new(70, 106), new(80, 104), new(90, 106), new(84, 114), new(76, 114)]);
        c.DrawPath(mouth, dark);
        using var ember = Paints.Fill(m.Light);
        var r = new Rng((ulong)m.Id * 3UL);
        for (int i = 0; i < 10; i++)
        {
            // Each ember uses three random values in order: x, y and radius. The embers are drawn
            // last and range widely, so some may fall on the body or the face.
            c.DrawCircle(r.Range(24, 136), r.Range(14, 140), r.Range(1.2f, 2.6f), ember);
        }
    }

    /// <summary>冰魂剑灵: a lone sword point-down, with the fallen swordsman's spectre curling round its hilt.</summary>
    public static void SwordSpirit(SKCanvas c, MonsterLook m)
    {
        Fx.Glow(c, new SKPoint(80, 80), 74, m.Main.A(0.5f));
        using var wraith = new SKPath();
        // The outline is symmetrical about x = 80 and forks at y = 96 into two tails that end at x
        // = 118 and 42. The gap between them leaves the lower blade in the open.
        wraith.MoveTo(80, 12);
        wraith.CubicTo(104, 12, 112, 40, 106, 60);
        wraith.CubicTo(120, 80, 132, 108, 118, 134);
        wraith.QuadTo(106, 110, 92, 96);
        wraith.LineTo(68, 96);
        wraith.QuadTo(54, 110, 42, 134);
        wraith.CubicTo(28, 108, 40, 80, 54, 60);
        wraith.CubicTo(48, 40, 56, 12, 80, 12);
        wraith.Close();
        // The spectre fades to an opacity of 0.05 at its lowest point, so the tails thin out
        // beside the solid blade.
        using (var fill = Paints.VerticalAt(wraith.Bounds, [m.Light.A(0.9f), m.Main.A(0.6f), m.Main.A(0.05f)], [0f, 0.5f, 1f]))
        {
            c.DrawPath(wraith, fill);
        }
        using (var rim = Paints.Stroke(m.Light.A(0.7f), 1.3f))
        {
            c.DrawPath(wraith, rim);
        }
        using var hole = Paints.Fill(new SKColor(0x06, 0x10, 0x20).A(0.85f));
        c.DrawOval(new SKRect(66, 30, 77, 42), hole);
        c.DrawOval(new SKRect(83, 30, 94, 42), hole);
        Fx.Glow(c, new SKPoint(71.5f, 36), 6, m.Eye);
        Fx.Glow(c, new SKPoint(88.5f, 36), 6, m.Eye);
        // The blade: point down, cold light along its edge.
        using var blade = Shapes.Polygon(new SKPoint(74, 66), new SKPoint(86, 66), new SKPoint(86, 136), new SKPoint(80, 154), new SKPoint(74, 136));
        // The blurred light is drawn first and the steel then covers its middle, so what remains
        // is a halo along the edges.
        using (var light = Paints.Blurred(m.Accent.A(0.8f), 6))
        {
            c.DrawPath(blade, light);
        }
        // Both points have y = 0, so the shading runs straight across the blade, from white at x =
        // 74 to dark at x = 86, and is the same along its whole length.
        using (var steel = Paints.Linear(new SKPoint(74, 0), new SKPoint(86, 0), [SKColors.White, m.Light, m.Main.Darker(0.3f)], [0f, 0.5f, 1f]))
        {
            c.DrawPath(blade, steel);
        }
        Fx.Outline(c, blade, CreatureParts.Line, 1.2f);
        using var ridge = Paints.Stroke(m.Main.Darker(0.3f), 1);
        c.DrawLine(80, 68, 80, 148, ridge);
        // Drawn after the blade, the guard reaches y = 68 and hides the blade's flat top at 66.
        // The grip then overlaps the guard from above in the same way.
        using var guard = Shapes.Blob([new(58, 60), new(80, 56), new(102, 60), new(94, 68), new(66, 68)]);
        CreatureParts.Part(c, guard, Pal.Silver);
        using var grip = Shapes.RoundRect(new SKRect(76, 40, 84, 58), 2);
        CreatureParts.Part(c, grip, new SKColor(0x2A, 0x3A, 0x5A));
        Ornament.Gem(c, 80, 62, 3.5f, m.Accent);
        using var tassel = Paints.Stroke(m.Accent, 1.6f);
        // The two tassel strokes must share the point (90, 52) to look like one cord.
        c.DrawLine(80, 40, 90, 52, tassel);
        c.DrawLine(90, 52, 94, 64, tassel);
        Currency.Sparkle(c, 40, 60, 7);
        Currency.Sparkle(c, 124, 40, 6);
        Currency.Sparkle(c, 112, 140, 6);
    }

    /// <summary>噬魂藤妖: thorned vines round a gaping flower maw that swallows a soul light.</summary>
    public static void Vine(SKCanvas c, MonsterLook m)
    {
        CreatureParts.Shadow(c, 80, 148, 120);
        var r = new Rng((ulong)m.Id * 11UL);
        var tips = new[] { new SKPoint(14, 40), new SKPoint(146, 34), new SKPoint(24, 96), new SKPoint(142, 92), new SKPoint(40, 18), new SKPoint(124, 12) };
        for (int i = 0; i < tips.Length; i++)
        {
            var t = tips[i];
            // Roots cycle through x = 70, 80 and 90, so six vines rise from three places on the
            // ground.
            var root = new SKPoint(70 + i % 3 * 10, 146);
            // The middle is the halfway point plus a random shift. For the first vine, root (70,
            // 146) and tip (14, 40) give (42, 93), moved by up to 20 across and 10 down or up.
            var mid = new SKPoint((root.X + t.X) / 2 + r.Range(-20, 20), (root.Y + t.Y) / 2 + r.Range(-10, 10));
            // The third point lies a fifth of the way from the tip back towards x = 80 and 12
            // below it, which bends the end outwards: for the tip (14, 40) it is (27.2, 52).
            using var vine = Shapes.Taper([root, mid, new SKPoint(t.X + (80 - t.X) * 0.2f, t.Y + 12), t], 12, 1.4f, 0.05f);
            CreatureParts.Part(c, vine, i % 2 == 0 ? m.Main : m.Main.Darker(0.2f), 0.35f, 0.4f, 1.3f);
            using var thorn = Paints.Fill(m.Light.Darker(0.2f));
            var pts = Shapes.Resample([root, mid, t], 8);
            // Thorns use samples 2 to 6, leaving the root and the thin tip bare. Lowering the
            // sample count below 7 would make this index run out of range.
            for (int k = 2; k < 7; k++)
            {
                var p = pts[k];
                using var tri = Shapes.Polygon(new SKPoint(p.X - 2, p.Y), new SKPoint(p.X + 4, p.Y - 6), new SKPoint(p.X + 2, p.Y + 2));
                c.DrawPath(tri, thorn);
            }
            using var leaf = Shapes.Blob([new(mid.X, mid.Y), new(mid.X + 10, mid.Y - 8), new(mid.X + 18, mid.Y - 2), new(mid.X + 8, mid.Y + 4)]);
            CreatureParts.Part(c, leaf, m.Light, 0.3f, 0.3f, 1f);
        }
        for (int k = 0; k < 6; k++)
        {
            // Petals stand 60 degrees apart, starting straight up. Each is 1 radian wide at its
            // base, about 57 degrees, so neighbours nearly touch without overlapping there.
            float a = k * MathF.PI / 3 - MathF.PI / 2;
            using var petal = Shapes.Blob([Shapes.Polar(80, 72, 10, a - 0.5f), Shapes.Polar(80, 72, 40, a - 0.25f), Shapes.Polar(80, 72, 46, a), Shapes.Polar(80, 72, 40, a + 0.25f), Shapes.Polar(80, 72, 10, a + 0.5f)]);
            CreatureParts.Part(c, petal, m.Accent, 0.4f, 0.4f, 1.3f);
        }
        // The maw's radius of 22 covers the petal bases, which begin at 10, and so has to be drawn
        // after them.
        using var maw = Shapes.Circle(80, 72, 22);
        using var throat = Paints.Radial(new SKPoint(80, 72), 22, [new SKColor(0x10, 0x02, 0x06), m.Accent.Darker(0.6f)]);
        c.DrawPath(maw, throat);
        Fx.Outline(c, maw, CreatureParts.Line, 1.4f);
        for (int k = 0; k < 10; k++)
        {
            float a = k * MathF.PI / 5;
            // Each tooth has its base on the maw's rim at 22 and its tip at 13, pointing inwards.
            // The soul light drawn next has a size of 12, so it sits within the ring of tips.
            using var tooth = Shapes.Polygon(Shapes.Polar(80, 72, 22, a - 0.14f), Shapes.Polar(80, 72, 13, a), Shapes.Polar(80, 72, 22, a + 0.14f));
            using var white = Paints.Fill(new SKColor(0xF4, 0xEE, 0xE0));
            c.DrawPath(tooth, white);
        }
        Fx.Glow(c, new SKPoint(80, 72), 12, new SKColor(0x80, 0xC0, 0xFF));
        CreatureParts.Eye(c, 62, 44, 3.5f, m.Eye);
        CreatureParts.Eye(c, 98, 44, 3.5f, m.Eye);
    }
}
