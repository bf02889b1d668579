using System.Globalization;
using Xuanji.Game.Ads;
using Xuanji.Game.Ads.Caps;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Realm.Items;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

using Xuanji.Game.Audio;
using Xuanji.Game.Platform;
using Xuanji.Game.Player;

/// <summary>
/// The realm shop: three offers from the unlocked shop rows, one of them sold for gold, up to three
/// re-draws a visit for diamonds, and the ad that grants both. Closing it tells the run board which row
/// was bought, or 0 when nothing was.
/// </summary>
public sealed partial class ShopPanel : BasePopupPanel
{
    private const string Emblem = "icons/shop";

    /// <summary>Re-draws each visit starts with.</summary>
    public const int DrawsPerVisit = 3;

    // Set by the purchase only; a selected offer is not a bought one.
    private bool bought;
    private readonly MsgListenerMgr.MsgListener onGoldZuanShi;
    private Button ggBtn = null!;
    private Button btnClose = null!;

    public override Button? BackButton => btnClose;
    private Button sxItem = null!;
    private Button buyItem = null!;
    private TextField goldT = null!;
    private TextField zuanshiT = null!;
    private TextField itemT = null!;
    private TextField itemSXT = null!;
    private Button shopCom1 = null!;
    private Button shopCom2 = null!;
    private Button shopCom3 = null!;
    private Node? descHint;
    private Image? emblem;

    public ShopPanel()
    {
        onGoldZuanShi = OnGoldZuanShi;
    }

    /// <summary>Re-draws left in this visit.</summary>
    public int shopSX { get; private set; }

    /// <summary>The shop row selected or bought; 0 for none.</summary>
    public int shopId { get; private set; }

    /// <summary>The run board's column, handed back on close.</summary>
    public int direction { get; private set; }

    private Button[] Slots => [shopCom1, shopCom2, shopCom3];

    protected override void DeclareBindings(ChildBindings children) => children
        .Required<Component>("frame", n => frame = n)
        .Optional<Image>("frame.shopIcon", n => emblem = n)
        .Required<Button>("frame.n18", n => ggBtn = n)
        .Required<Button>("frame.n22", n => btnClose = n)
        .Required<TextField>("frame.n12", n => goldT = n)
        .Required<TextField>("frame.n20", n => zuanshiT = n)
        .Required<Button>("frame.n2", n => shopCom1 = n)
        .Required<Button>("frame.n5", n => shopCom2 = n)
        .Required<Button>("frame.n6", n => shopCom3 = n)
        .Required<TextField>("frame.n16", n => itemT = n)
        .Required<TextField>("frame.n21", n => itemSXT = n)
        .Optional<Node>("frame.descHint", n => descHint = n)
        .Required<Button>("frame.n7", n => sxItem = n)
        .Required<Button>("frame.n8", n => buyItem = n);

    public override Node? OptionButton(int number) => number is >= 1 and <= 3 ? Slots[number - 1] : null;

    public override void Init()
    {
        base.Init();
        // The shop's emblem is optional art: without it the title stands alone.
        if (emblem != null && GameUi.Package.Images?.Contains(Emblem) == true)
        {
            emblem.Picture = Emblem;
        }

        ggBtn.OnClick.Add(OnGGClick);
        btnClose.OnClick.Add(_ => Close());
        sxItem.OnClick.Add(OnRefreshClick);
        buyItem.OnClick.Add(OnBuyClick);
    }

    protected override IEnumerable<(MsgType Type, MsgListenerMgr.MsgListener Handler)> DeclareListeners() =>
        [(MsgType.SHOP_GOLD_ZUANSHI, onGoldZuanShi)];

    public override void Show(object[] para)
    {
        base.Show(para);
        VideoLabels.Bind(frame!, "videoLeft", GGUtils.ShopGG);
        direction = ParaText.IntAt(para, 0);
        shopSX = DrawsPerVisit;
        shopId = 0;
        bought = false;
        Describe("");
        DrawOffers();
    }

    public override void Close()
    {
        // A tap outside the frame and the close button can meet in one frame; the board hears once.
        if (!IsVisible)
        {
            return;
        }
        // An offer only looked at was not bought: the board must not say it was.
        MsgListenerMgr.FireMsg(MsgType.SHOP_SHOW, [direction, bought ? shopId : 0]);
        base.Close();
    }

    protected override Component CreateView() => GameUi.Package.Create("panel_shop_1");

    private static BaseInfo? Info => GameNetwork.Player?.baseInfo;

    private void OnGoldZuanShi(object[] para) => ShowCurrencies();

    private void ShowCurrencies()
    {
        goldT.Text = (Info?.Gold ?? 0).ToString(CultureInfo.InvariantCulture);
        zuanshiT.Text = (Info?.ZuanShi ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    private void Describe(string text)
    {
        itemT.Text = text;
        if (descHint != null)
        {
            descHint.Visible = text.Length == 0;
        }
    }

    private void OnGGClick(EventContext context) => GGUtils.Send(GGUtils.ShopGG);

    private void OnBuyClick(EventContext context)
    {
        if (shopId == 0)
        {
            TextPanelMgr.Show("请选择需要购买的道具");
            return;
        }
        var info = Info;
        if (info == null || !QuenaroShopUtils.Get(shopId, out var row) || !QuenaroItemUtils.getQuenaroItem(row.itemId, out var item))
        {
            return;
        }

        if (info.Gold < row.price)
        {
            Host.Audio.Play(SoundCue.Refusal);
            TextPanelMgr.Show("金币不够，看广告可以快速获取金币哦！");
            return;
        }
        info.Gold -= row.price;
        bought = true;
        Host.Audio.Play(SoundCue.Purchase);
        MsgListenerMgr.FireMsg(MsgType.FIGHT_GOLD_ZUANSHI, MsgListenerMgr.Empty);
        MsgListenerMgr.FireMsg(MsgType.FIGHT_ITEM_ADD, [item.id, "0"]);
        Close();
    }

    private void OnRefreshClick(EventContext context)
    {
        var info = Info;
        if (shopSX <= 0)
        {
            TextPanelMgr.Show("刷新次数已经用完");
            return;
        }
        if (info == null || info.ZuanShi < ConfigUtil.zuanshi_shop_kouchu)
        {
            Host.Audio.Play(SoundCue.Refusal);
            TextPanelMgr.Show("钻石数量，可以看广告领取！！");
            return;
        }
        info.ZuanShi -= ConfigUtil.zuanshi_shop_kouchu;
        shopSX--;
        shopId = 0;
        Describe("");
        DrawOffers();
        MsgListenerMgr.FireMsg(MsgType.FIGHT_GOLD_ZUANSHI, MsgListenerMgr.Empty);
    }
}
