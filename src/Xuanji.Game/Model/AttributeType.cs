namespace Xuanji.Game.Model;

/// <summary>Keys of an attribute set: flat amounts, fractions, and the working values of a realm run.</summary>
public enum AttributeType
{
    HPMAX_add = 0,
    ATK_add = 1,
    DEF_add = 2,
    HPMAX_update = 3,
    ATK_update = 4,
    DEF_update = 5,
    HPMAX_tmp = 6,
    HP_tmp = 7,
    ATK_tmp = 8,
    DEF_tmp = 9,
    Count = 10,
}
