/*
 * Tests a save store whose Commit hands the values to a worker while the caller goes on. Two
 * events stand in for a slow disk: the worker signals writeBegun and then waits for diskFree, so a
 * test can stop a write at a known point. Tests commit numbered generations, use Flush to wait for
 * the worker, then decode the main file and its .bak to see which generation landed where.
 * TryTakeOutcome tells whether a write finished and whether it failed.
 */
using Xuanji.Game.Platform.Storage;

namespace Xuanji.Tests.Platform;

/// <summary>The save's store written on a worker: order, superseding, and what waits for the writes under way.</summary>
public sealed class BackgroundSaveStoreTests : IDisposable
{
    /// <summary>
    /// A new folder per test instance keeps the tests from seeing one another's files.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "xuanji-background-" + Guid.NewGuid().ToString("N"));
    private readonly ManualResetEventSlim diskFree = new(initialState: true);
    private readonly ManualResetEventSlim writeBegun = new();

    private string MainFile => Path.Combine(dir, "save.dat");

    public void Dispose()
    {
        // Freed first, so that a worker still held by a failed test can go on instead of waiting
        // forever.
        diskFree.Set();
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, true);
        }
    }

    // Every write first waits for the disk to be free: a slow disk, held as long as the test wants.
    private BackgroundSaveStore Open() => new(new FileKeyValueStore(MainFile, _ => { }))
    {
        // The signal must come before the wait: a test blocks on writeBegun while the disk is
        // held, and in the other order neither side would move.
        BeforeEachWrite = () =>
        {
            writeBegun.Set();
            diskFree.Wait();
        },
    };

    // The next write is held on the disk once the worker has begun it.
    private void HoldTheNextWrite()
    {
        writeBegun.Reset();
        diskFree.Reset();
    }

    /// <summary>
    /// Released from another thread, because the test's own thread will be blocked inside the call
    /// under test.
    /// </summary>
    private void FreeTheDiskSoon() => Task.Delay(200).ContinueWith(_ => diskFree.Set(), TaskScheduler.Default);

    /// <summary>
    /// Gives null when the file is missing, does not decode or has no "gen" value.
    /// </summary>
    private static string? Generation(string file) =>
        File.Exists(file) && StoreFile.Decode(File.ReadAllBytes(file), out _) is { } values && values.TryGetValue("gen", out var g) ? g : null;

    private static void Commit(BackgroundSaveStore store, string generation)
    {
        store.SetString("gen", generation);
        store.Commit();
    }

    [Fact]
    public void SavesMadeWhileTheDiskIsBusyWriteOnlyTheNewestAfterTheOneUnderWay()
    {
        var store = Open();
        Commit(store, "1");
        store.Flush();
        HoldTheNextWrite();
        Commit(store, "2");
        // Without this wait the worker might not have picked up "2" yet, and "3" could replace it
        // too.
        writeBegun.Wait();
        Commit(store, "3");
        Commit(store, "4");

        diskFree.Set();
        store.Flush();

        // "2" was under way when "3" and "4" came; "3" never reached the disk, so it cannot have followed "4".
        Assert.Equal(("4", "2"), (Generation(MainFile), Generation(MainFile + ".bak")));
        Assert.Empty(Directory.EnumerateFiles(dir, "*.tmp-*"));
    }

    [Fact]
    public void ACommitReturnsBeforeTheDiskIsWritten()
    {
        var store = Open();
        diskFree.Reset();

        Commit(store, "1");

        // The worker cannot get past the held event, so the file's absence does not depend on
        // timing.
        Assert.False(File.Exists(MainFile));
        diskFree.Set();
        store.Flush();
        Assert.Equal("1", Generation(MainFile));
        Assert.True(store.TryTakeOutcome(out var failure));
        Assert.Null(failure);
        // An outcome is handed out once; asking again gives false until another write ends.
        Assert.False(store.TryTakeOutcome(out _));
    }

    // what reads or moves the files, called while a write is held on a slow disk; each must wait for it
    [Theory]
    [InlineData("restore the previous generation")]
    [InlineData("set the current generation aside")]
    public void WhatReadsTheFilesWaitsForTheWriteUnderWay(string action)
    {
        var store = Open();
        Commit(store, "1");
        store.Flush();
        HoldTheNextWrite();
        Commit(store, "2");
        writeBegun.Wait();
        FreeTheDiskSoon();

        switch (action)
        {
            case "restore the previous generation":
                // "1" becomes the previous generation once "2" has landed, so getting "1" back
                // shows that the call waited for the held write.
                Assert.True(store.RestorePreviousGeneration());
                Assert.Equal("1", store.GetString("gen"));
                break;
            case "set the current generation aside":
                string aside = store.SetAsideCurrent("测试");
                // The file set aside holds "2", the write that was under way, and the backup keeps
                // "1".
                Assert.Equal("2", Generation(aside));
                Assert.Equal("1", Generation(MainFile + ".bak"));
                break;
        }
    }

    // what happens between two commits of the same values, and whether the second one writes
    [Theory]
    [InlineData("nothing", false)]
    [InlineData("the main file deleted", true)]
    [InlineData("the main file edited by hand", true)]
    [InlineData("the previous generation restored", true)]
    public void ACommitOfUnchangedValuesWritesOnlyWhenTheFileIsNoLongerAsWritten(string between, bool writes)
    {
        var store = Open();
        Commit(store, "1");
        store.Flush();
        Commit(store, "2");
        store.Flush();
        switch (between)
        {
            case "the main file deleted":
                File.Delete(MainFile);
                break;
            case "the main file edited by hand":
                File.WriteAllText(MainFile, "{\"gen\":\"9\"}");
                break;
            case "the previous generation restored":
                Assert.True(store.RestorePreviousGeneration());
                break;
        }
        // Throws away what the setup writes reported, so the outcome checked below can come from
        // the last commit alone.
        store.TryTakeOutcome(out _);

        // No value is set before this commit; the state of the file decides whether it writes.
        store.Commit();
        store.Flush();

        Assert.Equal(writes, store.TryTakeOutcome(out _));
        // Holds in all four cases: after a restore the store's value is "1", otherwise "2", and
        // the main file must agree.
        Assert.Equal(store.GetString("gen"), Generation(MainFile));
    }

    [Fact]
    public void ACommitOnTheGamesThreadAllocatesNothingOnceItHasASpareSnapshot()
    {
        var store = Open();
        // Two full rounds come first, so that the snapshots the store reuses already exist when
        // measuring starts.
        Commit(store, "1");
        store.Flush();
        Commit(store, "2");
        store.Flush();
        string next = "3";

        // The counter covers the calling thread alone, so what the worker allocates is not
        // included. Flush is kept outside both measured spans.
        long before = GC.GetAllocatedBytesForCurrentThread();
        store.SetString("gen", next);
        store.Commit();
        long changed = GC.GetAllocatedBytesForCurrentThread() - before;
        store.Flush();
        before = GC.GetAllocatedBytesForCurrentThread();
        // The second span measures a commit with nothing changed, which must be free of
        // allocations as well.
        store.Commit();
        long unchanged = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0L, 0L), (changed, unchanged));
        Assert.Equal("3", Generation(MainFile));
    }

    [Fact]
    public void AFailedWriteIsReportedAndTheSameValuesAreWrittenAgainOnceTheDiskRecovers()
    {
        var store = Open();
        Commit(store, "1");
        store.Flush();
        // Takes the successful outcome of "1", so the next one read belongs to the failing write.
        store.TryTakeOutcome(out _);
        // The folder gone and a file in its place: the temporary file cannot be made.
        Directory.Delete(dir, true);
        File.WriteAllText(dir, "not a folder");

        Commit(store, "2");
        store.Flush();
        Assert.True(store.TryTakeOutcome(out var failure));
        Assert.NotNull(failure);

        File.Delete(dir);
        Directory.CreateDirectory(dir);
        // "2" is not set again here. A failed write must not count as being on disk, or this
        // commit would be skipped as unchanged.
        store.Commit();
        store.Flush();
        Assert.True(store.TryTakeOutcome(out failure));
        Assert.Null(failure);
        Assert.Equal("2", Generation(MainFile));
    }
}
