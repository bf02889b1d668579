using Xuanji.Ui;

namespace Xuanji.Game.Ui;

/// <summary>A panel made from one layout of the package, binding the children it declares.</summary>
public interface IBoundPanel
{
    ChildBindings Bindings { get; }

    /// <summary>A new view from the panel's layout, not bound: what the layout check runs the table against.</summary>
    Component CreateView();
}
