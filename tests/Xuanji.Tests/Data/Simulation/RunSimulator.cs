/*
 * Estimates how often a given build clears a realm by playing runs without any screens. Play walks
 * the floors in order: Nodes lays out the choices, Score rates the reachable ones, and the best is
 * carried out by Fight, PlayEvent or VisitShop on a shared RunHero. Fights go through the game's
 * own FightRules, FightDrops and ClassRules, so changes there show up here. Layout, drops and shop
 * offers draw from the one Random passed in, so a result depends on its seed and on the order of
 * calls.
 */
using System.Globalization;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Realm.Fight;

namespace Xuanji.Tests.Data.Simulation;

/// <summary>
/// Plays one realm run by the board, fight, event and shop rules, with a simple greedy player:
/// it fights the monster it beats most cheaply unless an event or shop looks better. No ads.
/// </summary>
public sealed class RunSimulator(Random random)
{
    private const int Monster = 1, Event = 2, Shop = 3;

    /// <summary>
    /// Returns false at the first lost fight and true once the last floor, the boss, is beaten.
    /// </summary>
    public bool Play(int cityId, HeroBuild build, long gold = 0)
    {
        QuenaroCityUtils.getQuenaroCity(cityId, out var city);
        QuenaroCityLvUtils.getQuenaroCityLvList(cityId, out var floors);
        var n = floors!.Count;
        var (atk, def, hp) = build.Stats();
        var hero = new RunHero { HeroId = build.HeroId, Atk = atk, Def = def, HpMax = hp, Hp = hp, Gold = gold };
        var events = QuenaroEventlistUtils.Getlist(Unlocked(cityId));
        // Starting in the middle column puts all three nodes of the first floor within reach.
        var column = 2;
        for (var num = 1; num <= n; num++)
        {
            var row = floors[num - 1];
            var nodes = Nodes(city!, row, n, events);
            // A move goes to the same or a neighbouring column, so column 1 reaches 1 and 2. The
            // last floor has a single node, open from everywhere.
            var reachable = num >= n ? [nodes[0]] : nodes.Where(x => Math.Abs(x.Column - column) <= 1).ToList();
            // On equal scores MaxBy keeps the first, which is the leftmost column.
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
                // Fight gives the class bonus itself, so it is added here only for events and
                // shops; each floor grants it once.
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

    /// <summary>
    /// With zero runs the division gives NaN.
    /// </summary>
    public double WinRate(int cityId, HeroBuild build, int runs)
    {
        var wins = 0;
        for (var i = 0; i < runs; i++)
        {
            wins += Play(cityId, build) ? 1 : 0;
        }

        return (double)wins / runs;
    }

    /// <summary>
    /// Treats the realms below this one as cleared: a row with unlock "2,3" opens from realm 4 on.
    /// </summary>
    private static Func<string, bool> Unlocked(int cityId) =>
        unlock => unlock == "0" || HeroBuild.Ids(unlock).All(id => id < cityId);

    private List<Node> Nodes(QuenaroCity city, QuenaroCityLv row, int n, List<QuenaroEventlist> events)
    {
        if (row.num >= n)
        {
            return [new Node(2, Monster, Pick(city.boss_group), 0)];
        }

        // Every tenth floor before the last offers three elites and no event or shop.
        if (row.num % 10 == 0)
        {
            return [.. Enumerable.Range(1, 3).Select(c => new Node(c, Monster, Pick(city.elite_group), 0))];
        }

        var result = new List<Node>();
        for (var c = 1; c <= 3; c++)
        {
            var a = random.Next(1, 101);
            // Rolls 1 to 15 give a shop, 16 to 35 an event and the rest a monster. Once the floor
            // has a shop, a further roll of 15 or less falls through to an event.
            var kind = a <= 15 && !result.Any(x => x.Kind == Shop) ? Shop : a <= 35 ? Event : Monster;
            // A monster id is drawn for every kind of node, so changing this shifts all later
            // draws of a seeded run. The event list must not be empty when an event is rolled.
            result.Add(new Node(c, kind, Pick(city.monster_group), kind == Event ? events[random.Next(events.Count)].id : 0));
        }

        return result;
    }

    /// <summary>
    /// Each entry is equally likely, so an id listed twice comes up twice as often.
    /// </summary>
    private int Pick(string group)
    {
        var ids = group.Split(',');
        return int.Parse(ids[random.Next(ids.Length)], CultureInfo.InvariantCulture);
    }

    private double Score(RunHero hero, Node node, QuenaroCityLv row, int cityId)
    {
        switch (node.Kind)
        {
            case Monster:
                // The fight is tried on a copy, without drops or class bonus, so scoring leaves
                // the hero as it was.
                var trial = hero.Copy();
                var won = Resolve(trial, node.MonsterId, row);
                var before = hero.Def + hero.Hp;
                // The score falls with the share of Def plus Hp lost: 200 down to 150 gives 10 -
                // 20 * 50 / 200 = 5. A fight beats an event (8) when it costs under 10 % and an
                // affordable shop (9) under 5 %. A lost fight is chosen only when nothing else is
                // reachable.
                return won ? 10 - 20 * (before - trial.Def - trial.Hp) / Math.Max(1, before) : -1000;
            case Shop:
                return hero.Gold >= CheapestShopPrice(cityId) ? 9 : 2;
            default:
                return 8;
        }
    }

    /// <summary>
    /// With nothing unlocked the price is long.MaxValue, which makes the shop score as
    /// unaffordable.
    /// </summary>
    private static long CheapestShopPrice(int cityId) =>
        QuenaroShopUtils.GetUnLockList(Unlocked(cityId)).Select(s => (long)s.price).DefaultIfEmpty(long.MaxValue).Min();

    private bool Fight(RunHero hero, int monsterId, QuenaroCityLv row, int num)
    {
        var won = Resolve(hero, monsterId, row);
        if (won)
        {
            Drops(hero, row);
        }

        // These also run after a lost fight, but Play then ends the run, so they have no effect on
        // its result.
        ClassBonus(hero, num);
        hero.Atk += ClassRules.AfterFight(hero.HeroId).Atk;
        return won;
    }

    private static void ClassBonus(RunHero hero, int num)
    {
        var bonus = ClassRules.AfterStep(hero.HeroId, num);
        hero.Def += bonus.Def;
        // Or-ing keeps an unused charge from an earlier floor.
        hero.FsFight |= bonus.Charges;
    }

    /// <summary>One fight by the game's fight rule; the hero's run values and run lists take its outcome.</summary>
    private static bool Resolve(RunHero hero, int monsterId, QuenaroCityLv row)
    {
        var monster = new Monster(monsterId, row).Attribute;
        var (am, dm, hm) = (monster.Get(AttributeType.ATK_tmp), monster.Get(AttributeType.DEF_tmp), monster.Get(AttributeType.HP_tmp));
        // Rebuilt for each fight from the carried ids; an id without an item row is left out.
        var held = new List<QuenaroItem>();
        foreach (var itemId in hero.Items)
        {
            if (QuenaroItemUtils.getQuenaroItem(itemId, out var item))
            {
                held.Add(item);
            }
        }

        var outcome = FightRules.Resolve(new FightSetup(hero.HeroId, new FightSide(hero.Atk, hero.Def, hero.Hp), new FightSide(am, dm, hm))
        {
            Charged = hero.FsFight,
            HeldItems = held,
            RunEffects = [.. hero.RunEffects],
        });
        if (outcome.Strike.UsedCharge)
        {
            hero.FsFight = false;
        }

        hero.Def = outcome.HeroAfter.Def;
        hero.Hp = outcome.HeroAfter.Hp;
        // Each removed id takes away one copy, so duplicates of an item are used up one at a time.
        outcome.RemovedItems.ToList().ForEach(i => hero.Items.Remove(i));
        outcome.RemovedEffects.ToList().ForEach(i => hero.RunEffects.Remove(i));
        return outcome.HeroWon;
    }

    private void Drops(RunHero hero, QuenaroCityLv row)
    {
        var drop = FightDrops.Pick(row, random.Next);
        // Only currency kind "1" counts as gold; other kinds are dropped.
        if (drop.Currency is { Kind: "1" } gold)
        {
            hero.Gold += long.Parse(gold.Amount, CultureInfo.InvariantCulture);
        }

        if (drop.Item is { } item)
        {
            // An item of type 4 gives its effects but is not carried, so LoseItem cannot take it
            // back later.
            hero.GainItem(item.id, item.type != 4);
        }
    }

    private void PlayEvent(RunHero hero, int eventId, int cityId)
    {
        if (!QuenaroEventUtils.GetQuenaroEvent(eventId, out var options))
        {
            return;
        }

        // Each option is played on its own copy of the hero, and the copy with the highest Power
        // wins; on a tie the earlier option stays.
        RunHero? best = null;
        foreach (var option in options)
        {
            var trial = hero.Copy();
            // The first number is the option's action and the rest are its ids: "3,1" grants item
            // 1. An action without a case leaves the copy unchanged, as "6" does.
            var parts = option.eventOpt.Split(',');
            var ids = parts.Skip(1).Select(int.Parse).ToList();
            switch (parts[0])
            {
                case "2":
                    // Draws offers even if this option is not chosen in the end, which moves the
                    // shared random sequence on.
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
            // The winner is copied back field by field because Play holds on to this hero object.
            // FsFight is left out, as no option changes it.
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

        // Three offers are drawn with repeats allowed, then those too dear are dropped. The query
        // is lazy and must be enumerated only once, or it would draw again.
        var offers = Enumerable.Range(0, 3).Select(_ => rows[random.Next(rows.Count)]).Where(s => s.price <= hero.Gold);
        // Power does not include gold, so the price matters only as a limit. With an affordable
        // offer something is bought, even if it adds nothing; with none MaxBy returns null.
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

    /// <summary>
    /// Kind is one of the constants at the top; EventId is 0 unless the node is an event.
    /// </summary>
    private sealed record Node(int Column, int Kind, int MonsterId, int EventId);
}
