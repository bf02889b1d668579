namespace Xuanji.Tests;

/// <summary>
/// Tests that touch the game's statics (panel registries, the UI clock and root, the current player) share
/// this collection so they never run at the same time.
/// </summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection;
