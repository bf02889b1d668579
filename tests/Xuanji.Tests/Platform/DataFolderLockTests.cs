/*
 * Tests the lock that keeps a second copy of the game out of a data folder. TryAcquire returns the
 * lock, or null with a reason in its out parameter, and disposing the lock releases it; IsHeld
 * only asks. The tests check what a refusal, a probe and a release leave on disk, and the last one
 * has a separate process hold the lock. Each test gets its own temporary folder, because xUnit
 * creates a new instance of the class per test.
 */
using System.Diagnostics;
using Xuanji.Game.Platform.Storage;

namespace Xuanji.Tests.Platform;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("xuanji-lock-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// Name, write time and length of each entry, sorted, so two equal listings mean that nothing
    /// was created, removed, resized or rewritten in between.
    /// </summary>
    private string[] Listing() =>
        [.. Directory.EnumerateFileSystemEntries(dir).Select(f => $"{Path.GetFileName(f)} {File.GetLastWriteTimeUtc(f).Ticks} {new FileInfo(f).Length}").Order()];

    [Fact]
    public void ASecondHolderIsRefusedWithoutTouchingTheFolder()
    {
        File.WriteAllText(Path.Combine(dir, "save.dat.tmp-1-1"), "another copy's write in flight");
        using var first = DataFolderLock.TryAcquire(dir, out _);
        Assert.NotNull(first);
        var before = Listing();

        var second = DataFolderLock.TryAcquire(dir, out var problem);

        Assert.Null(second);
        Assert.StartsWith(DataFolderLock.AlreadyRunningMessage, problem);
        Assert.Equal(before, Listing());
    }

    [Fact]
    public void AProbeTellsWhetherAGameHoldsTheFolderAndCreatesNothing()
    {
        Assert.False(DataFolderLock.IsHeld(dir));
        Assert.Empty(Listing());

        using (DataFolderLock.TryAcquire(dir, out _))
        {
            Assert.True(DataFolderLock.IsHeld(dir));
        }

        Assert.False(DataFolderLock.IsHeld(dir));
    }

    [Fact]
    public void AReleasedLockLeavesItsFileButNeverBlocksTheNextStart()
    {
        DataFolderLock.TryAcquire(dir, out _)!.Dispose();
        Assert.True(File.Exists(Path.Combine(dir, DataFolderLock.FileName)));

        using var again = DataFolderLock.TryAcquire(dir, out var problem);

        Assert.True(again != null, problem);
    }

    [Fact]
    public void ALockHeldByAnotherProcessBlocksUntilThatProcessIsKilled()
    {
        if (OperatingSystem.IsWindows() || !File.Exists("/usr/bin/flock"))
        {
            return;
        }
        string file = Path.Combine(dir, DataFolderLock.FileName);
        // --close: the lock is flock's own, not the sleep's it runs, so killing flock kills the holder.
        using var holder = Process.Start("/usr/bin/flock", ["--exclusive", "--close", file, "sleep", "600"]);
        try
        {
            var deadline = DateTime.UtcNow.AddSeconds(30);
            DataFolderLock? taken;
            // Process.Start returns before flock holds the lock, so early attempts can succeed and
            // must be released to let flock in. The loop ends with null once flock has the lock,
            // or after 30 seconds with a non-null value that the assertion reports.
            while ((taken = DataFolderLock.TryAcquire(dir, out _)) != null && DateTime.UtcNow < deadline)
            {
                // flock had not taken it yet.
                taken.Dispose();
                Thread.Sleep(20);
            }
            Assert.Null(taken);
        }
        finally
        {
            // Killed in the finally block so that a failed assertion leaves no process sleeping
            // for ten minutes. Waiting for the exit matters because the next attempt expects the
            // lock to be free already.
            holder.Kill(entireProcessTree: true);
            holder.WaitForExit();
        }

        using var after = DataFolderLock.TryAcquire(dir, out var problem);
        Assert.True(after != null, problem);
    }
}
