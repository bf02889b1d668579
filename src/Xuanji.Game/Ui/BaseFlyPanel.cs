using Xuanji.Ui;

namespace Xuanji.Game.Ui;

/// <summary>A short-lived overlay attached above everything shown before it; it positions itself.</summary>
public abstract class BaseFlyPanel : IBoundPanel
{
    protected Component? view;
    private ChildBindings? bindings;

    /// <summary>The children this panel binds, from <see cref="DeclareBindings"/>.</summary>
    public ChildBindings Bindings => bindings ??= Declare();

    /// <summary>True while the view is attached to the UI root.</summary>
    public bool IsOpen { get; set; }

    public Component? View => view;

    public virtual void Init()
    {
        GameUi.EnsurePackage();
        view = CreateView();
        Bindings.Bind(GetType().Name, view);
    }

    public virtual void Show(object[] para)
    {
        if (view != null)
        {
            GameUi.Root.AddChild(view);
            IsOpen = true;
        }
    }

    public virtual void Close()
    {
        if (view != null)
        {
            view.RemoveFromParent();
            IsOpen = false;
        }
    }

    public virtual void Dispose()
    {
        if (view == null)
        {
            return;
        }
        if (IsOpen)
        {
            Close();
        }
        view.Dispose();
        view = null;
    }

    protected abstract Component CreateView();

    Component IBoundPanel.CreateView() => CreateView();

    /// <summary>Declares the children the panel binds; the view is bound from it once, in <see cref="Init"/>.</summary>
    protected virtual void DeclareBindings(ChildBindings children)
    {
    }

    private ChildBindings Declare()
    {
        var declared = new ChildBindings();
        DeclareBindings(declared);
        return declared;
    }
}
