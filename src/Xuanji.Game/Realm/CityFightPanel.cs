using System.Globalization;
using Xuanji.Game.Audio;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.History;
using Xuanji.Game.Model;
using Xuanji.Game.Platform;
using Xuanji.Game.Realm.Fight;
using Xuanji.Game.Realm.Items;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Realm;

/// <summary>
/// The run board: the hero above the next three floors. A node click hands the node to the fight, the
/// event popup or the shop; their report moves the hero one floor on. Closing the board ends the run.
/// </summary>
public sealed partial class CityFightPanel : BasePopupPanel
{
    /// <summary>The hero card's x for columns 1, 2 and 3.</summary>
    public static readonly float[] HeroColumnX = [47, 239, 432];

    /// <summary>Seconds the hero card takes to slide to its new column.</summary>
    public const float HeroMoveSeconds = 0.25f;

    private readonly RunState run = new();
    private Hero hero = new();
    private bool placeHeroAtOnce;
    private readonly Action onSettingsChanged;

    private Button btnClose = null!;
    private Button? btnMap;
    private TextField goldT = null!;
    private TextField zuanshiT = null!;
    private TextField cityInfoT = null!;
    private Component messageCom = null!;
    private Button btnItem = null!;
    private Button btnItemEffect = null!;
    private Component rCom3 = null!;
    private readonly Button[] mCom = new Button[9];
    private readonly Button[] eCom = new Button[9];

    public CityFightPanel()
    {
        onSettingsChanged = RefreshPreviews;
        // Only the board's own buttons end a run; a stray tap must not abandon it.
        showStatus = false;
    }

    /// <summary>Where the run stands; a fight preview reads the fight from it (<see cref="RunState.SetupFor"/>).</summary>
    public RunState Run => run;

    public QuenaroCity City => run.City;

    public int CityNum => run.CityNum;

    public int CurrNum => run.CurrNum;

    public int CurrDirection => run.CurrDirection;

    /// <summary>The run hero; tools and benchmarks may set it without showing the board.</summary>
    public Hero Hero
    {
        get => hero;
        set => hero = value;
    }

    /// <summary>Hero 103's charged strike; kept from one run to the next.</summary>
    public bool FsFight
    {
        get => run.FsFight;
        set => run.FsFight = value;
    }

    public int FightValue => run.FightValue;

    /// <summary>The last event of the run, as the message box shows it.</summary>
    public string Message => messageCom.GetText("n1").Text;

    protected override void DeclareBindings(ChildBindings children)
    {
        children
        .Required<Component>("frame", n => frame = n)
        .Required<Button>("frame.n9", n => btnClose = n)
        .Optional<Button>("frame.btnMap", n => btnMap = n)
        .Required<TextField>("frame.n14", n => goldT = n)
        .Required<TextField>("frame.n15", n => zuanshiT = n)
        .Required<TextField>("frame.n8", n => cityInfoT = n)
        .Required<Component>("frame.n27", n => messageCom = n)
        .Required<Button>("frame.n5", n => btnItem = n)
        .Required<Button>("frame.n6", n => btnItemEffect = n)
        .Required<Component>("frame.n3", n => rCom3 = n)
        .Required<Button>("frame.btnSettings", n => btnSettings = n);
        for (int i = 0; i < 9; i++)
        {
            int cell = i;
            children
                .Required<Button>("frame.n" + (18 + i).ToString(CultureInfo.InvariantCulture), n => mCom[cell] = n)
                .Required<Button>("frame.n" + (28 + i).ToString(CultureInfo.InvariantCulture), n => eCom[cell] = n);
        }
    }

    public override void Init()
    {
        base.Init();
        btnClose.OnClick.Add(OnCloseClick);
        btnItem.OnClick.Add(OnItemClick);
        btnItemEffect.OnClick.Add(OnItemEffectClick);
        btnMap?.OnClick.Add(_ => OpenMap());
        BindDesktop();
    }

    public override void Show(object[] para)
    {
        base.Show(para);
        if (para.Length >= 2 && para[0] is QuenaroCity city)
        {
            run.Start(city, ReadInt(para[1]));
        }
        else
        {
            run.Start(run.City, run.CityNum);
        }

        var player = GameNetwork.Player;
        if (player != null && player.fightHeroMemory.TryGetById(player.baseInfo.heroId.ToString(CultureInfo.InvariantCulture), out var found))
        {
            hero = found;
            hero.AttributeUpdate();
        }
        SetMessage("欢迎来到" + quenaroCity.name + "!!!");
        placeHeroAtOnce = true;
        BeginRecord();
        Host.Settings.Changed -= onSettingsChanged;
        Host.Settings.Changed += onSettingsChanged;
        fellToEffects = false;
        SetInfo();
    }

    /// <summary>Ends the run, however it ends: the board, the run items and both effect lists are gone.</summary>
    public override void Close()
    {
        if (GameNetwork.Player is { } player)
        {
            RunCollections.Empty(player);
        }

        Host.Settings.Changed -= onSettingsChanged;
        base.Close();
        FinishRecord();
        Host.Audio.PlayMusic(MusicTrack.Home);
        // The run's drops went straight into the player's purse; the home screen shows it again.
        MsgListenerMgr.FireMsg(MsgType.HomeBase, MsgListenerMgr.Empty);
    }

    public void OnCloseClick(EventContext context) => AskAbandon();

    protected override IEnumerable<(MsgType Type, MsgListenerMgr.MsgListener Handler)> DeclareListeners() =>
    [
        (MsgType.FIGHT_GOLD_ZUANSHI, OnGoldZuanShiClick),
        (MsgType.MONSTER_SHOW, OnMonsterShow),
        (MsgType.SHOP_SHOW, OnShopShow),
        (MsgType.EVENT_SHOW, OnEventShow),
        (MsgType.FIGHT_ITEM_ADD, OnFightItemAdd),
        (MsgType.FIGHT_ITEM_DELETE, OnFightItemDelete),
        (MsgType.FIGHT_CLOSE, OnFightClose),
        (MsgType.Resurrection_PANEL_DATA, OnResurrection),
        (MsgType.EVENT_FIGHT, OnEventFight),
    ];

    public void OnItemClick(EventContext context) => PopupPanelManager.Open<CityFightItemPanel>(MsgListenerMgr.Empty);

    public void OnItemEffectClick(EventContext context) => PopupPanelManager.Open<CityFightItemEffectPanel>(MsgListenerMgr.Empty);

    public void OnGoldZuanShiClick(object[] para) => ShowCurrencies();

    /// <summary>After a won fight (or a resurrection): one floor on; past the boss the realm is cleared.</summary>
    public void OnMonsterShow(object[] para)
    {
        if (Advance(para.Length >= 2 ? para[1] : null, null))
        {
            return;
        }

        var player = GameNetwork.Player;
        if (player != null && !player.cityMemory.Get(quenaroCity.id, out _))
        {
            player.cityMemory.Add(new City([quenaroCity.id.ToString(CultureInfo.InvariantCulture)]));
        }

        ending = RunOutcome.Cleared;
        Host.Audio.Play(SoundCue.RealmCleared);
        PopupPanelManager.Open<SettlementPanel>(quenaroCity);
        Close();
    }

    private const string LeftShop = "离开商店";

    /// <summary>[column, shop row bought or 0]: the hero steps onto the shop's column and one floor on.</summary>
    public void OnShopShow(object[] para)
    {
        int shopId = para.Length >= 2 ? ReadInt(para[1]) : 0;
        string? message = null;
        if (shopId == 0)
        {
            message = LeftShop;
        }
        else if (QuenaroShopUtils.Get(shopId, out var shop) && QuenaroItemUtils.getQuenaroItem(shop.itemId, out var item))
        {
            message = "点击商城购买道具【" + item.name + "】";
        }

        Advance(para.Length >= 1 ? para[0] : null, message);
    }

    /// <summary>
    /// One step of the run: the hero takes the column of the node it left (when one is given), the message
    /// box shows what happened (unless null), and the board moves one floor on. False once the boss floor
    /// has been passed: then nothing is redrawn and the run is over.
    /// </summary>
    public bool Advance(object? column, string? message)
    {
        if (message != null)
        {
            SetMessage(message);
        }

        bool more = run.Advance(column != null ? ReadInt(column) : null);
        NoteStep(currDirection);
        if (!more)
        {
            return false;
        }

        Host.Audio.Play(SoundCue.Step);
        SetInfo();
        return true;
    }

    private QuenaroCity quenaroCity => run.City;

    private int cityNum => run.CityNum;

    private int currNum => run.CurrNum;

    private int currDirection => run.CurrDirection;

    private void SetMessage(string text) => messageCom.GetText("n1").Text = text;

    private void ShowCurrencies()
    {
        if (GameNetwork.Player is not { } player)
        {
            return;
        }

        goldT.Text = player.baseInfo.Gold.ToString(CultureInfo.InvariantCulture);
        zuanshiT.Text = player.baseInfo.ZuanShi.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Numbers handed over in message parameters arrive boxed or as text.</summary>
    internal static int ReadInt(object? value) => ParaText.TryInt(value, out int n) ? n : 0;

    protected override Component CreateView() => GameUi.Package.Create("panel_main_1");
}
