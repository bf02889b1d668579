/*
 * Checks that a game whose saves are written on a worker loses nothing on a quit or focus loss,
 * reports a failing disk, and allocates little on its own thread. The constructor starts a
 * headless game on a BackgroundSaveStore over a file store, with a hook that runs before each
 * write. Two events steer the worker from a test: writeBegun tells that a write has started, and
 * diskFree, while reset, holds it there. Tests flush the store before reading files, except where
 * the quit or the save must do the waiting.
 */
using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Hosting;
using Xuanji.Game.Platform.Storage;
using Xuanji.Game.Player;

namespace Xuanji.Tests.Save;

/// <summary>The game on the save store that writes on a worker: quits, focus losses and a failing disk.</summary>
[Collection("Game")]
public sealed class BackgroundSaveGameTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "xuanji-background-game-" + Guid.NewGuid().ToString("N"));
    private readonly ManualResetEventSlim diskFree = new(initialState: true);
    private readonly ManualResetEventSlim writeBegun = new();
    private readonly BackgroundSaveStore store;
    private readonly HeadlessGame game;

    public BackgroundSaveGameTests()
    {
        store = new BackgroundSaveStore(new FileKeyValueStore(MainFile, _ => { }))
        {
            // Signals before it waits: in the other order a test waiting for writeBegun and a
            // worker waiting for diskFree would block each other.
            BeforeEachWrite = () =>
            {
                writeBegun.Set();
                diskFree.Wait();
            },
        };
        game = HeadlessGame.Start(options: new HeadlessOptions { SaveStore = store });
    }

    private string MainFile => Path.Combine(dir, "save.dat");

    public void Dispose()
    {
        // Freed before the flush, which would otherwise wait forever on a worker that a failed
        // test left held.
        diskFree.Set();
        store.Flush();
        if (File.Exists(dir))
        {
            File.Delete(dir);
        }
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Gold is the fifth field of the player text: in "1,0,,0,55,0" index 4 gives 55.
    /// </summary>
    private static long GoldOnDisk(string file) =>
        long.Parse(FileKeyValueStore.Peek(file)[DBUtils.playerMemory].Split(',')[4], CultureInfo.InvariantCulture);

    private bool WarningShown() => game.Ui.VisibleTexts().Any(t => t.StartsWith("存档失败", StringComparison.Ordinal));

    [Theory]
    [InlineData("quit")]
    [InlineData("focus loss")]
    public void AQuitOrAFocusLossRightAfterASaveWaitsAndTheFileHoldsTheNewestState(string how)
    {
        GameNetwork.SaveNow();
        store.Flush();
        writeBegun.Reset();
        diskFree.Reset();
        GameNetwork.Player!.baseInfo.Gold = 4321;
        GameNetwork.SaveNow();
        // The 4321 write has begun, so 8765 can no longer be merged into it. That makes two
        // writes, and 4321 ends in the .bak file.
        writeBegun.Wait();
        GameNetwork.Player.baseInfo.Gold = 8765;
        // Freed from another thread, since this one is about to block in the quit or the save.
        Task.Delay(200).ContinueWith(_ => diskFree.Set(), TaskScheduler.Default);

        bool saved = true;
        if (how == "quit")
        {
            saved = game.Game.Quit();
        }
        else
        {
            game.Game.SaveNow();
        }

        Assert.True(saved);
        Assert.Equal(8765, GoldOnDisk(MainFile));
        Assert.Equal(4321, GoldOnDisk(MainFile + ".bak"));
    }

    // where the failing disk is first met: an autosave, whose outcome comes on a later frame, or the quit's own write
    [Theory]
    [InlineData("the autosave")]
    [InlineData("the quit")]
    public void AFailingDiskShowsTheWarningAndAQuitSaysSoUntilAWriteSucceeds(string where)
    {
        GameNetwork.SaveNow();
        store.Flush();
        // The folder gone and a file in its place: no temporary file can be made.
        Directory.Delete(dir, true);
        File.WriteAllText(dir, "not a folder");
        GameNetwork.Player!.baseInfo.Gold = 55;

        if (where == "the autosave")
        {
            // The write fails on the worker, so the flush waits for the outcome and one more frame
            // brings up the warning.
            game.Advance(10.1);
            store.Flush();
            game.Advance(1.0 / 60);
            Assert.True(WarningShown());
            Assert.False(game.Game.Quit());
        }
        else
        {
            Assert.False(game.Game.Quit());
            game.Advance(1.0 / 60);
            Assert.True(WarningShown());
        }
        Assert.Contains(game.Log.Lines, l => l.StartsWith("存档写入失败：", StringComparison.Ordinal));

        File.Delete(dir);
        Directory.CreateDirectory(dir);
        game.Advance(10);
        store.Flush();
        game.Advance(1.0 / 60);
        Assert.False(WarningShown());
        Assert.True(game.Game.Quit());
        Assert.Equal(55, GoldOnDisk(MainFile));
    }

    /// <summary>
    /// Bytes of a string on a 64-bit runtime: 22 for header, type pointer, length and terminator,
    /// two per character, rounded up to a multiple of 8. Six characters: 22 + 12 = 34, which
    /// becomes 40.
    /// </summary>
    private static long StringSize(string text) => (22 + (2 * text.Length) + 7) / 8 * 8;

    [Fact]
    public void AFreshPlayersFirstSaveAllocatesOnlyItsTextsOnTheGamesThread()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        GameNetwork.SaveNow();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Nothing for the store's tables, the snapshot, the hand-over, or the empty collections' "0".
        var texts = DBUtils.Keys.Select(k => store.GetString(k)).Where(t => t != "0").ToList();
        Assert.Equal(texts.Sum(StringSize), allocated);
    }

    [Fact]
    public void ASaveWhereOnlyTheGoldChangedAllocatesOnlyTheNewTextOnTheGamesThread()
    {
        // Earlier rounds keep first-time allocations out of the measured save.
        for (int i = 0; i < 3; i++)
        {
            GameNetwork.Player!.baseInfo.Gold += 1;
            GameNetwork.SaveNow();
            store.Flush();
        }
        GameNetwork.Player!.baseInfo.Gold += 1;

        long before = GC.GetAllocatedBytesForCurrentThread();
        GameNetwork.SaveNow();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The player's own text, and nothing for the eight texts that stayed, the snapshot or the hand-over.
        Assert.Equal(StringSize(store.GetString(DBUtils.playerMemory)), allocated);
    }
}
