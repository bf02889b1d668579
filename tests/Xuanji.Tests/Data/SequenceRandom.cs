using Xuanji.Game.Platform;

namespace Xuanji.Tests.Data;

/// <summary>Answers with scripted draws (each taken modulo the range) and records the ranges asked for.</summary>
public sealed class SequenceRandom(params int[] draws) : IRandomSource
{
    private int next;

    public List<(int Min, int Max)> Asked { get; } = [];

    public int Range(int minInclusive, int maxExclusive)
    {
        Asked.Add((minInclusive, maxExclusive));
        var draw = draws.Length == 0 ? 0 : draws[next++ % draws.Length];
        return minInclusive + draw % (maxExclusive - minInclusive);
    }

    public Guid NewGuid() => Guid.Empty;
}
