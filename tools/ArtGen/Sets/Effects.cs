/*
 * Draws 63 round effect badges, using data from a table where a record names the icon and a fixed
 * pattern where none does. Generate turns each id into a Badge through FromRecord or ByParity, and
 * Draw then works from that Badge alone. The classification therefore settles symbol, colour, rim
 * and extra marks before any painting starts. Draw builds the disc outwards in, adds the symbol
 * through Glyph, and puts the star, grade pips and arrow on top.
 */
using System.Globalization;
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Effect badges 1–63: warm gold and red for buffs, cold blue, purple and green for debuffs.</summary>
internal static class Effects
{
    enum Symbol { Sword, Shield, Heart, Drop, Star, Skull, Curse, Blood, Bolt, Flame }

    /// <summary>
    /// Everything Draw needs to know. Debuff picks the rim, the arrow and its colour; Grade is the
    /// number of pips, with 0 for none; Timed adds the ticks and Permanent the corner star.
    /// </summary>
    sealed record Badge(Symbol Symbol, SKColor Color, bool Debuff, int Grade, bool Timed, bool Permanent);

    static readonly SKColor Attack = new(0xE0, 0x50, 0x30);
    static readonly SKColor Armour = new(0xD8, 0xA0, 0x38);
    static readonly SKColor Vitality = new(0xD8, 0x38, 0x58);
    static readonly SKColor Healing = new(0xF0, 0x90, 0x40);
    static readonly SKColor Mixed = new(0xE8, 0xC0, 0x50);
    static readonly SKColor Poison = new(0x3A, 0xA0, 0x50);
    /// <summary>
    /// This is the colour. Symbol.Curse is the drawing, and the two are chosen separately: the
    /// fallback pattern also gives this colour to a bolt.
    /// </summary>
    static readonly SKColor Curse = new(0x70, 0x44, 0xB8);
    static readonly SKColor Drain = new(0x30, 0x68, 0xB8);
    static readonly SKColor Oath = new(0xA8, 0x18, 0x2C);

    public static void Generate(Art art, string repoRoot)
    {
        var table = Tables.Load(repoRoot, "quenaro_effect");
        for (int id = 1; id <= 63; id++)
        {
            // Matches on the icon field, not on the record's own key. When several records share
            // an icon, the first one in table order decides how it looks.
            var owner = table.Values.FirstOrDefault(r => Tables.Text(r, "icon") == id.ToString(CultureInfo.InvariantCulture));
            // With no match, FirstOrDefault yields a default JsonElement, whose kind is Undefined.
            // Testing for it here keeps FromRecord from reading fields of an empty element.
            var badge = owner.ValueKind == System.Text.Json.JsonValueKind.Undefined ? ByParity(id) : FromRecord(owner);
            art.Save($"effects/{id}", 64, 64, c => Draw(c, badge));
        }
    }

    /// <summary>Without a table: odd icons are buffs, even ones debuffs, with the symbols taking turns.</summary>
    static Badge ByParity(int id)
    {
        bool debuff = id % 2 == 0;
        Symbol[] buffs = [Symbol.Sword, Symbol.Shield, Symbol.Heart, Symbol.Drop, Symbol.Star, Symbol.Flame];
        Symbol[] debuffs = [Symbol.Skull, Symbol.Curse, Symbol.Drop, Symbol.Bolt];
        // Paired by position with buffs, as cold is with debuffs, so entries must be added,
        // removed or moved in both lists of a pair.
        SKColor[] warm = [Attack, Armour, Vitality, Healing, Mixed, Attack];
        SKColor[] cold = [Poison, Curse, Drain, Curse];
        // Integer division makes neighbouring ids of the same parity step by one. Ids 1, 3 and 5
        // give 0, 1 and 2, so sword, shield and heart; ids 2, 4, 6 and 8 give curse, drop, bolt
        // and skull.
        int k = id / 2;
        return debuff
            ? new Badge(debuffs[k % debuffs.Length], cold[k % cold.Length], true, 0, false, false)
            : new Badge(buffs[k % buffs.Length], warm[k % warm.Length], false, 0, false, false);
    }

    /// <summary>
    /// Sorts a record by the signs of its four stat changes, in an order that matters: pure losses,
    /// then gains mixed with losses, then gains of several kinds, then single gains. Each test
    /// relies on the earlier ones having returned. The sizes of the changes play no part, only
    /// whether they are above or below zero.
    /// </summary>
    static Badge FromRecord(System.Text.Json.JsonElement r)
    {
        float atk = Amount(Tables.Text(r, "atk")), armor = Amount(Tables.Text(r, "armor"));
        float hpMax = Amount(Tables.Text(r, "hp_max")), hp = Amount(Tables.Text(r, "hp"));
        string name = Tables.Text(r, "name"), info = Tables.Text(r, "info");
        // A missing number, unreadable text, zero or a negative value all count as not timed.
        bool timed = int.TryParse(Tables.Text(r, "time"), out int time) && time > 0;
        bool anyUp = atk > 0 || armor > 0 || hpMax > 0 || hp > 0;
        bool anyDown = atk < 0 || armor < 0 || hpMax < 0 || hp < 0;
        int grade = Tables.Grade(name);
        bool permanent = info.Contains("永久", StringComparison.Ordinal);
        if (anyDown && !anyUp)
        {
            // The poison character in the name wins over the stats, so a poison that lowers attack
            // still gets the skull and not the curse.
            if (name.Contains('毒'))
            {
                return new Badge(Symbol.Skull, Poison, true, grade, timed, permanent);
            }
            return atk < 0 ? new Badge(Symbol.Curse, Curse, true, grade, timed, permanent) : new Badge(Symbol.Drop, Drain, true, grade, timed, permanent);
        }
        // Pure losses have already returned, so this record both gives and takes. It gets the red
        // blood drop but counts as a buff, with the gold rim.
        if (anyDown)
        {
            return new Badge(Symbol.Blood, Oath, false, grade, timed, permanent);
        }
        // Maximum and current health count as one kind. A record raising both gives 1 and goes on
        // to the heart, while one raising attack and armour gives 2 and gets the star or bolt.
        int kinds = (atk > 0 ? 1 : 0) + (armor > 0 ? 1 : 0) + (hpMax > 0 || hp > 0 ? 1 : 0);
        // Records that change none of the four stats end up here as well, so they get the neutral
        // mixed badge.
        if (kinds > 1 || (!anyUp && !anyDown))
        {
            return new Badge(name.Contains('雷') ? Symbol.Bolt : Symbol.Star, Mixed, false, grade, timed, permanent);
        }
        if (atk > 0)
        {
            return new Badge(name.Contains('剑', StringComparison.Ordinal) ? Symbol.Sword : Symbol.Flame, Attack, false, grade, timed, permanent);
        }
        if (armor > 0)
        {
            return new Badge(Symbol.Shield, Armour, false, grade, timed, permanent);
        }
        // Only health is left by now. A gain in the maximum takes the heart even if current health
        // rises too; a gain in current health alone gets the drop.
        return hpMax > 0 ? new Badge(Symbol.Heart, Vitality, false, grade, timed, permanent) : new Badge(Symbol.Drop, Healing, false, grade, timed, permanent);
    }

    /// <summary>The signed size of a stat modifier ("1,25", "3,-0.1", "0").</summary>
    static float Amount(string modifier)
    {
        var parts = modifier.Split(',');
        // Only the number after the comma counts: "1,25" gives 25 and "3,-0.1" gives -0.1. Text
        // without exactly two parts, such as "0", or with an unreadable second part gives 0,
        // meaning no change. The invariant culture keeps the dot as decimal point on any machine.
        return parts.Length == 2 && float.TryParse(parts[1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float v) ? v : 0;
    }

    static void Draw(SKCanvas c, Badge b)
    {
        const float cx = 32, cy = 32, r = 27;
        using (var shadow = Paints.Blurred(SKColors.Black.A(0.6f), 2))
        {
            c.DrawCircle(cx, cy + 1.5f, r, shadow);
        }
        var box = new SKRect(cx - r, cy - r, cx + r, cy + r);
        using (var rim = b.Debuff
                   ? Paints.MetalFill(box, new SKColor(0xD8, 0xE0, 0xE8), new SKColor(0x7A, 0x84, 0x90), new SKColor(0x30, 0x36, 0x40))
                   : Paints.GoldFill(box))
        {
            // A full disc, not a ring: the face drawn next is 3.5 px smaller in radius and leaves
            // only the edge showing as the rim.
            c.DrawCircle(cx, cy, r, rim);
        }
        using (var face = Paints.Radial(new SKPoint(cx - 6, cy - 8), r * 1.2f, [b.Color.Lighter(0.35f), b.Color, b.Color.Darker(0.6f)], [0f, 0.45f, 1f]))
        {
            c.DrawCircle(cx, cy, r - 3.5f, face);
        }
        using (var inner = Paints.Stroke(SKColors.Black.A(0.4f), 1))
        {
            c.DrawCircle(cx, cy, r - 3.5f, inner);
        }
        if (b.Timed)
        {
            // Ticks round the rim say the effect lasts some steps.
            using var tick = Paints.Stroke(SKColors.White.A(0.75f), 1.6f);
            for (int i = 0; i < 12; i++)
            {
                float a = i * MathF.PI / 6;
                // Twelve ticks 30 degrees apart, from 18 to 21 px out, which keeps them within the
                // coloured face of radius 23.5.
                c.DrawLine(Shapes.Polar(cx, cy, r - 6, a), Shapes.Polar(cx, cy, r - 9, a), tick);
            }
        }
        Fx.Shadowed(c, 0, 1.5f, 1, SKColors.Black.A(0.7f), () => Glyph(c, b, cx, cy));
        if (b.Permanent)
        {
            using var star = Shapes.Star(cx + 17, cy - 17, 7, 3, 5);
            using var gold = Paints.GoldFill(star.Bounds);
            c.DrawPath(star, gold);
            Fx.Outline(c, star, CreatureParts.Line, 0.8f);
        }
        if (b.Grade > 0)
        {
            using var pip = Paints.Fill(SKColors.White);
            using var edge = Paints.Stroke(CreatureParts.Line, 0.8f);
            for (int i = 0; i < b.Grade; i++)
            {
                // Spreads the pips evenly about the π/2 direction. Two pips sit at -0.12 and +0.12
                // radians from it, three at -0.24, 0 and +0.24. At 25.5 px from the centre that is
                // about 6 px apart, enough for dots 4.6 px wide not to touch.
                float a = MathF.PI / 2 + (i - (b.Grade - 1) / 2f) * 0.24f;
                var p = Shapes.Polar(cx, cy, r - 1.5f, a);
                c.DrawCircle(p, 2.3f, pip);
                c.DrawCircle(p, 2.3f, edge);
            }
        }
        using var arrow = Icons.Arrow(cx + 17, cy + 15, 11, !b.Debuff);
        using var ap = Paints.Fill(b.Debuff ? new SKColor(0x9A, 0xD0, 0xFF) : new SKColor(0xFF, 0xE8, 0x90));
        c.DrawPath(arrow, ap);
        Fx.Outline(c, arrow, CreatureParts.Line, 1);
    }

    /// <summary>
    /// Draws the symbol in pale tones so it stands out on any badge colour. Details cut into it,
    /// such as the shield's line or the drop's sign, use a darker shade of the badge's own colour.
    /// </summary>
    static void Glyph(SKCanvas c, Badge b, float cx, float cy)
    {
        var light = new SKColor(0xFF, 0xF6, 0xE4);
        using var fill = Paints.Vertical(new SKRect(cx - 14, cy - 14, cx + 14, cy + 14), SKColors.White, light.Darker(0.15f));
        switch (b.Symbol)
        {
            case Symbol.Sword:
                Icons.Sword(c, cx, cy, 34, new SKColor(0xF0, 0xF4, 0xF8), Pal.GoldLight);
                break;
            case Symbol.Shield:
                using (var s = Shapes.Polygon(new SKPoint(cx, cy - 15), new SKPoint(cx + 13, cy - 10), new SKPoint(cx + 11, cy + 5), new SKPoint(cx, cy + 15), new SKPoint(cx - 11, cy + 5), new SKPoint(cx - 13, cy - 10)))
                {
                    c.DrawPath(s, fill);
                    using var ln = Paints.Stroke(b.Color.Darker(0.3f), 1.6f);
                    c.DrawLine(cx, cy - 10, cx, cy + 10, ln);
                }
                break;
            case Symbol.Heart:
                using (var h = Icons.HeartPath(cx, cy + 1, 30))
                {
                    c.DrawPath(h, fill);
                }
                break;
            case Symbol.Drop:
            case Symbol.Blood:
                using (var d = Icons.Drop(cx, cy, 30))
                {
                    using var dp = b.Symbol == Symbol.Blood ? Paints.Vertical(d.Bounds, new SKColor(0xFF, 0x80, 0x80), new SKColor(0xC0, 0x10, 0x20)) : fill;
                    c.DrawPath(d, b.Symbol == Symbol.Blood ? dp : fill);
                    using var plus = Paints.Stroke(b.Color.Darker(0.2f), 2.4f);
                    // A healing drop gets a plus and a draining one a minus, so the shared shape
                    // stays readable without its colour. Blood drops are made only as buffs and
                    // carry neither sign.
                    if (!b.Debuff && b.Symbol == Symbol.Drop)
                    {
                        c.DrawLine(cx - 5, cy + 4, cx + 5, cy + 4, plus);
                        c.DrawLine(cx, cy - 1, cx, cy + 9, plus);
                    }
                    else if (b.Debuff)
                    {
                        c.DrawLine(cx - 5, cy + 4, cx + 5, cy + 4, plus);
                    }
                }
                break;
            case Symbol.Star:
                using (var st = Shapes.Star(cx, cy, 15, 6.5f, 5))
                {
                    c.DrawPath(st, fill);
                }
                break;
            case Symbol.Skull:
                using (var sk = Icons.Skull(cx, cy + 1, 30))
                {
                    c.DrawPath(sk, fill);
                }
                break;
            case Symbol.Curse:
                using (var cracked = Paints.Stroke(light, 3))
                {
                    c.DrawCircle(cx, cy, 11, cracked);
                    cracked.StrokeWidth = 2.4f;
                    // The slash ends about 12.7 px from the centre, just past the ring of radius
                    // 11, so it visibly crosses it.
                    c.DrawLine(cx - 9, cy - 9, cx + 9, cy + 9, cracked);
                    using var eye = Paints.Fill(light);
                    c.DrawCircle(cx, cy, 3.5f, eye);
                }
                break;
            case Symbol.Bolt:
                using (var bolt = Icons.Bolt(cx, cy, 30))
                {
                    c.DrawPath(bolt, fill);
                }
                break;
            case Symbol.Flame:
                using (var fl = Icons.Flame(cx, cy + 2, 30))
                {
                    c.DrawPath(fl, fill);
                }
                break;
        }
    }
}
