using Xuanji.Game.Model;

namespace Xuanji.Game.Player;

/// <summary>Copies of the run effects with a duration, counted down on every board refresh. Duplicates are allowed.</summary>
public sealed class CityEffectNumMemory
{
    public List<HeroEffect> EffectNumInfos { get; } = new();

    public void Add(HeroEffect effect) => EffectNumInfos.Add(effect);

    /// <summary>The first effect of that id; on a miss a new empty effect, never null.</summary>
    public bool Get(int id, out HeroEffect effect)
    {
        int i = EffectNumInfos.FindIndex(e => e.id == id);
        effect = i >= 0 ? EffectNumInfos[i] : new HeroEffect();
        return i >= 0;
    }

    public List<HeroEffect> GetAll() => EffectNumInfos;

    public void Remove(int id)
    {
        int i = EffectNumInfos.FindIndex(e => e.id == id);
        if (i >= 0)
        {
            EffectNumInfos.RemoveAt(i);
        }
    }

    public void Clear() => EffectNumInfos.Clear();
}
