using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

using Xuanji.Game.Player;

/// <summary>
/// Advice after a setback: recruit more companions, or buy in the shop, with shortcuts to the shop and the
/// equipment screen. The player's <c>guideQiangStatus</c> is true while it is shown.
/// </summary>
public sealed class GuideQiangPanel : BasePopupPanel
{
    public const string ComponentName = "guide_shibai_1";

    /// <summary>With fewer heroes than this, recruiting is the advice.</summary>
    public const int EnoughHeroes = 6;

    /// <summary>The hero grade that makes the shop the advice.</summary>
    public const int ShopGrade = 5;

    private TextField zhaoMuText = null!;
    private TextField shopText = null!;
    private Button btnZhaoMu = null!;
    private Button btnShop = null!;
    private Button btnFuBen = null!;
    private Button btnJingjie = null!;
    private Button btnEquip = null!;

    protected override void DeclareBindings(ChildBindings children) => children
        .Required<Component>("n10", n => frame = n)
        .Required<TextField>("n10.n9", n => zhaoMuText = n)
        .Required<TextField>("n10.n10", n => shopText = n)
        .Required<Button>("n10.n7", n => btnZhaoMu = n)
        .Required<Button>("n10.n8", n => btnShop = n)
        .Required<Button>("n10.n11", n => btnFuBen = n)
        .Required<Button>("n10.n13", n => btnJingjie = n)
        .Required<Button>("n10.n12", n => btnEquip = n);

    public override void Init()
    {
        base.Init();
        btnZhaoMu.OnClick.Add(_ => Close());
        btnShop.OnClick.Add(OnShopClick);
        btnJingjie.OnClick.Add(OnShopClick);
        btnFuBen.OnClick.Add(OnEquipClick);
        btnEquip.OnClick.Add(OnEquipClick);
    }

    public override void Show(object[] para)
    {
        base.Show(para);
        var player = GameNetwork.Player;
        if (player != null)
        {
            player.guideQiangStatus = true;
        }

        bool shop = player != null && AdvisesShop(player);
        shopText.Visible = shop;
        zhaoMuText.Visible = !shop;
    }

    public override void Close()
    {
        if (GameNetwork.Player is { } player)
        {
            player.guideQiangStatus = false;
        }

        base.Close();
    }

    /// <summary>The shop hint for a player with enough heroes, one of them of grade 5; else the recruit hint.</summary>
    public static bool AdvisesShop(Player player)
    {
        var heroes = player.fightHeroMemory.GetAll();
        if (heroes.Count < EnoughHeroes)
        {
            return false;
        }

        return heroes.Any(h => QuenaroHeroUtils.Get(h.heroId, out var row) && row.monster_lv == ShopGrade);
    }

    protected override Component CreateView() => GameUi.Package.Create(ComponentName);

    private void OnShopClick(EventContext context)
    {
        PopupPanelManager.Open<ShopPanel>(0, 0);
        Close();
    }

    private void OnEquipClick(EventContext context)
    {
        PopupPanelManager.Open<EquipPanel>(0, 0);
        Close();
    }
}
