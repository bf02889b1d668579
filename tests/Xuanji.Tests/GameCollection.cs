namespace Xuanji.Tests;

/// <summary>Tests that start games share the game's statics, so they never run in parallel.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public class GameCollection
{
}
