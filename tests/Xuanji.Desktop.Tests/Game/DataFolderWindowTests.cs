/*
 * Puts the real game on a data folder that is already in use or has no space, then inspects exit
 * codes, output and the files left behind. The folder is contested in two ways: the test takes
 * DataFolderLock itself, or a first game started through RunningGame holds it. The full-disk test
 * mounts a tiny tmpfs over the folder and must unmount it before Dispose deletes the directory.
 * Screenshots go to a separate folder, so they neither change the listing under test nor need
 * space on the full mount.
 */
using System.Diagnostics;
using Xuanji.Game.Platform.Storage;

namespace Xuanji.Desktop.Tests.Game;

/// <summary>The data folder under stress: a second copy of the game on it, and a disk with no room left.</summary>
[Collection(WindowedCollection.Name)]
public sealed class DataFolderWindowTests(XvfbFixture display) : IDisposable
{
    private static readonly TimeSpan Patience = RunningGame.Patience;
    private readonly string dataDir = GameProcess.NewDataDir();
    private readonly string shots = Directory.CreateTempSubdirectory("xuanji-shots-").FullName;

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, true);
        }
        Directory.Delete(shots, true);
    }

    /// <summary>
    /// Gives one string per entry with its name, last write time and length, sorted so that two
    /// snapshots compare directly. An added, removed or rewritten file makes them differ.
    /// </summary>
    private string[] Listing() =>
        [.. Directory.EnumerateFileSystemEntries(dataDir).Select(f => $"{Path.GetFileName(f)} {File.GetLastWriteTimeUtc(f).Ticks} {new FileInfo(f).Length}").Order()];

    [WindowedFact]
    public void ASecondCopySaysTheGameIsRunningAndTouchesNothingInTheFolder()
    {
        Assert.NotEmpty(display.Display);
        Directory.CreateDirectory(dataDir);
        var store = new FileKeyValueStore(Path.Combine(dataDir, "save.dat"), _ => { });
        store.SetString("qnrplayerMemory", "held");
        store.Commit();
        File.WriteAllText(Path.Combine(dataDir, "save.dat.tmp-1-1"), "the first copy's write in flight");
        using var held = DataFolderLock.TryAcquire(dataDir, out _);
        Assert.NotNull(held);
        var before = Listing();

        var (code, output) = GameProcess.Run(Patience, "--data-dir", dataDir, "--screenshot", Path.Combine(shots, "second.png"), "--settle", "0");

        Assert.NotEqual(0, code);
        Assert.Contains("游戏已在运行", output);
        Assert.Equal(before, Listing());
        Assert.True(File.Exists(Path.Combine(shots, "second.png")), "the second copy showed no window");
    }

    [WindowedFact]
    public void TwoCopiesOnOneFolderLeaveTheFirstOneItsSaveAndItsLog()
    {
        using var first = RunningGame.Start(dataDir);
        first.WaitForLog("首帧已绘制");

        var (code, output) = GameProcess.Run(Patience, "--data-dir", dataDir, "--screenshot", Path.Combine(shots, "second.png"), "--settle", "0");
        Assert.NotEqual(0, code);
        Assert.Contains("游戏已在运行", output);

        // Signal 15 is SIGTERM, which a process can handle, so the first copy is expected to save
        // and exit with 0 instead of just dying.
        first.Signal(15);
        Assert.True(first.WaitForExit(), "the first copy did not end on SIGTERM");
        Assert.Equal(0, first.Process.ExitCode);
        Assert.True(FileKeyValueStore.Peek(Path.Combine(dataDir, "save.dat")).ContainsKey("qnrplayerMemory"));
        // One start in the log: the second copy wrote nothing into it.
        Assert.Single(first.ReadLog().Split('\n'), l => l.Contains("首帧已绘制", StringComparison.Ordinal));
    }

    [FullDiskFact]
    public void OnAFullDiskTheGameRunsWarnsAndAQuitWhoseSaveFailedExitsNonZero()
    {
        Directory.CreateDirectory(dataDir);
        // Stays outside the try: if mounting fails, RunTool's assertion ends the test before the
        // filler is written to the real disk, and no unmount is attempted.
        RunTool("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", dataDir);
        try
        {
            string filler = Path.Combine(dataDir, "filler");
            try
            {
                using var fill = new FileStream(filler, FileMode.Create);
                // 1,048,576 bytes cannot fit in a 65,536-byte mount, so writing or flushing throws
                // IOException. The filler file stays behind and keeps the space taken.
                fill.Write(new byte[1024 * 1024]);
                fill.Flush(true);
            }
            catch (IOException)
            {
                // Full: what the test needs.
            }

            var (code, output) = GameProcess.Run(Patience, "--data-dir", dataDir, "--autosave-seconds", "0.2",
                "--screenshot", Path.Combine(shots, "full.png"), "--settle", "1");

            // 134 is 128 + 6, the exit code of a process ended by SIGABRT, as after an unhandled
            // .NET exception. The game must report failure without crashing.
            Assert.True(code is not (0 or 134), output);
            Assert.Contains("退出时存档失败", output);
            Assert.DoesNotContain("Unhandled", output);

            // With the space free again, the same folder must take a normal save, so the failed
            // run may not leave it unusable.
            File.Delete(filler);
            (code, output) = GameProcess.Run(Patience, "--data-dir", dataDir, "--screenshot", Path.Combine(shots, "room.png"), "--settle", "0");
            Assert.True(code == 0, output);
            Assert.True(FileKeyValueStore.Peek(Path.Combine(dataDir, "save.dat")).ContainsKey("qnrplayerMemory"));
        }
        finally
        {
            // The lazy option detaches the mount even if something still uses it. Dispose could
            // not remove the directory while it is a mount point.
            RunTool("umount", "-l", dataDir);
        }
    }

    private static void RunTool(string tool, params string[] args)
    {
        using var process = Process.Start(tool, args)!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
