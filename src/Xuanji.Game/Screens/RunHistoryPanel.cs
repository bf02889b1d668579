/*
 * Fills a popup from Host.History each time it is shown and otherwise changes nothing. Show and
 * AddOpeningTexts both walk the first RunHistory.ShownRuns runs and take their wording from
 * RowTexts, so what is drawn and what is announced as opening text stay alike. Bindings must be in
 * place before Init hooks up the close button.
 */
using Xuanji.Game.History;
using Xuanji.Game.Platform;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

/// <summary>「历练」: the lifetime figures and the last runs, newest first. Read-only.</summary>
public sealed class RunHistoryPanel : BasePopupPanel, IOpeningTexts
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
        // Rows from an earlier showing go back to the pool first; without this, each opening would
        // append the same runs again.
        runs.RemoveChildrenToPool();
        foreach (var run in history.Runs.Take(RunHistory.ShownRuns))
        {
            var row = (Component)runs.AddItemFromPool();
            foreach (var (field, text) in RowTexts(run))
            {
                row.GetText(field).Text = text;
            }
        }
        empty.Visible = history.Runs.Count == 0;
    }

    /// <summary>The figures and the rows as they stand: the history changes only when a run ends, off this screen.</summary>
    public void AddOpeningTexts(List<OpeningText> texts)
    {
        var history = Host.History;
        texts.Add(new(totals, RunText.Totals(history.Totals)));
        OpeningRows.AddAsBuilt(empty, texts);
        // With no runs, the left side is true and no sample row gets made. Otherwise one row is
        // built on the first call and kept in sampleRow, and a null sample ends the method with
        // only the totals and the empty notice added.
        if (history.Runs.Count == 0 || (sampleRow ??= OpeningRows.Sample(runs)) is not { } sample)
        {
            return;
        }
        OpeningRows.AddAsBuilt(sample, texts, runs);
        foreach (var run in history.Runs.Take(RunHistory.ShownRuns))
        {
            foreach (var (field, text) in RowTexts(run))
            {
                texts.Add(new(sample.GetText(field), text, runs));
            }
        }
    }

    private Component? sampleRow;

    /// <summary>
    /// Each Field is the name of a text child in the row component, so renaming one there means
    /// renaming it here.
    /// </summary>
    private static (string Field, string Text)[] RowTexts(RunRecord run) =>
    [
        ("head", RunText.Head(run)),
        ("result", RunText.Floors(run) + "  " + RunText.Result(run)),
        ("detail", RunText.Detail(run)),
        ("time", RunText.Time(run)),
    ];
}
