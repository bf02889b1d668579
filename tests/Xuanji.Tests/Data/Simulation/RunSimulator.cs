using Xuanji.Game.Data;

namespace Xuanji.Tests.Data.Simulation;

/// <summary>
/// Plays one realm run by the board, fight, event and shop rules, with a simple greedy player:
/// it fights the monster it beats most cheaply unless an event or shop looks better. No ads.
/// </summary>
public sealed class RunSimulator(Random random)
{
    private const int Monster = 1, Event = 2, Shop = 3;

    public bool Play(int cityId, HeroBuild build, long gold = 0)
    {
        QuenaroCityUtils.getQuenaroCity(cityId, out var city);
        QuenaroCityLvUtils.getQuenaroCityLvList(cityId, out var floors);
        var n = floors!.Count;
        var (atk, def, hp) = build.Stats();
        var hero = new RunHero { HeroId = build.HeroId, Atk = atk, Def = def, HpMax = hp, Hp = hp, Gold = gold };
        var events = QuenaroEventlistUtils.Getlist(Unlocked(cityId));
        var column = 2;
        for (var num = 1; num <= n; num++)
        {
            var row = floors[num - 1];
            var nodes = Nodes(city!, row, n, events);
            var reachable = num >= n ? [nodes[0]] : nodes.Where(x => Math.Abs(x.Column - column) <= 1).ToList();
            var pick = reachable.MaxBy(x => Score(hero, x, row, cityId))!;
            column = num >= n ? 2 : pick.Column;
            if (pick.Kind == Monster)
            {
                if (!Fight(hero, pick.MonsterId, row, num))
                {
                    return false;
                }
            }
            else
            {
                ClassBonus(hero, num);
                if (pick.Kind == Event)
                {
                    PlayEvent(hero, pick.EventId, cityId);
                }
                else
                {
                    VisitShop(hero, cityId);
                }
            }

            hero.Step();
        }

        return true;
    }

    public double WinRate(int cityId, HeroBuild build, int runs)
    {
        var wins = 0;
        for (var i = 0; i < runs; i++)
        {
            wins += Play(cityId, build) ? 1 : 0;
        }

        return (double)wins / runs;
    }

    private static Func<string, bool> Unlocked(int cityId) =>
        unlock => unlock == "0" || HeroBuild.Ids(unlock).All(id => id < cityId);

    private List<Node> Nodes(QuenaroCity city, QuenaroCityLv row, int n, List<QuenaroEventlist> events)
    {
        if (row.num >= n)
        {
            return [new Node(2, Monster, Pick(city.boss_group), 0)];
        }

        if (row.num % 10 == 0)
        {
            return [.. Enumerable.Range(1, 3).Select(c => new Node(c, Monster, Pick(city.elite_group), 0))];
        }

        var result = new List<Node>();
        for (var c = 1; c <= 3; c++)
        {
            var a = random.Next(1, 101);
            var kind = a <= 15 && !result.Any(x => x.Kind == Shop) ? Shop : a <= 35 ? Event : Monster;
            result.Add(new Node(c, kind, Pick(city.monster_group), kind == Event ? events[random.Next(events.Count)].id : 0));
        }

        return result;
    }

    private int Pick(string group)
    {
        var ids = group.Split(',');
        return int.Parse(ids[random.Next(ids.Length)]);
    }

    private double Score(RunHero hero, Node node, QuenaroCityLv row, int cityId)
    {
        switch (node.Kind)
        {
            case Monster:
                var trial = hero.Copy();
                var won = Resolve(trial, node.MonsterId, row);
                var before = hero.Def + hero.Hp;
                return won ? 10 - 20 * (before - trial.Def - trial.Hp) / Math.Max(1, before) : -1000;
            case Shop:
                return hero.Gold >= CheapestShopPrice(cityId) ? 9 : 2;
            default:
                return 8;
        }
    }

    private static long CheapestShopPrice(int cityId) =>
        QuenaroShopUtils.GetUnLockList(Unlocked(cityId)).Select(s => (long)s.price).DefaultIfEmpty(long.MaxValue).Min();

    private bool Fight(RunHero hero, int monsterId, QuenaroCityLv row, int num)
    {
        var won = Resolve(hero, monsterId, row);
        if (won)
        {
            Drops(hero, row);
        }

        ClassBonus(hero, num);
        if (hero.HeroId == 105)
        {
            hero.Atk += 2;
        }

        return won;
    }

    private static void ClassBonus(RunHero hero, int num)
    {
        if (hero.HeroId == 101)
        {
            hero.Def += 4;
        }
        else if (hero.HeroId == 103 && num % 3 == 0)
        {
            hero.FsFight = true;
        }
    }

    /// <summary>The fight rule: both pools worn down at once, armour soaks, damage from defence first.</summary>
    private static bool Resolve(RunHero hero, int monsterId, QuenaroCityLv row)
    {
        QuenaroMonsterUtils.Dict.TryGetValue(monsterId, out var m);
        var (am, dm, hm) = MonsterStats(m!, row);
        var a = hero.HeroId switch
        {
            102 => hero.Atk * 2,
            103 when hero.FsFight => hero.Atk * 5,
            104 => hero.Atk + 10,
            _ => hero.Atk,
        };
        if (hero.HeroId == 103)
        {
            hero.FsFight = false;
        }

        double dh = hero.Def, hh = hero.Hp, ph = dh + hh, pm = dm + hm, t = 0;
        do
        {
            pm -= a;
            t += Math.Min(am, ph);
            ph -= am;
        }
        while (pm > 0 && ph > 0);

        if (pm < 0)
        {
        }
        else if (ph <= 0)
        {
            hero.Hp = 0;
            return false;
        }
        else
        {
            return true;
        }

        if (t > 0)
        {
            t = Soak(hero, t);
            if (dh - t > 0)
            {
                hero.Def = dh - t;
            }
            else
            {
                hero.Def = 0;
                hero.Hp = Math.Max(0, hh - (t - dh));
            }
        }

        return hero.Hp > 0;
    }

    private static double Soak(RunHero hero, double t)
    {
        var usedItems = new List<int>();
        var usedEffects = new List<int>();
        foreach (var itemId in hero.Items)
        {
            QuenaroItemUtils.getQuenaroItem(itemId, out var item);
            if (item!.type != 2)
            {
                continue;
            }

            if (item.effect_group == "0")
            {
                usedItems.Add(itemId);
                continue;
            }

            foreach (var id in HeroBuild.Ids(item.effect_group))
            {
                if (!QuenaroEffectUtils.getQuenaroEffect(id, out var e) || !hero.RunEffects.Contains(id) || e.armor == "0")
                {
                    continue;
                }

                var o = Math.Max(0, Modifier.Parse(e.armor).Flat);
                if (t >= o)
                {
                    t -= o;
                    usedItems.Add(itemId);
                    usedEffects.Add(id);
                }
            }
        }

        usedItems.ForEach(i => hero.Items.Remove(i));
        usedEffects.ForEach(i => hero.RunEffects.Remove(i));
        return t;
    }

    public static (double Atk, double Def, double Hp) MonsterStats(QuenaroMonster m, QuenaroCityLv row)
    {
        return (Stat(m.atk, row.atk), Stat(m.def, row.def), Stat(m.hp, row.hp));

        static double Stat(int value, string modifier)
        {
            var mod = Modifier.Parse(modifier);
            return mod.Kind switch
            {
                0 => 0,
                1 => value + mod.Amount,
                3 => Modifier.Scale(value, mod.Amount),
                _ => value,
            };
        }
    }

    private void Drops(RunHero hero, QuenaroCityLv row)
    {
        if (row.output_gold != "0")
        {
            var entries = row.output_gold.Split('|');
            var entry = entries[random.Next(entries.Length)].Split(',');
            if (entry[0] == "1")
            {
                hero.Gold += int.Parse(entry[1]);
            }
        }

        if (row.output_item != "0")
        {
            var id = Pick(row.output_item);
            if (QuenaroItemUtils.getQuenaroItem(id, out var item))
            {
                hero.GainItem(id, item.type != 4);
            }
        }
    }

    private void PlayEvent(RunHero hero, int eventId, int cityId)
    {
        if (!QuenaroEventUtils.GetQuenaroEvent(eventId, out var options))
        {
            return;
        }

        RunHero? best = null;
        foreach (var option in options)
        {
            var trial = hero.Copy();
            var parts = option.eventOpt.Split(',');
            var ids = parts.Skip(1).Select(int.Parse).ToList();
            switch (parts[0])
            {
                case "2":
                    VisitShop(trial, cityId);
                    break;
                case "3":
                    ids.ForEach(i => trial.GainItem(i, true));
                    break;
                case "4":
                    ids.ForEach(trial.LoseItem);
                    break;
                case "5":
                    trial.Grant(string.Join(',', ids), 4);
                    break;
            }

            if (best == null || trial.Power > best.Power)
            {
                best = trial;
            }
        }

        if (best != null)
        {
            hero.Atk = best.Atk;
            hero.Def = best.Def;
            hero.HpMax = best.HpMax;
            hero.Hp = best.Hp;
            hero.Gold = best.Gold;
            hero.Items.Clear();
            hero.Items.AddRange(best.Items);
            hero.RunEffects.Clear();
            hero.RunEffects.AddRange(best.RunEffects);
            hero.Steps.Clear();
            hero.Steps.AddRange(best.Steps);
        }
    }

    private void VisitShop(RunHero hero, int cityId)
    {
        var rows = QuenaroShopUtils.GetUnLockList(Unlocked(cityId));
        if (rows.Count == 0)
        {
            return;
        }

        var offers = Enumerable.Range(0, 3).Select(_ => rows[random.Next(rows.Count)]).Where(s => s.price <= hero.Gold);
        var buy = offers.MaxBy(s =>
        {
            var trial = hero.Copy();
            trial.GainItem(s.itemId, true);
            return trial.Power;
        });
        if (buy != null)
        {
            hero.Gold -= buy.price;
            hero.GainItem(buy.itemId, true);
        }
    }

    private sealed record Node(int Column, int Kind, int MonsterId, int EventId);
}
