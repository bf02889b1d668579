using Xuanji.Game.Audio;
using Xuanji.Game.Platform;
using Xuanji.Ui;

namespace Xuanji.Game.Ui;

/// <summary>
/// A panel above the full-screen one. A tap anywhere on its view outside <see cref="frame"/> (its dimmed
/// background) closes it, unless <see cref="showStatus"/> was cleared before <see cref="Init"/>.
/// </summary>
public abstract class BasePopupPanel : BasePanel
{
    /// <summary>The visible box; set by the concrete popup in its Init, normally to the child "frame".</summary>
    protected Component? frame;

    /// <summary>Whether a tap outside the frame closes the popup; read once, in <see cref="Init"/>.</summary>
    protected bool showStatus;

    /// <summary>Played by <see cref="Close"/> before the view is detached, when set.</summary>
    protected Transition? closeTransition;

    protected BasePopupPanel()
    {
        showStatus = true;
    }

    public Component? Frame => frame;

    public override void Init()
    {
        base.Init();
        if (isClickClose())
        {
            view?.OnClick.Add(OnPanelClick);
        }
    }

    /// <summary>Shows the popup; a close transition still running is dropped so it cannot close the popup just shown.</summary>
    public override void Show(object[] para)
    {
        closeTransition?.Stop();
        base.Show(para);
    }

    public override void Close()
    {
        StopListening();
        if (IsVisible)
        {
            Host.Audio.Play(SoundCue.PopupClose);
        }
        if (closeTransition == null)
        {
            base.Close();
            return;
        }
        closeTransition.Play(OnComplete);
    }

    public override void Dispose()
    {
        closeTransition?.Stop();
        base.Dispose();
    }

    protected virtual bool isClickClose() => showStatus;

    /// <summary>The close button Escape presses; null when the popup has none.</summary>
    public virtual Button? BackButton => null;

    /// <summary>The button Space and Enter press (继续, 确定, 领取); null when the popup has none.</summary>
    public virtual Button? DefaultButton => null;

    /// <summary>Space and Enter while this popup is on top: its default button, when it shows one.</summary>
    public virtual bool PressDefault() => DefaultButton is { } button && KeyPress.Tap(button);

    /// <summary>Whether Escape may close the popup the way a tap outside its frame would.</summary>
    public virtual bool ClosesOnBack => isClickClose();

    /// <summary>What the keys 1, 2 and 3 press on this popup (a column, an option); null for none.</summary>
    public virtual Node? OptionButton(int number) => null;

    /// <summary>
    /// Escape while this popup is on top, desktop style: its close button when it shows one, otherwise the
    /// outside tap's close when that is allowed. False when the key did nothing here.
    /// </summary>
    public virtual bool OnBack()
    {
        if (BackButton is { } button && KeyPress.Tap(button))
        {
            return true;
        }
        if (ClosesOnBack)
        {
            Close();
            return true;
        }
        return false;
    }

    private void OnComplete() => base.Close();

    private void OnPanelClick(EventContext context)
    {
        var target = GameUi.Root.TouchTarget;
        if (frame == null || !frame.IsAncestorOf(target))
        {
            Close();
        }
    }
}
