using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Realm.Events;
using GameAttribute = Xuanji.Game.Model.Attribute;

namespace Xuanji.Game.Hosting.Bot;

/// <summary>
/// A rough worth of items, effects and event options to the hero as it stands: each stat change as a share of
/// the hero's attack or of its defence-and-hit-point pool, so a gain of 0.1 is about a tenth stronger.
/// </summary>
public static class Gains
{
    public static double OfItem(int itemId, GameAttribute hero) =>
        QuenaroItemUtils.getQuenaroItem(itemId, out var item) ? OfEffects(item.effect_group, hero) : 0;

    public static double OfEffects(string group, GameAttribute hero)
    {
        double sum = 0;
        foreach (var id in Ids(group))
        {
            if (!QuenaroEffectUtils.getQuenaroEffect(id, out var effect))
            {
                continue;
            }
            sum += OfEffect(effect, hero);
            foreach (var extra in Ids(effect.speciaId))
            {
                if (QuenaroEffectUtils.getQuenaroEffect(extra, out var more))
                {
                    sum += OfEffect(more, hero);
                }
            }
        }
        return sum;
    }

    /// <summary>The worth of an event option, and whether it is safe: no fight and nothing that hurts.</summary>
    public static (double Worth, bool Safe, bool Fight) OfOption(string eventOpt, GameAttribute hero)
    {
        var parts = CommonUtil.Split2(eventOpt);
        switch (EventActions.Code(eventOpt))
        {
            case EventActions.Fight:
                // The elite and the boss pay the richest drops.
                return (parts.Length > 1 && int.TryParse(parts[1], out int group) ? group : 1, false, true);
            case EventActions.Shop:
                return (0.01, true, false);
            case EventActions.GainItems:
                return Judge(parts.Skip(1).Sum(p => int.TryParse(p, out int id) ? OfItem(id, hero) : 0),
                    parts.Skip(1).Any(p => int.TryParse(p, out int id) && OfItem(id, hero) < 0));
            case EventActions.LoseItems:
                return Judge(-parts.Skip(1).Sum(p => int.TryParse(p, out int id) && Held(id) ? OfItem(id, hero) : 0), false);
            case EventActions.GainEffects:
                return Judge(parts.Skip(1).Sum(p => OfEffects(p, hero)), parts.Skip(1).Any(p => OfEffects(p, hero) < 0));
            default:
                return (0, true, false);
        }
    }

    private static (double, bool, bool) Judge(double worth, bool anyHarm) => (worth, worth >= 0 && !anyHarm, false);

    private static bool Held(int itemId) => GameNetwork.Player?.cityItemEffectMemory.Get(itemId, out _) == true;

    private static double OfEffect(QuenaroEffect effect, GameAttribute hero)
    {
        double atk = Math.Max(1, hero.Get(AttributeType.ATK_tmp));
        double def = hero.Get(AttributeType.DEF_tmp);
        double hp = hero.Get(AttributeType.HP_tmp);
        double hpMax = Math.Max(hp, hero.Get(AttributeType.HPMAX_tmp));
        double pool = Math.Max(1, def + hp);
        int steps = Math.Max(1, effect.time);
        double worth = Stat(effect.atk, atk) / atk + Stat(effect.armor, def) / pool + Stat(effect.hp_max, hpMax) / pool;
        double heal = Stat(effect.hp, hp) * steps;
        // A heal beyond the maximum is worth nothing.
        if (heal > 0)
        {
            heal = Math.Min(heal, Math.Max(0, hpMax - hp) + Stat(effect.hp_max, hpMax));
        }
        return worth + heal / pool;
    }

    // The change a modifier makes to a stat of the given size.
    private static double Stat(string modifier, double size)
    {
        var parts = modifier.Split(',');
        if (parts.Length != 2 || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double value))
        {
            return 0;
        }
        return parts[0] switch
        {
            "1" => value,
            "3" => value * size,
            _ => 0,
        };
    }

    private static IEnumerable<int> Ids(string list) =>
        list == "0" ? [] : CommonUtil.Split2(list).Select(p => int.TryParse(p, out int id) ? id : 0).Where(id => id > 0);
}
