using Xuanji.Game.Core;
using Xuanji.Game.Realm.Items;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Realm;

/// <summary>The run items held in this run, each with its icon, name and description. Entries take no clicks.</summary>
public sealed class CityFightItemPanel : BasePopupPanel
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
        var held = GameNetwork.Player?.cityItemEffectMemory.GetAll() ?? [];
        foreach (var entry in held)
        {
            var row = (Component)list.AddItemFromPool();
            row.Data = entry;
            var item = entry.quenaroItem;
            RunListRows.Fill(row, item?.icon ?? "", item?.name ?? "", item?.info ?? "");
        }
        list.ScrollPosition = 0;
        if (empty != null)
            empty.Visible = held.Count == 0;
    }

    protected override Component CreateView() => GameUi.Package.Create("panel_main_item_1");
}
