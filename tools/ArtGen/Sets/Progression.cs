/*
 * Draws three small icon families: 64 by 64 rank badges, and 96 by 96 talent medallions and
 * equipment slot pictures. Generate walks the tables of names, colours and glyphs and gives
 * art.Save a lambda for each picture. Rank, Talent and Slot supply the common frame of each
 * family, while the emblem inside comes from a letter or from a drawing callback. Taiji is the one
 * emblem painted by hand here.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Pictures for the growth screens: equipment rank badges, talent icons and the three equipment slots.</summary>
internal static class Progression
{
    /// <summary>
    /// Name becomes the file name under ranks. Full selects the gold rim and star over the plain
    /// silver rim, so b1 and b share letter and colour and differ only in those. C has just the
    /// plain form.
    /// </summary>
    static readonly (string Name, char Letter, bool Full, SKColor Color)[] Ranks =
    [
        ("c1", 'C', false, new(0x6A, 0x9A, 0x5A)),
        ("b1", 'B', false, new(0x3A, 0x7A, 0xC8)),
        ("b", 'B', true, new(0x3A, 0x7A, 0xC8)),
        ("a1", 'A', false, new(0x8A, 0x4A, 0xC8)),
        ("a", 'A', true, new(0x8A, 0x4A, 0xC8)),
        ("s1", 'S', false, new(0xD0, 0x50, 0x30)),
        ("s", 'S', true, new(0xD0, 0x50, 0x30)),
    ];

    public static void Generate(Art art, string repoRoot)
    {
        var face = Fonts.Title();
        foreach (var (name, letter, full, color) in Ranks)
        {
            art.Save($"ranks/{name}", 64, 64, c => Rank(c, face, letter, full, color));
        }
        // Position in this array decides the file name, index + 1, so reordering entries swaps the
        // pictures of talents/1 to talents/6. Each glyph is aimed at the middle of a 96 by 96
        // canvas.
        var talents = new (SKColor Color, Action<SKCanvas> Glyph)[]
        {
            (new(0xC8, 0x40, 0x30), c => Icons.Sword(c, 48, 48, 62, new SKColor(0xF0, 0xF4, 0xF8), Pal.GoldLight)),
            (new(0xC8, 0x96, 0x30), c => Icons.Shield(c, 48, 48, 50, Pal.Gold, Pal.GoldLight)),
            (new(0x3A, 0x9A, 0x60), c => Icons.Heart(c, 48, 50, 50, new SKColor(0xF0, 0x80, 0x90))),
            (new(0x3A, 0x78, 0xC0), c => ItemTreasures.Lotus(c, new ItemLook(0, new(0xF4, 0xC0, 0xD8), Pal.GoldPale, 0, 0))),
            (new(0x2A, 0x8A, 0x7A), c => Icons.Shield(c, 48, 48, 50, Pal.Jade, Pal.Silver)),
            (new(0x6A, 0x40, 0xA8), c => Taiji(c, 48, 48, 24)),
        };
        for (int i = 0; i < talents.Length; i++)
        {
            var (color, glyph) = talents[i];
            art.Save($"talents/{i + 1}", 96, 96, c => Talent(c, color, glyph));
        }
        // The inner lambda takes no canvas; it paints on the c captured from the outer one, which
        // must be the same canvas that Slot receives.
        art.Save("equip/1", 96, 96, c => Slot(c, Pal.Cinnabar, () => Icons.Sword(c, 48, 48, 74, Pal.Silver, Pal.Gold)));
        art.Save("equip/2", 96, 96, c => Slot(c, Pal.Jade, () => ItemArmour.Breastplate(c, new ItemLook(0, Pal.Bronze, Pal.Jade, 0, 0))));
        art.Save("equip/3", 96, 96, c => Slot(c, new SKColor(0x5A, 0x6A, 0xD0), () => ItemTreasures.Ring(c, new ItemLook(0, new SKColor(0x50, 0x90, 0xF0), Pal.Gold, 0, 0))));
    }

    static void Rank(SKCanvas c, SKTypeface face, char letter, bool full, SKColor color)
    {
        // The outer hexagon of radius 27 and the inner one of 22 share a centre, so what remains
        // of the outer one forms a rim 5 wide at the corners.
        using var hex = Shapes.RegularPolygon(32, 33, 27, 6, -MathF.PI / 2);
        Fx.Shadowed(c, 0, 1.5f, 1.5f, SKColors.Black.A(0.6f), () =>
        {
            using var rim = full ? Paints.GoldFill(hex.Bounds) : Paints.MetalFill(hex.Bounds, Pal.Silver.Lighter(0.3f), Pal.Silver, Pal.SilverDark);
            c.DrawPath(hex, rim);
        });
        using var inner = Shapes.RegularPolygon(32, 33, 22, 6, -MathF.PI / 2);
        using (var field = Paints.Radial(new SKPoint(28, 26), 28, [color.Lighter(0.35f), color, color.Darker(0.55f)]))
        {
            c.DrawPath(inner, field);
        }
        using var font = new SKFont(face, 30);
        string text = letter.ToString();
        // Half the measured width is taken off the centre x to centre the letter: a width of 20
        // starts it at 22. The baseline stays fixed at y 44.
        float w = font.MeasureText(text);
        // The letter is turned into a path so that the gold gradient can be fitted to its own
        // bounds.
        using var path = font.GetTextPath(text, new SKPoint(32 - w / 2, 44));
        using (var shadow = Paints.Blurred(SKColors.Black.A(0.7f), 1.5f))
        {
            // Save and Restore confine the shift to the blurred copy; without them the gold letter
            // would move as well and cover its shadow.
            c.Save();
            c.Translate(1, 1.5f);
            c.DrawPath(path, shadow);
            c.Restore();
        }
        using (var gold = Paints.GoldFill(path.Bounds))
        {
            c.DrawPath(path, gold);
        }
        // Painted last, because the star at y 7 sits over the hexagon's top corner at y 6.
        if (full)
        {
            using var star = Shapes.Star(32, 7, 8, 3.4f, 5);
            using var sf = Paints.GoldFill(star.Bounds);
            c.DrawPath(star, sf);
            Fx.Outline(c, star, CreatureParts.Line, 0.8f);
        }
    }

    /// <summary>
    /// Stacks discs from large to small: the field of radius 36 covers the gold disc of 42 and
    /// leaves a gold ring 6 wide. The shadow is centred 2 lower, so it shows beneath the medallion.
    /// </summary>
    static void Talent(SKCanvas c, SKColor color, Action<SKCanvas> glyph)
    {
        using (var shadow = Paints.Blurred(SKColors.Black.A(0.6f), 2.5f))
        {
            c.DrawCircle(48, 50, 42, shadow);
        }
        using (var rim = Paints.GoldFill(new SKRect(6, 6, 90, 90)))
        {
            c.DrawCircle(48, 48, 42, rim);
        }
        using (var field = Paints.Radial(new SKPoint(40, 36), 50, [color.Lighter(0.3f), color, color.Darker(0.65f)], [0f, 0.45f, 1f]))
        {
            c.DrawCircle(48, 48, 36, field);
        }
        using (var fine = Paints.Stroke(Pal.GoldPale.A(0.6f), 1))
        {
            c.DrawCircle(48, 48, 33, fine);
        }
        // The clip has the field's radius, so neither the glyph nor its shadow can spill onto the
        // gold ring. The shadow call must stay inside the clip for that to hold.
        using var clip = Shapes.Circle(48, 48, 36);
        Fx.Clipped(c, clip, () => Fx.Shadowed(c, 0, 2, 1.5f, SKColors.Black.A(0.7f), () => glyph(c)));
    }

    /// <summary>
    /// Unlike a talent, a slot picture has no frame or clip, only a soft glow behind the item, so
    /// the item itself must fit the canvas.
    /// </summary>
    static void Slot(SKCanvas c, SKColor glow, Action draw)
    {
        Fx.Glow(c, new SKPoint(48, 50), 46, glow.A(0.45f));
        Fx.Shadowed(c, 0, 2, 2, SKColors.Black.A(0.6f), draw);
    }

    /// <summary>
    /// Builds the symbol by overpainting, so the order matters: a light disc, a dark right half,
    /// then a light half-size disc above and a dark one below, which bend the straight border into
    /// an S.
    /// </summary>
    static void Taiji(SKCanvas c, float cx, float cy, float r)
    {
        using var light = Paints.Fill(new SKColor(0xF4, 0xEE, 0xE0));
        using var dark = Paints.Fill(new SKColor(0x1A, 0x12, 0x22));
        c.DrawCircle(cx, cy, r, light);
        using var half = new SKPath();
        // The arc starts at the top and sweeps 180 degrees clockwise; Close then joins its ends
        // along the vertical diameter.
        half.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), -90, 180);
        half.Close();
        c.DrawPath(half, dark);
        c.DrawCircle(cx, cy - r / 2, r / 2, light);
        c.DrawCircle(cx, cy + r / 2, r / 2, dark);
        // Each dot takes the opposite colour of the disc it sits in. With r 24 the discs have
        // radius 12 and the dots 3.84.
        c.DrawCircle(cx, cy - r / 2, r * 0.16f, dark);
        c.DrawCircle(cx, cy + r / 2, r * 0.16f, light);
        using var ring = Paints.GoldStroke(new SKRect(cx - r, cy - r, cx + r, cy + r), 2.5f);
        c.DrawCircle(cx, cy, r, ring);
    }
}
