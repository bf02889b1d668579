/*
 * Gives the shared list panel its component name, the player's run items, and the icon, name and
 * info text of each.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Model;
using Xuanji.Game.Realm.Items;

namespace Xuanji.Game.Realm;

/// <summary>The run items held in this run.</summary>
public sealed class CityFightItemPanel : RunListPanel<ItemEffect>
{
    protected override string ComponentName => "panel_main_item_1";

    protected override IReadOnlyList<ItemEffect> Entries() => GameNetwork.Player?.cityItemEffectMemory.GetAll() ?? [];

    protected override (string Icon, string Name, string Info) Describe(ItemEffect entry)
    {
        // An entry whose item is null gives three empty strings.
        var item = entry.quenaroItem;
        return (item?.icon ?? "", item?.name ?? "", item?.info ?? "");
    }
}
