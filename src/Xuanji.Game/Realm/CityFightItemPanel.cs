using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Realm;

/// <summary>Placeholder until the real popup lands.</summary>
public sealed class CityFightItemPanel : BasePopupPanel
{
    public override void Init()
    {
        base.Init();
        frame = view;
    }

    protected override Component CreateView()
    {
        var view = new Component { Name = "CityFightItemPanel" };
        view.SetSize(640, 1136);
        return view;
    }
}
