/*
 * Runs the game as a child process through GameProcess.Run and judges it by its exit code and
 * printed text. The cases cover refused options, a save that cannot be read, and a dump made while
 * another holder has the data folder locked. xUnit builds a new instance for each case, so dataDir
 * is a fresh path every time; it is only a path until a test creates the folder.
 */
using Xuanji.Game.Platform.Storage;

namespace Xuanji.Desktop.Tests.Game;

/// <summary>The game's commands that need no window: each refusal is a message and a non-zero exit.</summary>
public sealed class CommandLineTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private readonly string dataDir = GameProcess.NewDataDir();

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, true);
        }
    }

    [Theory]
    [InlineData("--screenshot", "", "--screenshot 的值不能为空")]
    [InlineData("--data-dir=", null, "--data-dir 的值不能为空")]
    [InlineData("--ad-fill", "nan", "--ad-fill")]
    public void ABadOptionExitsNonZeroWithAMessageBeforeOpeningAWindow(string option, string? value, string message)
    {
        // A null value means the option stands alone: "--data-dir=" gives one argument, while
        // "--screenshot" with "" gives two, the second one empty.
        string[] args = value == null ? [option] : [option, value];

        var (code, output) = GameProcess.Run(Patience, args);

        Assert.NotEqual(0, code);
        Assert.Contains(message, output);
    }

    [Theory]
    [InlineData("garbage in both")]
    [InlineData("named pipe")]
    public void SaveDumpOfAnUnreadableSaveSaysWhyAndLeavesItAlone(string kind)
    {
        Directory.CreateDirectory(dataDir);
        string main = Path.Combine(dataDir, "save.dat");
        if (kind == "named pipe")
        {
            // Opening a pipe that has no writer blocks a plain read, so a dump that simply opened
            // the path would hang until Run throws TimeoutException.
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", main);
            mkfifo.WaitForExit();
        }
        else
        {
            File.WriteAllText(main, "garbage");
            File.WriteAllText(main + ".bak", "older garbage");
        }

        var (code, output) = GameProcess.Run(Patience, "--save-dump", "--data-dir", dataDir);

        Assert.Equal(1, code);
        Assert.Contains("存档无法读取", output);
        Assert.Contains(main, output);
        Assert.DoesNotContain("Unhandled", output);
        // The exact list of names also catches a save that was renamed, set aside or joined by a
        // new file.
        Assert.Equal(kind == "named pipe" ? ["save.dat"] : ["save.dat", "save.dat.bak"],
            Directory.EnumerateFileSystemEntries(dataDir).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void SaveDumpReadsWhileTheGameHoldsTheFolder()
    {
        Directory.CreateDirectory(dataDir);
        var store = new FileKeyValueStore(Path.Combine(dataDir, "save.dat"), _ => { });
        store.SetString("qnrplayerMemory", "1,0,,5,0,0,20,0,1,0,1,1,0,0,0,101,0");
        store.Commit();
        // The test process itself holds the lock while the child runs, so the dump must print the
        // notice that the game is running and still exit with 0.
        using var held = DataFolderLock.TryAcquire(dataDir, out _);
        Assert.NotNull(held);

        var (code, output) = GameProcess.Run(Patience, "--save-dump", "--data-dir", dataDir);

        Assert.Equal(0, code);
        Assert.Contains("qnrplayerMemory=1,0,,5,", output);
        Assert.Contains("游戏已在运行", output);
    }
}
