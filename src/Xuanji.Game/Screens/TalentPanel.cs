using Xuanji.Game.Ads;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

using Xuanji.Game.Player;

/// <summary>
/// The talent sequence of the current hero in groups of six, highest group on top. Only the next level
/// can be pressed; it opens <see cref="TalentLVPanel"/>. The ad grants 宝石. Closing tells the home screen.
/// </summary>
public sealed partial class TalentPanel : HomeWalletPopup
{
    public const string ComponentName = "panel_talent_1";

    private ListView lsItems = null!;
    private TextField? nextT;
    private TextField? nextCost;
    private Node? nextIcon;

    public TalentPanel()
        : base(GGUtils.TalentGG, "的天赋")
    {
        ListenWallet(MsgType.TALENT_BAOSHI, OnTalent);
    }

    /// <summary>Groups of six in the talent level table, counted once at initialisation.</summary>
    public int listSelect { get; private set; }

    public override void Init()
    {
        base.Init();
        BindWallet("n15", "n13", "n5", "n6", "n8");
        lsItems = frame!.GetList("n12");
        nextT = frame.GetChild("nextT") as TextField;
        nextCost = frame.GetChild("nextCost") as TextField;
        nextIcon = frame.GetChild("nextIcon");
        listSelect = QuenaroTalentLvUtils.GetCount() / ConfigUtil.talentCount;
    }

    protected override Component CreateView() => GameUi.Package.Create(ComponentName);

    public override void SetInfo()
    {
        var info = ShowWallet();
        if (info == null)
            return;
        lsItems.RemoveChildrenAndDispose();
        for (int b = QuenaroTalentLvUtils.GetCount(); b >= 1; b--)
        {
            if (b % ConfigUtil.talentCount != 0)
                continue;
            var item = (Component)lsItems.AddItemFromPool();
            TalentShow(b, item);
        }
        int index = listSelect - (CommonUtil.GetTalentPlan()?.listSelect ?? 1);
        lsItems.SelectedIndex = index;
        for (int i = 0; i < lsItems.NumItems; i++)
        {
            if (((Component)lsItems.GetChildAt(i)).GetChild("cur") is { } cur)
                cur.Visible = i == lsItems.SelectedIndex;
        }
        lsItems.ScrollToView(index);
        ShowNext(info);
    }

    public void OnTalent(object[] para) => SetInfo();

    protected override long Held(BaseInfo info) => info.BaoShi;

    // What the next level costs, beside what the player holds; at the end of the sequence, that it is done.
    private void ShowNext(BaseInfo info)
    {
        if (nextT == null || nextCost == null)
            return;
        int next = (CommonUtil.GetTalentPlan()?.talentId ?? 0) + 1;
        if (next > listSelect * ConfigUtil.talentCount || !QuenaroTalentLvUtils.GetQuenaroTalentLv(next, out var row))
        {
            nextT.Text = "天赋已全部领悟";
            nextCost.Text = "";
            if (nextIcon != null)
                nextIcon.Visible = false;
            return;
        }
        string name = QuenaroTalentUtils.GetQuenaroTalent(row.talentId, out var talent) ? talent.name : "";
        nextT.Text = "下一天赋：[color=#FFD98A]" + name + " v" + Decimal(row.level) + "[/color]";
        nextCost.Text = Decimal(row.baoShi);
        nextCost.Color = info.BaoShi < row.baoShi ? new UiColor(255, 106, 90, 255) : new UiColor(255, 216, 96, 255);
        if (nextIcon != null)
            nextIcon.Visible = true;
    }
}
