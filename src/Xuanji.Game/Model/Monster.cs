using Xuanji.Game.Data;

namespace Xuanji.Game.Model;

/// <summary>A monster on the run board: the monster table's stats scaled by the level row of its floor.</summary>
public sealed class Monster
{
    public Monster()
    {
    }

    public Monster(int monsterId, QuenaroCityLv cityLv)
    {
        id = monsterId;
        quenaroCityLv = cityLv;
        if (QuenaroMonsterUtils.Dict.TryGetValue(monsterId, out var row))
        {
            quenaroMonster = row;
        }

        AttributeUpdate();
    }

    public int id { get; set; }

    /// <summary>Only the run values ATK_tmp, DEF_tmp and HP_tmp are filled.</summary>
    public Attribute Attribute { get; } = new();

    /// <summary>Absent when the id is not in the table; such a monster has all values 0.</summary>
    public QuenaroMonster? quenaroMonster { get; set; }

    public QuenaroCityLv? quenaroCityLv { get; set; }

    public void AttributeUpdate()
    {
        Attribute.Clear();
        if (quenaroMonster == null)
        {
            return;
        }

        var (a, atkFraction) = Scale(quenaroMonster.atk, quenaroCityLv?.atk);
        var (d, defFraction) = Scale(quenaroMonster.def, quenaroCityLv?.def);
        var (h, hpFraction) = Scale(quenaroMonster.hp, quenaroCityLv?.hp);
        Attribute.Add(AttributeType.ATK_tmp, a);
        Attribute.Add(AttributeType.DEF_tmp, d);
        Attribute.Add(AttributeType.HP_tmp, h);
        multiplyData(AttributeType.ATK_tmp, atkFraction);
        multiplyData(AttributeType.DEF_tmp, defFraction);
        multiplyData(AttributeType.HP_tmp, hpFraction);
    }

    /// <summary>Scales the key by 1 + fraction, but only where that factor is positive.</summary>
    public void multiplyData(AttributeType key, double fraction)
    {
        if (1 + fraction > 0)
        {
            Attribute.Update(key, Attribute.Get(key) * (1 + fraction));
        }
    }

    // "0" on a floor zeroes the stat; without a level row the stat stays as the table has it.
    private static (int Stat, double Fraction) Scale(int stat, string? modifier)
    {
        if (modifier == "0")
        {
            return (0, 0);
        }

        if (StatModifier.TryFlat(modifier, out int flat))
        {
            return (stat + flat, 0);
        }

        if (StatModifier.TryFraction(modifier, out double fraction))
        {
            return (stat, fraction);
        }

        return (stat, 0);
    }
}
