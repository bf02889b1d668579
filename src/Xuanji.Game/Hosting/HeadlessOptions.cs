using Xuanji.Game.History;

namespace Xuanji.Game.Hosting;

/// <summary>What a headless game is started with beyond its store, clock and random.</summary>
public sealed class HeadlessOptions
{
    /// <summary>The first-start guide; off by default so that screen tests meet the bare home screen.</summary>
    public bool Guide { get; init; }

    /// <summary>The run history; a fresh one in memory when null.</summary>
    public RunHistory? History { get; init; }

    /// <summary>The save's store in place of the game's in-memory one: a file store, for the tests of the real disk.</summary>
    public Platform.IKeyValueStore? SaveStore { get; init; }

    public string Flavour { get; init; } = "2";
}
