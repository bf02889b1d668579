using Xuanji.Game.Data;
using Xuanji.Game.Model;

namespace Xuanji.Game.Hosting.Bot;

/// <summary>What the shop's open rows cost, as the bot may know it from earlier visits.</summary>
public static class ShopPrices
{
    public static long Cheapest() =>
        QuenaroShopUtils.GetUnLockList(CommonUtil.isCityUnlock).Select(s => (long)s.price).DefaultIfEmpty(long.MaxValue).Min();
}
