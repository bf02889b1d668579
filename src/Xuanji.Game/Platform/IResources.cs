namespace Xuanji.Game.Platform;

public interface IResources
{
    /// <summary>Text of a resource by logical path ("data/quenaro_city"), or null when it does not exist.</summary>
    string? LoadText(string path);

    /// <summary>Where the logical path lives, for error messages.</summary>
    string Describe(string path);
}
