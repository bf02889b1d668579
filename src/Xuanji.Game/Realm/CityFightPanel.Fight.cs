using System.Globalization;
using System.Text;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Realm;

using Xuanji.Game.Player;

/// <summary>A monster fight, resolved at once from the run values, and the class bonuses of the run.</summary>
public sealed partial class CityFightPanel
{
    /// <summary>Item type whose effects may soak fight damage.</summary>
    public const int ArmourItemType = 2;

    /// <summary>Item type whose effects go into the run effect list instead of being held.</summary>
    public const int EffectItemType = 4;

    // Scratch lists of the soak walk, kept so that a fight allocates nothing.
    private readonly List<int> removedItems = [];
    private readonly List<int> removedEffects = [];

    public void OnMonsterClick(EventContext context)
    {
        if (context.Sender.Data is not object[] { Length: >= 2 } data || data[0] is not Monster monster)
            return;
        int column = ReadInt(data[1]);
        ShangHai(monster);
        string name = monster.quenaroMonster?.name ?? "";
        NoteFight(hero.Attribute.Get(AttributeType.HP_tmp) > 0, name);
        if (hero.Attribute.Get(AttributeType.HP_tmp) > 0)
        {
            string drops = FightResult(monster);
            SetMessage("战胜了【" + name + "】掉落:" + drops);
            LogBoth("掉落后英雄atk:{0},def:{1},HPMAX:{2},HP:{3}==怪物atk:{4},def{5},HPMAX{6},HP{7}", monster);
        }
        else
        {
            SetMessage("被【" + name + "】打败");
        }
        ZHAttribute();
        WLFSAttribute();
        PopupPanelManager.Open<CityBattlePanel>(quenaroCity, currNum, monster, column, hero, Message);
    }

    /// <summary>
    /// Both pools (defence in front of hit points) are worn down round by round, both sides striking at once.
    /// The hero takes the damage of the rounds only when the monster's pool went below zero; armour items may
    /// soak part of it first.
    /// </summary>
    public void ShangHai(Monster monster)
    {
        var heroValues = hero.Attribute;
        var monsterValues = monster.Attribute;
        double a = Strike();
        double dh = heroValues.Get(AttributeType.DEF_tmp);
        double hh = heroValues.Get(AttributeType.HP_tmp);
        double am = monsterValues.Get(AttributeType.ATK_tmp);
        double dm = monsterValues.Get(AttributeType.DEF_tmp);
        double hm = monsterValues.Get(AttributeType.HP_tmp);
        bool log = RealmLog.Enabled;
        if (log)
            LogBoth("战斗前英雄atk:{0},def:{1},HPMAX:{2},HP:{3}==怪物atk:{4},def:{5},HPMAX:{6},HP:{7}", monster);
        double ph = dh + hh, pm = dm + hm, t = 0, s = 0;
        // Neither side can hurt the other: one round shows it, more would never end.
        bool progress = a > 0 || am > 0;
        do
        {
            if (log)
                RealmLog.Format("怪物最初伤害:{0},英雄的攻击:{1}", pm, a);
            s += Math.Min(a, pm);
            pm -= a;
            if (log)
                RealmLog.Format("英雄最初伤害:{0},怪物的攻击:{1}", ph, am);
            t += Math.Min(am, ph);
            ph -= am;
        }
        while (progress && pm > 0 && ph > 0);

        if (pm < 0)
        {
            if (log)
            {
                RealmLog.Format("英雄调节前伤害:{0}", t);
                RealmLog.Format("怪物调节前伤害:{0}", s);
            }
            monsterValues.Update(AttributeType.HP_tmp, 0);
            if (log)
            {
                RealmLog.Format("英雄调节后伤害:{0}", t);
                RealmLog.Line("英雄获胜");
            }
        }
        else if (ph <= 0)
        {
            heroValues.Update(AttributeType.HP_tmp, 0);
            t = 0;
            RealmLog.Line("怪物获胜");
        }
        else
        {
            t = 0;
        }
        if (log)
            RealmLog.Format("进入结算前伤害:{0}", t);

        removedItems.Clear();
        removedEffects.Clear();
        double taken = t;
        if (taken > 0)
        {
            var player = GameNetwork.Player;
            if (player != null)
            {
                taken = Soak(player, taken);
                foreach (int id in removedItems)
                    player.cityItemEffectMemory.Remove(id);
                foreach (int id in removedEffects)
                    player.cityEffectMemory.Remove(id);
            }
            if (dh - taken > 0)
            {
                heroValues.Update(AttributeType.DEF_tmp, dh - taken);
            }
            else
            {
                heroValues.Update(AttributeType.DEF_tmp, 0);
                double left = hh - (taken - dh);
                heroValues.Update(AttributeType.HP_tmp, left > 0 ? left : 0);
            }
        }
        if (log)
        {
            RealmLog.Format("伤害:{0},删除道具{1},删除效果{2}", taken, Joined(removedItems), Joined(removedEffects));
            LogBoth("战斗后英雄atk:{0},def:{1},HPMAX:{2},HP:{3}==怪物atk:{4},def{5},HPMAX{6},HP{7}", monster);
        }
    }

    /// <summary>Pays one random currency entry and one random item of the floor; the text of what was paid.</summary>
    public string FightResult(Monster monster)
    {
        var player = GameNetwork.Player;
        var level = monster.quenaroCityLv;
        if (player == null || level == null)
            return "";
        string text = CurrencyDrop(player.baseInfo, level.output_gold);
        if (level.output_item == "0")
            return text;
        text += "道具:";
        var ids = CommonUtil.Split2(level.output_item);
        string picked = ids[CommonUtil.random(0, ids.Length)];
        if (!TextNumber.TryInt(picked, out int itemId) || !QuenaroItemUtils.getQuenaroItem(itemId, out var item))
            return text;
        text += "【" + item.name + "】";
        creatFightEffect(item.effect_group, hero.heroId, item.type);
        if (item.type != EffectItemType)
            player.cityItemEffectMemory.Add(new ItemEffect(item));
        return text;
    }

    /// <summary>Hero 101 hardens after every fight, event and shop; hero 103 charges on every third floor.</summary>
    public void ZHAttribute()
    {
        if (hero.heroId == ConfigUtil.zs)
        {
            fightValue += 1;
            hero.Attribute.Add(AttributeType.DEF_tmp, ConfigUtil.zsdata);
        }
        else if (hero.heroId == ConfigUtil.fs)
        {
            int rest = currNum % ConfigUtil.fsdatafight;
            RealmLog.Format("=======>currNum={0},currNum__={1}", currNum, rest);
            if (rest == 0)
                fsFight = true;
        }
    }

    /// <summary>Hero 105 grows stronger after every monster fight.</summary>
    public void WLFSAttribute()
    {
        if (hero.heroId != ConfigUtil.wlfs)
            return;
        fightValue += 1;
        hero.Attribute.Add(AttributeType.ATK_tmp, ConfigUtil.wlfsdata);
    }

    /// <summary>The hero's strike in this fight; the class changes it, never the attack itself.</summary>
    private double Strike()
    {
        double atk = hero.Attribute.Get(AttributeType.ATK_tmp);
        switch (hero.heroId)
        {
            case ConfigUtil.ch:
                return atk * ConfigUtil.chdata;
            case ConfigUtil.fs when fsFight:
                fsFight = false;
                return atk * ConfigUtil.fsdata;
            case ConfigUtil.dly:
                return atk + ConfigUtil.dlydata;
            default:
                return atk;
        }
    }

    /// <summary>
    /// Walks the held armour items in order. An item without effects is used up and soaks nothing; an armour
    /// effect (held in the run effect list) soaks its flat amount when the damage is at least that much, and is
    /// used up with its item. Removals are noted here and made by the caller.
    /// </summary>
    private double Soak(Player player, double t)
    {
        foreach (var held in player.cityItemEffectMemory.GetAll())
        {
            var row = held.quenaroItem;
            if (row == null || row.type != ArmourItemType)
                continue;
            if (row.effect_group == "0")
            {
                removedItems.Add(held.itemId);
                continue;
            }
            bool usedUp = false;
            foreach (var part in CommonUtil.Split2(row.effect_group))
            {
                if (!TextNumber.TryInt(part, out int effectId) || !QuenaroEffectUtils.getQuenaroEffect(effectId, out var effect)
                    || effect.armor == "0" || !EffectStillHeld(player, effectId))
                    continue;
                double o = StatModifier.TryFlat(effect.armor, out int flat) ? Math.Max(flat, 0) : 0;
                if (t < o)
                    continue;
                t -= o;
                removedEffects.Add(effectId);
                // One held entry is used up however many of its effects soaked.
                if (!usedUp)
                    removedItems.Add(held.itemId);
                usedUp = true;
            }
        }
        return t;
    }

    // An effect entry already noted for removal in this fight cannot soak a second time.
    private bool EffectStillHeld(Player player, int effectId)
    {
        int held = 0;
        foreach (var effect in player.cityEffectMemory.GetAll())
        {
            if (effect.id == effectId)
                held++;
        }
        foreach (int noted in removedEffects)
        {
            if (noted == effectId)
                held--;
        }
        return held > 0;
    }

    private static string CurrencyDrop(BaseInfo info, string outputGold)
    {
        if (outputGold == "0")
            return "";
        var entries = CommonUtil.Split1(outputGold);
        string entry = entries[CommonUtil.random(0, entries.Length)];
        int comma = entry.IndexOf(',');
        if (comma <= 0)
            return "";
        var picked = new CurrencyEntry(entry[..comma], entry[(comma + 1)..]);
        if (!CurrencyList.Pay(info, picked))
            return "";
        string label = picked.Kind switch
        {
            "1" => "金币",
            "2" => "钻石",
            "3" => "宝珠",
            _ => "宝石",
        };
        return label + ":【" + picked.Amount + "】";
    }

    private void LogBoth(string format, Monster monster)
    {
        if (!RealmLog.Enabled)
            return;
        var h = hero.Attribute;
        var m = monster.Attribute;
        RealmLog.Format(format,
            h.Get(AttributeType.ATK_tmp), h.Get(AttributeType.DEF_tmp), h.Get(AttributeType.HPMAX_tmp), h.Get(AttributeType.HP_tmp),
            m.Get(AttributeType.ATK_tmp), m.Get(AttributeType.DEF_tmp), m.Get(AttributeType.HPMAX_tmp), m.Get(AttributeType.HP_tmp));
    }

    private static string Joined(List<int> ids)
    {
        var text = new StringBuilder();
        foreach (int id in ids)
            text.Append(id.ToString(CultureInfo.InvariantCulture)).Append(',');
        return text.ToString();
    }
}
