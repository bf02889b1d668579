/*
 * Shows one message per Show call: the text is set, the backing fitted and t0 started; when t0
 * ends, the panel closes itself and is handed to TextPanelMgr. Init must run before Show, which
 * needs the transition and the Y stored there.
 */
using Xuanji.Ui;

namespace Xuanji.Game.Ui;

/// <summary>One floating message: the text "n1" on a backing "bg", moved and faded by the view's transition "t0".</summary>
public class FlyTextPanel : BaseFlyPanel
{
    private const float BackingPadding = 36;

    private readonly Action onT0Complete;
    private TextField tfText = null!;
    private Transition t0 = null!;
    private Node? backing;
    private float defY;

    public FlyTextPanel()
    {
        onT0Complete = OnT0Complete;
    }

    public string Text => tfText.Text;

    protected override void DeclareBindings(ChildBindings children) => children
        .Required<TextField>("n1", n => tfText = n)
        .Optional<Node>("bg", n => backing = n);

    public override void Init()
    {
        base.Init();
        t0 = view!.GetTransition("t0");
        GameUi.Center(view);
        defY = view.Y;
    }

    public override void Show(object[] para)
    {
        if (t0.Playing)
        {
            t0.Stop();
        }
        tfText.Text = para.Length > 0 ? para[0] as string ?? para[0]?.ToString() ?? "" : "";
        FitBacking();
        GameUi.Center(view!);
        // Overrides the Y just centred with the one Init stored, so a reused view starts t0 from
        // the same height.
        view!.Y = defY;
        t0.Play(onT0Complete);
        base.Show(para);
    }

    protected override Component CreateView() => GameUi.Package.Create("panel_flytext");

    // The backing follows the message's width so short and long messages both look framed.
    private void FitBacking()
    {
        if (backing == null)
        {
            return;
        }
        // Text width is capped at the field's, then padded on both sides: text 200 in a field 400
        // wide gives 272, placed 64 right of the field's X.
        float w = MathF.Min(tfText.Width, tfText.Layout.TextWidth) + BackingPadding * 2;
        backing.Width = w;
        backing.X = tfText.X + (tfText.Width - w) / 2;
    }

    private void OnT0Complete()
    {
        Close();
        TextPanelMgr.Recycle(this);
    }
}
