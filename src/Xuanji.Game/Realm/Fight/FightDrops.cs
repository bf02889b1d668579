/*
 * Turns a floor's two text lists into a FightDrop without changing any state; RunState.PayDrops
 * passes in the random source and then pays the result. The currency is drawn before the item, and
 * a list equal to "0" uses no draw.
 */
using Xuanji.Game.Data;
using Xuanji.Game.Model;

namespace Xuanji.Game.Realm.Fight;

/// <summary>Picks the drops of a won fight from the floor's lists: one currency entry and one item, each uniformly.</summary>
public static class FightDrops
{
    /// <summary><paramref name="random"/>(min, max) gives an integer in [min, max).</summary>
    public static FightDrop Pick(QuenaroCityLv? level, Func<int, int, int> random)
    {
        if (level == null)
        {
            return FightDrop.None;
        }
        CurrencyEntry? currency = null;
        string text = "";
        if (level.output_gold != "0")
        {
            var entries = CommonUtil.Split1(level.output_gold);
            string entry = entries[random(0, entries.Length)];
            int comma = entry.IndexOf(',');
            // A missing comma gives -1 and a leading one 0, so both are rejected; "a,50" splits
            // into "a" and "50".
            if (comma > 0)
            {
                var picked = new CurrencyEntry(entry[..comma], entry[(comma + 1)..]);
                string label = CurrencyList.Label(picked.Kind);
                // Parsing only checks the amount, which stays text; on failure the currency
                // remains null and the item is still drawn.
                if (label.Length > 0 && long.TryParse(picked.Amount, out _))
                {
                    currency = picked;
                    text = label + "【" + picked.Amount + "】";
                }
            }
        }
        if (level.output_item == "0")
        {
            return new FightDrop(currency, null, text);
        }
        text += "道具:";
        var ids = CommonUtil.Split2(level.output_item);
        string id = ids[random(0, ids.Length)];
        // An id that does not resolve loses only the item, not the currency already picked.
        if (!TextNumber.TryInt(id, out int itemId) || !QuenaroItemUtils.getQuenaroItem(itemId, out var item))
        {
            return new FightDrop(currency, null, text);
        }
        return new FightDrop(currency, item, text + "【" + item.name + "】");
    }
}
