using Xuanji.Game.Data;
using Xuanji.Game.Hosting.Bot;
using Xuanji.Game.Realm;
using Xuanji.Game.Realm.Fight;
using Xuanji.Game.Screens;
using Xuanji.Ui;

namespace Xuanji.Tests.Hosting.Bot;

/// <summary>
/// Plays as another policy does, and notes for every monster it picks what the forecast said beside what the
/// board's fight then did.
/// </summary>
internal sealed class ForecastCheckingPolicy(IRunPolicy inner) : IRunPolicy
{
    private FightForecast.Forecast? pending;
    private FightRecord? before;

    public List<(FightForecast.Forecast Said, bool Won, double PoolAfter)> Fights { get; } = [];

    public string Name => inner.Name;

    public Button ChooseNode(CityFightPanel board, IReadOnlyList<Button> reachable)
    {
        Settle(board);
        var pick = inner.ChooseNode(board, reachable);
        if (NodeKind.MonsterOf(pick) is { } monster)
        {
            pending = FightForecast.Predict(board, monster);
            before = board.LastFight;
        }
        return pick;
    }

    public int ChooseOption(CityFightPanel board, IReadOnlyList<QuenaroEvent> options)
    {
        Settle(board);
        return inner.ChooseOption(board, options);
    }

    public ShopOffer? ChooseOffer(CityFightPanel board, IReadOnlyList<ShopOffer> offers, long gold)
    {
        Settle(board);
        return inner.ChooseOffer(board, offers, gold);
    }

    /// <summary>Compares the pending forecast with the fight the board resolved since.</summary>
    public void Settle(CityFightPanel board)
    {
        if (pending is not { } said || board.LastFight is not { } record || ReferenceEquals(record, before))
        {
            return;
        }
        var fight = record.Outcome;
        Fights.Add((said, fight.HeroAfter.Hp > 0, fight.HeroAfter.Pool));
        pending = null;
    }
}
