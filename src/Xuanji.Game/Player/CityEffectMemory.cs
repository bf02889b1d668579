using Xuanji.Game.Model;

namespace Xuanji.Game.Player;

/// <summary>Run effects taken during the current realm run. Duplicates are allowed.</summary>
public sealed class CityEffectMemory
{
    public List<HeroEffect> EffectInfos { get; } = new();

    public void Add(HeroEffect effect) => EffectInfos.Add(effect);

    /// <summary>The first effect of that id; on a miss a new empty effect, never null.</summary>
    public bool Get(int id, out HeroEffect effect)
    {
        int i = EffectInfos.FindIndex(e => e.id == id);
        effect = i >= 0 ? EffectInfos[i] : new HeroEffect();
        return i >= 0;
    }

    public List<HeroEffect> GetAll() => EffectInfos;

    public void Remove(int id)
    {
        int i = EffectInfos.FindIndex(e => e.id == id);
        if (i >= 0)
        {
            EffectInfos.RemoveAt(i);
        }
    }

    public void Clear() => EffectInfos.Clear();
}
