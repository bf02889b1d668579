namespace Xuanji.Game.Player;

/// <summary>The game's named constants.</summary>
public static class ConfigUtil
{
    public const int FIGHT_MEMBER_COUNT = 9;

    /// <summary>Days of the sign-in cycle; day ids run 1 to 15.</summary>
    public const int signCount = 15;

    public const int freerecruitIntervalTime = 180;

    public const int resultTime = 10;

    public const int fightTime = 180;

    public const long gold = 0;

    public const long zhuanShi = 0;

    public const long baoZhu = 0;

    public const long baoShi = 0;

    /// <summary>Hero ids of the five classes; <see cref="zs"/> is the one selected at every start.</summary>
    public const int zs = 101;

    public const int ch = 102;

    public const int fs = 103;

    public const int dly = 104;

    public const int wlfs = 105;

    /// <summary>Run defence hero 101 gains in a fight.</summary>
    public const int zsdata = 4;

    /// <summary>Factor on hero 102's fight damage.</summary>
    public const int chdata = 2;

    /// <summary>Factor on hero 103's fight damage when charged.</summary>
    public const int fsdata = 5;

    /// <summary>Hero 103 is charged on every floor whose number is a multiple of this.</summary>
    public const int fsdatafight = 3;

    /// <summary>Flat amount added to hero 104's fight damage.</summary>
    public const int dlydata = 10;

    /// <summary>Run attack hero 105 gains in a fight.</summary>
    public const int wlfsdata = 2;

    public const int weapon = 1;

    public const int shield = 2;

    public const int ring = 3;

    /// <summary>Group size of the talent level list.</summary>
    public const int talentCount = 6;

    /// <summary>Board node kinds: monster, event, shop.</summary>
    public const int fightType1 = 1;

    public const int fightType2 = 2;

    public const int fightType3 = 3;

    /// <summary>Rewards of the equipment, talent and shop ads.</summary>
    public const int baozhu = 1000;

    public const int baoshi = 1000;

    public const int gold_shop = 1000;

    public const int zuanshi_shop = 20;

    /// <summary>Diamonds one shop refresh costs.</summary>
    public const int zuanshi_shop_kouchu = 10;
}
