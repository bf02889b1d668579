using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Realm;
using Xuanji.Game.Screens;
using Xuanji.Ui;

namespace Xuanji.Game.Hosting.Bot;

/// <summary>
/// A player who goes for whatever pays most and never works out a fight: every monster pays a drop, so it fights
/// whenever it can (the one that hits softest on its card), takes the event option with the biggest prize, fights
/// included, and buys the dearest offer it can pay for.
/// </summary>
public sealed class GreedyPolicy : IRunPolicy
{
    public const string PolicyName = "greedy";

    public string Name => PolicyName;

    public Button ChooseNode(CityFightPanel board, IReadOnlyList<Button> reachable)
    {
        var monsters = reachable.Where(n => NodeKind.MonsterOf(n) != null).ToList();
        if (monsters.Count > 0)
        {
            return monsters.MinBy(n => NodeKind.MonsterOf(n)!.Attribute.Get(AttributeType.ATK_tmp))!;
        }
        return reachable.FirstOrDefault(n => NodeKind.EventOf(n) != null) ?? reachable[0];
    }

    public int ChooseOption(CityFightPanel board, IReadOnlyList<QuenaroEvent> options)
    {
        int best = 0;
        for (int i = 1; i < options.Count; i++)
        {
            if (Gains.OfOption(options[i].eventOpt, board.Hero.Attribute).Worth > Gains.OfOption(options[best].eventOpt, board.Hero.Attribute).Worth)
            {
                best = i;
            }
        }
        return best;
    }

    public ShopOffer? ChooseOffer(CityFightPanel board, IReadOnlyList<ShopOffer> offers, long gold) =>
        offers.Where(o => o.Row.price <= gold).MaxBy(o => o.Row.price);

}
