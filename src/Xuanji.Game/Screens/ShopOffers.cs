using Xuanji.Game.Data;
using Xuanji.Game.Model;

namespace Xuanji.Game.Screens;

/// <summary>The shop's offers: rows of the shop table whose realms are cleared, drawn with repeats allowed.</summary>
public static class ShopOffers
{
    public const int SlotCount = 3;

    /// <summary>
    /// One row per slot, each drawn independently from the unlocked rows in table order; all null when no
    /// row is unlocked.
    /// </summary>
    public static QuenaroShop?[] Draw()
    {
        var offers = new QuenaroShop?[SlotCount];
        var candidates = QuenaroShopUtils.GetUnLockList(CommonUtil.isCityUnlock);
        if (candidates.Count == 0)
        {
            return offers;
        }

        for (int i = 0; i < SlotCount; i++)
        {
            offers[i] = candidates[CommonUtil.random(0, candidates.Count)];
        }

        return offers;
    }

    /// <summary>"item info(effect text)" as the description of a selected offer.</summary>
    public static string Description(QuenaroItem item) => item.info + "(" + CommonUtil.getEffectInfo(item.effect_group) + ")";
}
