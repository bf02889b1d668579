/*
 * Runs the talent screen: the wallet line, the list of groups, and the line about the next level.
 * Show and the TALENT_BAOSHI message both lead to SetInfo, which rebuilds the list through
 * TalentShow, selects the current group and ends with ShowNext. Progress comes from the talent
 * plan: talentId says how far the sequence is learned, listSelect which group is current. Bindings
 * must be in place before Init, which builds the wallet from the bound fields.
 */
using Xuanji.Game.Ads;
using Xuanji.Game.Ads.Caps;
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
public sealed partial class TalentPanel : BasePopupPanel
{
    public const string ComponentName = "panel_talent_1";

    /// <summary>
    /// Made once in the constructor, so DeclareListeners hands out the same delegate at each call.
    /// </summary>
    private readonly MsgListenerMgr.MsgListener onTalent;
    private Button ggBtn = null!;
    private Button btnClose = null!;

    public override Button? BackButton => btnClose;
    private TextField goldT = null!;
    private TextField zuanshiT = null!;
    private TextField baoshiT = null!;
    private ListView lsItems = null!;
    private TextField? heroT;
    private TextField? nextT;
    private TextField? nextCost;
    private Node? nextIcon;
    private WalletLine wallet = null!;

    public TalentPanel()
    {
        onTalent = OnTalent;
    }

    /// <summary>Groups of six in the talent level table, counted once at initialisation.</summary>
    public int listSelect { get; private set; }

    protected override void DeclareBindings(ChildBindings children) => children
        .Required<Component>("frame", n => frame = n)
        .Required<Button>("frame.n15", n => ggBtn = n)
        .Required<Button>("frame.n13", n => btnClose = n)
        .Required<TextField>("frame.n5", n => goldT = n)
        .Required<TextField>("frame.n6", n => zuanshiT = n)
        .Required<TextField>("frame.n8", n => baoshiT = n)
        .Required<ListView>("frame.n12", n => lsItems = n)
        .Optional<TextField>("frame.heroT", n => heroT = n)
        .Optional<TextField>("frame.nextT", n => nextT = n)
        .Optional<TextField>("frame.nextCost", n => nextCost = n)
        .Optional<Node>("frame.nextIcon", n => nextIcon = n)
        .ItemsOf("frame.n12", DeclareGroup);

    // A group of six: its slots and their names, its number, and the mark of the current group.
    private static void DeclareGroup(ChildBindings group)
    {
        group.Required<TextField>("n15").Optional<Node>("cur");
        // Uses the same name arrays as TalentShow, so the children required here are the ones
        // filled there. The "n4" inside each button is its level text.
        foreach (var slot in SlotButtons)
        {
            group.Required<Button>(slot).Required<TextField>(slot + ".n4");
        }
        foreach (var name in SlotNames)
        {
            group.Required<TextField>(name);
        }
    }

    public override void Init()
    {
        base.Init();
        wallet = new WalletLine(goldT, zuanshiT, baoshiT, i => i.BaoShi, heroT, "的天赋");
        // Integer division leaves out an incomplete last group: 20 rows give 3 groups. The loop in
        // SetInfo skips those rows too, so listSelect equals the number of list items.
        listSelect = QuenaroTalentLvUtils.GetCount() / ConfigUtil.talentCount;
        ggBtn.OnClick.Add(OnGGClick);
        btnClose.OnClick.Add(OnCloseClick);
    }

    protected override IEnumerable<(MsgType Type, MsgListenerMgr.MsgListener Handler)> DeclareListeners() =>
        [(MsgType.TALENT_BAOSHI, onTalent)];

    public override void Show(object[] para)
    {
        base.Show(para);
        VideoLabels.Bind(frame!, "videoLeft", GGUtils.TalentGG);
        SetInfo();
    }

    /// <summary>Every way out tells the home screen, so its stats show what was just learned.</summary>
    public override void Close()
    {
        // A second Close on a hidden panel stops here, so the home screen is not told again.
        if (!IsVisible)
        {
            return;
        }

        MsgListenerMgr.FireMsg(MsgType.HomeBase, MsgListenerMgr.Empty);
        base.Close();
    }

    protected override Component CreateView() => GameUi.Package.Create(ComponentName);

    public void SetInfo()
    {
        var player = GameNetwork.Player;
        if (player == null)
        {
            return;
        }

        var info = player.baseInfo;
        wallet.Show(info);
        // The old rows are disposed of instead of pooled, so the click handlers and rings that
        // TalentShow added are not carried into the new fill.
        lsItems.RemoveChildrenAndDispose();
        // Counts down, and only multiples of talentCount make an item. With 18 rows, b = 18, 12
        // and 6 put groups 3, 2 and 1 at positions 0, 1 and 2.
        for (int b = QuenaroTalentLvUtils.GetCount(); b >= 1; b--)
        {
            if (b % ConfigUtil.talentCount != 0)
            {
                continue;
            }

            var item = (Component)lsItems.AddItemFromPool();
            TalentShow(b, item);
        }
        // Turns a group number into a list position, as the highest group is first: of 3 groups,
        // group 1 is at 2 and group 3 at 0. Without a plan, group 1 is taken. The plan is read
        // after the loop because TalentShow may have just saved a new group.
        int index = listSelect - (CommonUtil.GetTalentPlan()?.listSelect ?? 1);
        lsItems.SelectedIndex = index;
        for (int i = 0; i < lsItems.NumItems; i++)
        {
            if (((Component)lsItems.GetChildAt(i)).GetChild("cur") is { } cur)
            {
                // Set both ways on each item that has the mark, so only the selected group shows
                // it.
                cur.Visible = i == lsItems.SelectedIndex;
            }
        }
        lsItems.ScrollToView(index);
        ShowNext(info);
    }

    /// <summary>
    /// TalentLVPanel fires this message after a level is learned; the payload is not used, as
    /// SetInfo reads the player afresh.
    /// </summary>
    public void OnTalent(object[] para) => SetInfo();

    private void OnGGClick(EventContext context) => GGUtils.Send(GGUtils.TalentGG);

    private void OnCloseClick(EventContext context) => Close();

    // What the next level costs, beside what the player holds; at the end of the sequence, that it is done.
    private void ShowNext(BaseInfo info)
    {
        // The line needs both texts, so a view with only one of them shows neither updated. The
        // icon is optional by itself.
        if (nextT == null || nextCost == null)
        {
            return;
        }

        int next = (CommonUtil.GetTalentPlan()?.talentId ?? 0) + 1;
        // Ends the sequence at the last full group, or earlier if the row is missing. With 3
        // groups of six and talentId 18, next is 19, past 18, so the finished text appears.
        if (next > listSelect * ConfigUtil.talentCount || !QuenaroTalentLvUtils.GetQuenaroTalentLv(next, out var row))
        {
            nextT.Text = "天赋已全部领悟";
            nextCost.Text = "";
            if (nextIcon != null)
            {
                nextIcon.Visible = false;
            }

            return;
        }
        string name = QuenaroTalentUtils.GetQuenaroTalent(row.talentId, out var talent) ? talent.name : "";
        nextT.Text = "下一天赋：[color=#FFD98A]" + name + " v" + WalletLine.Decimal(row.level) + "[/color]";
        nextCost.Text = WalletLine.Decimal(row.baoShi);
        // Uses the same comparison as OnTalentClick: 30 held against a price of 50 gives the
        // reddish colour, while 50 or more gives the yellow one.
        nextCost.Color = info.BaoShi < row.baoShi ? new UiColor(255, 106, 90, 255) : new UiColor(255, 216, 96, 255);
        if (nextIcon != null)
        {
            nextIcon.Visible = true;
        }
    }

}
