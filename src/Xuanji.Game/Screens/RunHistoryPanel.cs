using Xuanji.Game.History;
using Xuanji.Game.Platform;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

/// <summary>「历练」: the lifetime figures and the last runs, newest first. Read-only.</summary>
public sealed class RunHistoryPanel : BasePopupPanel
{
    public const string ComponentName = "panel_history_1";

    private TextField totals = null!;
    private TextField empty = null!;
    private ListView runs = null!;
    private Button btnClose = null!;

    protected override Component CreateView() => GameUi.Package.Create(ComponentName);

    protected override void DeclareBindings(ChildBindings children) => children
        .Required<Component>("frame", n => frame = n)
        .Required<TextField>("frame.totals", n => totals = n)
        .Required<TextField>("frame.empty", n => empty = n)
        .Required<ListView>("frame.runs", n => runs = n)
        .Required<Button>("frame.btnClose", n => btnClose = n);

    public override void Init()
    {
        base.Init();
        btnClose.OnClick.Add(_ => Close());
    }

    public override void Show(object[] para)
    {
        base.Show(para);
        var history = Host.History;
        totals.Text = RunText.Totals(history.Totals);
        runs.RemoveChildrenToPool();
        foreach (var run in history.Runs.Take(RunHistory.ShownRuns))
        {
            var row = (Component)runs.AddItemFromPool();
            row.GetText("head").Text = RunText.Head(run);
            row.GetText("result").Text = RunText.Floors(run) + "  " + RunText.Result(run);
            row.GetText("detail").Text = RunText.Detail(run);
            row.GetText("time").Text = RunText.Time(run);
        }
        empty.Visible = history.Runs.Count == 0;
    }
}
