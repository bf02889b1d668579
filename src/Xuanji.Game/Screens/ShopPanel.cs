using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

/// <summary>Placeholder until the real popup lands.</summary>
public sealed class ShopPanel : BasePopupPanel
{
    public override void Init()
    {
        base.Init();
        frame = view;
    }

    protected override Component CreateView()
    {
        var view = new Component { Name = "ShopPanel" };
        view.SetSize(640, 1136);
        return view;
    }
}
