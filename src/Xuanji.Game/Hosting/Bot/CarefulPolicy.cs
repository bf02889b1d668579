using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Realm;
using Xuanji.Game.Screens;
using Xuanji.Ui;

namespace Xuanji.Game.Hosting.Bot;

/// <summary>
/// A sensible player: fights only what the fight rule says it beats, and the cheapest such fight unless an
/// event or an affordable shop is worth more; takes the best safe event option; buys the offer worth most per coin.
/// </summary>
public sealed class CarefulPolicy : IRunPolicy
{
    public const string PolicyName = "careful";

    public string Name => PolicyName;

    public Button ChooseNode(CityFightPanel board, IReadOnlyList<Button> reachable) =>
        reachable.MaxBy(node => Score(board, node))!;

    public int ChooseOption(CityFightPanel board, IReadOnlyList<QuenaroEvent> options)
    {
        int best = -1;
        double bestWorth = double.MinValue;
        for (int i = 0; i < options.Count; i++)
        {
            var (worth, safe, _) = Gains.OfOption(options[i].eventOpt, board.Hero.Attribute);
            if (safe && worth > bestWorth)
            {
                best = i;
                bestWorth = worth;
            }
        }
        // Every option hurts: take the one that hurts least.
        return best >= 0 ? best : IndexOfMax(options, o => Gains.OfOption(o.eventOpt, board.Hero.Attribute).Worth);
    }

    public ShopOffer? ChooseOffer(CityFightPanel board, IReadOnlyList<ShopOffer> offers, long gold) =>
        offers.Where(o => o.Row.price <= gold)
            .Select(o => (Offer: o, Worth: Gains.OfItem(o.Item.id, board.Hero.Attribute)))
            .Where(o => o.Worth > 0)
            .OrderByDescending(o => o.Worth / Math.Max(1, o.Offer.Row.price))
            .Select(o => o.Offer)
            .FirstOrDefault();

    private static double Score(CityFightPanel board, Button node)
    {
        if (NodeKind.MonsterOf(node) is { } monster)
        {
            var forecast = FightForecast.Predict(board, monster);
            return forecast.Won ? 10 - 20 * forecast.Loss : -1000 - forecast.Loss;
        }
        if (NodeKind.EventOf(node) is { } eventRow && QuenaroEventUtils.GetQuenaroEvent(eventRow.id, out var options))
        {
            bool anyGood = options.Any(o => Gains.OfOption(o.eventOpt, board.Hero.Attribute) is { Safe: true, Worth: > 0 });
            return anyGood ? 8 : 4;
        }
        long gold = GameNetwork.Player?.baseInfo.Gold ?? 0;
        return gold >= ShopPrices.Cheapest() ? 9 : 3;
    }

    private static int IndexOfMax<T>(IReadOnlyList<T> list, Func<T, double> key)
    {
        int best = 0;
        for (int i = 1; i < list.Count; i++)
        {
            if (key(list[i]) > key(list[best]))
            {
                best = i;
            }
        }
        return best;
    }
}
