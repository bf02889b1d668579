/*
 * Connects the home screen's view to fields, wires its clicks and draws the portrait and currency
 * chips. DeclareBindings fills the fields and prepares the hero buttons; Init then calls
 * AddClickHandlers for the other buttons, so binding has to come first. OnHeroInfo later calls
 * ShowPortrait and ShowCurrency, and a balance message reaches ShowCurrency through OnCurrency.
 * The amounts last drawn are kept between calls to skip needless text writes.
 */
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

    /// <summary>
    /// Optional children land in nullable fields, so code using them must check for null; required
    /// ones are used unchecked. The five hero buttons pass through HeroButtonAt, which gives each
    /// its id and click handler while it is bound.
    /// </summary>
    protected override void DeclareBindings(ChildBindings children) => children
        .Required<Button>("n4", b => btnCity = b)
        .Required<Button>("n17", b => btnzs = HeroButtonAt(b, ConfigUtil.zs))
        .Required<Button>("n18", b => btnch = HeroButtonAt(b, ConfigUtil.ch))
        .Required<Button>("n19", b => btnfs = HeroButtonAt(b, ConfigUtil.fs))
        .Required<Button>("n20", b => btndly = HeroButtonAt(b, ConfigUtil.dly))
        .Required<Button>("n21", b => btnwlfs = HeroButtonAt(b, ConfigUtil.wlfs))
        .Required<Button>("n25", b => btnsign = b)
        .Required<Button>("n15", b => btnTalent = b)
        .Required<Button>("n14", b => btnEquip = b)
        .Required<Button>("n16", b => btnGG = b)
        .Required<Button>("n32", b => btnrukou = b)
        .Required<TextField>("n23", t => hpText = t)
        .Required<TextField>("n12", t => atkText = t)
        .Required<TextField>("n13", t => defText = t)
        .Required<TextField>("n8", t => infoText = t)
        .Required<TextField>("n29", t => tzText = t)
        .Required<TextField>("n30", t => newText = t)
        .Optional<Image>("heroImage", i => heroImage = i)
        .Optional<Image>("heroLock", i => heroLock = i)
        .Optional<TextField>("heroName", t => heroName = t)
        .Optional<TextField>("goldText", t => goldText = t)
        .Optional<TextField>("zuanShiText", t => zuanShiText = t)
        .Optional<TextField>("baoZhuText", t => baoZhuText = t)
        .Optional<TextField>("baoShiText", t => baoShiText = t)
        .Optional<Button>("btnHistory", b => btnHistory = b)
        .Optional<Button>("btnTask", b => btnTask = b)
        .Optional<Graph>("btnTask.redDot", g => taskDot = g)
        .Required<Button>("btnSettings", b => btnSettings = b);

    /// <summary>
    /// Hero buttons are left out because HeroButtonAt has already given them OnRoleClick; adding it
    /// here too would register it twice.
    /// </summary>
    private void AddClickHandlers()
    {
        btnCity.OnClick.Add(OnCityClick);
        btnEquip.OnClick.Add(OnPackHeroClick);
        btnTalent.OnClick.Add(OnTalentClick);
        btnsign.OnClick.Add(OnSign);
        btnrukou.OnClick.Add(OnRuKou);
        btnGG.OnClick.Add(OnGGClick);
        AddMenuHandlers();
    }

    /// <summary>
    /// The id is stored as an int because OnRoleClick tests Data for exactly that type and ignores
    /// the click otherwise.
    /// </summary>
    private Button HeroButtonAt(Button button, int heroId)
    {
        button.Data = heroId;
        button.OnClick.Add(OnRoleClick);
        return button;
    }

    /// <summary>
    /// An id outside the first four cases yields btnwlfs, not an error, which is why OnHeroInfo
    /// checks HeroIds before it moves the selection mark.
    /// </summary>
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

    /// <summary>
    /// A locked hero keeps its portrait, drawn with a grey tint and the lock over it. Each node is
    /// checked separately, so a view may have any of the three without the others.
    /// </summary>
    private void ShowPortrait(int heroId, string name, bool unlocked)
    {
        if (heroImage != null)
        {
            // Hero id 3 gives "heroes/3"; the picture's name must follow the id.
            heroImage.Picture = "heroes/" + heroId.ToString(CultureInfo.InvariantCulture);
            heroImage.Tint = unlocked ? UiColor.White : new UiColor(110, 110, 120, 255);
        }
        if (heroLock != null)
        {
            heroLock.Visible = !unlocked;
        }

        if (heroName != null)
        {
            heroName.Text = name;
        }
    }

    /// <summary>
    /// Each number is the chip's own place in shownAmounts, so two chips must not share one. The
    /// red dots are refreshed even when no amount has moved.
    /// </summary>
    private void ShowCurrency(BaseInfo info)
    {
        SetAmount(0, goldText, info.Gold);
        SetAmount(1, zuanShiText, info.ZuanShi);
        SetAmount(2, baoZhuText, info.BaoZhu);
        SetAmount(3, baoShiText, info.BaoShi);
        ShowRedDots();
    }

    // Large amounts in 万 and 亿 so that they fit their chip.
    private void SetAmount(int chip, TextField? field, long amount)
    {
        // The stored amounts start at -1, so a first balance of 0 still gets written.
        if (field == null || shownAmounts[chip] == amount)
        {
            return;
        }

        shownAmounts[chip] = amount;
        // Cases are tried from the top, so the larger unit must come first. 99,999 stays "99999",
        // 123,456 becomes "12.3万" and 250,000,000 becomes "2.5亿"; "0.#" drops a zero decimal, so
        // 100,000 reads "10万".
        field.Text = amount switch
        {
            >= 100_000_000 => (amount / 100_000_000d).ToString("0.#", CultureInfo.InvariantCulture) + "亿",
            >= 100_000 => (amount / 10_000d).ToString("0.#", CultureInfo.InvariantCulture) + "万",
            _ => amount.ToString(CultureInfo.InvariantCulture),
        };
    }
}
