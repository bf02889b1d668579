using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Each monster's realm and slot, read from the realm table's monster, elite and boss pools.</summary>
internal static class MonsterRealms
{
    /// <summary>The glow of each realm (1 … 6), used for auras and boss halos.</summary>
    static readonly SKColor[] Glow =
    [
        new(0x50, 0xD0, 0x80), new(0x9A, 0x5A, 0xD8), new(0xF0, 0x60, 0x20),
        new(0x60, 0xC8, 0xFF), new(0xC8, 0x90, 0x40), new(0xB0, 0x70, 0xFF),
    ];

    /// <summary>The pools as the realm table has them today, for a checkout without the table.</summary>
    static readonly (string Monsters, string Elite, string Boss)[] Fallback =
    [
        ("301,302,303,304", "305", "306"), ("307,308,309,310", "311", "312"), ("313,314,315,316", "317", "318"),
        ("319,320,321,322", "323", "324"), ("325,326,327,328", "329", "330"), ("331,332", "201,202", "203"),
    ];

    public static SKColor GlowOf(int realm) => Glow[Math.Clamp(realm, 1, Glow.Length) - 1];

    public static Dictionary<int, (int Realm, MonsterTier Tier)> Load(string repoRoot)
    {
        var pools = new List<(int Realm, string Monsters, string Elite, string Boss)>();
        foreach (var (realm, rec) in Tables.Load(repoRoot, "quenaro_city").OrderBy(p => p.Key))
        {
            pools.Add((realm, Tables.Text(rec, "monster_group"), Tables.Text(rec, "elite_group"), Tables.Text(rec, "boss_group")));
        }
        if (pools.Count == 0)
        {
            pools.AddRange(Fallback.Select((p, i) => (i + 1, p.Monsters, p.Elite, p.Boss)));
        }
        var result = new Dictionary<int, (int, MonsterTier)>();
        foreach (var (realm, monsters, elite, boss) in pools)
        {
            // A monster in two pools takes its strongest slot, so a boss never loses its halo.
            Add(result, realm, monsters, MonsterTier.Plain);
            Add(result, realm, elite, MonsterTier.Elite);
            Add(result, realm, boss, MonsterTier.Boss);
        }
        return result;
    }

    static void Add(Dictionary<int, (int, MonsterTier)> into, int realm, string pool, MonsterTier tier)
    {
        foreach (var part in pool.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (int.TryParse(part, out int id) && (!into.TryGetValue(id, out var had) || had.Item2 < tier))
            {
                into[id] = (realm, tier);
            }
        }
    }
}
