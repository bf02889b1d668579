using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Platform;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Hosting;

/// <summary>
/// Work the first screen needs, begun on a worker thread while the window and its graphics device come
/// up on the main thread: the table readers are compiled by a throwaway load, and the UI package is read.
/// The start sequence still loads the tables itself, on the main thread, after this has finished.
/// </summary>
public sealed class StartupWarmup
{
    private readonly Task<UiPackage> package;
    private readonly Task tables;

    private StartupWarmup(string assetsRoot)
    {
        var resources = Host.Resources;
        tables = Task.Run(() =>
        {
            // A throwaway game of its own, so the real one's tables are loaded only by its start sequence.
            GameContext.StartNew();
            Host.Resources = resources;
            try
            {
                StaticDataReader.LoadAll();
            }
            catch (DataLoadException)
            {
                // The start sequence meets the same error and shows it.
            }
        });
        package = Task.Run(() => UiPackage.Load(Path.Combine(assetsRoot, "ui", GameUi.PackageName)));
    }

    public static StartupWarmup Begin(string assetsRoot) => new(assetsRoot);

    /// <summary>Waits for the warm-up and hands its package to the panels. Call on the main thread before the start.</summary>
    public void Complete()
    {
        tables.Wait();
        var loaded = package.Result;
        GameUi.PackageLoader = () => loaded;
    }
}
