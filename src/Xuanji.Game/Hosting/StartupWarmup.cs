using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Platform;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Hosting;

/// <summary>
/// Work the first screen needs, begun on a worker thread while the window and its graphics device come
/// up on the main thread: the tables are read and checked in a context of the warm-up's own, and the UI package is read.
/// <see cref="Complete"/> hands both to the game; a load that failed is left for the start sequence to meet and show.
/// </summary>
public sealed class StartupWarmup
{
    private readonly Task<UiPackage> package;
    private readonly Task<GameTables?> tables;

    private StartupWarmup(string assetsRoot)
    {
        var resources = Host.Resources;
        // The files' shape needs nothing loaded: it is checked beside the load, in a context of its own too.
        var fileProblems = Task.Run(() =>
        {
            GameContext.StartNew();
            Host.Resources = resources;
            return DataCheck.CheckFiles();
        });
        tables = Task.Run(() =>
        {
            // A context of its own: the real game is current on the main thread meanwhile.
            var warm = GameContext.StartNew();
            Host.Resources = resources;
            try
            {
                StaticDataReader.LoadAll();
                warm.Tables.CheckedProblems = ContentCheck.TableProblems(fileProblems.Result).ToList();
                return warm.Tables;
            }
            catch (DataLoadException)
            {
                // The start sequence meets the same error and shows it.
                return null;
            }
        });
        package = Task.Run(() => UiPackage.Load(Path.Combine(assetsRoot, "ui", GameUi.PackageName)));
    }

    public static StartupWarmup Begin(string assetsRoot) => new(assetsRoot);

    /// <summary>
    /// Waits for the warm-up and hands its tables to the current game and its package to the panels.
    /// Call on the main thread, with the game current, before the start.
    /// </summary>
    public void Complete()
    {
        if (tables.Result is { } read && !GameContext.Current.Tables.Loaded)
        {
            GameContext.Current.UseTables(read);
        }
        var loaded = package.Result;
        GameUi.PackageLoader = () => loaded;
    }
}
