using Xuanji.Game.Data;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Hosting;

/// <summary>
/// Work the first screen needs, begun on a worker thread while the window and its graphics device come
/// up on the main thread: the tables are loaded and the UI package is read. When the tables loaded
/// cleanly the start sequence keeps them instead of reading them a second time.
/// </summary>
public sealed class StartupWarmup
{
    private readonly Task<UiPackage> package;
    private readonly Task<bool> tables;

    private StartupWarmup(string assetsRoot)
    {
        tables = Task.Run(() =>
        {
            try
            {
                StaticDataReader.LoadAll();
                return true;
            }
            catch (DataLoadException)
            {
                // The start sequence meets the same error and shows it.
                return false;
            }
        });
        package = Task.Run(() => UiPackage.Load(Path.Combine(assetsRoot, "ui", GameUi.PackageName)));
    }

    public static StartupWarmup Begin(string assetsRoot) => new(assetsRoot);

    /// <summary>
    /// Waits for the warm-up and hands its package to the panels. Call on the main thread before the start.
    /// True when every table is loaded; otherwise the half-loaded ones are emptied for the start to load again.
    /// </summary>
    public bool Complete()
    {
        bool loaded = tables.Result;
        if (!loaded)
        {
            StaticDataReader.Clear();
        }
        var ui = package.Result;
        GameUi.PackageLoader = () => ui;
        return loaded;
    }
}
