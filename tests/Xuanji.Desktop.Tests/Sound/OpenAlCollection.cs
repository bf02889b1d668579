namespace Xuanji.Desktop.Tests.Sound;

/// <summary>Tests that open OpenAL in this process: the library's device is process-wide, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OpenAlCollection
{
    public const string Name = "OpenAL";
}
