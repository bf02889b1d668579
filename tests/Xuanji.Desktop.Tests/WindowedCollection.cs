namespace Xuanji.Desktop.Tests;

/// <summary>Windowed tests share one display and never open two windows at once.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowedCollection : ICollectionFixture<XvfbFixture>
{
    public const string Name = "Windowed";
}
