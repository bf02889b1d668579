namespace Xuanji.Tests.Data;

/// <summary>The table lookups are static: tests that load tables must not run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TablesCollection
{
    public const string Name = "Static tables";
}
