/*
 * Decides how each run item icon looks and saves it through Art. Generate loads the item table,
 * then for each id picks a Kind, which is a painter with its colours: by the owning item's name,
 * from the spare list, or by id range when the table is empty. It combines that Kind with the
 * grade into an ItemLook and hands Art a callback to Draw. Draw puts the glow behind the piece,
 * runs the painter in a shadow, and adds grade marks. The painters live in the other Item classes
 * and need only match the Painter signature.
 */
using System.Globalization;
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Run item icons 1–63. With the item table present, each icon follows its item's name; otherwise id ranges decide.</summary>
internal static class Items
{
    delegate void Painter(SKCanvas c, ItemLook look);

    /// <summary>
    /// A Glow left at default means that the colour comes from the item's grade; any other value
    /// overrides the grade's colour.
    /// </summary>
    sealed record Kind(Painter Draw, SKColor Main, SKColor Glow);

    /// <summary>
    /// Indexed by grade, with entry 0 for icons that have no grade. The clamp in Generate relies on
    /// there being seven entries.
    /// </summary>
    static readonly SKColor[] GradeGlow =
    [
        new(0xE0, 0xB0, 0x50), new(0xC8, 0xD0, 0xD0), new(0x60, 0xD0, 0x70), new(0x50, 0x9C, 0xF0),
        new(0xB0, 0x60, 0xF0), new(0xF0, 0x9A, 0x30), new(0xF0, 0x50, 0x40),
    ];

    /// <summary>Name fragments mapped to a drawing, most specific first.</summary>
    static readonly (string Key, Kind Kind)[] ByName =
    [
        ("九转金丹", new(ItemVessels.Pill, new(0xF0, 0xC0, 0x40), new(0xFF, 0xD0, 0x50))),
        ("回春丹", new(ItemVessels.Pill, new(0x50, 0xC0, 0x80), default)),
        ("狂战符", new(ItemPapers.Talisman, Pal.Cinnabar, new(0xFF, 0x60, 0x40))),
        ("金刚符", new(ItemPapers.Talisman, Pal.Gold, new(0xFF, 0xD0, 0x60))),
        ("护身玉符", new(ItemPapers.JadeToken, Pal.Jade, default)),
        ("血玉髓", new(ItemVessels.Crystal, new(0xD0, 0x24, 0x3A), default)),
        ("灵露", new(ItemVessels.Gourd, new(0xD8, 0xB0, 0x60), default)),
        ("灵液", new(ItemVessels.Vial, new(0x50, 0xC8, 0xE8), new(0x90, 0xF0, 0xFF))),
        ("阵盘", new(ItemTreasures.ArrayDisc, Pal.Bronze, Pal.Jade)),
        ("神目", new(ItemTreasures.Eye, Pal.Gold, new(0xFF, 0xB0, 0x30))),
        ("毒囊", new(ItemVessels.Pouch, new(0x5A, 0x7A, 0x3A), new(0x80, 0xF0, 0x60))),
        ("铜钱", new(ItemTreasures.CursedCoin, Pal.Bronze, new(0x90, 0x50, 0xD0))),
        ("龟甲", new(ItemTreasures.Shell, new(0x4A, 0x6A, 0x50), new(0x60, 0xE0, 0xC0))),
        ("玉简", new(ItemPapers.JadeSlips, new(0x9A, 0xD8, 0xB8), new(0x90, 0xF0, 0xC8))),
        ("残卷", new(ItemPapers.Scroll, Pal.CinnabarDark, new(0xF0, 0xC0, 0x60))),
        ("陨铁", new(ItemTreasures.Ore, new(0x4A, 0x44, 0x48), new(0xFF, 0x60, 0x30))),
        ("雷击木", new(ItemTreasures.Wood, new(0x3A, 0x2A, 0x22), new(0xB0, 0x80, 0xFF))),
        ("阵旗", new(ItemPapers.Flag, new(0x2A, 0x6A, 0xB0), new(0x70, 0xC0, 0xFF))),
        ("剑匣", new(ItemTreasures.SwordCase, new(0x5A, 0x16, 0x16), new(0x60, 0xC0, 0xFF))),
        ("丹", new(ItemVessels.Pill, new(0xE0, 0x70, 0x40), default)),
        ("符", new(ItemPapers.Talisman, Pal.Cinnabar, default)),
        ("卷", new(ItemPapers.Scroll, Pal.CinnabarDark, default)),
        ("甲", new(ItemArmour.Breastplate, Pal.Bronze, default)),
    ];

    /// <summary>
    /// Spare copies this array and Treasures when the class is initialised. Static fields are set
    /// in textual order, so both must stay above Spare, or it would try to spread a null array.
    /// </summary>
    static readonly Kind[] Armour =
    [
        new(ItemArmour.Helmet, Pal.Bronze, default), new(ItemArmour.Breastplate, Pal.Silver, default),
        new(ItemArmour.Bracers, Pal.Bronze, default), new(ItemArmour.Boots, new(0x5A, 0x3A, 0x2A), default),
    ];

    static readonly Kind[] Pills =
    [
        new(ItemVessels.Pill, new(0xE0, 0x60, 0x40), default), new(ItemVessels.Gourd, new(0xD8, 0xB0, 0x60), default),
        new(ItemVessels.Vial, new(0x50, 0xC8, 0xE8), default),
    ];

    static readonly Kind[] Papers =
    [
        new(ItemPapers.Talisman, Pal.Cinnabar, default), new(ItemPapers.JadeToken, Pal.Jade, default),
    ];

    static readonly Kind[] Scrolls =
    [
        new(ItemPapers.Scroll, Pal.CinnabarDark, default), new(ItemPapers.JadeSlips, new(0x9A, 0xD8, 0xB8), default),
    ];

    static readonly Kind[] Treasures =
    [
        new(ItemTreasures.Mirror, new(0x80, 0xC8, 0xE8), default), new(ItemTreasures.Bell, Pal.Bronze, default),
        new(ItemTreasures.Pagoda, Pal.Gold, default), new(ItemTreasures.Lotus, new(0xF0, 0xA8, 0xC8), default),
        new(ItemTreasures.Ring, new(0x50, 0x90, 0xF0), default), new(ItemTreasures.ArrayDisc, Pal.Bronze, default),
    ];

    /// <summary>Icons no item uses yet still exist, each a different piece, so later items have pictures to point at.</summary>
    static readonly Kind[] Spare =
    [
        .. Armour, .. Treasures, new(ItemVessels.Vial, new(0xE0, 0x50, 0x80), default), new(ItemVessels.Crystal, new(0x60, 0x90, 0xF0), default),
        new(ItemPapers.Flag, Pal.Cinnabar, default), new(ItemTreasures.Shell, new(0x6A, 0x5A, 0x40), default),
        new(ItemPapers.Scroll, new(0x2A, 0x4A, 0x8A), default), new(ItemVessels.Pill, new(0xB0, 0x60, 0xF0), default),
        new(ItemPapers.JadeToken, new(0xE8, 0xE8, 0xE0), default), new(ItemTreasures.SwordCase, new(0x2A, 0x2A, 0x3A), default),
    ];

    public static void Generate(Art art, string repoRoot)
    {
        var table = Tables.Load(repoRoot, "quenaro_item");
        // Counts the fallbacks used, not the ids, so successive icons without a match walk through
        // Spare in order and start over after its 18 entries.
        int spare = 0;
        for (int id = 1; id <= 63; id++)
        {
            Kind kind;
            int grade = 0;
            if (table.Count > 0)
            {
                // Icon values are compared as text, so a value must be written exactly like the
                // id. If several items share an icon, the first one in the table's order decides
                // the picture.
                var owner = table.Values.FirstOrDefault(r => Tables.Text(r, "icon") == id.ToString(CultureInfo.InvariantCulture));
                // JsonElement is a struct, so a failed search yields its default value, whose kind
                // is Undefined, rather than null.
                if (owner.ValueKind != System.Text.Json.JsonValueKind.Undefined)
                {
                    string name = Tables.Text(owner, "name");
                    grade = Tables.Grade(name);
                    // The first matching fragment wins, so a name ending in 回春丹 takes its own
                    // entry and not the general 丹 further down. With no match the default tuple
                    // has a null Kind, and only then is a spare used and the counter advanced.
                    kind = ByName.FirstOrDefault(k => name.Contains(k.Key, StringComparison.Ordinal)).Kind ?? Spare[spare++ % Spare.Length];
                }
                else
                {
                    kind = Spare[spare++ % Spare.Length];
                }
            }
            else
            {
                kind = ByRange(id);
            }
            var glow = kind.Glow == default ? GradeGlow[Math.Clamp(grade, 0, 6)] : kind.Glow;
            // Pills and jade tokens with a grade blend their own colour with the grade's, using
            // 0.55 for pills and 0.3 for tokens; other pieces keep their colour. Comparing the
            // delegates works because two delegates for the same static method are equal.
            var main = grade > 0 && (kind.Draw == ItemVessels.Pill || kind.Draw == ItemPapers.JadeToken) ? Pal.Mix(kind.Main, GradeGlow[grade], kind.Draw == ItemVessels.Pill ? 0.55f : 0.3f) : kind.Main;
            var look = new ItemLook(id, main, glow, grade, (ulong)id);
            art.Save($"items/{id}", 96, 96, c => Draw(c, look, kind.Draw));
        }
    }

    /// <summary>
    /// Arms are tried in order, so each needs only its upper bound. Subtracting the range's first
    /// id makes the range start at entry 0: id 14 gives (14 - 13) % 3 = 1, the gourd. Ids must
    /// start at 1, since 0 would give index -1.
    /// </summary>
    static Kind ByRange(int id) => id switch
    {
        <= 12 => Armour[(id - 1) % Armour.Length],
        <= 30 => Pills[(id - 13) % Pills.Length],
        <= 42 => Papers[(id - 31) % Papers.Length],
        <= 52 => Scrolls[(id - 43) % Scrolls.Length],
        _ => Treasures[(id - 53) % Treasures.Length],
    };

    static void Draw(SKCanvas c, ItemLook look, Painter draw)
    {
        // The halo grows with the grade, from 0.35 without one to 0.71 at grade 6.
        float strength = 0.35f + look.Grade * 0.06f;
        Fx.Glow(c, new SKPoint(48, 50), 46, look.Glow.A(strength));
        Fx.Shadowed(c, 0, 2, 2, SKColors.Black.A(0.6f), () => draw(c, look));
        if (look.Grade > 0)
        {
            // Grade pips along the foot: one to six, readable even when the name is not shown.
            using var pip = Paints.Fill(look.Glow.Lighter(0.3f));
            using var rim = Paints.Stroke(CreatureParts.Line, 1);
            // Centres the row on x 48 with marks 9 units apart. Grade 3 starts at 39 and continues
            // at 48 and 57; grade 6 runs from 25.5 to 70.5.
            float x0 = 48 - (look.Grade - 1) * 4.5f;
            for (int i = 0; i < look.Grade; i++)
            {
                using var d = Shapes.Polygon(new SKPoint(x0 + i * 9, 86), new SKPoint(x0 + i * 9 + 3, 89), new SKPoint(x0 + i * 9, 92), new SKPoint(x0 + i * 9 - 3, 89));
                c.DrawPath(d, pip);
                c.DrawPath(d, rim);
            }
        }
    }
}
