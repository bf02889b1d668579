using Xuanji.Game.Data;

namespace Xuanji.Game.Model;

/// <summary>The learned levels of one talent kind of a hero: flat amounts summed, the fraction of the latest level.</summary>
public sealed class Talent
{
    public Talent()
    {
    }

    /// <summary>talentId, heroId, then ATK_add, DEF_add, HPMAX_add, ATK_update, DEF_update, HPMAX_update: the save form.</summary>
    public Talent(string[] text)
    {
        TextFields.Require(text, 8, "天赋");
        talentId = TextNumber.Int(text[0]);
        heroId = text[1];
        Attribute.Add(AttributeType.ATK_add, TextNumber.Double(text[2]));
        Attribute.Add(AttributeType.DEF_add, TextNumber.Double(text[3]));
        Attribute.Add(AttributeType.HPMAX_add, TextNumber.Double(text[4]));
        Attribute.Update(AttributeType.ATK_update, TextNumber.Double(text[5]));
        Attribute.Update(AttributeType.DEF_update, TextNumber.Double(text[6]));
        Attribute.Update(AttributeType.HPMAX_update, TextNumber.Double(text[7]));
    }

    public int talentId { get; set; }

    /// <summary>Key of the owning hero.</summary>
    public string heroId { get; set; } = "";

    /// <summary>Type of the last level applied; not saved.</summary>
    public int type { get; set; }

    public Attribute Attribute { get; } = new();

    /// <summary>Applies one newly learned level of this talent.</summary>
    public void AttributeUpdate(QuenaroTalentLv row, int type1, int talentId1, string heroId1)
    {
        type = type1;
        talentId = talentId1;
        heroId = heroId1;
        Apply(row.atk, AttributeType.ATK_add, AttributeType.ATK_update);
        Apply(row.def, AttributeType.DEF_add, AttributeType.DEF_update);
        Apply(row.hp_max, AttributeType.HPMAX_add, AttributeType.HPMAX_update);
    }

    private void Apply(string modifier, AttributeType flatKey, AttributeType fractionKey)
    {
        if (StatModifier.TryFlatDecimal(modifier, out double flat))
        {
            Attribute.Add(flatKey, flat);
        }
        else if (StatModifier.TryFraction(modifier, out double fraction))
        {
            Attribute.Update(fractionKey, fraction);
        }
    }
}
