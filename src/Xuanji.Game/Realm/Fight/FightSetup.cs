using Xuanji.Game.Data;

namespace Xuanji.Game.Realm.Fight;

/// <summary>
/// Everything a fight reads. The held items and the run effect list are only read: a fight that may soak
/// hands back what it used up, and the caller removes it.
/// </summary>
public sealed record FightSetup(int HeroId, FightSide Hero, FightSide Monster)
{
    /// <summary>The thunder lord's charge: set, his strike is five-fold for this one fight.</summary>
    public bool Charged { get; init; }

    /// <summary>The run items held, in order (only armour items matter).</summary>
    public IReadOnlyList<QuenaroItem> HeldItems { get; init; } = [];

    /// <summary>The ids in the run effect list, duplicates kept; an armour effect soaks only while listed.</summary>
    public IReadOnlyList<int> RunEffects { get; init; } = [];
}
