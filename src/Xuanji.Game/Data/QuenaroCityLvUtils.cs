using System.Diagnostics.CodeAnalysis;
using Xuanji.Game.Core;

namespace Xuanji.Game.Data;

/// <summary>The table "quenaro_city_lv", grouped by <c>cityId</c>; each realm's floors keep file order.</summary>
public static class QuenaroCityLvUtils
{
    public const string FileName = "quenaro_city_lv";

    public static OrderedDictionary<int, List<QuenaroCityLv>> Dict
    {
        get => GameContext.Current.Tables.CityLv;
        private set => GameContext.Current.Tables.CityLv = value;
    }

    public static void Load() => Dict = StaticDataReader.BuildGrouped(StaticDataReader.LoadJsonFromFile<QuenaroCityLv>(FileName), r => r.cityId);

    /// <summary>The realm's floors in file order.</summary>
    public static bool getQuenaroCityLvList(int cityId, [MaybeNullWhen(false)] out List<QuenaroCityLv> list) =>
        Dict.TryGetValue(cityId, out list);

    /// <summary>The first floor of the realm with that number; on a miss false and a new, empty record.</summary>
    public static bool getQuenaroCityLv(int cityId, int num, out QuenaroCityLv cityLv)
    {
        if (Dict.TryGetValue(cityId, out var list))
        {
            foreach (var row in list)
            {
                if (row.num == num)
                {
                    cityLv = row;
                    return true;
                }
            }
        }

        cityLv = new QuenaroCityLv();
        return false;
    }

    internal static void Clear() => Dict = [];
}
