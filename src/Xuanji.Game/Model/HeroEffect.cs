using Xuanji.Game.Data;

namespace Xuanji.Game.Model;

/// <summary>An effect of the effect table bound to a hero, its stat modifiers decoded into flat amounts and fractions.</summary>
public sealed class HeroEffect
{
    public HeroEffect()
    {
    }

    /// <summary>heroId, id: the save form and the way every effect is created.</summary>
    public HeroEffect(string[] text)
    {
        TextFields.Require(text, 2, "效果");
        heroId = text[0];
        id = TextNumber.Int(text[1]);
        if (!QuenaroEffectUtils.getQuenaroEffect(id, out var row))
        {
            return;
        }

        quenaroEffect = row;
        AttributeUpdate();
    }

    /// <summary>The owning hero's table id in decimal.</summary>
    public string heroId { get; set; } = "";

    public int id { get; set; }

    public string name { get; set; } = "";

    public int icon { get; set; }

    public int type { get; set; }

    public int atk1 { get; set; }

    public int armor1 { get; set; }

    public int hp_max1 { get; set; }

    public int hp1 { get; set; }

    public double atk3 { get; set; }

    public double armor3 { get; set; }

    public double hp_max3 { get; set; }

    public double hp3 { get; set; }

    /// <summary>Board refreshes the per-step action lasts; 0 for none.</summary>
    public int time { get; set; }

    /// <summary>Id list of effects granted together with this one; "0" for none.</summary>
    public string speciaId { get; set; } = "0";

    /// <summary>Description; "0" for none.</summary>
    public string info { get; set; } = "0";

    public QuenaroEffect? quenaroEffect { get; set; }

    public void AttributeUpdate()
    {
        if (quenaroEffect == null)
        {
            return;
        }

        (atk1, atk3) = Decode(quenaroEffect.atk, atk1, atk3);
        (armor1, armor3) = Decode(quenaroEffect.armor, armor1, armor3);
        (hp_max1, hp_max3) = Decode(quenaroEffect.hp_max, hp_max1, hp_max3);
        (hp1, hp3) = Decode(quenaroEffect.hp, hp1, hp3);
        time = quenaroEffect.time;
        speciaId = quenaroEffect.speciaId;
        info = quenaroEffect.info;
        icon = quenaroEffect.icon;
        type = quenaroEffect.type;
        name = quenaroEffect.name;
    }

    private static (int Flat, double Fraction) Decode(string modifier, int flat, double fraction)
    {
        if (modifier == "0")
        {
            return (0, 0);
        }

        if (StatModifier.TryFlat(modifier, out int amount))
        {
            return (flat + amount, fraction);
        }

        if (StatModifier.TryFraction(modifier, out double part))
        {
            return (flat, fraction + part);
        }

        return (flat, fraction);
    }
}
