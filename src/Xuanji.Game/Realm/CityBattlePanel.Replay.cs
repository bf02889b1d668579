using System.Globalization;
using Xuanji.Game.Audio;
using Xuanji.Game.Model;
using Xuanji.Game.Platform;
using Xuanji.Game.Realm.Fight;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Realm;

/// <summary>
/// The rounds played out between the hero's entrance and the result: strikes alternating, damage numbers
/// rising, bars draining, the class rule named. A tap anywhere skips to the result; the values shown at the
/// end are always the ones the fight rule decided.
/// </summary>
public sealed partial class CityBattlePanel
{
    /// <summary>Seconds a damage number takes to rise and fade.</summary>
    public const float HitSeconds = 0.45f;

    // Tweens running at once at most: two blows' numbers rising and fading and their cards flashing, the rule's pop.
    private const int TweensAtOnce = 8;

    // A number's rise and its fade, a card's flash beside its entrance.
    private const int TweensPerNode = 2;

    private readonly Action<object?> onBeat;
    private FightReplay? replay;
    private FightRecord? record;
    private ReplayTexts[] texts = [];
    private string bonusText = "";
    private int beat;
    private bool replaying;
    private bool resultShown;
    private float elapsed;
    private TextField? monsterHit;
    private TextField? heroHit;
    private TextField? ruleText;
    private TextField? soakText;
    private Node? skipHint;

    /// <summary>The replay of the fight shown, or null for a view opened without one.</summary>
    public FightReplay? Replay => replay;

    /// <summary>What the result names beside the hero: the class bonuses the fight brought (「玄甲+4」…).</summary>
    public string BonusText => bonusText;

    /// <summary>True while the rounds are being played out.</summary>
    public bool Replaying => replaying;

    private void BindReplay() => view!.OnClick.Add(OnSkipClick);

    private void PrepareReplay(FightRecord? fight)
    {
        record = fight;
        replay = fight == null ? null : new FightReplay(fight.Outcome, FightReplay.Duration(Host.Settings.FastAnimations));
        resultShown = false;
        texts = replay == null ? [] : TextsOf(replay, hero.Attribute.Get(AttributeType.HPMAX_tmp));
        bonusText = fight == null ? "" : string.Join(" ", fight.Bonuses.Select(b => b.Rule));
        LayOutAhead();
        view!.Root?.Clock.KeepSpareTweens(TweensAtOnce);
        foreach (var node in new Node?[] { monsterHit, heroHit, ruleText, soakText, mCom, rCom })
        {
            node?.MakeRoomForTweens(TweensPerNode);
        }
    }

    // What the rounds and the result will show is laid out now, while hidden: each text's buffers and the measurer's
    // tables at its size are made as the view opens, not in the frames the fight is told in.
    private void LayOutAhead()
    {
        if (replay != null)
        {
            for (int i = 0; i < replay.Beats.Count; i++)
            {
                var field = replay.Beats[i].Striker switch
                {
                    ReplayStriker.Hero => monsterHit,
                    ReplayStriker.Monster => heroHit,
                    _ => soakText,
                };
                if (field != null && field.Text.Length == 0)
                {
                    field.Text = texts[i + 1].Blow;
                    _ = field.Layout;
                }
            }
            if (ruleText != null)
            {
                ruleText.Text = replay.Rule;
                _ = ruleText.Layout;
            }
        }
        if (ruleText != null && bonusText.Length > 0)
        {
            ruleText.Text = bonusText;
            _ = ruleText.Layout;
        }
        if (drops != null)
        {
            drops.Text = outcome;
            _ = drops.Layout;
        }
        if (btnClose.GetChild(Button.TitleChild) is TextField title)
        {
            _ = title.Layout;
        }
    }

    // The start, then each beat: every text the rounds will show, made before the first strike.
    private static ReplayTexts[] TextsOf(FightReplay replay, double heroHpMax)
    {
        string max = "/" + CityFightPanel.Whole(heroHpMax);
        var all = new ReplayTexts[replay.Beats.Count + 1];
        all[0] = TextsAt(replay.HeroPoolStart, replay.Outcome.Setup.Hero.Hp, replay.MonsterPoolStart, replay.Outcome.Setup.Monster.Hp, max, "");
        for (int i = 0; i < replay.Beats.Count; i++)
        {
            var b = replay.Beats[i];
            string blow = b.Striker == ReplayStriker.Settle ? "护身-" + CityFightPanel.Whole(b.Damage) : "-" + CityFightPanel.Whole(b.Damage);
            all[i + 1] = TextsAt(b.HeroPool, b.HeroHp, b.MonsterPool, b.MonsterHp, max, blow);
        }
        return all;
    }

    // Defence is the layer worn down first: what is left of the pool above the hit points.
    private static ReplayTexts TextsAt(double heroPool, double heroHp, double monsterPool, double monsterHp, string max, string blow) =>
        new(CityFightPanel.Whole(Math.Max(0, heroPool - heroHp)), CityFightPanel.Whole(heroHp) + max,
            CityFightPanel.Whole(Math.Max(0, monsterPool - monsterHp)), CityFightPanel.Whole(monsterHp), blow);

    /// <summary>After the hero's entrance: the rounds, then the result.</summary>
    private void PlayRounds()
    {
        if (replay == null)
        {
            Host.Audio.Play(SoundCue.Hit);
            FightResult();
            return;
        }
        replaying = true;
        beat = 0;
        elapsed = 0;
        SetBars(replay.HeroPoolStart, replay.MonsterPoolStart, texts[0]);
        if (skipHint != null)
        {
            skipHint.Visible = true;
        }

        if (ruleText != null && replay.Rule.Length > 0)
        {
            ruleText.Text = replay.Rule;
            ruleText.Visible = true;
            ruleText.Alpha = 1;
            ruleText.SetScale(1.4f, 1.4f);
            ruleText.ScaleTo(1f, 0.25f, Ease.BackOut);
        }
        GameUi.Timers.Add(1f / 60, 0, onBeat);
    }

    // Every frame: the beats whose time has come are shown, the last one ends the replay.
    private void OnBeat(object? param)
    {
        if (replay == null)
        {
            return;
        }

        elapsed += 1f / 60;
        while (replaying && beat < replay.Beats.Count && replay.Beats[beat].Time <= elapsed + 1e-4f)
        {
            ShowBeat(replay.Beats[beat], texts[beat + 1]);
            beat++;
            if (beat >= replay.Beats.Count)
            {
                FightResult();
            }
        }
    }

    private void ShowBeat(ReplayBeat b, ReplayTexts shown)
    {
        SetBars(b.HeroPool, b.MonsterPool, shown);
        if (b.Striker != ReplayStriker.Settle)
        {
            Host.Audio.Play(SoundCue.Hit);
        }

        switch (b.Striker)
        {
            case ReplayStriker.Hero:
                Rise(monsterHit, shown.Blow, mCom);
                break;
            case ReplayStriker.Monster:
                Rise(heroHit, shown.Blow, rCom);
                break;
            default:
                if (soakText != null && b.Damage > 0)
                {
                    soakText.Text = shown.Blow;
                    soakText.Visible = true;
                }
                break;
        }
    }

    /// <summary>A tap while the fight is being told jumps to its end.</summary>
    private void OnSkipClick(EventContext context)
    {
        if (resultShown || !IsVisible)
        {
            return;
        }

        mCom.TryGetTransition("t0")?.Stop();
        rCom.TryGetTransition("t0")?.Stop();
        mCom.Visible = true;
        if (!rCom.Visible)
        {
            // The hero's card is filled by its entrance; a skip before it fills it at once.
            ShowHeroCardNow();
        }
        mCom.Alpha = 1;
        mCom.SetScale(1, 1);
        rCom.Alpha = 1;
        rCom.SetScale(1, 1);
        FightResult();
    }

    private void ShowHeroCardNow()
    {
        rCom.Visible = true;
        foreach (var name in HeroImages)
        {
            rCom.GetImage(name).Visible = false;
        }

        Show(rCom, hero.heroId.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The result is shown: the bars and numbers stand where the rule left them.</summary>
    private void EndReplay()
    {
        resultShown = true;
        replaying = false;
        GameUi.Timers.Remove(onBeat);
        if (skipHint != null)
        {
            skipHint.Visible = false;
        }

        if (replay != null)
        {
            SetBars(replay.Last.HeroPool, replay.Last.MonsterPool, texts[^1]);
        }
        // The drops and class bonuses the fight brought show with the result, not before the first strike.
        ShowHeroAfter();
        ShowMonsterAfter();
        if (ruleText != null && BonusText.Length > 0)
        {
            ruleText.ClearTweens();
            ruleText.Text = BonusText;
            ruleText.Visible = true;
            ruleText.Alpha = 1;
            ruleText.SetScale(1, 1);
        }
    }

    private void StopReplay()
    {
        replaying = false;
        GameUi.Timers.Remove(onBeat);
        foreach (var node in new Node?[] { monsterHit, heroHit, ruleText, soakText, skipHint })
        {
            if (node == null)
            {
                continue;
            }

            node.ClearTweens();
            node.Visible = false;
        }
    }

    private void SetBars(double heroPool, double monsterPool, ReplayTexts shown)
    {
        if (replay == null)
        {
            return;
        }

        SetBar(rCom, heroPool, replay.HeroPoolStart);
        SetBar(mCom, monsterPool, replay.MonsterPoolStart);
        rCom.GetText("n8").Text = shown.HeroDef;
        rCom.GetText("n10").Text = shown.HeroHp;
        mCom.GetText("n8").Text = shown.MonsterDef;
        mCom.GetText("n10").Text = shown.MonsterHp;
    }

    private static void SetBar(Component card, double value, double max)
    {
        if (card.GetChild("bar") is not ProgressBar bar)
        {
            return;
        }

        bar.Max = max > 0 ? max : 1;
        bar.Value = Math.Max(0, value);
    }

    // The number starts beside the card that was struck, rises and fades.
    private static void Rise(TextField? hit, string blow, Component card)
    {
        if (hit == null)
        {
            return;
        }

        hit.ClearTweens();
        hit.Text = blow;
        hit.Visible = true;
        hit.Alpha = 1;
        float y = card.Y + 40;
        hit.Y = y;
        hit.MoveTo(hit.X, y - 60, HitSeconds, Ease.CubicOut);
        hit.Delay(HitSeconds * 0.5f).FadeOut(HitSeconds * 0.5f);
        card.ClearTweens();
        card.Alpha = 0.6f;
        card.FadeTo(1f, 0.12f);
    }
}
