using System.Globalization;
using Xuanji.Game.Audio;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Platform;
using Xuanji.Game.Realm.Fight;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Realm;

/// <summary>
/// The fight view. The fight is already decided when it opens; it presents the monster, then the hero,
/// then the victory or defeat, each step started by the end of the one before, and only then offers its
/// close button.
/// </summary>
public sealed partial class CityBattlePanel : BasePopupPanel
{
    private static readonly string[] HeroImages = ["101", "102", "103", "104", "105"];

    private Button btnClose = null!;

    public override Button? BackButton => btnClose;

    public override Button? DefaultButton => btnClose;
    private Button mCom = null!;
    private Component rCom = null!;
    private Image victory = null!;
    private Image defeat = null!;
    private TextField? monsterName;
    private TextField? drops;
    private Node? dropsBack;

    private QuenaroCity quenaroCity = new();
    private int currNum;
    private Monster monster = new();
    private int direction;
    private Hero hero = new();
    private string outcome = "";
    private CardFigures heroAfter, monsterAfter;
    private readonly Action closeVisible;

    public CityBattlePanel()
    {
        onBeat = OnBeat;
        closeVisible = CloseVisible;
        // Leaving early would skip the resurrection offer of a lost fight.
        showStatus = false;
    }

    public Monster Monster => monster;

    public int Direction => direction;

    /// <summary>What the board said about this fight (drops or defeat); empty for an event fight.</summary>
    public string Outcome => outcome;

    protected override void DeclareBindings(ChildBindings children) => children
        .Required<Component>("frame", n => frame = n)
        .Required<Button>("frame.n7", n => btnClose = n)
        .Required<Button>("frame.n3", n => mCom = n)
        .Required<Component>("frame.n2", n => rCom = n)
        .Required<Image>("frame.n5", n => victory = n)
        .Required<Image>("frame.n6", n => defeat = n)
        .Optional<TextField>("frame.mName", n => monsterName = n)
        .Optional<TextField>("frame.drops", n => drops = n)
        .Optional<Node>("frame.dropsBack", n => dropsBack = n)
        .Optional<TextField>("frame.mHit", n => monsterHit = n)
        .Optional<TextField>("frame.hHit", n => heroHit = n)
        .Optional<TextField>("frame.rule", n => ruleText = n)
        .Optional<TextField>("frame.soak", n => soakText = n)
        .Optional<Node>("frame.skip", n => skipHint = n);

    public override void Init()
    {
        base.Init();
        btnClose.OnClick.Add(OnCloseClick);
        BindReplay();
    }

    public override void Show(object[] para)
    {
        btnClose.Visible = false;
        base.Show(para);
        if (para.Length >= 5)
        {
            quenaroCity = para[0] as QuenaroCity ?? quenaroCity;
            currNum = CityFightPanel.ReadInt(para[1]);
            monster = para[2] as Monster ?? new Monster();
            direction = CityFightPanel.ReadInt(para[3]);
            hero = para[4] as Hero ?? hero;
        }
        // The board hands over its message on the fight as an extra parameter; event fights have none.
        outcome = para.Length >= 6 ? para[5] as string ?? "" : "";
        // The board hands over the fight it resolved; the replay only tells it again.
        PrepareReplay(para.Length >= 7 ? para[6] as FightRecord : null);
        SetInfo();
    }

    public void SetInfo()
    {
        MakeFiguresAfter();
        CommVisible();
        ShowMonster();
    }

    public void CommVisible()
    {
        victory.Visible = false;
        defeat.Visible = false;
        SetOutcomeVisible(false);
        mCom.Visible = false;
        mCom.Grayed = false;
        mCom.OnClick.Clear();
        rCom.Visible = false;
        // A presentation still running from the last fight must not call its steps into this one.
        mCom.TryGetTransition("t0")?.Stop();
        rCom.TryGetTransition("t0")?.Stop();
        frame!.TryGetTransition("t0")?.Stop();
        frame.TryGetTransition("t1")?.Stop();
        StopReplay();
    }

    public void ShowMonster()
    {
        mCom.Visible = true;
        foreach (var name in CityFightPanel.MonsterImages)
        {
            mCom.GetImage(name).Visible = false;
        }

        Show(mCom, monster.id.ToString(CultureInfo.InvariantCulture));
        if (monsterName != null)
        {
            monsterName.Text = monster.quenaroMonster?.name ?? "";
        }
        // With a replay to come the card enters as the fight began; without one it shows the monster as the fight left it.
        if (replay != null)
        {
            ShowSide(mCom, replay.Outcome.Setup.Monster, "");
        }
        else
        {
            ShowMonsterAfter();
        }
        Play(mCom, "t0", ShowHero);
    }

    public void ShowHero()
    {
        rCom.Visible = true;
        foreach (var name in HeroImages)
        {
            rCom.GetImage(name).Visible = false;
        }

        Show(rCom, hero.heroId.ToString(CultureInfo.InvariantCulture));
        var values = hero.Attribute;
        if (replay != null)
        {
            ShowSide(rCom, replay.Outcome.Setup.Hero, "/" + CityFightPanel.Whole(values.Get(AttributeType.HPMAX_tmp)));
        }
        else
        {
            ShowHeroAfter();
        }
        Play(rCom, "t0", PlayRounds);
    }

    private void ShowMonsterAfter() => ShowFigures(mCom, monsterAfter);

    private void ShowHeroAfter() => ShowFigures(rCom, heroAfter);

    private static void ShowFigures(Component card, CardFigures figures)
    {
        card.GetText("n7").Text = figures.Atk;
        card.GetText("n8").Text = figures.Def;
        card.GetText("n10").Text = figures.Hp;
    }

    // The fight is decided before its view opens: both sides already stand as it left them.
    private void MakeFiguresAfter()
    {
        var m = monster.Attribute;
        monsterAfter = CardFigures.Of(m.Get(AttributeType.ATK_tmp), m.Get(AttributeType.DEF_tmp), m.Get(AttributeType.HP_tmp), "");
        var h = hero.Attribute;
        // Hit points left over the maximum: a lost fight must not show a hero at full strength.
        heroAfter = CardFigures.Of(h.Get(AttributeType.ATK_tmp), h.Get(AttributeType.DEF_tmp), h.Get(AttributeType.HP_tmp),
            "/" + CityFightPanel.Whole(h.Get(AttributeType.HPMAX_tmp)));
    }

    private static void ShowSide(Component card, FightSide side, string hpSuffix) =>
        ShowFigures(card, CardFigures.Of(side.Atk, side.Def, side.Hp, hpSuffix));

    /// <summary>The outcome banner; the close button follows when it has played.</summary>
    public void FightResult()
    {
        EndReplay();
        bool won = Won;
        Host.Audio.Play(won ? SoundCue.Victory : SoundCue.Defeat);
        victory.Visible = won;
        defeat.Visible = !won;
        SetOutcomeVisible(outcome.Length > 0);
        Play(frame!, won ? "t1" : "t0", closeVisible);
    }

    public void CloseVisible() => btnClose.Visible = true;

    public void OnCloseClick(EventContext context)
    {
        if (Won)
        {
            Close();
        }
        else
        {
            FightResurrection();
        }
    }

    public void FightResurrection()
    {
        PopupPanelManager.Get<CityFightPanel>().ShowHeroHitPoints();
        PopupPanelManager.Open<ResurrectionPanel>(monster, direction);
        Close();
    }

    public override void Close()
    {
        btnClose.Visible = false;
        // Closing an already closed view must not move the board a second time.
        if (IsVisible)
        {
            MsgListenerMgr.FireMsg(MsgType.FIGHT_GOLD_ZUANSHI, MsgListenerMgr.Empty);
            if (Won)
            {
                MsgListenerMgr.FireMsg(MsgType.MONSTER_SHOW, [monster, direction]);
            }
        }
        base.Close();
    }

    private void SetOutcomeVisible(bool visible)
    {
        if (drops != null)
        {
            drops.Text = outcome;
            drops.Visible = visible;
        }
        if (dropsBack != null)
        {
            dropsBack.Visible = visible;
        }
    }

    private bool Won => hero.Attribute.Get(AttributeType.HP_tmp) > 0;

    private static void Show(Component card, string picture)
    {
        if (card.GetChild(picture) is Image image)
        {
            image.Visible = true;
        }
        else
        {
            RealmLog.Line("卡片没有图片" + picture);
        }
    }

    // A missing transition must not stall the presentation: the next step follows at once.
    private static void Play(Component owner, string name, Action next)
    {
        if (owner.TryGetTransition(name) is { } transition)
        {
            transition.Play(next);
        }
        else
        {
            next();
        }
    }

    protected override Component CreateView() => GameUi.Package.Create("panel_battle_1");
}
