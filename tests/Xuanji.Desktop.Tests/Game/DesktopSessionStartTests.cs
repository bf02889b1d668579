/*
 * Runs DesktopSession inside the test process, with no window, against a folder prepared
 * beforehand. The order of calls matters: Install first, then WaitForSettings before reading
 * Host.Settings, and WaitForFolder before reading Host.Store or StartupError. One test finds a
 * free folder with settings and a save, the other a folder whose lock is already held.
 */
using Xuanji.Desktop.Hosting;
using Xuanji.Game.Platform;
using Xuanji.Game.Platform.Storage;
using Xuanji.Game.Settings;

namespace Xuanji.Desktop.Tests.Game;

/// <summary>The session's start-up work runs on a worker; what the main thread then sees must be that work's game.</summary>
public sealed class DesktopSessionStartTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("xuanji-session-").FullName;

    public void Dispose() => Directory.Delete(dataDir, true);

    [Fact]
    public void TheCallerTakesOverTheGameWithTheSettingsAndThenTheSaveTheWorkerRead()
    {
        var store = new FileKeyValueStore(Path.Combine(dataDir, DataFolder.StoreFileName), _ => { });
        store.SetString("qnrplayerMemory", "held");
        store.Commit();
        var file = new SettingsFile(Path.Combine(dataDir, SettingsFile.FileName), _ => { });
        // None of these values may equal a default, or the later comparison would pass without the
        // file having been read.
        Assert.True(file.Save(new GameSettings { MusicVolume = 12, WindowWidth = 500, WindowHeight = 900 }));

        using var session = new DesktopSession(Options.Parse([]), dataDir);
        session.Install();
        session.WaitForSettings();

        Assert.Same(session.Context, Xuanji.Game.Core.GameContext.Current);
        Assert.Equal((12, 500, 900), (Host.Settings.MusicVolume, Host.Settings.WindowWidth, Host.Settings.WindowHeight));
        session.WaitForFolder();
        Assert.Null(session.StartupError);
        Assert.Equal("held", Host.Store.GetString("qnrplayerMemory"));
        Assert.True(File.Exists(Path.Combine(dataDir, DataFolder.LogFileName)));
    }

    [Fact]
    public void AFolderAnotherCopyHoldsIsReportedAndLeftAsItWas()
    {
        using var held = DataFolderLock.TryAcquire(dataDir, out _);
        Assert.NotNull(held);

        using var session = new DesktopSession(Options.Parse([]), dataDir);
        session.Install();
        session.WaitForFolder();

        Assert.Contains("游戏已在运行", session.StartupError);
        // With the folder locked, the session works on a store in memory, so nothing it sets can
        // reach the other copy's save.
        Assert.IsType<InMemoryKeyValueStore>(Host.Store);
        // The lock file comes from the test's own TryAcquire; a log or save beside it would mean
        // the session wrote to the folder.
        Assert.Equal([DataFolderLock.FileName], Directory.EnumerateFiles(dataDir).Select(Path.GetFileName));
    }
}
