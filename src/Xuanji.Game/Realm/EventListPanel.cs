using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Platform;
using Xuanji.Game.Realm.Events;
using Xuanji.Game.Realm.Items;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Realm;

/// <summary>
/// A realm event: its story and its options. An option fights, opens the shop, or changes the run's items
/// and effects and reports the outcome to the run board, which then moves on one floor.
/// </summary>
public sealed class EventListPanel : BasePopupPanel
{
    private readonly MsgListenerMgr.MsgListener onFightResultHandler;
    private readonly Action<EventContext> onOptClick;
    private ListView lsSigns = null!;
    private TextField goldT = null!;
    private TextField zuanshiT = null!;
    private TextField baozhuT = null!;
    private TextField baoshiT = null!;
    private TextField nameT = null!;
    private TextField infoT = null!;
    private Image? picture;

    public EventListPanel()
    {
        onFightResultHandler = onFightResult;
        onOptClick = OnOptClick;
        // Each click on the event node strengthens some heroes, so an outside tap that merely closed the
        // page would let the player click it again and again; only a page without options closes so.
        showStatus = false;
    }

    public override bool ClosesOnBack => lsSigns.NumItems == 0;

    public override Node? OptionButton(int number)
    {
        if (number < 1 || number > lsSigns.NumItems)
        {
            return null;
        }
        lsSigns.ScrollToView(number - 1);
        return lsSigns.GetChildAt(number - 1);
    }

    public QuenaroCity? quenaroCity { get; private set; }

    /// <summary>The floor the event stands on.</summary>
    public int currNum { get; private set; }

    public QuenaroEventlist? eventData { get; private set; }

    /// <summary>The event node's column.</summary>
    public int direction { get; private set; }

    public Hero? hero { get; private set; }

    protected override void DeclareBindings(ChildBindings children) => children
        .Required<Component>("frame", n => frame = n)
        .Required<ListView>("frame.n5", n => lsSigns = n)
        .Required<TextField>("frame.n9", n => goldT = n)
        .Required<TextField>("frame.n10", n => zuanshiT = n)
        .Required<TextField>("frame.n12", n => baozhuT = n)
        .Required<TextField>("frame.n17", n => baoshiT = n)
        .Required<TextField>("frame.n3", n => nameT = n)
        .Required<TextField>("frame.n4", n => infoT = n)
        .Optional<Image>("frame.pic", n => picture = n)
        .ItemsOf("frame.n5", option => option.Required<TextField>("n4"));

    public override void Init()
    {
        base.Init();
        view!.OnClick.Add(OnOutsideTap);
    }

    /// <summary>[realm, floor, event, column, hero]; the floor and the column are read through their text.</summary>
    protected override IEnumerable<(MsgType Type, MsgListenerMgr.MsgListener Handler)> DeclareListeners() =>
        [(MsgType.FIGHT_RESULT, onFightResultHandler)];

    public override void Show(object[] para)
    {
        base.Show(para);
        quenaroCity = para.Length > 0 ? para[0] as QuenaroCity : null;
        currNum = ParaText.IntAt(para, 1);
        eventData = para.Length > 2 ? para[2] as QuenaroEventlist : null;
        direction = ParaText.IntAt(para, 3);
        hero = para.Length > 4 ? para[4] as Hero : null;
        if (quenaroCity == null || eventData == null)
        {
            Host.Log.Line("事件弹窗参数不全");
        }

        SetInfo();
    }

    public override void Close()
    {
        if (!IsVisible)
        {
            return;
        }

        base.Close();
    }

    public void onFightResult(object[] para) => Close();

    public void SetInfo()
    {
        var info = GameNetwork.Player?.baseInfo;
        goldT.Text = Number(info?.Gold ?? 0);
        zuanshiT.Text = Number(info?.ZuanShi ?? 0);
        baozhuT.Text = Number(info?.BaoZhu ?? 0);
        baoshiT.Text = Number(info?.BaoShi ?? 0);
        nameT.Text = eventData?.eventName ?? "";
        infoT.Text = eventData?.info ?? "";
        ShowPicture();
        lsSigns.RemoveChildrenToPool();
        if (eventData != null && QuenaroEventUtils.GetQuenaroEvent(eventData.id, out var options))
        {
            foreach (var option in options)
            {
                var entry = (Component)lsSigns.AddItemFromPool();
                entry.GetText("n4").Text = option.info;
                entry.Data = option;
                entry.OnClick.Set(onOptClick);
            }
        }
        lsSigns.ScrollPosition = 0;
    }

    protected override Component CreateView() => GameUi.Package.Create("panel_event_1");

    private void OnOptClick(EventContext context)
    {
        if (context.Sender.Data is not QuenaroEvent option || eventData == null)
        {
            return;
        }

        string eventOpt = option.eventOpt;
        switch (EventActions.Code(eventOpt))
        {
            case EventActions.Fight:
                Fight(eventOpt);
                return;
            case EventActions.Shop:
                PopupPanelManager.Open<ShopPanel>(direction);
                Close();
                return;
        }
        if (EventActions.Resolve(eventOpt) is not { } text)
        {
            return;
        }

        MsgListenerMgr.FireMsg(MsgType.EVENT_SHOW, [eventData, direction, text]);
        Close();
    }

    /// <summary>
    /// Fought like a board fight: the run board resolves it by the same rule and opens the fight view. A group
    /// other than 1 to 3 leaves the options open; a floor without a level row closes without a fight.
    /// </summary>
    private void Fight(string eventOpt)
    {
        if (quenaroCity == null || !EventActions.TryPickMonster(quenaroCity, eventOpt, out int monsterId))
        {
            Host.Log.Line("事件战斗没有怪物:" + eventOpt);
            return;
        }
        if (hero != null && QuenaroCityLvUtils.getQuenaroCityLv(quenaroCity.id, currNum, out var cityLv))
        {
            MsgListenerMgr.FireMsg(MsgType.EVENT_FIGHT, [new Monster(monsterId, cityLv), direction]);
        }

        Close();
    }

    private void OnOutsideTap(EventContext context)
    {
        if (lsSigns.NumItems == 0 && frame?.IsAncestorOf(GameUi.Root.TouchTarget) == false)
        {
            Close();
        }
    }

    private void ShowPicture()
    {
        if (picture == null)
        {
            return;
        }

        string name = "events/" + (eventData?.icon ?? "");
        bool known = GameUi.Package.Images?.Contains(name) ?? false;
        picture.Picture = known ? name : null;
        picture.Visible = known;
    }

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
