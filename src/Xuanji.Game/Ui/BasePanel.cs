using Xuanji.Game.Core;
using Xuanji.Ui;

namespace Xuanji.Game.Ui;

/// <summary>
/// A full-screen panel: one component from the package, built and bound once in <see cref="Init"/>, then
/// attached to the root by <see cref="Show"/> and detached (kept) by <see cref="Close"/> any number of times.
/// </summary>
public abstract class BasePanel : IBoundPanel
{
    protected Component? view;
    private ChildBindings? bindings;
    private (MsgType Type, MsgListenerMgr.MsgListener Handler)[]? listeners;
    private bool listening;

    /// <summary>The children this panel binds, from <see cref="DeclareBindings"/>.</summary>
    public ChildBindings Bindings => bindings ??= Declare();

    /// <summary>True while the view is attached to the UI root.</summary>
    public bool IsVisible { get; set; }

    /// <summary>The panel's root component; null before <see cref="Init"/> and after <see cref="Dispose"/>.</summary>
    public Component? View => view;

    public virtual void Init()
    {
        GameUi.EnsurePackage();
        view = CreateView();
        Bindings.Bind(GetType().Name, view);
        GameUi.Center(view);
    }

    public virtual void Show(object[] para)
    {
        if (view != null)
        {
            GameUi.Root.AddChild(view);
            IsVisible = true;
        }
        // Shown again while shown: each handler is still there once only.
        StopListening();
        StartListening();
    }

    public virtual void Close()
    {
        StopListening();
        view?.RemoveFromParent();
        IsVisible = false;
    }

    public virtual void Dispose()
    {
        if (IsVisible)
        {
            Close();
        }
        if (view != null)
        {
            view.Dispose();
            view = null;
        }
        // A close transition still running when the view goes cannot finish the close itself.
        IsVisible = false;
    }

    protected abstract Component CreateView();

    Component IBoundPanel.CreateView() => CreateView();

    /// <summary>Declares the children the panel binds; the view is bound from it once, in <see cref="Init"/>.</summary>
    protected virtual void DeclareBindings(ChildBindings children)
    {
    }

    /// <summary>The bus messages the panel handles while it is shown; attached by <see cref="Show"/>, detached by <see cref="Close"/>.</summary>
    protected virtual IEnumerable<(MsgType Type, MsgListenerMgr.MsgListener Handler)> DeclareListeners() => [];

    /// <summary>Detaches the declared handlers now (a popup does so before its close transition plays).</summary>
    protected void StopListening()
    {
        if (!listening)
        {
            return;
        }
        listening = false;
        foreach (var (type, handler) in listeners!)
        {
            MsgListenerMgr.RemoveMsgListener(type, handler);
        }
    }

    private void StartListening()
    {
        listeners ??= [.. DeclareListeners()];
        foreach (var (type, handler) in listeners)
        {
            MsgListenerMgr.AddMsgListener(type, handler);
        }
        listening = true;
    }

    private ChildBindings Declare()
    {
        var declared = new ChildBindings();
        DeclareBindings(declared);
        return declared;
    }
}
