namespace Xuanji.Game.Model;

/// <summary>Equipment slot; the stat each one carries is attack, defence and maximum hit points.</summary>
public enum EquipType : byte
{
    Weapon = 0,
    Clothes = 1,
    Ring = 2,
}
