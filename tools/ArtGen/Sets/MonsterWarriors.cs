/*
 * Paints an armoured figure on a 160 by 160 canvas, in four variants that share one body and
 * differ in headgear, backdrop, beard and lightning. General works strictly back to front, since
 * each shape simply covers what was painted before it: backdrop, legs, skirt, torso, arms, weapon,
 * head, helm, then bolts. Drums, Cloud and Helm are private steps of that sequence and rely on the
 * body's fixed coordinates, centred on x 80. ThunderHalberd and Bolts take their position, colour
 * or seed as arguments, so other drawings can call them too. Nothing is kept between calls;
 * colours, variant and id arrive in the MonsterLook.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Armoured warriors of fire and heaven, and the thunder pieces they and the thunder beasts share.</summary>
internal static class MonsterWarriors
{
    /// <summary>
    /// A general in armour with a halberd: variant 0 the horned fire demon general on a fire cloud, 1 the thunder general
    /// in a winged helm, 2 the wind-and-thunder protector with a ring of drums, 3 the thunder lord in a crown of tassels.
    /// </summary>
    public static void General(SKCanvas c, MonsterLook m)
    {
        // Main colours the armour and Light the bare skin; the other armour shades below are
        // derived from Main, so a new look needs only these base colours.
        var armour = m.Main;
        var skin = m.Light;
        // The drums must come first, because the torso and head are painted over the middle of
        // their ring. Variant 3 gets eight gold ones and variant 2 six in the accent colour.
        if (m.Variant == 2 || m.Variant == 3)
        {
            Drums(c, m.Variant == 3 ? Pal.Gold : m.Accent, m.Variant == 3 ? 8 : 6);
        }
        if (m.Variant == 2)
        {
            // The sashes start near the shoulders at y 60 and are painted before the body, so the
            // pauldrons later hide where they begin.
            using var sash = Shapes.Taper([new(50, 60), new(20, 70), new(10, 100), new(24, 130)], 12, 1f, 0.2f);
            CreatureParts.Part(c, sash, m.Accent, 0.4f, 0.3f, 1.2f);
            using var sash2 = Shapes.Taper([new(110, 60), new(140, 74), new(146, 104), new(134, 132)], 12, 1f, 0.2f);
            CreatureParts.Part(c, sash2, m.Accent, 0.4f, 0.3f, 1.2f);
        }
        CreatureParts.Shadow(c, 80, 148, 90);
        // The cloud goes on top of the ground shadow but under the legs, so the feet at y 142
        // stand in front of it.
        if (m.Variant == 0)
        {
            Cloud(c, m.Accent);
        }
        // Side takes the values -1 and 1 and mirrors each x offset about the centre line: 80 +
        // side * 12 gives hips at 68 and 92. The arm and helm loops use the same device, so an
        // offset changed there moves both sides.
        for (int side = -1; side <= 1; side += 2)
        {
            using var leg = CreatureParts.Tube([new(80 + side * 12, 110), new(80 + side * 16, 142)], 14);
            CreatureParts.Part(c, leg, armour.Darker(0.3f));
        }
        // Painted after the legs to hide their tops: they start at y 110, the skirt ends at 130,
        // and only the stretch below it stays visible.
        using var skirt = Shapes.Polygon(new SKPoint(58, 100), new SKPoint(102, 100), new SKPoint(112, 130), new SKPoint(48, 130));
        CreatureParts.Part(c, skirt, armour.Darker(0.1f));
        using (var plates = Paints.Stroke(armour.Darker(0.5f), 1))
        {
            // Draws four plate lines, at y 106, 112, 118 and 124; 130 is excluded because it is
            // the hem itself.
            for (int y = 106; y < 130; y += 6)
            {
                c.DrawLine(54, y, 106, y, plates);
            }
        }
        using var torso = Shapes.Polygon(new SKPoint(56, 60), new SKPoint(104, 60), new SKPoint(100, 104), new SKPoint(60, 104));
        CreatureParts.Part(c, torso, armour, 0.45f, 0.5f);
        HeroGear.ChestMirror(c, new SKPoint(80, 80), 11);
        using var belt = Paints.Stroke(Pal.Gold, 4);
        c.DrawLine(58, 100, 102, 100, belt);
        for (int side = -1; side <= 1; side += 2)
        {
            // Each pauldron is painted before its arm, so the arm tube, which starts at y 70
            // inside the pauldron's outline, overlaps its lower edge.
            using var pauldron = Shapes.Blob([new(80 + side * 20, 56), new(80 + side * 38, 54), new(80 + side * 44, 70), new(80 + side * 30, 76)]);
            CreatureParts.Part(c, pauldron, armour.Lighter(0.1f), 0.5f, 0.4f);
            using var arm = CreatureParts.Tube([new(80 + side * 34, 70), new(80 + side * 40, 92), new(80 + side * 44, 104)], 11);
            CreatureParts.Part(c, arm, armour.Darker(0.15f));
            using var fist = Shapes.Circle(80 + side * 44, 106, 7);
            CreatureParts.RoundPart(c, fist, skin, new SKPoint(78 + side * 44, 102), 1.2f);
        }
        // The fist on the side = 1 pass is centred at 80 + 44 = 124, 106, and this shaft runs from
        // x 124 to 126, so it crosses that fist. Moving the arm means moving these two points as
        // well. Being painted after the fist, the shaft lies in front of it.
        ThunderHalberd(c, new SKPoint(124, 150), new SKPoint(126, 8), m.Accent);
        using var head = Shapes.Blob([new(80, 32), new(94, 38), new(96, 54), new(88, 64), new(72, 64), new(64, 54), new(66, 38)]);
        CreatureParts.RoundPart(c, head, skin, new SKPoint(74, 42));
        using var brow = Paints.Stroke(CreatureParts.Line, 2.2f);
        c.DrawLine(69, 44, 78, 47, brow);
        c.DrawLine(91, 44, 82, 47, brow);
        CreatureParts.Eye(c, 73, 50, 3.5f, m.Eye);
        CreatureParts.Eye(c, 87, 50, 3.5f, m.Eye);
        // The beard covers the place of the mouth, so only the beardless variants get a mouth
        // line.
        if (m.Variant == 3 || m.Variant == 1)
        {
            using var beard = Shapes.Blob([new(70, 58), new(80, 60), new(90, 58), new(86, 76), new(80, 82), new(74, 76)]);
            CreatureParts.Part(c, beard, new SKColor(0x2A, 0x22, 0x26), 0.3f, 0.3f, 1f);
        }
        else
        {
            using var mouth = Paints.Stroke(CreatureParts.Line, 1.6f);
            c.DrawLine(75, 58, 85, 58, mouth);
        }
        // Has to follow the head, whose top edge at y 32 the headgear overlaps.
        Helm(c, m);
        // Bolts come last and so lie in front of everything else. Variant 0 has its fire instead;
        // variant 3 gets four and the others two. The id serves as seed.
        if (m.Variant >= 1)
        {
            Bolts(c, m.Accent, m.Variant == 3 ? 4 : 2, m.Id);
        }
    }

    /// <summary>
    /// Headgear is placed by absolute coordinates that fit the head built in General, about x 64 to
    /// 96 and from y 32 down, so the two must be changed together. A variant other than 0, 1 or 2
    /// falls through to the tasselled crown.
    /// </summary>
    static void Helm(SKCanvas c, MonsterLook m)
    {
        switch (m.Variant)
        {
            case 0:
                {
                    using var helm = Shapes.Blob([new(64, 42), new(70, 28), new(80, 24), new(90, 28), new(96, 42), new(80, 38)]);
                    CreatureParts.Part(c, helm, m.Main.Darker(0.2f));
                    for (int side = -1; side <= 1; side += 2)
                    {
                        // For side = 1 the horn runs through (92, 32), (106, 22) and (108, 4),
                        // rising outward from the helm's rim.
                        using var horn = Shapes.Taper([new(80 + side * 12, 32), new(80 + side * 26, 22), new(80 + side * 28, 4)], 10, 1.2f, 0.05f);
                        CreatureParts.Part(c, horn, new SKColor(0xE8, 0xDC, 0xC0));
                    }
                    using var flame = Icons.Flame(80, 18, 22);
                    // The gradient is built from the flame's own bounds, so it still spans the
                    // whole flame if its size changes.
                    using var fire = Paints.Vertical(flame.Bounds, SKColors.White, m.Accent);
                    c.DrawPath(flame, fire);
                    break;
                }
            case 1:
                {
                    using var helm = Shapes.Blob([new(64, 44), new(68, 28), new(80, 22), new(92, 28), new(96, 44), new(80, 38)]);
                    CreatureParts.Part(c, helm, Pal.Gold, 0.5f, 0.4f);
                    for (int side = -1; side <= 1; side += 2)
                    {
                        using var wing = Shapes.Taper([new(80 + side * 14, 34), new(80 + side * 28, 20), new(80 + side * 34, 6)], 12, 1.4f, 0.05f);
                        CreatureParts.Part(c, wing, Pal.GoldLight, 0.5f, 0.4f);
                    }
                    Ornament.Gem(c, 80, 32, 3.5f, m.Accent);
                    break;
                }
            case 2:
                {
                    using var band = Shapes.RoundRect(new SKRect(64, 32, 96, 40), 3);
                    CreatureParts.Part(c, band, Pal.Gold);
                    Ornament.Gem(c, 80, 36, 3, m.Accent);
                    using var topknot = Shapes.Circle(80, 26, 7);
                    CreatureParts.Part(c, topknot, new SKColor(0x1A, 0x14, 0x18));
                    break;
                }
            default:
                {
                    // The mian crown: a flat board with bead tassels in front.
                    using var board = Shapes.RoundRect(new SKRect(56, 18, 104, 24), 2);
                    CreatureParts.Part(c, board, new SKColor(0x2A, 0x1A, 0x3A));
                    using var cap = Shapes.RoundRect(new SKRect(68, 22, 92, 38), 4);
                    CreatureParts.Part(c, cap, Pal.Gold, 0.5f, 0.4f);
                    using var bead = Paints.Fill(m.Accent);
                    // Seven strings 6.7 apart run from x 60 to 100.2, which keeps them inside the
                    // board's 56 to 104. They are painted after the cap so that they hang in front
                    // of it and the brow.
                    for (int i = 0; i < 7; i++)
                    {
                        float x = 60 + i * 6.7f;
                        using var str = Paints.Stroke(Pal.GoldLight.A(0.8f), 0.8f);
                        c.DrawLine(x, 24, x, 36, str);
                        c.DrawCircle(x, 31, 1.6f, bead);
                        c.DrawCircle(x, 36, 1.6f, bead);
                    }
                    break;
                }
        }
    }

    /// <summary>The thunder god's ring of drums behind the figure.</summary>
    static void Drums(SKCanvas c, SKColor light, int count)
    {
        using var ring = Paints.Stroke(Pal.GoldDark, 3);
        c.DrawCircle(80, 70, 56, ring);
        for (int i = 0; i < count; i++)
        {
            // Spreads the drums over half a turn with one at each end, hence the division by count
            // - 1: six drums stand 36 degrees apart. Count must be at least 2. Centre and radius
            // repeat those of the ring above, which keeps the drums on it.
            var p = Shapes.Polar(80, 70, 56, MathF.PI + i * MathF.PI / (count - 1));
            using var drum = Shapes.Circle(p.X, p.Y, 9);
            CreatureParts.RoundPart(c, drum, new SKColor(0xA0, 0x30, 0x28), new SKPoint(p.X - 3, p.Y - 3), 1.2f);
            using var skin = Paints.Fill(light.Lighter(0.4f));
            c.DrawCircle(p, 5, skin);
        }
    }

    static void Cloud(SKCanvas c, SKColor fire)
    {
        // The largest puff is listed last so that it overlaps its neighbours in the middle. Each
        // gradient is centred 0.4 r above the puff's centre, which puts the light part at the top.
        foreach (var (x, y, r) in new[] { (44f, 140f, 16f), (66f, 144f, 14f), (94f, 144f, 14f), (118f, 140f, 16f), (80f, 136f, 18f) })
        {
            using var puff = Shapes.Circle(x, y, r);
            using var fill = Paints.Radial(new SKPoint(x, y - r * 0.4f), r * 1.2f, [fire.Lighter(0.6f), fire, fire.Darker(0.4f)]);
            c.DrawPath(puff, fill);
            Fx.Outline(c, puff, fire.Darker(0.6f), 1.2f);
        }
    }

    /// <summary>A halberd (ji) with a crescent blade and a spark of lightning at its head.</summary>
    public static void ThunderHalberd(SKCanvas c, SKPoint butt, SKPoint tip, SKColor spark)
    {
        using var shaft = Paints.Stroke(new SKColor(0x3A, 0x24, 0x18), 5);
        // The wider line goes down first and the shaft over it, leaving a dark border 1 wide on
        // each side.
        using var edge = Paints.Stroke(CreatureParts.Line, 7);
        c.DrawLine(butt, tip, edge);
        c.DrawLine(butt, tip, shaft);
        // The head is built from the tip alone, with upright offsets that ignore the shaft's
        // direction, so it suits a nearly vertical shaft. With the tip at (126, 8) the crescent
        // runs from (124, 24) out to (106, 44) and back to (124, 36).
        float x = tip.X, y = tip.Y;
        using var point = Shapes.Polygon(new SKPoint(x, y - 4), new SKPoint(x + 5, y + 14), new SKPoint(x - 5, y + 14));
        using var crescent = new SKPath();
        crescent.MoveTo(x - 2, y + 16);
        crescent.QuadTo(x - 22, y + 16, x - 20, y + 36);
        crescent.QuadTo(x - 12, y + 26, x - 2, y + 28);
        crescent.Close();
        using var steel = Paints.Linear(new SKPoint(x - 20, y), new SKPoint(x + 6, y + 36), [SKColors.White, Pal.Silver, Pal.SilverDark]);
        // Painted before the blades, so the light shows behind the steel and not over it.
        Fx.Glow(c, new SKPoint(x - 6, y + 16), 20, spark.A(0.8f));
        c.DrawPath(point, steel);
        c.DrawPath(crescent, steel);
        Fx.Outline(c, point, CreatureParts.Line, 1);
        Fx.Outline(c, crescent, CreatureParts.Line, 1);
        using var tassel = Paints.Stroke(Pal.Cinnabar, 2);
        c.DrawLine(x, y + 28, x + 6, y + 40, tassel);
        c.DrawLine(x, y + 28, x + 2, y + 42, tassel);
    }

    /// <summary>A few lightning bolts round the figure, placed from the id so each picture is the same every run.</summary>
    public static void Bolts(SKCanvas c, SKColor color, int count, int seed)
    {
        // The spots below are fixed and used in order; the seed affects only the size drawn for
        // each bolt. The same id therefore repeats the same sizes.
        var r = new Rng((ulong)seed * 977UL);
        var spots = new[] { new SKPoint(22, 30), new SKPoint(140, 40), new SKPoint(16, 110), new SKPoint(146, 120), new SKPoint(40, 14) };
        for (int i = 0; i < count; i++)
        {
            // The remainder lets count exceed the five spots by starting again at the first, where
            // bolts would then overlap.
            var p = spots[i % spots.Length];
            Fx.Glow(c, p, 16, color.A(0.7f));
            using var bolt = Icons.Bolt(p.X, p.Y, r.Range(22, 30));
            using var fill = Paints.Fill(color.Lighter(0.6f));
            c.DrawPath(bolt, fill);
            Fx.Outline(c, bolt, color.Darker(0.3f), 1);
        }
    }
}
