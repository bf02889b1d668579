/*
 * Builds players with random content from a caller's Random, so that saves can be tested on states
 * nobody would write by hand. StartWorld() prepares the tables, Build() fills the fields, adds one
 * hero and applies up to 59 random operations, and Written() returns the saved texts in key order.
 * The same seed gives the same player, but an added, removed or moved draw shifts the values of
 * those after it. Build() replaces the static GameNetwork.Player, which Written() then saves.
 */
using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Model;
using Xuanji.Game.Player;
using Xuanji.Tests.Model;
using PlayerRecord = Xuanji.Game.Player.Player;

namespace Xuanji.Tests.Save;

/// <summary>Players built by random operations on the collections, for round trips and fuzzing.</summary>
internal static class RandomPlayers
{
    /// <summary>
    /// Holds the save's separators , | and $ on purpose, so texts test that they can't split a
    /// field, along with non-ASCII characters.
    /// </summary>
    private const string TextAlphabet = "0123456789abc青云,|$/.- ";

    /// <summary>Tables for the random players: heroes 101 to 105 and effects 1 to 8 (ids above are unknown).</summary>
    public static ModelWorld StartWorld()
    {
        var world = ModelWorld.Start();
        ModelWorld.AddHero(103, "法修", 150, 70, 10);
        ModelWorld.AddHero(104, "丹师", 160, 40, 25, ggCount: 3);
        ModelWorld.AddHero(105, "阵师", 170, 45, 18, ggCount: 5);
        for (int id = 1; id <= 8; id++)
        {
            // The id varies the values: effect 5 gets attack "1,5", health "3,0.05" and time 5 % 3
            // = 2.
            ModelWorld.AddEffect(id, "效" + id, atk: "1," + id, hp: "3,0.0" + id, time: id % 3);
        }

        return world;
    }

    public static PlayerRecord Build(Random rng)
    {
        var player = new PlayerRecord(Text(rng), rng.Next(int.MinValue, int.MaxValue), Text(rng));
        // cd() saves the current player and takes no argument, so the new one must be installed
        // here.
        GameNetwork.Player = player;
        var i = player.baseInfo;
        i.BaoZhu = Balance(rng);
        i.Gold = Balance(rng);
        i.ZuanShi = Balance(rng);
        i.BaoShi = Balance(rng);
        i.ZhaoMuRemainTime = Long(rng);
        i.ZhaoMuNeedCount = rng.Next(int.MinValue, int.MaxValue);
        i.signId = rng.Next(0, 16);
        i.signTime = rng.Next(3) == 0 ? null : Text(rng);
        i.guide = rng.Next(-3, 10);
        i.heroId = rng.Next(100, 107);
        i.rukouTime = Text(rng);
        player.taskId = rng.Next();
        player.taskStatus = rng.Next(0, 3);
        player.taskParam = rng.Next(int.MinValue, int.MaxValue);

        // A player always keeps a hero; a save without one is damage.
        string first = Inv(rng.Next(101, 106));
        player.fightHeroMemory.Add(new Hero([first, first, "0"]));
        int operations = rng.Next(0, 60);
        for (int n = 0; n < operations; n++)
        {
            Apply(player, rng);
        }

        return player;
    }

    /// <summary>The nine values cd() writes for the current player.</summary>
    public static string[] Written(ModelWorld world)
    {
        DBUtils.cd();
        return [.. DBUtils.Keys.Select(k => world.Store.GetString(k))];
    }

    private static void Apply(PlayerRecord player, Random rng)
    {
        // The upper bound is exclusive, so this gives 101 to 106, and 106 is not in the role
        // table. Pieces, talents, effects and plans may thus belong to a hero the player doesn't
        // own.
        string hero = Inv(rng.Next(101, 107));
        switch (rng.Next(10))
        {
            case 0:
                // Only heroes of the role table: an unknown one makes the save unreadable.
                string known = Inv(rng.Next(101, 106));
                player.fightHeroMemory.Add(new Hero([known, known, Inv(rng.Next(0, 6))]));
                break;
            case 1:
                int slot = rng.Next(1, 4);
                // Type and last field share the slot number, as in a new player's pieces. The
                // level runs from -1 to 5, so it includes a value below the starting level 0.
                player.fightEquipMemory.Add(new Equip([Inv(slot), Inv(rng.Next(1, 5)), hero, Inv(rng.Next(-1, 6)), Inv(slot)]));
                break;
            case 2:
                player.fightEquipMemory.RemoveByType(rng.Next(1, 4), hero);
                break;
            case 3:
                var talent = new Talent { talentId = rng.Next(1, 8), heroId = hero };
                // Steps through the enum by value, so it covers the attributes declared from
                // HPMAX_add to DEF_update; reordering the enum changes which ones are filled.
                for (var key = AttributeType.HPMAX_add; key <= AttributeType.DEF_update; key++)
                {
                    talent.Attribute.Update(key, Number(rng));
                }

                player.fightTalentMemory.Add(talent);
                break;
            case 4:
                player.fightEffectMemory.Add(new HeroEffect([hero, Inv(rng.Next(1, 11))]));
                break;
            case 5:
                player.fightEffectMemory.RemoveByEffectInfoId(rng.Next(1, 11), hero);
                break;
            case 6:
                player.signMemory.Add(new Sign([Inv(rng.Next(1, 16)), Inv(rng.Next(0, 2)), Text(rng)]));
                break;
            case 7:
                player.taskMemory.Add(new Xuanji.Game.Model.Task([Inv(rng.Next(1, 9)), Inv(rng.Next(0, 3)), Long(rng).ToString(CultureInfo.InvariantCulture)]));
                break;
            case 8:
                player.talentPlanMemory.Set(new TalentPlan([hero, Inv(rng.Next(0, 60)), Inv(rng.Next(1, 11))]));
                break;
            default:
                player.cityMemory.Add(new City([Inv(rng.Next(1, 12))]));
                break;
        }
    }

    /// <summary>
    /// Mixes easy and awkward doubles: zero, whole numbers, two decimals, magnitudes scaled by
    /// 10^-8 to 10^19, negative fractions, and 0.1 + 0.2, which is 0.30000000000000004 and needs
    /// more than fifteen digits.
    /// </summary>
    private static double Number(Random rng) => rng.Next(6) switch
    {
        0 => 0,
        1 => rng.Next(-50, 500),
        2 => Math.Round(rng.NextDouble(), 2),
        3 => rng.NextDouble() * Math.Pow(10, rng.Next(-8, 20)),
        4 => -rng.NextDouble(),
        _ => 0.1 + 0.2,
    };

    /// <summary>
    /// Never negative, because a save with a negative balance is refused on reading. The maximum
    /// has its own case, as NextInt64 excludes its upper bound.
    /// </summary>
    private static long Balance(Random rng) => rng.Next(4) switch
    {
        0 => 0,
        1 => long.MaxValue,
        _ => rng.NextInt64(0, long.MaxValue),
    };

    /// <summary>
    /// Covers the full range for fields where negative numbers are legal, with both ends and zero
    /// drawn more often than chance would.
    /// </summary>
    private static long Long(Random rng) => rng.Next(5) switch
    {
        0 => 0,
        1 => long.MaxValue,
        2 => long.MinValue,
        _ => rng.NextInt64(long.MinValue, long.MaxValue),
    };

    /// <summary>
    /// Zero to eleven characters, so empty texts occur too.
    /// </summary>
    private static string Text(Random rng)
    {
        var chars = new char[rng.Next(0, 12)];
        for (int n = 0; n < chars.Length; n++)
        {
            chars[n] = TextAlphabet[rng.Next(TextAlphabet.Length)];
        }

        return new string(chars);
    }

    private static string Inv(int value) => value.ToString(CultureInfo.InvariantCulture);
}
