namespace Xuanji.Desktop.Tests.Ads;

/// <summary>Tests that use the game's statics in this process (UI clock, root, package) never overlap.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AdStaticsCollection
{
    public const string Name = "Ad statics";
}
