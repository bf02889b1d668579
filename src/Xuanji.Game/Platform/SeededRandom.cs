/*
 * Draws integers and Guids from one shared Random, so a seeded run repeats only when its calls
 * come in the same order.
 */
namespace Xuanji.Game.Platform;

/// <summary>Seeded for tests and replays; unseeded for play.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random random;

    public SeededRandom(int? seed = null) => random = seed is int s ? new Random(s) : new Random();

    /// <summary>
    /// An empty or reversed range returns minInclusive without drawing: Range(5, 5) gives 5 and
    /// leaves the sequence unmoved.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        random.NextBytes(bytes);
        return new Guid(bytes);
    }
}
