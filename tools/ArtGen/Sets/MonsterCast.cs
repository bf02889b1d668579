using SkiaSharp;

namespace Xuanji.ArtGen.Sets;

/// <summary>
/// Which creature each monster id is drawn as, chosen from its name and description in the role table, with colours
/// that belong to its realm. Ids the cast does not know fall back to keywords in their name.
/// </summary>
internal static class MonsterCast
{
    static SKColor C(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    static (MonsterKind, int, SKColor, SKColor, SKColor, SKColor) E(MonsterKind k, int v, uint main, uint light, uint accent, uint eye) =>
        (k, v, C(main), C(light), C(accent), C(eye));

    /// <summary>Id → kind, variant and colours (main, light, accent, eye); the comment is the table's name.</summary>
    public static readonly Dictionary<int, (MonsterKind Kind, int Variant, SKColor Main, SKColor Light, SKColor Accent, SKColor Eye)> Cast = new()
    {
        // 青岚山: greens.
        [301] = E(MonsterKind.Fox, 2, 0x8CB86A, 0xF0F6DC, 0x3EA88A, 0xC0FF60),          // 青岚灵狐
        [302] = E(MonsterKind.Serpent, 0, 0x4A9A4A, 0xE0E8A0, 0xE03030, 0xFFE040),      // 赤尾妖蛇
        [303] = E(MonsterKind.Toad, 0, 0x7A846A, 0xD8D4B8, 0xA8A89C, 0xFFD040),         // 石皮蟾精
        [304] = E(MonsterKind.Ape, 0, 0x5A6A3A, 0xC8B890, 0xD03030, 0xFFC030),          // 山魈
        [305] = E(MonsterKind.Wolf, 2, 0x5E666E, 0xA8B4BC, 0x60D080, 0x80FF80),         // 铁背妖狼
        [306] = E(MonsterKind.Tiger, 4, 0x7A7E84, 0xF0ECE0, 0x141416, 0x80FF60),        // 黑风山君
        // 幽冥沼: murky purples.
        [307] = E(MonsterKind.Zombie, 0, 0x4A4058, 0x9AA888, 0x4A3E2A, 0xC0FF80),       // 沼泽尸傀
        [308] = E(MonsterKind.Spider, 0, 0x3A2A4A, 0x7A6090, 0x90E040, 0xB0FF40),       // 瘴气毒蛛
        [309] = E(MonsterKind.Ghost, 1, 0x6A5A9A, 0xD8D0F0, 0x9080FF, 0xA0FFD0),        // 游魂厉鬼
        [310] = E(MonsterKind.Crow, 0, 0x26222E, 0x6A5A80, 0xE6DCC4, 0xFF4040),         // 腐骨鸦
        [311] = E(MonsterKind.Zombie, 1, 0x8A1A2A, 0x8A9A8A, 0xD6A84E, 0xFF3030),       // 血煞尸王
        [312] = E(MonsterKind.Ghost, 2, 0x5A3A8A, 0xE8DCF8, 0xC060FF, 0xFF50C0),        // 幽冥鬼母
        // 赤炎火域: reds and oranges.
        [313] = E(MonsterKind.Rat, 0, 0x8A3A20, 0xF0B070, 0xFF9020, 0xFFE040),          // 火鼠
        [314] = E(MonsterKind.Golem, 1, 0x3A302E, 0x6A5A50, 0xFF7020, 0xFFA030),        // 熔岩傀儡
        [315] = E(MonsterKind.Elemental, 0, 0xF06020, 0xFFE890, 0xB02010, 0xFFFFE0),    // 炎灵
        [316] = E(MonsterKind.Lizard, 0, 0xB03020, 0xF0A050, 0xFFA020, 0xFFE040),       // 赤焰蜥
        [317] = E(MonsterKind.General, 0, 0x5A1A18, 0xD04830, 0xFF9020, 0xFFE040),      // 火云魔将
        [318] = E(MonsterKind.DemonKing, 0, 0x8A1E22, 0x2A2228, 0xF06020, 0xFFE040),    // 焚天炎魔
        // 寒渊冰窟: ice blues.
        [319] = E(MonsterKind.Silkworm, 0, 0xD8ECF8, 0xFFFFFF, 0x60B8F0, 0x4090FF),     // 冰魄灵蚕
        [320] = E(MonsterKind.Ghost, 3, 0x8AC0E8, 0xF0FAFF, 0xC0E8FF, 0x40A0FF),        // 寒霜雪妖
        [321] = E(MonsterKind.Bear, 0, 0x4A5A70, 0xB8D8F0, 0xA0E0FF, 0x60E0FF),         // 玄冰巨熊
        [322] = E(MonsterKind.SwordSpirit, 0, 0x7AB0E0, 0xE8F6FF, 0x60D0FF, 0xC0F0FF),  // 冰魂剑灵
        [323] = E(MonsterKind.Dragon, 0, 0x4A8AC0, 0xE0F0FF, 0xA8E0FF, 0x60E0FF),       // 寒渊蛟龙
        [324] = E(MonsterKind.DemonKing, 1, 0x3A5A8A, 0x1A2A40, 0xB0E8FF, 0x80F0FF),    // 玄冥冰皇
        // 万妖古林: forest browns.
        [325] = E(MonsterKind.Vine, 0, 0x5A6A2A, 0xA8C060, 0xA03050, 0xC0FF60),         // 噬魂藤妖
        [326] = E(MonsterKind.Tree, 0, 0x6A7A30, 0x000000, 0xF0E060, 0xFFC040),         // 千年树妖
        [327] = E(MonsterKind.Roc, 0, 0xE8A838, 0xF8E0A0, 0x8A3A1A, 0xFF4020),          // 金翅大鹏
        [328] = E(MonsterKind.Fox, 9, 0xC86A2A, 0xFAE6C8, 0xF08060, 0xFFC040),          // 九尾妖狐
        [329] = E(MonsterKind.DemonKing, 2, 0x6A4A2A, 0x3A2A1A, 0xC89A40, 0xFFD040),    // 万妖统领
        [330] = E(MonsterKind.Tiger, 1, 0x9A5A2A, 0xE8C890, 0x2A140A, 0xFF6020),        // 穷奇
        // 九天雷劫台: violet and gold.
        [331] = E(MonsterKind.Bronze, 1, 0xB07845, 0xD8B080, 0x9060E0, 0xC090FF),       // 雷部天兵
        [332] = E(MonsterKind.Tiger, 2, 0x4A3A7A, 0xD8C8FF, 0x201040, 0xFFE060),        // 噬雷兽
        [201] = E(MonsterKind.General, 1, 0xC89840, 0xF0D098, 0xB080FF, 0xFFF080),      // 雷霆天将
        [202] = E(MonsterKind.General, 2, 0x4A3A8A, 0xE8C8A0, 0x80E0D0, 0xFFE060),      // 风雷护法
        [203] = E(MonsterKind.General, 3, 0x6A3AA8, 0xF0D8A8, 0xFFE060, 0xFFF0A0),      // 九天雷君
    };

    /// <summary>Name keywords for monsters added to the table later, most specific first.</summary>
    static readonly (string Word, MonsterKind Kind)[] Keywords =
    [
        ("剑灵", MonsterKind.SwordSpirit), ("山魈", MonsterKind.Ape), ("傀儡", MonsterKind.Golem), ("尸", MonsterKind.Zombie),
        ("狐", MonsterKind.Fox), ("狼", MonsterKind.Wolf), ("蛇", MonsterKind.Serpent), ("蟾", MonsterKind.Toad),
        ("虎", MonsterKind.Tiger), ("山君", MonsterKind.Tiger), ("兽", MonsterKind.Tiger), ("熊", MonsterKind.Bear),
        ("鼠", MonsterKind.Rat), ("蜥", MonsterKind.Lizard), ("蛛", MonsterKind.Spider), ("蚕", MonsterKind.Silkworm),
        ("鸦", MonsterKind.Crow), ("蝠", MonsterKind.Bat), ("鬼", MonsterKind.Ghost), ("魂", MonsterKind.Ghost),
        ("妖", MonsterKind.Ghost), ("灵", MonsterKind.Elemental), ("藤", MonsterKind.Vine), ("树", MonsterKind.Tree),
        ("骨", MonsterKind.BoneDemon), ("傀", MonsterKind.Puppet), ("石", MonsterKind.Golem), ("铜", MonsterKind.Bronze),
        ("天兵", MonsterKind.Bronze), ("将", MonsterKind.General), ("护法", MonsterKind.General), ("君", MonsterKind.General),
        ("龙", MonsterKind.Dragon), ("蛟", MonsterKind.Dragon), ("魔", MonsterKind.DemonKing), ("皇", MonsterKind.DemonKing),
        ("王", MonsterKind.DemonKing), ("鹏", MonsterKind.Roc), ("鸟", MonsterKind.Roc),
    ];

    public static MonsterKind KindFor(string name, string info)
    {
        foreach (var text in new[] { name, info })
        {
            foreach (var (word, kind) in Keywords)
            {
                if (text.Contains(word, StringComparison.Ordinal))
                {
                    return kind;
                }
            }
        }
        return MonsterKind.Wolf;
    }
}
