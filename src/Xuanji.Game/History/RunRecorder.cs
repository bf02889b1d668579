using System.Globalization;
using Xuanji.Game.Data;
using Xuanji.Game.Platform;
using Xuanji.Game.Player;

namespace Xuanji.Game.History;

/// <summary>
/// Follows one realm run from the board's opening to its end and turns it into a <see cref="RunRecord"/>.
/// Balances are compared at both ends, so every drop, event and shop purchase of the run is in the figures.
/// </summary>
public sealed class RunRecorder
{
    private RunRecord? run;
    private DateTime startedUtc;
    private long gold, zuanShi, baoZhu, baoShi;

    public bool Running => run != null;

    public void Begin(QuenaroCity city, int floors, int heroId, BaseInfo wallet)
    {
        startedUtc = Host.Clock.UtcNow;
        run = new RunRecord
        {
            Started = Host.Clock.LocalNow,
            HeroId = heroId,
            HeroName = QuenaroHeroUtils.Get(heroId, out var hero) ? hero.name : heroId.ToString(CultureInfo.InvariantCulture),
            CityId = city.id,
            CityName = city.name,
            Floors = floors,
            FloorReached = 1,
        };
        (gold, zuanShi, baoZhu, baoShi) = (wallet.Gold, wallet.ZuanShi, wallet.BaoZhu, wallet.BaoShi);
    }

    public void FightWon()
    {
        if (run != null)
        {
            run.FightsWon++;
        }
    }

    /// <summary>The monster that beat the hero; the run may still go on after a resurrection.</summary>
    public void Beaten(string foe)
    {
        if (run != null)
        {
            run.Foe = foe;
        }
    }

    /// <summary>The finished run, or null when none was begun. A clear counts the realm's reward once.</summary>
    public RunRecord? Finish(RunOutcome outcome, int floor, BaseInfo wallet, IEnumerable<(string Kind, long Amount)> clearReward)
    {
        var done = run;
        run = null;
        if (done == null)
        {
            return null;
        }

        done.Outcome = outcome;
        done.FloorReached = Math.Clamp(floor, 1, Math.Max(done.Floors, 1));
        if (outcome != RunOutcome.Fell)
        {
            done.Foe = "";
        }

        done.Seconds = Math.Max(0, (Host.Clock.UtcNow - startedUtc).TotalSeconds);
        done.Gold = wallet.Gold - gold;
        done.ZuanShi = wallet.ZuanShi - zuanShi;
        done.BaoZhu = wallet.BaoZhu - baoZhu;
        done.BaoShi = wallet.BaoShi - baoShi;
        if (outcome == RunOutcome.Cleared)
        {
            foreach (var (kind, amount) in clearReward)
            {
                switch (kind)
                {
                    case "1": done.Gold += amount; break;
                    case "2": done.ZuanShi += amount; break;
                    case "3": done.BaoZhu += amount; break;
                    case "4": done.BaoShi += amount; break;
                }
            }
        }
        return done;
    }
}
