using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Realm.Items;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Realm;

/// <summary>The run effects of this run, each with its icon, name and description. Entries take no clicks.</summary>
public sealed class CityFightItemEffectPanel : BasePopupPanel
{
    private ListView list = null!;
    private Node? empty;

    public override void Init()
    {
        base.Init();
        frame = view!.GetComponent("frame");
        list = frame.GetList("n4");
        empty = frame.GetChild("empty");
        frame.GetButton("n2").OnClick.Add(_ => Close());
    }

    public override void Show(object[] para)
    {
        base.Show(para);
        SetInfo();
    }

    public void SetInfo()
    {
        list.RemoveChildrenToPool();
        var held = GameNetwork.Player?.cityEffectMemory.GetAll() ?? [];
        foreach (var effect in held)
        {
            var row = (Component)list.AddItemFromPool();
            row.Data = effect;
            RunListRows.Fill(row, effect.icon.ToString(CultureInfo.InvariantCulture), effect.name, effect.info);
        }
        list.ScrollPosition = 0;
        if (empty != null)
            empty.Visible = held.Count == 0;
    }

    protected override Component CreateView() => GameUi.Package.Create("panel_main_effect_1");
}
