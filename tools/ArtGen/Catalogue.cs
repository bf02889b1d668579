/*
 * Pairs the name of each picture set with the delegate that draws it on the Art it is given. Some
 * generators need only that Art; others also take the repository root, which RepoRoot looks up
 * from the images folder when the set runs.
 */
using Xuanji.ArtGen.Core;
using Xuanji.ArtGen.Sets;

namespace Xuanji.ArtGen;

/// <summary>Every set the generator knows, in the order they are drawn.</summary>
internal static class Catalogue
{
    public static readonly (string Name, Action<Art> Run)[] Sets =
    [
        ("backdrops", Backdrops.Generate),
        ("ui", art =>
        {
            UiPanels.Generate(art);
            UiButtons.Generate(art);
            UiIcons.Generate(art);
            UiMenuIcons.Generate(art);
            UiCards.Generate(art);
            TitleArt.Generate(art, RepoRoot(art.Root));
        }),
        ("heroes", Heroes.Generate),
        ("monsters", art => Monsters.Generate(art, RepoRoot(art.Root))),
        ("currency", Currency.Generate),
        ("items", art => Items.Generate(art, RepoRoot(art.Root))),
        ("effects", art => Effects.Generate(art, RepoRoot(art.Root))),
        ("events", Events.Generate),
        ("result", art => ResultArt.Generate(art, RepoRoot(art.Root))),
        ("progression", art => Progression.Generate(art, RepoRoot(art.Root))),
    ];

    /// <summary>The repository holding the images folder: the game's own font lives there.</summary>
    static string RepoRoot(string imagesRoot)
    {
        var dir = new DirectoryInfo(imagesRoot);
        // Climbs from the images folder until a folder holds Xuanji.sln. Past the top of the drive
        // Parent is null, the loop ends, and the current directory is used instead.
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Xuanji.sln")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? Directory.GetCurrentDirectory();
    }
}
