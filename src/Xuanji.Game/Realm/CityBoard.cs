using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Player;

namespace Xuanji.Game.Realm;

/// <summary>
/// The whole board of a run, drawn at once when the realm is entered. Every draw goes through
/// <see cref="CommonUtil.random"/>, in a fixed order, so a seeded game always builds the same board.
/// </summary>
public static class CityBoard
{
    /// <summary>Shops that may be placed from the start, or from an elite floor, to the next elite floor.</summary>
    public const int ShopBudget = 3;

    /// <summary>A node may become a shop at 1..15, an event up to 35, otherwise it is a monster.</summary>
    public const int ShopChance = 15;

    public const int EventChance = 35;

    /// <summary>The kind of one regular node: 3 shop (only when allowed), 2 event or 1 monster.</summary>
    public static int GetEvent(int shopCount, bool shop)
    {
        int a = CommonUtil.random(1, 101);
        if (shop && shopCount >= 1 && a <= ShopChance)
        {
            return ConfigUtil.fightType3;
        }

        if (a <= EventChance)
        {
            return ConfigUtil.fightType2;
        }

        return ConfigUtil.fightType1;
    }

    public static bool IsEliteFloor(int num, int floors) => num < floors && num % 10 == 0;

    public static bool IsBossFloor(int num, int floors) => num >= floors;

    /// <summary>
    /// Fills <paramref name="board"/> with the nodes of every level row, in the rows' order. The event pool
    /// is the one fixed when the realm was entered.
    /// </summary>
    public static void Generate(QuenaroCity city, List<QuenaroCityLv> levels, int floors,
        List<QuenaroEventlist> pool, CityFightMemory board)
    {
        var ordinary = CommonUtil.Split2(city.monster_group);
        var elite = CommonUtil.Split2(city.elite_group);
        var boss = CommonUtil.Split2(city.boss_group);
        int poolSize = pool.Count;
        int budget = ShopBudget;
        foreach (var level in levels)
        {
            int n = level.num;
            if (IsBossFloor(n, floors))
            {
                board.Add(n, [MonsterNode(n, Pick(boss), level)]);
            }
            else if (IsEliteFloor(n, floors))
            {
                string e1 = Pick(elite), e2 = Pick(elite), e3 = Pick(elite);
                board.Add(n, [MonsterNode(n, e1, level), MonsterNode(n, e2, level), MonsterNode(n, e3, level)]);
                budget = ShopBudget;
            }
            else
            {
                board.Add(n, RegularFloor(n, level, ordinary, pool, poolSize, ref budget));
            }
        }
    }

    private static List<CityFight> RegularFloor(int n, QuenaroCityLv level, string[] ordinary,
        List<QuenaroEventlist> pool, int poolSize, ref int budget)
    {
        string m1 = Pick(ordinary), m2 = Pick(ordinary), m3 = Pick(ordinary);
        int k1, k2, k3;
        if (budget < 1)
        {
            k1 = GetEvent(0, false);
            k2 = GetEvent(0, false);
            k3 = GetEvent(0, false);
        }
        else
        {
            k1 = GetEvent(budget, true);
            if (k1 == ConfigUtil.fightType3)
            {
                k2 = GetEvent(k1, false);
                k3 = GetEvent(k1, false);
                budget--;
            }
            else
            {
                k2 = GetEvent(k1, true);
                if (k2 == ConfigUtil.fightType3)
                {
                    k3 = GetEvent(k2, false);
                    budget--;
                }
                else
                {
                    k3 = GetEvent(k2, true);
                    if (k3 == ConfigUtil.fightType3)
                    {
                        budget--;
                    }
                }
            }
        }
        return
        [
            Node(n, k1, 1, m1, level, pool, poolSize),
            Node(n, k2, 2, m2, level, pool, poolSize),
            Node(n, k3, 3, m3, level, pool, poolSize),
        ];
    }

    private static CityFight Node(int n, int kind, int position, string monsterId, QuenaroCityLv level,
        List<QuenaroEventlist> pool, int poolSize)
    {
        if (kind == ConfigUtil.fightType3)
        {
            return new CityFight(n, ConfigUtil.fightType3, null, null);
        }

        if (kind == ConfigUtil.fightType2)
        {
            if (poolSize > 0)
            {
                return new CityFight(n, ConfigUtil.fightType2, null, pool[CommonUtil.random(0, poolSize)]);
            }
            // No event is open yet: the node keeps the monster already drawn for its place.
            RealmLog.Format("第{0}层第{1}格:没有可用的事件,改为怪物{2}", n, position, monsterId);
        }
        return MonsterNode(n, monsterId, level);
    }

    private static string Pick(string[] group) => group[CommonUtil.random(0, group.Length)];

    private static CityFight MonsterNode(int n, string monsterId, QuenaroCityLv level)
    {
        if (!TextNumber.TryInt(monsterId, out int id) || !QuenaroMonsterUtils.Dict.ContainsKey(id))
        {
            RealmLog.Format("第{0}层:怪物表没有怪物{1}", n, monsterId);
        }

        return new CityFight(n, ConfigUtil.fightType1, new Monster(id, level), null);
    }
}
