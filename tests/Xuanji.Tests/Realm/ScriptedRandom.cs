using Xuanji.Game.Platform;

namespace Xuanji.Tests.Realm;

/// <summary>Answers each draw with the scripted value (clamped into range), or the lowest value once the script runs out; records every range asked.</summary>
internal sealed class ScriptedRandom(params int[] script) : IRandomSource
{
    private readonly Queue<int> next = new(script);

    public List<(int Min, int Max)> Calls { get; } = [];

    public int Range(int minInclusive, int maxExclusive)
    {
        Calls.Add((minInclusive, maxExclusive));
        int value = next.Count > 0 ? next.Dequeue() : minInclusive;
        return Math.Clamp(value, minInclusive, Math.Max(minInclusive, maxExclusive - 1));
    }

    public Guid NewGuid() => Guid.Empty;
}
