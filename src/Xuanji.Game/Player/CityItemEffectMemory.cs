using Xuanji.Game.Model;

namespace Xuanji.Game.Player;

/// <summary>Run items held in the current realm run; the same item may be held more than once.</summary>
public sealed class CityItemEffectMemory
{
    public List<ItemEffect> ItemEffects { get; } = new();

    public void Add(ItemEffect item) => ItemEffects.Add(item);

    /// <summary>The first held item of that id; on a miss a new empty item, never null.</summary>
    public bool Get(int itemId, out ItemEffect item)
    {
        int i = ItemEffects.FindIndex(e => e.itemId == itemId);
        item = i >= 0 ? ItemEffects[i] : new ItemEffect();
        return i >= 0;
    }

    public void Remove(int itemId)
    {
        int i = ItemEffects.FindIndex(e => e.itemId == itemId);
        if (i >= 0)
        {
            ItemEffects.RemoveAt(i);
        }
    }

    public void Clear() => ItemEffects.Clear();

    public List<ItemEffect> GetAll() => ItemEffects;
}
