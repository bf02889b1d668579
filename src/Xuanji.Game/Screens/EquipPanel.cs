/*
 * Runs the equipment popup: binds its nodes, builds one EquipPanelSlot each for weapon, shield and
 * ring, and redraws them whenever something changes. Init must follow the bindings, since the
 * slots and the wallet line are made from the bound nodes. After that SetInfo is the single redraw
 * path, reached from Show, from the EQUIP_BAOZHU message and from Upgrade once a purchase is done.
 * SlotShow fills a slot for the current hero, and Upgrade spends the 宝珠 and raises the piece's
 * level.
 */
using Xuanji.Game.Ads;
using Xuanji.Game.Ads.Caps;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Platform;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;
/// <summary>
/// Upgrades the current hero's weapon, shield and ring with 宝珠. Each slot shows the piece's grade, level,
/// value now and after the next upgrade, and the price; the ad grants 宝珠. Closing tells the home screen.
/// </summary>
public sealed partial class EquipPanel : BasePopupPanel
{
    public const string ComponentName = "panel_equip1";

    private readonly MsgListenerMgr.MsgListener onEquip;
    private Button ggBtn = null!;
    private Button btnClose = null!;

    public override Button? BackButton => btnClose;
    private TextField goldT = null!;
    private TextField zuanshiT = null!;
    private TextField baozhuT = null!;
    private Component weaponCom = null!;
    private Component shieldCom = null!;
    private Component ringCom = null!;
    /// <summary>
    /// Optional in the view, so it may still be null when it is handed to the wallet line.
    /// </summary>
    private TextField? heroT;
    private EquipPanelSlot weapon = null!;
    private EquipPanelSlot shield = null!;
    private EquipPanelSlot ring = null!;
    private WalletLine wallet = null!;

    public EquipPanel()
    {
        onEquip = OnEquip;
    }

    protected override void DeclareBindings(ChildBindings children) => children
        .Required<Component>("frame", n => frame = n)
        .Required<Button>("frame.n17", n => ggBtn = n)
        .Required<Button>("frame.n16", n => btnClose = n)
        .Required<TextField>("frame.n6", n => goldT = n)
        .Required<TextField>("frame.n7", n => zuanshiT = n)
        .Required<TextField>("frame.n8", n => baozhuT = n)
        .Required<Component>("frame.n13", n => weaponCom = n)
        .Required<Component>("frame.n14", n => shieldCom = n)
        .Required<Component>("frame.n15", n => ringCom = n)
        .Optional<TextField>("frame.heroT", n => heroT = n);

    public override void Init()
    {
        base.Init();
        wallet = new WalletLine(goldT, zuanshiT, baozhuT, i => i.BaoZhu, heroT, "的法宝");
        // Each slot gets two lookups that return null when the table has no match. SlotShow relies
        // on that: for a piece at level 9 it asks for row 10, and a null there means the cap, so
        // the slot reads 最高 and hides its button and price.
        weapon = new EquipPanelSlot("1", weaponCom, "武器", "stat_atk", "攻击",
            l => QuenaroWeaponUtils.GetQuenaroWeapon(l, out var r) ? r : null,
            i => QuenaroWeaponUtils.getIconCount(i, out var c) ? c : null);
        shield = new EquipPanelSlot("2", shieldCom, "护甲", "stat_def", "防御",
            l => QuenaroShieldUtils.GetQuenaroShield(l, out var r) ? r : null,
            i => QuenaroShieldUtils.getIconCount(i, out var c) ? c : null);
        ring = new EquipPanelSlot("3", ringCom, "首饰", "stat_hp", "生命",
            l => QuenaroRingUtils.GetQuenaroRing(l, out var r) ? r : null,
            i => QuenaroRingUtils.getIconCount(i, out var c) ? c : null);
        foreach (var slot in new[] { weapon, shield, ring })
        {
            slot.Decorate();
        }

        ggBtn.OnClick.Add(OnGGClick);
        btnClose.OnClick.Add(OnCloseClick);
        weapon.UpgradeButton.OnClick.Add(OnWeaponClick);
        shield.UpgradeButton.OnClick.Add(OnShieldClick);
        ring.UpgradeButton.OnClick.Add(OnRingClick);
    }

    /// <summary>
    /// The listener answers the message with a plain redraw; the handler ignores the parameters and
    /// grants nothing itself.
    /// </summary>
    protected override IEnumerable<(MsgType Type, MsgListenerMgr.MsgListener Handler)> DeclareListeners() =>
        [(MsgType.EQUIP_BAOZHU, onEquip)];

    public override void Show(object[] para)
    {
        base.Show(para);
        VideoLabels.Bind(frame!, "videoLeft", GGUtils.EquipGG);
        SetInfo();
    }

    /// <summary>
    /// Every way out (the close button or a tap beside the frame) tells the home screen, whose stats would
    /// otherwise show the values from before the upgrades.
    /// </summary>
    public override void Close()
    {
        // A call on a popup already hidden stops here, so the home screen is not told a second
        // time.
        if (!IsVisible)
        {
            return;
        }

        MsgListenerMgr.FireMsg(MsgType.HomeBase, MsgListenerMgr.Empty);
        base.Close();
    }

    protected override Component CreateView() => GameUi.Package.Create(ComponentName);

    /// <summary>
    /// All three slots are redrawn even after a single upgrade, because they share one stock of 宝珠.
    /// If buying for the weapon drops it from 100 to 40, a shield priced at 60 must now show its
    /// price in the short colour and its button greyed.
    /// </summary>
    public void SetInfo()
    {
        var player = GameNetwork.Player;
        // With no current player the texts stay as they were.
        if (player == null)
        {
            return;
        }

        wallet.Show(player.baseInfo);
        WeaponShow();
        ShieldShow();
        RingShow();
    }

    /// <summary>
    /// Only the weapon passes a line to log when the hero has no such piece; the shield and ring
    /// pass null and are hidden silently.
    /// </summary>
    public void WeaponShow() => SlotShow(weapon, "没有找到英雄的武器");

    public void ShieldShow() => SlotShow(shield, null);

    public void RingShow() => SlotShow(ring, null);

    public void OnEquip(object[] para) => SetInfo();

    /// <summary>
    /// Only sends the video request; the slots change when EQUIP_BAOZHU comes in.
    /// </summary>
    private void OnGGClick(EventContext context) => GGUtils.Send(GGUtils.EquipGG);

    private void OnCloseClick(EventContext context) => Close();


    private static void Log(string line) => Host.Log.Line(line);
}
