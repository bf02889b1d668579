/*
 * Empty and AreEmpty cover the same four player collections and must be kept in step; the
 * settlement popup's Close and the resurrection popup's close button call Empty to end a run.
 */
namespace Xuanji.Game.Realm;

using Xuanji.Game.Player;

/// <summary>The four collections that live only while a run lasts.</summary>
public static class RunCollections
{
    public static void Empty(Player player)
    {
        player.cityItemEffectMemory.Clear();
        player.cityEffectMemory.Clear();
        player.cityEffectNumMemory.Clear();
        player.cityFightMemory.Clear();
    }

    public static bool AreEmpty(Player player) =>
        player.cityItemEffectMemory.GetAll().Count == 0
        && player.cityEffectMemory.GetAll().Count == 0
        && player.cityEffectNumMemory.GetAll().Count == 0
        && player.cityFightMemory.Count() == 0;
}
