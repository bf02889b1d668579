using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

/// <summary>Placeholder home screen until the real one lands.</summary>
public sealed class MainPanel : BasePanel
{
    protected override Component CreateView()
    {
        var view = new Component { Name = "panel_home" };
        view.SetSize(640, 1136);
        return view;
    }
}
