using Xuanji.Game.Core;

namespace Xuanji.Game.Data;

/// <summary>Monsters have no file of their own: the role file's loader hands them over.</summary>
public static class QuenaroMonsterUtils
{
    public static OrderedDictionary<int, QuenaroMonster> Dict
    {
        get => GameContext.Current.Tables.Monster;
        private set => GameContext.Current.Tables.Monster = value;
    }

    /// <summary>Must run before the role file is read, or the monsters it adds are thrown away.</summary>
    public static void Init() => Dict = [];

    /// <summary>Copies a role record into a new monster record and stores it under its id.</summary>
    public static void Add(QuenaroHero role)
    {
        Dict[role.id] = new QuenaroMonster
        {
            id = role.id,
            name = role.name,
            roleType = role.roleType,
            monster_lv = role.monster_lv,
            hp = role.hp,
            atk = role.atk,
            def = role.def,
            info = role.info,
        };
    }
}
