using Xuanji.Game.Platform;
using Xuanji.Ui;

namespace Xuanji.Game.Ui;

/// <summary>
/// A question with 确定 and 取消 above everything shown. 取消, a tap outside the box and Escape only close it;
/// 确定 closes it and then runs what was asked for. Told rather than asked, it is a notice with 确定 alone that
/// stays until the player has read it.
/// </summary>
public sealed class ConfirmPanel : BasePopupPanel
{
    public const string ComponentName = "panel_confirm";

    private TextField question = null!;
    private Button btnOk = null!;
    private Button btnCancel = null!;
    private Action? onConfirm;
    private bool telling;
    private float okX;

    protected override Component CreateView() => GameUi.Package.Create(ComponentName);

    public string Question => question.Text;

    public override Button? BackButton => telling ? btnOk : btnCancel;

    public override Button? DefaultButton => btnOk;

    /// <summary>Asks <paramref name="text"/>; <paramref name="confirmed"/> runs once, on 确定.</summary>
    public static ConfirmPanel Ask(string text, Action confirmed) =>
        PopupPanelManager.Open<ConfirmPanel>(text, confirmed);

    /// <summary>Tells <paramref name="text"/> with 确定 alone, for news the player must not miss.</summary>
    public static ConfirmPanel Tell(string text) =>
        PopupPanelManager.Open<ConfirmPanel>(text, null!, true);

    protected override void DeclareBindings(ChildBindings children) => children
        .Required<Component>("frame", n => frame = n)
        .Required<TextField>("frame.question", n => question = n)
        .Required<Button>("frame.btnOk", n => btnOk = n)
        .Required<Button>("frame.btnCancel", n => btnCancel = n);

    public override void Init()
    {
        base.Init();
        btnOk.OnClick.Add(OnOkClick);
        btnCancel.OnClick.Add(_ => Close());
        okX = btnOk.X;
    }

    /// <summary>[question text, action on 确定].</summary>
    public override void Show(object[] para)
    {
        base.Show(para);
        question.Text = para.Length > 0 ? para[0] as string ?? "" : "";
        onConfirm = para.Length > 1 ? para[1] as Action : null;
        telling = para.Length > 2 && para[2] is true;
        btnCancel.Visible = !telling;
        btnOk.X = telling ? (frame!.Width - btnOk.Width) / 2 : okX;
        Host.Log.Line((telling ? "提示：" : "询问：") + question.Text);
    }

    public override void Close()
    {
        onConfirm = null;
        base.Close();
    }

    private void OnOkClick(EventContext context)
    {
        var action = onConfirm;
        Close();
        action?.Invoke();
    }
}
