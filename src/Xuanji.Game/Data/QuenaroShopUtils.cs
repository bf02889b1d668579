using System.Diagnostics.CodeAnalysis;
using Xuanji.Game.Core;

namespace Xuanji.Game.Data;

/// <summary>The table "quenaro_shop", keyed by <c>id</c>.</summary>
public static class QuenaroShopUtils
{
    public const string FileName = "quenaro_shop";

    public static OrderedDictionary<int, QuenaroShop> Dict
    {
        get => GameContext.Current.Tables.Shop;
        private set => GameContext.Current.Tables.Shop = value;
    }

    public static void Load() => Dict = StaticDataReader.BuildKeyed(FileName, StaticDataReader.LoadJsonFromFile<QuenaroShop>(FileName), r => r.id);

    public static bool Get(int id, [MaybeNullWhen(false)] out QuenaroShop shop) => Dict.TryGetValue(id, out shop);

    /// <summary>The rows the current player may be offered, in file order.</summary>
    public static List<QuenaroShop> GetUnLockList() => GetUnLockList(UnlockRule.Current);

    public static List<QuenaroShop> GetUnLockList(Func<string, bool> isUnlocked) => [.. Dict.Values.Where(s => isUnlocked(s.unlock))];

    /// <summary>All rows in file order.</summary>
    public static List<QuenaroShop> GetList() => [.. Dict.Values];

    internal static void Clear() => Dict = [];
}
