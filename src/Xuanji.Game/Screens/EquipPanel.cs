using Xuanji.Game.Ads;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Platform;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

using Xuanji.Game.Player;

/// <summary>
/// Upgrades the current hero's weapon, shield and ring with 宝珠. Each slot shows the piece's grade, level,
/// value now and after the next upgrade, and the price; the ad grants 宝珠. Closing tells the home screen.
/// </summary>
public sealed partial class EquipPanel : HomeWalletPopup
{
    public const string ComponentName = "panel_equip1";

    private Component weaponCom = null!;
    private Component shieldCom = null!;
    private Component ringCom = null!;
    private EquipPanelSlot weapon = null!;
    private EquipPanelSlot shield = null!;
    private EquipPanelSlot ring = null!;

    public EquipPanel()
        : base(GGUtils.EquipGG, "的法宝")
    {
        ListenWallet(MsgType.EQUIP_BAOZHU, OnEquip);
    }

    public override void Init()
    {
        base.Init();
        BindWallet("n17", "n16", "n6", "n7", "n8");
        weaponCom = frame!.GetComponent("n13");
        shieldCom = frame.GetComponent("n14");
        ringCom = frame.GetComponent("n15");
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
            slot.Decorate();
        weapon.UpgradeButton.OnClick.Add(OnWeaponClick);
        shield.UpgradeButton.OnClick.Add(OnShieldClick);
        ring.UpgradeButton.OnClick.Add(OnRingClick);
    }

    protected override Component CreateView() => GameUi.Package.Create(ComponentName);

    public override void SetInfo()
    {
        if (ShowWallet() == null)
            return;
        WeaponShow();
        ShieldShow();
        RingShow();
    }

    public void WeaponShow() => SlotShow(weapon, "没有找到英雄的武器");

    public void ShieldShow() => SlotShow(shield, null);

    public void RingShow() => SlotShow(ring, null);

    public void OnEquip(object[] para) => SetInfo();

    protected override long Held(BaseInfo info) => info.BaoZhu;

    private static void Log(string line) => Host.Log.Line(line);
}
