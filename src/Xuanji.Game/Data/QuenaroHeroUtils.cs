/*
 * Splits one role file into two maps: heroes are gathered here, while monster rows go straight to
 * QuenaroMonsterUtils, which copies them. QuenaroMonsterUtils.Init must run before Load, and Clear
 * here empties the heroes only.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Xuanji.Game.Core;

namespace Xuanji.Game.Data;

/// <summary>
/// The role file "quenaro_role": role type 1 is a hero, 2 and 3 are monsters, anything else is skipped.
/// Ids are unique across the whole file.
/// </summary>
public static class QuenaroHeroUtils
{
    public const string FileName = "quenaro_role";

    public const int HeroRole = 1;

    public static OrderedDictionary<int, QuenaroHero> Dict
    {
        get => GameContext.Current.Tables.Hero;
        private set => GameContext.Current.Tables.Hero = value;
    }

    public static void Load()
    {
        var records = StaticDataReader.LoadJsonFromFile<QuenaroHero>(FileName) ?? [];
        var seen = new HashSet<int>();
        var heroes = new OrderedDictionary<int, QuenaroHero>();
        foreach (var record in records)
        {
            // Checked before the role type, so hero 7 and monster 7 clash although they belong to
            // different maps. Without it, two monsters sharing an id would silently overwrite each
            // other in QuenaroMonsterUtils.Add.
            if (!seen.Add(record.id))
            {
                throw StaticDataReader.Fail(FileName, record.id.ToString(CultureInfo.InvariantCulture), "编号重复");
            }

            if (record.roleType == HeroRole)
            {
                heroes.Add(record.id, record);
            }
            else if (IsMonsterRole(record.roleType))
            {
                QuenaroMonsterUtils.Add(record);
            }
        }

        // Stored only after the whole file passes, so a duplicate id leaves the earlier hero map
        // in place.
        Dict = heroes;
    }

    public static bool IsMonsterRole(int roleType) => roleType is 2 or 3;

    public static bool Get(int id, [MaybeNullWhen(false)] out QuenaroHero hero) => Dict.TryGetValue(id, out hero);

    internal static void Clear() => Dict = [];
}
