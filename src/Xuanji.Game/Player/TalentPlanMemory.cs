using Xuanji.Game.Model;

namespace Xuanji.Game.Player;

/// <summary>One talent plan per hero key.</summary>
public sealed class TalentPlanMemory
{
    public OrderedDictionary<string, TalentPlan> TalentPlans { get; } = new();

    /// <summary>Stores under the plan's hero, replacing that hero's plan in its place.</summary>
    public void Add(TalentPlan plan) => TalentPlans[plan.heroId] = plan;

    public void Set(TalentPlan plan) => Add(plan);

    /// <summary>The hero's plan, or null when the hero has none.</summary>
    public TalentPlan? Get(string heroId) => TalentPlans.TryGetValue(heroId, out var plan) ? plan : null;

    public void Remove(string heroId) => TalentPlans.Remove(heroId);

    /// <summary>A new list, in the order the heroes were first stored.</summary>
    public List<TalentPlan> GetAll() => new(TalentPlans.Values);

    public int Count() => TalentPlans.Count;
}
