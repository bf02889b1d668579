/*
 * Builds the shared starting point for the model tests. Start points the static Host services at
 * fresh fakes, clears the current player and the static tables, then adds a small set of rows. The
 * returned instance gives tests access to the store, log and clock now in use, while the Add
 * helpers write further rows straight into the static tables. Because that state is static, Start
 * must come before any Add call and before a test installs its player.
 */
using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Platform;

namespace Xuanji.Tests.Model;

/// <summary>
/// Small tables in code and fresh platform fakes, so each test knows every number it relies on.
/// Weapon level L gives 10 + 5L attack, shield 4 + 2L defence, ring 100 + 20L hit points (levels 0 to 3).
/// </summary>
internal sealed class ModelWorld
{
    public InMemoryKeyValueStore Store { get; } = new();

    public MemoryLog Log { get; } = new();

    /// <summary>
    /// A fixed time, so results do not depend on the day the tests run; tests move it by setting
    /// LocalNow.
    /// </summary>
    public ManualClock Clock { get; } = new(new DateTime(2026, 12, 22, 8, 0, 0, DateTimeKind.Utc));

    /// <summary>
    /// Pass false for heroes to leave out rows 101 and 102, for a test that wants to add its own.
    /// </summary>
    public static ModelWorld Start(bool heroes = true)
    {
        var world = new ModelWorld();
        Host.Store = world.Store;
        Host.Log = world.Log;
        Host.Clock = world.Clock;
        // A fixed seed makes the random draws repeat from run to run.
        Host.Random = new SeededRandom(7);
        GameNetwork.Player = null;
        GameNetwork.pid = "";
        // Clearing comes before the rows below, so that keys added by an earlier test do not
        // collide with them.
        StaticDataReader.Clear();
        QuenaroEquipUtils.Init();
        for (int level = 0; level <= 3; level++)
        {
            string key = level.ToString(CultureInfo.InvariantCulture);
            QuenaroWeaponUtils.Dict.Add(key, new QuenaroWeapon { level = level, atk = 10 + 5 * level });
            QuenaroShieldUtils.Dict.Add(key, new QuenaroShield { level = level, def = 4 + 2 * level });
            QuenaroRingUtils.Dict.Add(key, new QuenaroRing { level = level, hp = 100 + 20 * level });
        }
        if (heroes)
        {
            // The expected values in HeroTests are worked out from hero 101's 200, 50 and 20;
            // changing them breaks those sums.
            AddHero(101, "剑修", hp: 200, atk: 50, def: 20);
            AddHero(102, "刀客", hp: 180, atk: 60, def: 15);
        }
        return world;
    }

    public static void AddHero(int id, string name, int hp, int atk, int def, int ggCount = 0) =>
        QuenaroHeroUtils.Dict.Add(id, new QuenaroHero { id = id, name = name, roleType = 1, hp = hp, atk = atk, def = def, gg_count = ggCount });

    /// <summary>
    /// A modifier left at "0" has no effect, so a test names just the ones it needs.
    /// </summary>
    public static void AddEffect(int id, string name, string atk = "0", string armor = "0", string hpMax = "0", string hp = "0",
        int time = 0, string speciaId = "0", string info = "0") =>
        QuenaroEffectUtils.Dict.Add(id, new QuenaroEffect
        {
            id = id, name = name, icon = id, type = 1, atk = atk, armor = armor, hp_max = hpMax, hp = hp,
            time = time, speciaId = speciaId, info = info,
        });

    public static void AddMonster(int id, string name, int hp, int atk, int def) =>
        QuenaroMonsterUtils.Add(new QuenaroHero { id = id, name = name, roleType = 2, hp = hp, atk = atk, def = def });

    public static void AddItem(int id, string name) => QuenaroItemUtils.Dict.Add(id, new QuenaroItem { id = id, name = name });
}
