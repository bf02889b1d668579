using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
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

    private QuenaroCity quenaroCity = new();
    private int cityNum;
    private int currNum = 1;
    private int currDirection = 2;
    private Hero hero = new();
    private bool fsFight;
    private int fightValue;
    private bool placeHeroAtOnce;

    private Button btnClose = null!;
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
        // Only the board's own buttons end a run; a stray tap must not abandon it.
        showStatus = false;
    }

    public QuenaroCity City => quenaroCity;

    public int CityNum => cityNum;

    public int CurrNum => currNum;

    public int CurrDirection => currDirection;

    /// <summary>The run hero; tools and benchmarks may set it without showing the board.</summary>
    public Hero Hero
    {
        get => hero;
        set => hero = value;
    }

    /// <summary>Hero 103's charged strike; kept from one run to the next.</summary>
    public bool FsFight
    {
        get => fsFight;
        set => fsFight = value;
    }

    public int FightValue => fightValue;

    /// <summary>The last event of the run, as the message box shows it.</summary>
    public string Message => messageCom.GetText("n1").Text;

    public override void Init()
    {
        base.Init();
        frame = view!.GetComponent("frame");
        btnClose = frame.GetButton("n9");
        goldT = frame.GetText("n14");
        zuanshiT = frame.GetText("n15");
        cityInfoT = frame.GetText("n8");
        messageCom = frame.GetComponent("n27");
        btnItem = frame.GetButton("n5");
        btnItemEffect = frame.GetButton("n6");
        rCom3 = frame.GetComponent("n3");
        for (int i = 0; i < 9; i++)
        {
            mCom[i] = frame.GetButton("n" + (18 + i).ToString(CultureInfo.InvariantCulture));
            eCom[i] = frame.GetButton("n" + (28 + i).ToString(CultureInfo.InvariantCulture));
        }
        btnClose.OnClick.Add(OnCloseClick);
        btnItem.OnClick.Add(OnItemClick);
        btnItemEffect.OnClick.Add(OnItemEffectClick);
        BindDesktop();
    }

    public override void Show(object[] para)
    {
        base.Show(para);
        // Shown again while open: the handlers must still be there once only.
        RemoveHandlers();
        foreach (var (type, handler) in Handlers())
            MsgListenerMgr.AddMsgListener(type, handler);
        if (para.Length >= 2 && para[0] is QuenaroCity city)
        {
            quenaroCity = city;
            cityNum = ReadInt(para[1]);
        }
        currNum = 1;
        currDirection = 2;
        var player = GameNetwork.Player;
        if (player != null && player.fightHeroMemory.TryGetById(player.baseInfo.heroId.ToString(CultureInfo.InvariantCulture), out var found))
        {
            hero = found;
            hero.AttributeUpdate();
        }
        SetMessage("欢迎来到" + quenaroCity.name + "!!!");
        fightValue = 0;
        placeHeroAtOnce = true;
        SetInfo();
    }

    /// <summary>Ends the run, however it ends: the board, the run items and both effect lists are gone.</summary>
    public override void Close()
    {
        if (GameNetwork.Player is { } player)
            RunCollections.Empty(player);
        RemoveHandlers();
        base.Close();
        // The run's drops went straight into the player's purse; the home screen shows it again.
        MsgListenerMgr.FireMsg(MsgType.HomeBase, MsgListenerMgr.Empty);
    }

    public void OnCloseClick(EventContext context) => AskAbandon();

    private void RemoveHandlers()
    {
        foreach (var (type, handler) in Handlers())
            MsgListenerMgr.RemoveMsgListener(type, handler);
    }

    // The board's listeners, registered while it is shown; listeners compare by target and method,
    // so the fresh ones built here remove the ones added before.
    private (MsgType Type, MsgListenerMgr.MsgListener Handler)[] Handlers() =>
    [
        (MsgType.FIGHT_GOLD_ZUANSHI, OnGoldZuanShiClick),
        (MsgType.MONSTER_SHOW, OnMonsterShow),
        (MsgType.SHOP_SHOW, OnShopShow),
        (MsgType.EVENT_SHOW, OnEventShow),
        (MsgType.FIGHT_ITEM_ADD, OnFightItemAdd),
        (MsgType.FIGHT_ITEM_DELETE, OnFightItemDelete),
        (MsgType.FIGHT_CLOSE, OnFightClose),
        (MsgType.Resurrection_PANEL_DATA, OnResurrection),
    ];

    public void OnItemClick(EventContext context) => PopupPanelManager.Open<CityFightItemPanel>(MsgListenerMgr.Empty);

    public void OnItemEffectClick(EventContext context) => PopupPanelManager.Open<CityFightItemEffectPanel>(MsgListenerMgr.Empty);

    public void OnGoldZuanShiClick(object[] para) => ShowCurrencies();

    /// <summary>After a won fight (or a resurrection): one floor on; past the boss the realm is cleared.</summary>
    public void OnMonsterShow(object[] para)
    {
        if (Advance(para.Length >= 2 ? para[1] : null, null))
            return;
        var player = GameNetwork.Player;
        if (player != null && !player.cityMemory.Get(quenaroCity.id, out _))
            player.cityMemory.Add(new City([quenaroCity.id.ToString(CultureInfo.InvariantCulture)]));
        PopupPanelManager.Open<SettlementPanel>(quenaroCity);
        Close();
    }

    /// <summary>[column, shop row bought or 0]: the hero steps onto the shop's column and one floor on.</summary>
    public void OnShopShow(object[] para)
    {
        int shopId = para.Length >= 2 ? ReadInt(para[1]) : 0;
        string? message = null;
        if (shopId == 0)
            message = "退出商城";
        else if (QuenaroShopUtils.Get(shopId, out var shop) && QuenaroItemUtils.getQuenaroItem(shop.itemId, out var item))
            message = "点击商城购买道具【" + item.name + "】";
        Advance(para.Length >= 1 ? para[0] : null, message);
    }

    /// <summary>
    /// One step of the run: the hero takes the column of the node it left (when one is given), the message
    /// box shows what happened (unless null), and the board moves one floor on. False once the boss floor
    /// has been passed: then nothing is redrawn and the run is over.
    /// </summary>
    public bool Advance(object? column, string? message)
    {
        if (column != null)
            currDirection = ReadInt(column);
        if (message != null)
            SetMessage(message);
        currNum += 1;
        if (currNum > cityNum)
            return false;
        SetInfo();
        return true;
    }

    private void SetMessage(string text) => messageCom.GetText("n1").Text = text;

    private void ShowCurrencies()
    {
        if (GameNetwork.Player is not { } player)
            return;
        goldT.Text = player.baseInfo.Gold.ToString(CultureInfo.InvariantCulture);
        zuanshiT.Text = player.baseInfo.ZuanShi.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Numbers handed over in message parameters arrive boxed or as text.</summary>
    internal static int ReadInt(object? value) => ParaText.TryInt(value, out int n) ? n : 0;

    protected override Component CreateView() => GameUi.Package.Create("panel_main_1");
}
