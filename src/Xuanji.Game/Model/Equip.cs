using Xuanji.Game.Data;

namespace Xuanji.Game.Model;

/// <summary>One equipment piece of a hero; its stat is the level table's value for its upgrade level.</summary>
public sealed class Equip
{
    public Equip()
    {
    }

    /// <summary>id, equipId, heroId, QiangHuaLevel, type: the save form and the form of character creation.</summary>
    public Equip(string[] text)
    {
        TextFields.Require(text, 5, "装备");
        id = text[0];
        equipId = TextNumber.Int(text[1]);
        heroId = text[2];
        QiangHuaLevel = TextNumber.Int(text[3]);
        type = TextNumber.Int(text[4]);
        if (!QuenaroEquipUtils.Get(equipId, out var row))
        {
            return;
        }

        quenaroEquip = row;
        if (row.kind is >= 1 and <= 3)
        {
            equipType = (EquipType)(row.kind - 1);
        }

        AttributeUpdate();
    }

    public EquipType equipType { get; set; }

    /// <summary>Instance id: the equipment row id in decimal.</summary>
    public string id { get; set; } = "";

    /// <summary>Slot 1 to 3; a hero keeps one piece per slot.</summary>
    public int type { get; set; }

    public int equipId { get; set; }

    /// <summary>Key of the owning hero.</summary>
    public string heroId { get; set; } = "";

    public int QiangHuaLevel { get; set; }

    public Attribute Attribute { get; } = new();

    public QuenaroEquip? quenaroEquip { get; set; }

    public void AttributeUpdate()
    {
        if (quenaroEquip == null)
        {
            return;
        }

        Attribute.Clear();
        switch (quenaroEquip.kind)
        {
            case 1 when QuenaroWeaponUtils.GetQuenaroWeapon(QiangHuaLevel, out var weapon):
                Attribute.Update(AttributeType.ATK_add, weapon.atk);
                break;
            case 2 when QuenaroShieldUtils.GetQuenaroShield(QiangHuaLevel, out var shield):
                Attribute.Update(AttributeType.DEF_add, shield.def);
                break;
            case 3 when QuenaroRingUtils.GetQuenaroRing(QiangHuaLevel, out var ring):
                Attribute.Update(AttributeType.HPMAX_add, ring.hp);
                break;
        }
    }
}
