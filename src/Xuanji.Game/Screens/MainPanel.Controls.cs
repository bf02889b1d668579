using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Realm;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

using Xuanji.Game.Player;

/// <summary>The controls of the home screen and what only decorates them.</summary>
public sealed partial class MainPanel
{
    private Button btnzs = null!;
    private Button btnch = null!;
    private Button btnfs = null!;
    private Button btndly = null!;
    private Button btnwlfs = null!;
    private Button btnCity = null!;
    private Button btnsign = null!;
    private Button btnTalent = null!;
    private Button btnEquip = null!;
    private Button btnGG = null!;
    private Button btnrukou = null!;
    private TextField hpText = null!;
    private TextField atkText = null!;
    private TextField defText = null!;
    private TextField infoText = null!;
    private TextField tzText = null!;
    private TextField newText = null!;

    // Decoration beyond the rules: the large portrait, its name, the currency chips.
    private Image? heroImage;
    private Image? heroLock;
    private TextField? heroName;
    private TextField? goldText;
    private TextField? zuanShiText;
    private TextField? baoZhuText;
    private TextField? baoShiText;

    // What each chip shows, so that the watch writes (and lays out) a chip only when its balance moved.
    private readonly long[] shownAmounts = [-1, -1, -1, -1];

    private void Bind(Component v)
    {
        btnCity = v.GetButton("n4");
        btnzs = HeroButtonAt(v, "n17", ConfigUtil.zs);
        btnch = HeroButtonAt(v, "n18", ConfigUtil.ch);
        btnfs = HeroButtonAt(v, "n19", ConfigUtil.fs);
        btndly = HeroButtonAt(v, "n20", ConfigUtil.dly);
        btnwlfs = HeroButtonAt(v, "n21", ConfigUtil.wlfs);
        btnsign = v.GetButton("n25");
        btnTalent = v.GetButton("n15");
        btnEquip = v.GetButton("n14");
        btnGG = v.GetButton("n16");
        btnrukou = v.GetButton("n32");
        hpText = v.GetText("n23");
        atkText = v.GetText("n12");
        defText = v.GetText("n13");
        infoText = v.GetText("n8");
        tzText = v.GetText("n29");
        newText = v.GetText("n30");
        heroImage = v.GetChild("heroImage") as Image;
        heroLock = v.GetChild("heroLock") as Image;
        heroName = v.GetChild("heroName") as TextField;
        goldText = v.GetChild("goldText") as TextField;
        zuanShiText = v.GetChild("zuanShiText") as TextField;
        baoZhuText = v.GetChild("baoZhuText") as TextField;
        baoShiText = v.GetChild("baoShiText") as TextField;

        btnCity.OnClick.Add(OnCityClick);
        btnEquip.OnClick.Add(OnPackHeroClick);
        btnTalent.OnClick.Add(OnTalentClick);
        btnsign.OnClick.Add(OnSign);
        btnrukou.OnClick.Add(OnRuKou);
        btnGG.OnClick.Add(OnGGClick);
        BindMenus(v);
    }

    private Button HeroButtonAt(Component v, string name, int heroId)
    {
        var button = v.GetButton(name);
        button.Data = heroId;
        button.OnClick.Add(OnRoleClick);
        return button;
    }

    private Button HeroButton(int heroId) => heroId switch
    {
        ConfigUtil.zs => btnzs,
        ConfigUtil.ch => btnch,
        ConfigUtil.fs => btnfs,
        ConfigUtil.dly => btndly,
        _ => btnwlfs,
    };

    private void OnCityClick(EventContext context) => PopupPanelManager.Open<CityPanel>(MsgListenerMgr.Empty);

    private void OnPackHeroClick(EventContext context)
    {
        PopupPanelManager.Open<EquipPanel>(MsgListenerMgr.Empty);
    }

    private void OnTalentClick(EventContext context)
    {
        PopupPanelManager.Open<TalentPanel>(MsgListenerMgr.Empty);
    }

    private void OnSign(EventContext context)
    {
        PopupPanelManager.Open<SignPanel>(MsgListenerMgr.Empty);
    }

    private void OnRuKou(EventContext context) => PopupPanelManager.Open<RuKouPanel>();

    private void ShowPortrait(int heroId, string name, bool unlocked)
    {
        if (heroImage != null)
        {
            heroImage.Picture = "heroes/" + heroId.ToString(CultureInfo.InvariantCulture);
            heroImage.Tint = unlocked ? UiColor.White : new UiColor(110, 110, 120, 255);
        }
        if (heroLock != null)
            heroLock.Visible = !unlocked;
        if (heroName != null)
            heroName.Text = name;
    }

    private void ShowCurrency(BaseInfo info)
    {
        SetAmount(0, goldText, info.Gold);
        SetAmount(1, zuanShiText, info.ZuanShi);
        SetAmount(2, baoZhuText, info.BaoZhu);
        SetAmount(3, baoShiText, info.BaoShi);
    }

    // Large amounts in 万 and 亿 so that they fit their chip.
    private void SetAmount(int chip, TextField? field, long amount)
    {
        if (field == null || shownAmounts[chip] == amount)
            return;
        shownAmounts[chip] = amount;
        field.Text = amount switch
        {
            >= 100_000_000 => (amount / 100_000_000d).ToString("0.#", CultureInfo.InvariantCulture) + "亿",
            >= 100_000 => (amount / 10_000d).ToString("0.#", CultureInfo.InvariantCulture) + "万",
            _ => amount.ToString(CultureInfo.InvariantCulture),
        };
    }
}
