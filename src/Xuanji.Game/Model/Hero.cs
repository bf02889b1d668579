using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Platform;

namespace Xuanji.Game.Model;

/// <summary>
/// One of the player's heroes. Its stats are recomputed from scratch by <see cref="AttributeUpdate"/>
/// from the table, the equipment, the talents and the permanent effects of the current player.
/// </summary>
public sealed class Hero
{
    public Hero()
    {
    }

    /// <summary>A hero from its table id alone: no key, so only the table's base values count.</summary>
    public Hero(int tableId)
    {
        heroId = tableId;
        FindRow();
        AttributeUpdate();
    }

    /// <summary>id, heroId, gg_count: the save form and the form of character creation.</summary>
    public Hero(string[] text)
    {
        TextFields.Require(text, 3, "英雄");
        id = text[0];
        heroId = TextNumber.Int(text[1]);
        gg_count = TextNumber.Int(text[2]);
        FindRow();
        AttributeUpdate();
    }

    /// <summary>Key in the player's hero, equipment and talent collections; absent for a hero built from a table id.</summary>
    public string? id { get; set; }

    public int heroId { get; set; }

    /// <summary>Unlock ads watched for this hero.</summary>
    public int gg_count { get; set; }

    public Attribute Attribute { get; } = new();

    public QuenaroHero? quenaroHero { get; set; }

    /// <summary>(base + equipment + talents + permanent effects) × (1 + fractions), copied into the run values at full health.</summary>
    public void AttributeUpdate()
    {
        if (quenaroHero == null)
        {
            return;
        }

        Attribute.Clear();
        Attribute.Add(AttributeType.ATK_add, quenaroHero.atk);
        Attribute.Add(AttributeType.DEF_add, quenaroHero.def);
        Attribute.Add(AttributeType.HPMAX_add, quenaroHero.hp);
        var player = GameNetwork.Player;
        if (id != null && player != null)
        {
            AddEquipment(player.fightEquipMemory.GetAll(id));
            AddTalents(player.fightTalentMemory.GetAll(id));
            AddEffects(player.fightEffectMemory.GetAll(heroId.ToString(CultureInfo.InvariantCulture)));
        }
        multiplyData(AttributeType.ATK_add, AttributeType.ATK_update);
        multiplyData(AttributeType.DEF_add, AttributeType.DEF_update);
        multiplyData(AttributeType.HPMAX_add, AttributeType.HPMAX_update);
        Attribute.Update(AttributeType.ATK_tmp, Attribute.Get(AttributeType.ATK_add));
        Attribute.Update(AttributeType.DEF_tmp, Attribute.Get(AttributeType.DEF_add));
        Attribute.Update(AttributeType.HPMAX_tmp, Attribute.Get(AttributeType.HPMAX_add));
        Attribute.Update(AttributeType.HP_tmp, Attribute.Get(AttributeType.HPMAX_add));
    }

    /// <summary>Scales the key by 1 + the fraction stored under the second key, only where that factor is positive.</summary>
    public void multiplyData(AttributeType key, AttributeType fractionKey) => multiplyData(key, Attribute.Get(fractionKey));

    public void multiplyData(AttributeType key, double fraction)
    {
        if (1 + fraction > 0)
        {
            Attribute.Update(key, Attribute.Get(key) * (1 + fraction));
        }
    }

    /// <summary>A run effect taking hold: changes only the run values. Hit points stay between 0 and the run maximum.</summary>
    public void AttributeEffectUpdate(HeroEffect effect)
    {
        Attribute.Add(AttributeType.ATK_tmp, effect.atk1);
        Attribute.Add(AttributeType.DEF_tmp, effect.armor1);
        Attribute.Add(AttributeType.HPMAX_tmp, effect.hp_max1);
        Attribute.Add(AttributeType.HP_tmp, effect.hp1);
        multiplyData(AttributeType.ATK_tmp, effect.atk3);
        multiplyData(AttributeType.DEF_tmp, effect.armor3);
        multiplyData(AttributeType.HPMAX_tmp, effect.hp_max3);
        multiplyData(AttributeType.HP_tmp, effect.hp3);
        KeepHitPointsInRange();
    }

    /// <summary>A heal never lifts hit points over the run maximum, and a wound never takes them below 0.</summary>
    public void KeepHitPointsInRange()
    {
        double hp = Attribute.Get(AttributeType.HP_tmp);
        double max = Attribute.Get(AttributeType.HPMAX_tmp);
        Attribute.Update(AttributeType.HP_tmp, Math.Max(0, Math.Min(hp, max)));
    }

    /// <summary>
    /// One board refresh of the timed run effects: their hit-point change, capped at the run maximum,
    /// and one step off each duration. An effect whose time runs out leaves, taking the first run
    /// effect of its id with it.
    /// </summary>
    public void AttributeEffectNumUpdate()
    {
        var player = GameNetwork.Player;
        if (player == null)
        {
            return;
        }

        var steps = player.cityEffectNumMemory.GetAll();
        if (steps.Count == 0)
        {
            return;
        }

        int hp1 = 0;
        double hp3 = 0;
        var working = new List<HeroEffect>(steps.Count);
        foreach (var effect in steps)
        {
            Host.Log.Line("地下城回合制效果(战斗临时创建)id==" + effect.id.ToString(CultureInfo.InvariantCulture));
            hp1 += effect.hp1;
            hp3 += effect.hp3;
            effect.time--;
            working.Add(effect);
        }
        Host.Log.Line(string.Format(CultureInfo.InvariantCulture, "地下城回合制效果(战斗临时创建) hp1={0},hp3={1}", hp1, hp3));
        Attribute.Add(AttributeType.HP_tmp, hp1);
        multiplyData(AttributeType.HP_tmp, hp3);
        Host.Log.Line(string.Format(CultureInfo.InvariantCulture, "地下城回合制效果(战斗临时创建) HP_tmp={0}", Attribute.Get(AttributeType.HP_tmp)));
        KeepHitPointsInRange();
        player.cityEffectNumMemory.Clear();
        foreach (var effect in working)
        {
            if (effect.time <= 0)
            {
                player.cityEffectMemory.Remove(effect.id);
            }
            else
            {
                player.cityEffectNumMemory.Add(effect);
            }
        }
    }

    private void FindRow()
    {
        if (QuenaroHeroUtils.Get(heroId, out var row))
        {
            quenaroHero = row;
        }
    }

    private void AddEquipment(List<Equip> equips)
    {
        foreach (var equip in equips)
        {
            switch (equip.equipType)
            {
                case EquipType.Weapon:
                    Attribute.Add(AttributeType.ATK_add, equip.Attribute.Get(AttributeType.ATK_add));
                    break;
                case EquipType.Clothes:
                    Attribute.Add(AttributeType.DEF_add, equip.Attribute.Get(AttributeType.DEF_add));
                    break;
                case EquipType.Ring:
                    Attribute.Add(AttributeType.HPMAX_add, equip.Attribute.Get(AttributeType.HPMAX_add));
                    break;
            }
        }
    }

    private void AddTalents(List<Talent> talents)
    {
        foreach (var talent in talents)
        {
            for (var key = AttributeType.HPMAX_add; key <= AttributeType.DEF_update; key++)
            {
                Attribute.Add(key, talent.Attribute.Get(key));
            }
        }
    }

    private void AddEffects(List<HeroEffect> effects)
    {
        double atk = 0, def = 0, hpMax = 0, atkUp = 0, defUp = 0, hpMaxUp = 0;
        foreach (var effect in effects)
        {
            atk += effect.atk1;
            def += effect.armor1;
            hpMax += effect.hp_max1;
            atkUp += effect.atk3;
            defUp += effect.armor3;
            hpMaxUp += effect.hp_max3;
        }
        Attribute.Add(AttributeType.ATK_add, atk);
        Attribute.Add(AttributeType.DEF_add, def);
        Attribute.Add(AttributeType.HPMAX_add, hpMax);
        Attribute.Add(AttributeType.ATK_update, atkUp);
        Attribute.Add(AttributeType.DEF_update, defUp);
        Attribute.Add(AttributeType.HPMAX_update, hpMaxUp);
    }
}
