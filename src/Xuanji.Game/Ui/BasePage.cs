using Xuanji.Ui;

namespace Xuanji.Game.Ui;

/// <summary>A page inside another panel's view, shown and hidden by that panel; the view stays the panel's.</summary>
public abstract class BasePage(Component view)
{
    protected readonly Component view = view;

    public Component View => view;

    public abstract void Show();

    public abstract void Close();

    public virtual void Dispose()
    {
        if (view.Visible)
        {
            Close();
        }
    }
}
