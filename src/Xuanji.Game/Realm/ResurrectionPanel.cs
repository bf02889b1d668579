using Xuanji.Game.Ads;
using Xuanji.Game.Ads.Caps;
using Xuanji.Game.Core;
using Xuanji.Game.Model;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Realm;

/// <summary>After a lost fight: watch a video to rise again and go on, or give the run up.</summary>
public sealed class ResurrectionPanel : BasePopupPanel
{
    private Button btnGG = null!;
    private Button btnClose = null!;
    private TextField? info;
    private Monster monster = new();
    private int direction;

    public ResurrectionPanel()
    {
        // The popup decides the run: it closes only through its two buttons.
        showStatus = false;
    }

    protected override void DeclareBindings(ChildBindings children) => children
        .Required<Component>("frame", n => frame = n)
        .Optional<TextField>("frame.info", n => info = n)
        .Required<Button>("frame.n11", n => btnGG = n)
        .Required<Button>("frame.n12", n => btnClose = n);

    public override void Init()
    {
        base.Init();
        btnGG.OnClick.Add(OnGG);
        btnClose.OnClick.Add(OnCloseClick);
    }

    protected override IEnumerable<(MsgType Type, MsgListenerMgr.MsgListener Handler)> DeclareListeners() =>
        [(MsgType.Resurrection_PANEL, OnResurrection)];

    public override void Show(object[] para)
    {
        base.Show(para);
        VideoLabels.Bind(frame!, "videoLeft", GGUtils.ReOKGG);
        if (para.Length >= 2)
        {
            monster = para[0] as Monster ?? new Monster();
            direction = CityFightPanel.ReadInt(para[1]);
        }
        // A hero that fell to an effect comes with its own words.
        string story = para.Length >= 3 && para[2] is string told ? told : Story(monster.quenaroMonster?.name ?? "妖邪");
        if (info != null)
        {
            info.Text = story;
        }
    }

    /// <summary>The popup's words, naming the monster that won.</summary>
    public static string Story(string monsterName) =>
        "道友不敌【" + monsterName + "】，身陨于此。\n观看一段视频，即可满血复活，\n越过此关继续闯荡。";

    public void OnGG(EventContext context) => GGUtils.Send(GGUtils.ReOKGG);

    public void OnResurrection(object[] para)
    {
        MsgListenerMgr.FireMsg(MsgType.Resurrection_PANEL_DATA, [monster, direction]);
        Close();
    }

    public void OnCloseClick(EventContext context)
    {
        MsgListenerMgr.FireMsg(MsgType.FIGHT_CLOSE, MsgListenerMgr.Empty);
        if (GameNetwork.Player is { } player)
        {
            RunCollections.Empty(player);
        }

        Close();
    }

    public override void Close()
    {
        base.Close();
    }

    protected override Component CreateView() => GameUi.Package.Create("panel_resurrection_1");
}
