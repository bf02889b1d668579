using System.Globalization;
using System.Text;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Realm;

/// <summary>The list of realms: reward, unlock condition, floors; entering one builds its board and opens the run.</summary>
public sealed partial class CityPanel : BasePopupPanel
{
    private Button btnClose = null!;
    private ListView lsItems = null!;

    public override Button? BackButton => btnClose;

    /// <summary>Enter on the list: the newest realm open to the player.</summary>
    public override Button? DefaultButton
    {
        get
        {
            for (int i = lsItems.NumItems - 1; i >= 0; i--)
            {
                if (EnterButton(i) is { Visible: true } enter)
                {
                    return enter;
                }
            }
            return null;
        }
    }

    /// <summary>1, 2 and 3 enter the first three realms, when open.</summary>
    public override Node? OptionButton(int number) => number >= 1 && number <= lsItems.NumItems ? EnterButton(number - 1) : null;

    private Button EnterButton(int index)
    {
        lsItems.ScrollToView(index);
        return ((Component)lsItems.GetChildAt(index)).GetButton("n7");
    }

    protected override void DeclareBindings(ChildBindings children) => children
        .Required<Component>("frame", n => frame = n)
        .Required<Button>("frame.n5", n => btnClose = n)
        .Required<ListView>("frame.n4", n => lsItems = n)
        .ItemsOf("frame.n4", entry => entry
            .Required<TextField>("n4").Required<TextField>("n5").Required<TextField>("n10").Required<Button>("n7")
            .Required<Image>("n8").Required<Image>("n9").Optional<Node>("cleared"));

    public override void Init()
    {
        base.Init();
        btnClose.OnClick.Add(OnCloseClick);
    }

    public override void Show(object[] para)
    {
        base.Show(para);
        SetInfo();
    }

    public void SetInfo()
    {
        var player = GameNetwork.Player;
        lsItems.RemoveChildrenAndDispose();
        foreach (var city in QuenaroCityUtils.getList())
        {
            if (FloorsOf(city) is not int floors)
            {
                continue;
            }

            var item = (Component)lsItems.AddItemFromPool();
            ShowBetweenEntries(item.GetText("n10"), RewardText(city.output_gold));
            item.GetText("n5").Text = UnlockText(city.unlock);
            item.GetText("n4").Text = Title(city, floors);
            var enter = item.GetButton("n7");
            enter.OnClick.Clear();
            bool open = CommonUtil.isCityUnlock(city.unlock);
            item.GetImage("n8").Visible = !open;
            item.GetImage("n9").Visible = open;
            enter.Visible = open;
            if (item.GetChild("cleared") is { } cleared)
            {
                cleared.Visible = player != null && player.cityMemory.Get(city.id, out _);
            }

            item.OnClick.Clear();
            if (open)
            {
                enter.Data = new object[] { city, floors };
                enter.OnClick.Add(OnCityClick);
            }
            else
            {
                // A locked realm says what opens it instead of ignoring the tap.
                string why = LockedText(city.unlock);
                item.OnClick.Add(_ => TextPanelMgr.Show(why));
            }
        }
    }

    /// <summary>The realm's floors; null for a realm without any, which has no entry and cannot be entered.</summary>
    internal static int? FloorsOf(QuenaroCity city) =>
        QuenaroCityLvUtils.getQuenaroCityLvList(city.id, out var levels) && levels.Count > 0 ? levels.Count : null;

    /// <summary>"青岚山(共10层)".</summary>
    public static string Title(QuenaroCity city, int floors) =>
        city.name + "(共" + floors.ToString(CultureInfo.InvariantCulture) + "层)";

    /// <summary>Draws the kind of one regular node; see <see cref="CityBoard.GetEvent"/>.</summary>
    public int GetEvent(int shopCount, bool shop) => CityBoard.GetEvent(shopCount, shop);

    public void OnCityClick(EventContext context)
    {
        if (context.Sender.Data is not object[] { Length: >= 2 } data || data[0] is not QuenaroCity city)
        {
            return;
        }

        var player = GameNetwork.Player;
        if (player == null || !QuenaroCityLvUtils.getQuenaroCityLvList(city.id, out var levels) || levels.Count == 0)
        {
            Close();
            return;
        }
        int floors = Convert.ToInt32(data[1], CultureInfo.InvariantCulture);
        var pool = QuenaroEventlistUtils.Getlist();
        CityBoard.Generate(city, levels, floors, pool, player.cityFightMemory);
        PopupPanelManager.Open<CityFightPanel>(city, floors);
        Close();
    }

    public void OnCloseClick(EventContext context) => Close();

    /// <summary>"通关奖励:金币:500,宝珠:20", or empty when the realm pays nothing.</summary>
    public static string RewardText(string outputGold)
    {
        if (outputGold == "0")
        {
            return "";
        }

        var text = new StringBuilder("通关奖励:");
        foreach (var entry in CurrencyList.Parse(outputGold))
        {
            string label = CurrencyList.Label(entry.Kind);
            if (label.Length > 0)
            {
                text.Append(label).Append(entry.Amount).Append(',');
            }
        }
        text.Length--;
        return text.ToString();
    }

    /// <summary>
    /// A text too long for one line breaks after the last comma that still fits, so that no currency's name
    /// or amount is cut in two; the characters stay as they are.
    /// </summary>
    public static void ShowBetweenEntries(TextField field, string text)
    {
        field.Text = text;
        if (field.Layout.LineCount <= 1)
        {
            return;
        }

        int best = -1;
        for (int comma = text.IndexOf(','); comma >= 0; comma = text.IndexOf(',', comma + 1))
        {
            field.Text = text[..(comma + 1)];
            if (field.Layout.LineCount > 1)
            {
                break;
            }

            best = comma;
        }
        field.Text = best < 0 ? text : text[..(best + 1)] + "\n" + text[(best + 1)..];
    }

    /// <summary>"解锁条件:无", "解锁条件:通关【name】"; several realms are all named, one after the other.</summary>
    public static string UnlockText(string unlock)
    {
        if (unlock == "0")
        {
            return "解锁条件:无";
        }

        var text = new StringBuilder("解锁条件:");
        foreach (var part in CommonUtil.Split2(unlock))
        {
            if (int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int id)
                && QuenaroCityUtils.getQuenaroCity(id, out var city))
            {
                text.Append("通关【").Append(city.name).Append('】');
            }
        }
        return text.ToString();
    }

    /// <summary>「需先通关【name】」 for each realm the unlock asks for.</summary>
    public static string LockedText(string unlock)
    {
        var text = new StringBuilder("需先通关");
        foreach (var part in CommonUtil.Split2(unlock))
        {
            if (int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int id)
                && QuenaroCityUtils.getQuenaroCity(id, out var city))
            {
                text.Append('【').Append(city.name).Append('】');
            }
        }
        return text.ToString();
    }

    protected override Component CreateView() => GameUi.Package.Create("panel_home_copylist_1");
}
