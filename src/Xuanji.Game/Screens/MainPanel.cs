using System.Globalization;
using Xuanji.Game.Ads;
using Xuanji.Game.Ads.Caps;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

using Xuanji.Game.Audio;
using Xuanji.Game.Platform;
// Inside the namespace: otherwise the name Player would find the namespace Xuanji.Game.Player first.
using Xuanji.Game.Player;

/// <summary>
/// The home screen: the current hero's stats and description, the five hero classes to choose from (locked
/// ones are unlocked by watching ads), the way into the realms, and the rotating tip line.
/// </summary>
public sealed partial class MainPanel : BasePanel
{
    public const string ComponentName = "panel_home";

    /// <summary>Seconds between two tips.</summary>
    public const float FightInfoInterval = 180;

    /// <summary>Seconds between two looks at the balances behind the currency chips.</summary>

    /// <summary>The five hero classes, in the order of their buttons.</summary>
    public static readonly int[] HeroIds = [ConfigUtil.zs, ConfigUtil.ch, ConfigUtil.fs, ConfigUtil.dly, ConfigUtil.wlfs];

    private readonly Action<object?> onFightInfo;
    private readonly MsgListenerMgr.MsgListener onHeroLv;
    private readonly MsgListenerMgr.MsgListener onHomeBase;
    private readonly MsgListenerMgr.MsgListener onCurrency;

    public MainPanel()
    {
        onFightInfo = OnFightInfo;
        onHeroLv = OnHeroLv;
        onHomeBase = OnHomeBase;
        onCurrency = OnCurrency;
    }

    public override void Init()
    {
        base.Init();
        AddClickHandlers();
        BindDesktop();
        newText.Text = FightInfoUtils.GetNewInfo();
        if (ShowsSideBar(GGUtils.AppId))
        {
            btnrukou.Visible = true;
            btnrukou.GetTransition("t0").Play(null, -1);
        }
        btnCity.GetTransition("t0").Play(null, -1);
        btnsign.GetTransition("t0").Play(null, -1);
        GameUi.Timers.Add(FightInfoInterval, 0, onFightInfo);
    }

    // The currency chips follow every change of the player's balances while the home is up, under its popups too
    // (sign-in, ad rewards, a run's drops, the shop, the settlement).
    protected override IEnumerable<(MsgType Type, MsgListenerMgr.MsgListener Handler)> DeclareListeners() =>
    [
        (MsgType.HomeHeroLv, onHeroLv),
        (MsgType.HomeBase, onHomeBase),
        (MsgType.SHOP_GOLD_ZUANSHI, onCurrency),
        (MsgType.EQUIP_BAOZHU, onCurrency),
        (MsgType.TALENT_BAOSHI, onCurrency),
        (MsgType.BalancesChanged, onCurrency),
    ];

    public override void Show(object[] para)
    {
        base.Show(para);
        Host.Audio.PlayMusic(MusicTrack.Home);
        OnBaseInfo();
        ShowTaskDot();
    }

    public override void Dispose()
    {
        GameUi.Timers.Remove(onFightInfo);
        StopRedDots();
        base.Dispose();
    }

    protected override Component CreateView() => GameUi.Package.Create(ComponentName);

    /// <summary>Every hero button, then the current hero.</summary>
    public void OnBaseInfo()
    {
        foreach (int id in HeroIds)
        {
            OnHero(id);
        }

        ShowTaskDot();
        OnHeroInfo();
    }

    public void OnHero(int heroId)
    {
        string key = Key(heroId);
        if (!QuenaroHeroUtils.Get(heroId, out var row) || !Heroes.TryGetById(key, out var hero))
        {
            return;
        }

        hero.AttributeUpdate();
        var button = HeroButton(heroId);
        button.GetImage(key).Visible = true;
        button.GetText("n5").Text = row.name;
        bool unlocked = row.gg_count - hero.gg_count <= 0;
        button.GetImage("n4").Visible = !unlocked;
        button.GetImage("n3").Visible = unlocked;
        if (button.GetChild("dim") is { } dim)
        {
            dim.Visible = !unlocked;
        }
    }

    public void OnHeroInfo()
    {
        var info = GameNetwork.Player!.baseInfo;
        ShowCurrency(info);
        if (!QuenaroHeroUtils.Get(info.heroId, out var row) || !Heroes.TryGetById(Key(info.heroId), out var hero))
        {
            return;
        }

        int remaining = row.gg_count - hero.gg_count;
        bool unlocked = remaining <= 0;
        btnCity.Visible = unlocked;
        btnTalent.Visible = unlocked;
        btnEquip.Visible = unlocked;
        btnGG.Visible = !unlocked;
        if (!unlocked)
        {
            btnGG.GetText("n4").Text = "广告解锁(" + remaining.ToString(CultureInfo.InvariantCulture) + "次)";
            VideoLabels.Bind(btnGG, "videoLeft", GGUtils.HeroGG);
        }
        hpText.Text = Number(hero.Attribute.Get(AttributeType.HPMAX_add));
        atkText.Text = Number(hero.Attribute.Get(AttributeType.ATK_add));
        defText.Text = Number(hero.Attribute.Get(AttributeType.DEF_add));
        infoText.Text = row.info ?? "";
        ShowPortrait(info.heroId, row.name, unlocked);
        if (Array.IndexOf(HeroIds, info.heroId) < 0)
        {
            return;
        }

        foreach (int id in HeroIds)
        {
            HeroButton(id).GetImage("n14").Visible = id == info.heroId;
        }
    }

    /// <summary>One unlock ad watched for the hero in the first parameter.</summary>
    public void OnHeroLv(object[] para)
    {
        if (para.Length == 0 || !int.TryParse(para[0]?.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int heroId))
        {
            return;
        }

        string key = Key(heroId);
        if (!Heroes.TryGetById(key, out var hero))
        {
            return;
        }

        hero.gg_count++;
        Heroes.Set(key, hero);
        if (QuenaroHeroUtils.Get(heroId, out var row) && hero.gg_count == row.gg_count)
        {
            TaskUtils.TaskClick(TaskUtils.ZHAO_MU, heroId);
        }

        OnBaseInfo();
    }

    public void OnHomeBase(object[] para) => OnBaseInfo();

    /// <summary>Only the flavours "1" and "4" have the sidebar entrance.</summary>
    public static bool ShowsSideBar(string appId) => appId is "1" or "4";

    /// <summary>The 180-second timer: the notice takes the tip line's place, and a new tip is drawn.</summary>
    public void OnFightInfo(object? param)
    {
        tzText.Visible = true;
        newText.Visible = false;
        newText.Text = FightInfoUtils.GetNewInfo();
    }

    private void OnRoleClick(EventContext context)
    {
        if (context.Sender.Data is not int heroId)
        {
            return;
        }

        string key = Key(heroId);
        if (!Heroes.TryGetById(key, out _))
        {
            Heroes.Add(new Hero([key, key, "0"]));
        }

        GameNetwork.Player!.baseInfo.heroId = heroId;
        Host.Log.Line($"选择英雄：{heroId}");
        OnBaseInfo();
    }

    private void OnGGClick(EventContext context) =>
        GGUtils.Send(GGUtils.HeroGG + GGUtils.OPT + Key(GameNetwork.Player!.baseInfo.heroId));

    private void OnCurrency(object[] para)
    {
        ShowCurrency(GameNetwork.Player!.baseInfo);
        ShowTaskDot();
    }

    private static FightHeroMemory Heroes => GameNetwork.Player!.fightHeroMemory;

    private static string Key(int heroId) => heroId.ToString(CultureInfo.InvariantCulture);

    private static string Number(double value) => CommonUtil.GetLong(value).ToString(CultureInfo.InvariantCulture);
}
