/*
 * Produces one 160 by 160 picture for each monster id, gathered from the hand-made cast and from
 * the role table. For each id, Generate finds the realm and tier, settles on a creature kind and a
 * MonsterLook, and looks up the matching drawing method. The lambda it hands to art.Save calls
 * Draw, which paints the tier's backdrop first and then the creature over it.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>One picture per monster of the role table, drawn as the creature its name says, with its realm's slot look.</summary>
internal static class Monsters
{
    /// <summary>
    /// Maps a kind to the method that paints it; they share one signature, so variant and colours
    /// travel inside the MonsterLook. A kind without an entry makes the lookup in Generate throw,
    /// so a new MonsterKind needs a line here before any id uses it.
    /// </summary>
    static readonly Dictionary<MonsterKind, Action<SKCanvas, MonsterLook>> Drawings = new()
    {
        [MonsterKind.Fox] = MonsterBeasts.Fox,
        [MonsterKind.Wolf] = MonsterBeasts.Wolf,
        [MonsterKind.Serpent] = MonsterBeasts.Serpent,
        [MonsterKind.Toad] = MonsterBeasts.Toad,
        [MonsterKind.Ape] = MonsterFurred.Ape,
        [MonsterKind.Tiger] = MonsterFurred.Tiger,
        [MonsterKind.Bear] = MonsterFurred.Bear,
        [MonsterKind.Rat] = MonsterFurred.Rat,
        [MonsterKind.Lizard] = MonsterCrawlers.Lizard,
        [MonsterKind.Spider] = MonsterCrawlers.Spider,
        [MonsterKind.Silkworm] = MonsterCrawlers.Silkworm,
        [MonsterKind.Crow] = MonsterCrawlers.Crow,
        [MonsterKind.Bat] = MonsterSpirits.Bat,
        [MonsterKind.Zombie] = MonsterUndead.Zombie,
        [MonsterKind.Ghost] = MonsterSpirits.Ghost,
        [MonsterKind.Elemental] = MonsterUndead.Elemental,
        [MonsterKind.SwordSpirit] = MonsterUndead.SwordSpirit,
        [MonsterKind.Tree] = MonsterSpirits.Tree,
        [MonsterKind.Vine] = MonsterUndead.Vine,
        [MonsterKind.BoneDemon] = MonsterConstructs.BoneDemon,
        [MonsterKind.Puppet] = MonsterConstructs.Puppet,
        [MonsterKind.Golem] = MonsterConstructs.Golem,
        [MonsterKind.Bronze] = MonsterConstructs.Bronze,
        [MonsterKind.General] = MonsterWarriors.General,
        [MonsterKind.Dragon] = MonsterBosses.Dragon,
        [MonsterKind.DemonKing] = MonsterBosses.DemonKing,
        [MonsterKind.Roc] = MonsterBosses.Roc,
    };

    public static void Generate(Art art, string repoRoot)
    {
        var realms = MonsterRealms.Load(repoRoot);
        var roles = Tables.Load(repoRoot, "quenaro_role");
        // The set merges both sources: an id found in the cast and in the table is drawn once, and
        // ids come out in ascending order.
        var ids = new SortedSet<int>(MonsterCast.Cast.Keys);
        foreach (var (id, rec) in roles)
        {
            // Rows of roleType 1 are left out here, but such an id is still drawn if the cast
            // lists it.
            if (Tables.Text(rec, "roleType") != "1")
            {
                ids.Add(id);
            }
        }
        foreach (int id in ids)
        {
            // An id with no realm slot is treated as realm 1, plain tier, so it still gets a glow
            // colour and no backdrop.
            var (realm, tier) = realms.TryGetValue(id, out var slot) ? slot : (1, MonsterTier.Plain);
            var glow = MonsterRealms.GlowOf(realm);
            MonsterLook look;
            MonsterKind kind;
            // The cast entry wins over anything the table says. Without one, the kind is worked
            // out from the row's name and info texts.
            if (MonsterCast.Cast.TryGetValue(id, out var cast))
            {
                kind = cast.Kind;
                look = new MonsterLook(id, cast.Variant, cast.Main, cast.Light, cast.Accent, cast.Eye);
            }
            else
            {
                // This lookup cannot miss: an id absent from the cast can only have entered the
                // set from roles.
                var rec = roles[id];
                kind = MonsterCast.KindFor(Tables.Text(rec, "name"), Tables.Text(rec, "info"));
                // Uncast monsters use variant 0 and take all four colours from the realm's glow,
                // so monsters of one realm share a palette.
                look = new MonsterLook(id, 0, glow.Darker(0.35f), glow.Lighter(0.6f), glow.Lighter(0.2f), glow.Lighter(0.4f));
            }
            var draw = Drawings[kind];
            // Look, tier, glow and draw are declared inside the loop, so each lambda captures the
            // values of its own monster.
            art.Save($"monsters/{id}", 160, 160, c => Draw(c, look, tier, glow, draw));
        }
    }

    static void Draw(SKCanvas c, MonsterLook look, MonsterTier tier, SKColor glow, Action<SKCanvas, MonsterLook> draw)
    {
        // The backdrop is painted before the creature so that it stays behind. A plain monster
        // matches no case and gets none.
        switch (tier)
        {
            case MonsterTier.Boss:
                MonsterBosses.Halo(c, glow);
                break;
            case MonsterTier.Elite:
                EliteMark(c, glow);
                break;
        }
        Fx.Shadowed(c, 0, 2, 2, SKColors.Black.A(0.5f), () => draw(c, look));
    }

    /// <summary>The elite look: a realm-coloured aura inside a silver ring with jade studs, quieter than the boss halo.</summary>
    static void EliteMark(SKCanvas c, SKColor glow)
    {
        Fx.Glow(c, new SKPoint(80, 82), 78, glow.A(0.55f));
        // The rectangle spreads the metal gradient and is centred on (80, 82) like the ring; at
        // 132 across it just contains the stroke, whose outer edge is 130.5 across.
        using var ring = Paints.MetalStroke(new SKRect(14, 16, 146, 148), 2.5f, Pal.Silver, Pal.SilverDark.Lighter(0.3f), Pal.SilverDark);
        c.DrawCircle(80, 82, 64, ring);
        using var halo = Paints.BlurredStroke(glow.Lighter(0.3f).A(0.6f), 3, 2);
        c.DrawCircle(80, 82, 68, halo);
        for (int i = 0; i < 4; i++)
        {
            // Quarter turns on the ring's own radius put the studs at its top, right, bottom and
            // left, for example at (80, 18) and (144, 82).
            var p = Shapes.Polar(80, 82, 64, i * MathF.PI / 2 - MathF.PI / 2);
            Ornament.Gem(c, p.X, p.Y, 4, Pal.JadeLight);
        }
    }
}
