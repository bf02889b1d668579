namespace Xuanji.Game.Ui;

/// <summary>A panel made from one layout of the package, binding the children it declares.</summary>
public interface IBoundPanel
{
    /// <summary>The component of the package the panel's view is made from ("panel_home").</summary>
    string LayoutName { get; }

    ChildBindings Bindings { get; }
}
