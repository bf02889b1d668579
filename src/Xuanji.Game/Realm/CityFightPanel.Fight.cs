using System.Globalization;
using System.Text;
using Xuanji.Game.Core;
using Xuanji.Game.Model;
using Xuanji.Game.Realm.Fight;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Realm;

using Xuanji.Game.Player;

/// <summary>
/// Monster fights on the board, from a monster node or an event option: resolved by the one fight rule, the
/// board's message told, the class bonuses collected, the fight view opened.
/// </summary>
public sealed partial class CityFightPanel
{
    /// <summary>The last fight on this board, with its drops and bonuses; a replay reads its rounds.</summary>
    public FightRecord? LastFight { get; private set; }

    public void OnMonsterClick(EventContext context)
    {
        if (context.Sender.Data is not object[] { Length: >= 2 } data || data[0] is not Monster monster)
        {
            return;
        }
        FightMonster(monster, ReadInt(data[1]), true);
    }

    /// <summary>[monster, column]: an event option starts a fight; the event click already gave its class bonus.</summary>
    public void OnEventFight(object[] para)
    {
        if (para.Length < 2 || para[0] is not Monster monster)
        {
            return;
        }
        FightMonster(monster, ReadInt(para[1]), false);
    }

    /// <summary>Resolves the fight and applies it to the run values; no drops, no class bonus.</summary>
    public void ShangHai(Monster monster)
    {
        bool log = RealmLog.Enabled;
        if (log)
        {
            LogBoth("战斗前英雄atk:{0},def:{1},HPMAX:{2},HP:{3}==怪物atk:{4},def:{5},HPMAX:{6},HP:{7}", monster);
        }
        var outcome = run.Fight(hero, monster, GameNetwork.Player);
        // Drops and bonuses follow in the fight sequence, which completes the record.
        LastFight = new FightRecord(outcome, FightDrop.None, []);
        if (log)
        {
            LogRounds(outcome);
            LogBoth("战斗后英雄atk:{0},def:{1},HPMAX:{2},HP:{3}==怪物atk:{4},def{5},HPMAX{6},HP{7}", monster);
        }
    }

    /// <summary>Pays one random currency entry and one random item of the floor; the text of what was paid.</summary>
    public string FightResult(Monster monster) => RunState.PayDrops(monster, hero, GameNetwork.Player).Text;

    /// <summary>Hero 101 hardens after every fight, event and shop; hero 103 charges on every third floor.</summary>
    public void ZHAttribute() => StepBonus();

    private ClassBonus StepBonus()
    {
        if (hero.heroId == ConfigUtil.fs)
        {
            RealmLog.Format("=======>currNum={0},currNum__={1}", currNum, currNum % ConfigUtil.fsdatafight);
        }
        return run.AfterStep(hero);
    }

    /// <summary>Hero 105 grows stronger after every monster fight.</summary>
    public void WLFSAttribute() => run.AfterFight(hero);

    private void FightMonster(Monster monster, int column, bool stepBonus)
    {
        // A fall to poison left undecided is over: this fight's defeat is the one to rise from.
        fellToEffects = false;
        ShangHai(monster);
        var outcome = LastFight!.Outcome;
        string name = monster.quenaroMonster?.name ?? "";
        NoteFight(hero.Attribute.Get(AttributeType.HP_tmp) > 0, name);
        var drop = FightDrop.None;
        if (hero.Attribute.Get(AttributeType.HP_tmp) > 0)
        {
            drop = RunState.PayDrops(monster, hero, GameNetwork.Player);
            SetMessage("战胜了【" + name + "】掉落:" + drop.Text);
            LogBoth("掉落后英雄atk:{0},def:{1},HPMAX:{2},HP:{3}==怪物atk:{4},def{5},HPMAX{6},HP{7}", monster);
        }
        else
        {
            SetMessage("被【" + name + "】打败");
        }
        var bonuses = new List<ClassBonus>(2);
        if (stepBonus)
        {
            bonuses.Add(StepBonus());
        }
        bonuses.Add(run.AfterFight(hero));
        bonuses.RemoveAll(b => b.Rule.Length == 0);
        LastFight = new FightRecord(outcome, drop, bonuses) { FromEvent = !stepBonus };
        PopupPanelManager.Open<CityBattlePanel>(quenaroCity, currNum, monster, column, hero, Message, LastFight);
    }

    // The device log tells the fight as it always has, round by round, from the outcome.
    private static void LogRounds(FightOutcome outcome)
    {
        foreach (var round in outcome.Rounds)
        {
            RealmLog.Format("怪物最初伤害:{0},英雄的攻击:{1}", round.MonsterPoolBefore, round.HeroStrike);
            RealmLog.Format("英雄最初伤害:{0},怪物的攻击:{1}", round.HeroPoolBefore, round.MonsterStrike);
        }
        switch (outcome.Ending)
        {
            case FightEnding.MonsterFell:
                RealmLog.Format("英雄调节前伤害:{0}", outcome.DamageTaken);
                RealmLog.Format("怪物调节前伤害:{0}", outcome.DamageDealt);
                RealmLog.Format("英雄调节后伤害:{0}", outcome.DamageTaken);
                RealmLog.Line("英雄获胜");
                break;
            case FightEnding.HeroFell:
                RealmLog.Line("怪物获胜");
                break;
        }
        RealmLog.Format("进入结算前伤害:{0}", outcome.DamageTaken);
        RealmLog.Format("伤害:{0},删除道具{1},删除效果{2}", outcome.DamageAfterSoak, Joined(outcome.RemovedItems), Joined(outcome.RemovedEffects));
    }

    private void LogBoth(string format, Monster monster)
    {
        if (!RealmLog.Enabled)
        {
            return;
        }
        var h = hero.Attribute;
        var m = monster.Attribute;
        RealmLog.Format(format,
            h.Get(AttributeType.ATK_tmp), h.Get(AttributeType.DEF_tmp), h.Get(AttributeType.HPMAX_tmp), h.Get(AttributeType.HP_tmp),
            m.Get(AttributeType.ATK_tmp), m.Get(AttributeType.DEF_tmp), m.Get(AttributeType.HPMAX_tmp), m.Get(AttributeType.HP_tmp));
    }

    private static string Joined(IReadOnlyList<int> ids)
    {
        var text = new StringBuilder();
        foreach (int id in ids)
        {
            text.Append(id.ToString(CultureInfo.InvariantCulture)).Append(',');
        }
        return text.ToString();
    }
}
