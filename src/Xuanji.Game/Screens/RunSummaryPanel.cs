using Xuanji.Game.History;
using Xuanji.Game.Realm;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

/// <summary>After a run that fell or was given up: how far it went, what it brought, how long it took.</summary>
public sealed class RunSummaryPanel : BasePopupPanel, IOpeningTexts
{
    public const string ComponentName = "panel_run_summary_1";

    private TextField headline = null!;
    private TextField info = null!;
    private Button btnOk = null!;
    private Action? afterClose;

    protected override Component CreateView() => GameUi.Package.Create(ComponentName);

    protected override void DeclareBindings(ChildBindings children) => children
        .Required<Component>("frame", n => frame = n)
        .Required<TextField>("frame.title2", n => headline = n)
        .Required<TextField>("frame.info", n => info = n)
        .Required<Button>("frame.btnOk", n => btnOk = n);

    public override void Init()
    {
        base.Init();
        btnOk.OnClick.Add(_ => Close());
    }

    /// <summary>The run as first parameter; an optional second, an action run once when the summary is closed, however it is closed.</summary>
    public override void Show(object[] para)
    {
        base.Show(para);
        afterClose = para.Length >= 2 ? para[1] as Action : null;
        if (para.Length < 1 || para[0] is not RunRecord run)
        {
            return;
        }

        headline.Text = run.CityName + "·" + RunText.Result(run);
        info.Text = run.HeroName + "  " + RunText.Floors(run) + "\n战胜妖邪" + run.FightsWon + "次  用时" + RunText.Duration(run.Seconds)
            + "\n收获:" + RunText.Rewards(run);
    }

    /// <summary>While a run's board is up: what the summary may say when that run ends.</summary>
    public void AddOpeningTexts(List<OpeningText> texts)
    {
        if (PopupPanelManager.PopupPanels.TryGetValue(nameof(CityFightPanel), out var panel)
            && panel is CityFightPanel { IsVisible: true } board)
        {
            board.AddRunEndTexts(texts, headline, info);
        }
    }

    public override void Close()
    {
        base.Close();
        var next = afterClose;
        afterClose = null;
        next?.Invoke();
    }
}
