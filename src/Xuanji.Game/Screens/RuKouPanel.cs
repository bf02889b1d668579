using Xuanji.Game.Ads;
using Xuanji.Game.Core;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

using Xuanji.Game.Player;

/// <summary>
/// The sidebar entrance reward: first the player is sent to the platform's sidebar, and on a later opening
/// claims 10 gold and 10 宝石, once per calendar day. "SideBar" in the store says whether the player was sent.
/// </summary>
public sealed class RuKouPanel : BasePopupPanel
{
    public const string ComponentName = "panel_rukou_1";

    public const string GoLabel = "前往侧边栏";

    public const string ClaimLabel = "领取奖励";

    public const string AlreadyClaimed = "今天已经领取奖励了，请明天继续";

    public const int RewardGold = 10;

    public const int RewardBaoShi = 10;

    private Button btnRuKou = null!;
    private Button btnClose = null!;

    public RuKouPanel()
    {
        // Only the close button closes it: a stray tap must not look like the visit to the sidebar.
        showStatus = false;
    }

    /// <summary>The action button's label text.</summary>
    public string Label => btnRuKou.GetText("n4").Text;

    protected override Component CreateView() => GameUi.Package.Create(ComponentName);

    protected override void DeclareBindings(ChildBindings children) => children
        .Required<Component>("frame", n => frame = n)
        .Required<Button>("frame.n8", n => btnRuKou = n)
        .Required<TextField>("frame.n8.n4", _ => { })
        .Required<Button>("frame.n19", n => btnClose = n);

    public override void Init()
    {
        base.Init();
        btnRuKou.OnClick.Add(OnRuKouClick);
        btnClose.OnClick.Add(_ => Close());
    }

    public override void Show(object[] para)
    {
        base.Show(para);
        if (ClaimedToday())
        {
            DBUtils.Save(GGUtils.SideBarKEY, "0");
        }

        btnRuKou.GetText("n4").Text = DBUtils.Get(GGUtils.SideBarKEY) == "0" ? GoLabel : ClaimLabel;
    }

    private void OnRuKouClick(EventContext context)
    {
        if (GameNetwork.Player is not { } player)
        {
            return;
        }

        bool claimed = ClaimedToday();
        if (DBUtils.Get(GGUtils.SideBarKEY) == "0")
        {
            if (claimed)
            {
                TextPanelMgr.Show(AlreadyClaimed);
                return;
            }
            // The platform call would go here; the desktop has no sidebar, so the visit is only recorded.
            DBUtils.Save(GGUtils.SideBarKEY, "1");
            Close();
            return;
        }
        if (claimed)
        {
            TextPanelMgr.Show(AlreadyClaimed);
            return;
        }
        var info = player.baseInfo;
        info.Gold += RewardGold;
        info.BaoShi += RewardBaoShi;
        info.rukouTime = SignDate.Today();
        DBUtils.Save(GGUtils.SideBarKEY, "0");
        TextPanelMgr.Show("领取成功");
    }

    private static bool ClaimedToday() => GameNetwork.Player?.baseInfo.rukouTime == SignDate.Today();
}
