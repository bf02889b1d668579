/*
 * Validates the loaded realm, floor, hero, monster, item, effect, event and shop tables against
 * each other and against the picture numbers the game can show. Run calls the passes in turn; each
 * walks a table's static Dict and reports through Add, either directly or by way of Refs,
 * Currencies, Modifier, Sequence and Unlock, all into one problem list on the instance. A pass
 * records a fault and carries on, so one run gathers many of them. The tables must be loaded
 * beforehand, because references are looked up across them.
 */
namespace Xuanji.Game.Data;

public sealed partial class DataCheck
{
    /// <summary>
    /// The "and" patterns bind tighter than "or", so this accepts two closed ranges: 203 and 301
    /// pass, 204 and 300 do not.
    /// </summary>
    private static bool IsMonsterPicture(int id) => id is >= 201 and <= 203 or >= 301 and <= 332;

    private static bool IsHeroPicture(int id) => id is >= 101 and <= 105;

    private static bool IsPicture(int id) => id is >= 1 and <= 63;

    private void CheckRealms()
    {
        const string file = QuenaroCityUtils.FileName;
        var realms = QuenaroCityUtils.Dict;
        // Any is false on an empty table, so the count guard keeps a table without rows from being
        // reported as having no open realm. The fault belongs to the whole table, hence "-" in
        // place of a record id.
        if (realms.Count > 0 && !realms.Values.Any(c => c.unlock == "0"))
        {
            Add(file, "-", "unlock", "没有一开始就开放的秘境");
        }

        foreach (var city in realms.Values)
        {
            // The final false disallows an empty list: a monster group without ids is a problem in
            // itself, not just one with unknown ids.
            Refs(file, city.id, "monster_group", city.monster_group, QuenaroMonsterUtils.Dict.ContainsKey, "怪物", false);
            Refs(file, city.id, "elite_group", city.elite_group, QuenaroMonsterUtils.Dict.ContainsKey, "怪物", false);
            Refs(file, city.id, "boss_group", city.boss_group, QuenaroMonsterUtils.Dict.ContainsKey, "怪物", false);
            Currencies(file, city.id, "output_gold", city.output_gold, 4);
            if (city.unlock != "0")
            {
                // The tests build on each other: the text must parse before its id can be looked
                // up, and the id must exist before the chain is walked. A realm therefore gets at
                // most one unlock problem here.
                if (!TableFormats.TryNumber(city.unlock, out var before))
                {
                    Add(file, city.id, "unlock", $"应为 0 或一个秘境编号：\"{city.unlock}\"");
                }
                else if (!realms.ContainsKey(before))
                {
                    Add(file, city.id, "unlock", $"秘境 {before} 不存在");
                }
                else if (!Reachable(city.id))
                {
                    Add(file, city.id, "unlock", "解锁条件成环，此秘境永远无法解锁");
                }
            }

            if (!QuenaroCityLvUtils.Dict.ContainsKey(city.id))
            {
                Add(file, city.id, "id", "没有任何层数据，秘境列表不会显示它");
            }
        }
    }

    /// <summary>Follows the unlock chain back to an open realm.</summary>
    private static bool Reachable(int cityId)
    {
        // Remembers the realms already visited, which is what ends the walk on a cycle. With realm
        // 1 unlocked by 2 and 2 by 1, the walk visits 1, then 2, then fails to add 1 again and
        // returns false.
        var seen = new HashSet<int>();
        while (QuenaroCityUtils.getQuenaroCity(cityId, out var city) && city.unlock != "0")
        {
            // Add must run before TryNumber, which overwrites cityId with the next realm in the
            // chain.
            if (!seen.Add(cityId) || !TableFormats.TryNumber(city.unlock, out cityId))
            {
                return false;
            }
        }

        // The loop ends either at a realm whose unlock is "0", which is in the table and gives
        // true, or at an id with no record, which gives false.
        return QuenaroCityUtils.Dict.ContainsKey(cityId);
    }

    private void CheckFloors()
    {
        const string file = QuenaroCityLvUtils.FileName;
        foreach (var (cityId, floors) in QuenaroCityLvUtils.Dict)
        {
            if (!QuenaroCityUtils.Dict.ContainsKey(cityId))
            {
                // The problem is pinned to the group's first floor, so an unknown realm is
                // reported once and not for each of its floors. This relies on the group holding
                // at least one row.
                Add(file, floors[0].id, "cityId", $"秘境 {cityId} 不存在");
            }

            Sequence(file, "num", floors.Select(f => f.num), 1, $"秘境 {cityId}");
            // A realm with eleven or more floors counts as having elite floors. The problem is
            // filed under the realm table, since elite_group is the field to correct there.
            if (floors.Count > 10 && QuenaroCityUtils.getQuenaroCity(cityId, out var city) && city.elite_group == "0")
            {
                Add(QuenaroCityUtils.FileName, cityId, "elite_group", "秘境有精英层，但没有精英怪物");
            }

            foreach (var floor in floors)
            {
                Modifier(file, floor.id, "atk", floor.atk);
                Modifier(file, floor.id, "def", floor.def);
                Modifier(file, floor.id, "hp", floor.hp);
                // Unlike the monster groups, this list may be empty, because allowEmpty keeps its
                // default of true.
                Refs(file, floor.id, "output_item", floor.output_item, QuenaroItemUtils.Dict.ContainsKey, "道具");
                Currencies(file, floor.id, "output_gold", floor.output_gold, 4);
            }
        }
    }

    private void CheckRoles()
    {
        const string file = QuenaroHeroUtils.FileName;
        foreach (var hero in QuenaroHeroUtils.Dict.Values)
        {
            if (!IsHeroPicture(hero.id))
            {
                Add(file, hero.id, "id", "英雄编号应在 101 到 105 之间（主界面只有这五个按钮和头像）");
            }

            if (hero.hp <= 0)
            {
                Add(file, hero.id, "hp", "英雄血量必须大于 0");
            }

            if (hero.gg_count < 0)
            {
                Add(file, hero.id, "gg_count", "解锁所需广告次数不能为负");
            }
        }

        // The second argument of Range is a count, so this runs through 101 to 105, the same ids
        // IsHeroPicture accepts. The loop above finds heroes outside the range; this one finds ids
        // in it that have no hero.
        foreach (var id in Enumerable.Range(101, 5).Where(id => !QuenaroHeroUtils.Dict.ContainsKey(id)))
        {
            Add(file, id, "id", "缺少英雄，主界面的按钮会是空的");
        }

        foreach (var monster in QuenaroMonsterUtils.Dict.Values)
        {
            if (!IsMonsterPicture(monster.id))
            {
                Add(file, monster.id, "id", "怪物编号应在 201 到 203 或 301 到 332 之间（没有对应图片）");
            }

            if (monster.hp <= 0)
            {
                Add(file, monster.id, "hp", "怪物血量必须大于 0");
            }
        }
    }

    private void CheckItems()
    {
        const string file = QuenaroItemUtils.FileName;
        foreach (var item in QuenaroItemUtils.Dict.Values)
        {
            if (!IsPicture(item.id))
            {
                Add(file, item.id, "id", "道具编号应在 1 到 63 之间（商店按编号显示图片）");
            }

            // The icon is stored as text, so it must first parse as a number; IsPicture runs only
            // when that succeeds.
            if (!TableFormats.TryNumber(item.icon, out var icon) || !IsPicture(icon))
            {
                Add(file, item.id, "icon", $"图标应为 1 到 63：\"{item.icon}\"");
            }

            Refs(file, item.id, "effect_group", item.effect_group, QuenaroEffectUtils.Dict.ContainsKey, "效果");
            // Only type 2 items need armour. HasArmour is also false for a list that can't be
            // parsed, so such an item gets this problem besides the format one from Refs.
            if (item.type == 2 && !HasArmour(item.effect_group))
            {
                Add(file, item.id, "effect_group", "护甲道具（类型 2）需要一个带 1,N 护甲的效果，否则受伤时白白消耗");
            }
        }
    }

    /// <summary>
    /// One effect with a positive flat armour amount is enough; ids without an effect record are
    /// passed over, as Refs reports those.
    /// </summary>
    private static bool HasArmour(string group) =>
        TableFormats.TryIds(group, out var ids) &&
        ids.Any(id => QuenaroEffectUtils.getQuenaroEffect(id, out var e) && TableFormats.Flat(e.armor) > 0);

    private void CheckEffects()
    {
        const string file = QuenaroEffectUtils.FileName;
        foreach (var effect in QuenaroEffectUtils.Dict.Values)
        {
            if (!IsPicture(effect.icon))
            {
                Add(file, effect.id, "icon", $"图标应为 1 到 63：{effect.icon}");
            }

            Modifier(file, effect.id, "atk", effect.atk);
            Modifier(file, effect.id, "armor", effect.armor);
            Modifier(file, effect.id, "hp_max", effect.hp_max);
            Modifier(file, effect.id, "hp", effect.hp);
            if (effect.time < 0)
            {
                Add(file, effect.id, "time", "持续时间不能为负");
            }

            Refs(file, effect.id, "speciaId", effect.speciaId, QuenaroEffectUtils.Dict.ContainsKey, "效果");
            // A malformed list is skipped here because Refs has just reported it.
            if (TableFormats.TryIds(effect.speciaId, out var extra) && extra.Contains(effect.id))
            {
                Add(file, effect.id, "speciaId", "效果不能附带自身");
            }
        }
    }

    private void CheckEvents()
    {
        const string file = QuenaroEventlistUtils.FileName;
        var events = QuenaroEventlistUtils.Dict.Values;
        if (QuenaroEventlistUtils.Dict.Count > 0 && !events.Any(e => e.unlock == "0"))
        {
            Add(file, "-", "unlock", "没有一开始就能遇到的事件，首个秘境的事件格无法生成");
        }

        foreach (var ev in events)
        {
            if (!TableFormats.TryNumber(ev.icon, out var icon) || icon is < 1 or > 6)
            {
                Add(file, ev.id, "icon", $"图标应为 1 到 6：\"{ev.icon}\"");
            }

            // An event may name several realms in unlock, since the text is read as an id list;
            // each id must be a known realm.
            Unlock(file, ev.id, ev.unlock);
            if (!QuenaroEventUtils.GetQuenaroEvent(ev.id, out var options) || options.Count == 0)
            {
                Add(file, ev.id, "id", "事件没有任何选项，玩家只能点外部关闭");
            }
        }
    }

    private void CheckEventOptions()
    {
        const string file = QuenaroEventUtils.FileName;
        foreach (var option in QuenaroEventUtils.Dict.Values.SelectMany(o => o))
        {
            if (!QuenaroEventlistUtils.Dict.ContainsKey(option.eventId))
            {
                Add(file, option.id, "eventId", $"事件 {option.eventId} 不存在");
            }

            // Splitting into at most two parts keeps an argument list whole: "3,12,13" gives "3"
            // and "12,13", and the latter goes to Refs as it stands.
            var parts = option.eventOpt.Split(',', 2);
            var rest = parts.Length > 1 ? parts[1] : "";
            switch (parts[0])
            {
                // A kind whose guard fails falls to the default case, so "1,4", "2,1" and "3,0"
                // are all reported as invalid. Kinds 2 and 6 take no argument, and even a trailing
                // comma makes two parts and is refused.
                case "1" when rest is "1" or "2" or "3":
                case "2" or "6" when parts.Length == 1:
                    break;
                case "3" or "4" when rest.Length > 0 && rest != "0":
                    Refs(file, option.id, "eventOpt", rest, QuenaroItemUtils.Dict.ContainsKey, "道具");
                    break;
                case "5" when rest.Length > 0 && rest != "0":
                    Refs(file, option.id, "eventOpt", rest, QuenaroEffectUtils.Dict.ContainsKey, "效果");
                    break;
                default:
                    Add(file, option.id, "eventOpt", $"无效的事件行为：\"{option.eventOpt}\"（应为 1,1~1,3、2、3,道具…、4,道具…、5,效果…、6）");
                    break;
            }
        }
    }

    private void CheckShop()
    {
        const string file = QuenaroShopUtils.FileName;
        foreach (var row in QuenaroShopUtils.Dict.Values)
        {
            if (!QuenaroItemUtils.Dict.ContainsKey(row.itemId))
            {
                Add(file, row.id, "itemId", $"道具 {row.itemId} 不存在");
            }

            // A price of 0 is accepted; only negative ones are reported.
            if (row.price < 0)
            {
                Add(file, row.id, "price", "价格不能为负");
            }

            Unlock(file, row.id, row.unlock);
        }
    }
}
