/*
 * Tells the shared list panel which component to use, which of the player's run effects to list
 * and how each one reads.
 */
using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Model;
using Xuanji.Game.Realm.Items;

namespace Xuanji.Game.Realm;

/// <summary>The run effects of this run.</summary>
public sealed class CityFightItemEffectPanel : RunListPanel<HeroEffect>
{
    protected override string ComponentName => "panel_main_effect_1";

    /// <summary>
    /// Without a player the list is empty, never null.
    /// </summary>
    protected override IReadOnlyList<HeroEffect> Entries() => GameNetwork.Player?.cityEffectMemory.GetAll() ?? [];

    protected override (string Icon, string Name, string Info) Describe(HeroEffect entry) =>
        (entry.icon.ToString(CultureInfo.InvariantCulture), entry.name, entry.info);
}
