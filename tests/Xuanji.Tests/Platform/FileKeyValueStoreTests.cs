/*
 * Tests how the save store writes save.dat, keeps the generation before it in save.dat.bak, and
 * recovers when either file is damaged. Most tests commit a short history, change the files behind
 * the store's back, then commit again or open a new store on the same path and see what it holds.
 * The value of "gen" tells which generation was read. Files the store rejects are expected under a
 * name containing ".corrupt-" with their bytes intact.
 */
using Xuanji.Game.Platform.Storage;

namespace Xuanji.Tests.Platform;

public sealed class FileKeyValueStoreTests : IDisposable
{
    /// <summary>
    /// Only the path is made here, not the folder, so the "missing" state really starts from
    /// nothing. Dispose checks for the folder for the same reason.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "xuanji-store-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> log = new();

    private string MainFile => Path.Combine(dir, "save.dat");

    public void Dispose()
    {
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, true);
        }
    }

    private FileKeyValueStore Open() => new(MainFile, log.Add);

    /// <summary>
    /// Commits each value in turn through one store, so the last lands in the main file and the one
    /// before it in the backup: "1", "2", "3" leaves "3" and "2".
    /// </summary>
    private void CommitGenerations(params string[] generations)
    {
        var store = Open();
        foreach (var g in generations)
        {
            store.SetString("gen", g);
            store.Commit();
        }
    }

    /// <summary>
    /// Every state but "missing" starts with "2" in the main file and "1" in the backup, so falling
    /// back shows as "1". An orphan temporary file is not a generation: it is removed, not moved
    /// aside, and the main file still wins.
    /// </summary>
    public static TheoryData<string, string?, string, bool> DiskStates => new()
    {
        // state, expected value of "gen", where it came from, whether something was moved aside
        { "missing", null, "empty", false },
        { "empty", "1", "backup", true },
        { "zero-filled", "1", "backup", true },
        { "truncated", "1", "backup", true },
        { "main bad, backup good", "1", "backup", true },
        { "both bad", null, "empty", true },
        { "orphan temporary file", "2", "main", false },
    };

    // what happens between two commits, and the generations left in the main file and the backup: a write of
    // unchanged values would make "2" the backup
    [Theory]
    [InlineData("nothing", "2", "1")]
    [InlineData("a value changed", "3", "2")]
    [InlineData("the main file deleted", "2", "1")]
    [InlineData("the main file edited by hand", "2", "1")]
    public void ACommitOfUnchangedValuesWritesOnlyWhenTheFileIsNoLongerAsWritten(string between, string main, string backup)
    {
        var store = Open();
        store.SetString("gen", "1");
        store.Commit();
        store.SetString("gen", "2");
        store.Commit();
        switch (between)
        {
            case "a value changed":
                store.SetString("gen", "3");
                break;
            case "the main file deleted":
                File.Delete(MainFile);
                break;
            case "the main file edited by hand":
                // Plain JSON lacks the header line, so it does not decode. The commit has to write
                // "2" again without letting this text, or a second "2", push "1" out of the
                // backup.
                File.WriteAllText(MainFile, "{\"gen\":\"9\"}");
                break;
        }

        store.Commit();

        Assert.Equal((main, backup), (StoreGeneration(MainFile), StoreGeneration(MainFile + ".bak")));
    }

    /// <summary>
    /// Has to list every key the cases below use, because the expected values are collected from
    /// these names only.
    /// </summary>
    private static readonly string[] StoreKeys = ["gen", "other", "more"];

    // every way the values can change after a commit; the next commit must write exactly what the store holds
    [Theory]
    [InlineData("a value set")]
    [InlineData("a key added")]
    [InlineData("a key deleted")]
    [InlineData("every key deleted")]
    [InlineData("the previous generation restored")]
    [InlineData("a value set and set back")]
    public void ACommitAfterAnyChangeWritesWhatTheStoreHolds(string change)
    {
        var store = Open();
        store.SetString("gen", "1");
        store.SetString("other", "x");
        store.Commit();
        store.SetString("gen", "2");
        store.Commit();
        // Nothing has changed since the commit above, so the change under test follows a commit
        // that had nothing new to write.
        store.Commit();
        switch (change)
        {
            case "a value set":
                store.SetString("gen", "3");
                break;
            case "a key added":
                store.SetString("more", "y");
                break;
            case "a key deleted":
                store.DeleteKey("other");
                break;
            case "every key deleted":
                store.DeleteAll();
                break;
            case "the previous generation restored":
                Assert.True(store.RestorePreviousGeneration());
                break;
            case "a value set and set back":
                store.SetString("gen", "3");
                // The values end up equal to those last written, so the file must hold "2" whether
                // or not the commit writes.
                store.SetString("gen", "2");
                break;
        }
        // Taken before the commit, so the file is compared with what the store held when asked to
        // save. After DeleteAll this is empty, and the file must then read back as empty too.
        var held = StoreKeys.Where(store.HasKey).ToDictionary(k => k, k => store.GetString(k));

        store.Commit();

        Assert.Equal(held, FileKeyValueStore.Peek(MainFile));
    }

    /// <summary>
    /// Decodes exactly the file given. Opening a store instead could fall back to the backup and
    /// hide which file holds which generation. The result is null if the file does not decode or
    /// has no "gen".
    /// </summary>
    private static string? StoreGeneration(string file) =>
        StoreFile.Decode(File.ReadAllBytes(file), out _) is { } values && values.TryGetValue("gen", out var g) ? g : null;

    [Theory]
    [MemberData(nameof(DiskStates))]
    public void LoadsTheNewestReadableGeneration(string state, string? expected, string from, bool setAside)
    {
        if (state != "missing")
        {
            CommitGenerations("1", "2");
        }
        // Measured before the damage is done. The zero-filled file keeps this length, so only its
        // content gives it away, while the truncated one loses its last 3 bytes and no longer
        // matches the length in its header.
        int mainLength = File.Exists(MainFile) ? (int)new FileInfo(MainFile).Length : 0;
        switch (state)
        {
            case "empty":
                File.WriteAllBytes(MainFile, []);
                break;
            case "zero-filled":
                File.WriteAllBytes(MainFile, new byte[mainLength]);
                break;
            case "truncated":
                File.WriteAllBytes(MainFile, File.ReadAllBytes(MainFile)[..(mainLength - 3)]);
                break;
            case "main bad, backup good":
                File.WriteAllText(MainFile, "{\"gen\":\"9\"}");
                break;
            case "both bad":
                File.WriteAllText(MainFile, "garbage");
                File.WriteAllBytes(MainFile + ".bak", new byte[64]);
                break;
            case "orphan temporary file":
                File.WriteAllText(MainFile + ".tmp-999-1", "half a write");
                break;
        }

        var store = Open();

        // HasKey is asked first, so an absent key compares as null whatever GetString returns for
        // it.
        Assert.Equal(expected, store.HasKey("gen") ? store.GetString("gen") : null);
        Assert.Equal(from, store.LoadedFrom);
        Assert.Equal(setAside, Directory.EnumerateFiles(dir, "*.corrupt-*").Any());
        // Opening the store is enough to clear out a leftover temporary file; no commit is needed.
        Assert.Empty(Directory.EnumerateFiles(dir, "*.tmp-*"));
    }

    [Fact]
    public void UnchangedCommitKeepsTheSave()
    {
        CommitGenerations("1");
        var store = Open();
        store.Commit();
        Assert.Equal("1", Open().GetString("gen"));
    }

    [Fact]
    public void BackupHoldsThePreviousGenerationAndCanBeRestored()
    {
        CommitGenerations("1", "2", "3");
        var store = Open();
        Assert.Equal("3", store.GetString("gen"));
        // The restore changes the values of the store that is already open, so "2" is visible
        // without reopening.
        Assert.True(store.RestorePreviousGeneration());
        Assert.Equal("2", store.GetString("gen"));
    }

    [Fact]
    public void SetAsideMovesTheCurrentGenerationUnderItsOwnNameAndTheBackupStays()
    {
        CommitGenerations("1", "2");
        byte[] backup = File.ReadAllBytes(MainFile + ".bak");
        byte[] main = File.ReadAllBytes(MainFile);
        var store = Open();

        // Returns the path under which the rejected file is kept. With "2" out of the way, the
        // commit of "3" has no main file to turn into a backup, so the backup must still be "1"
        // byte for byte.
        string aside = store.SetAsideCurrent("测试");
        store.SetString("gen", "3");
        store.Commit();

        Assert.Equal(main, File.ReadAllBytes(aside));
        Assert.Equal(backup, File.ReadAllBytes(MainFile + ".bak"));
        Assert.Equal("3", Open().GetString("gen"));
    }

    [Fact]
    public void EachRejectedGenerationIsKeptWithItsOwnContent()
    {
        CommitGenerations("1", "2");
        byte[] older = File.ReadAllBytes(MainFile + ".bak");
        byte[] newer = File.ReadAllBytes(MainFile);
        var store = Open();

        string first = store.SetAsideCurrent("新的一代无法读取");
        // Makes "1" from the backup the current generation, so the next SetAsideCurrent rejects
        // that one. After it no generation is left, and the second restore returns false.
        Assert.True(store.RestorePreviousGeneration());
        Assert.Equal("1", store.GetString("gen"));
        string second = store.SetAsideCurrent("旧的一代也无法读取");
        Assert.False(store.RestorePreviousGeneration());
        store.DeleteAll();
        store.SetString("gen", "new");
        store.Commit();

        Assert.NotEqual(first, second);
        Assert.Equal(newer, File.ReadAllBytes(first));
        Assert.Equal(older, File.ReadAllBytes(second));
        // Both older generations were set aside, so the first commit of the new game has nothing
        // to keep as a backup.
        Assert.False(File.Exists(MainFile + ".bak"));
        Assert.Equal("new", Open().GetString("gen"));
    }

    [Fact]
    public void AfterFallingBackTheRejectedMainFileNeverReplacesTheGoodBackup()
    {
        CommitGenerations("1", "2");
        byte[] good = File.ReadAllBytes(MainFile + ".bak");
        var store = Open();

        // The game restores the older generation without setting the newer one aside first.
        Assert.True(store.RestorePreviousGeneration());
        store.SetString("gen", "1+");
        // The main file on disk still holds the rejected "2" here. The usual step of turning the
        // main file into the backup would overwrite the good "1", so the commit has to move "2"
        // aside instead.
        store.Commit();

        Assert.Equal(good, File.ReadAllBytes(MainFile + ".bak"));
        Assert.Single(Directory.EnumerateFiles(dir, "save.dat.corrupt-*"));
        // A further commit without changes must leave "1+" loadable.
        store.Commit();
        Assert.Equal("1+", Open().GetString("gen"));
    }

    [Fact]
    public void ABackupThatBecameUnreadableIsKeptAsideRatherThanOverwritten()
    {
        CommitGenerations("1", "2");
        var store = Open();
        // Damaged after the store was opened, so the commit itself has to notice it.
        File.WriteAllText(MainFile + ".bak", "hand-edited");

        store.Commit();

        var kept = Assert.Single(Directory.EnumerateFiles(dir, "save.dat.bak.corrupt-*"));
        Assert.Equal("hand-edited", File.ReadAllText(kept));
        // The values did not change, yet the commit replaces the damaged backup: it now holds "2",
        // as the main file does.
        Assert.Equal("2", FileKeyValueStore.Peek(MainFile + ".bak")["gen"]);
    }

    [Theory]
    [InlineData("named pipe")]
    [InlineData("folder")]
    [InlineData("no read permission")]
    public async System.Threading.Tasks.Task AMainFileThatCannotBeOpenedFallsBackToTheBackupWithoutHanging(string kind)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        CommitGenerations("1", "2");
        // Frees the path for something that cannot be read as a file; the backup with "1" stays.
        File.Delete(MainFile);
        switch (kind)
        {
            case "named pipe":
                // Opening a pipe for reading blocks until a writer appears, and none ever does
                // here. This is the case that could hang the store.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", MainFile))
                {
                    mkfifo.WaitForExit();
                }
                break;
            case "folder":
                Directory.CreateDirectory(MainFile);
                break;
            case "no read permission":
                if (Environment.UserName == "root")
                {
                    return; // root reads whatever the mode says
                }

                File.WriteAllText(MainFile, "x");
                File.SetUnixFileMode(MainFile, UnixFileMode.None);
                break;
        }

        // Opened on a pool thread, so a blocked open ends in a TimeoutException after 20 seconds
        // instead of stalling the whole test run.
        var store = await Task.Run(Open).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal("backup", store.LoadedFrom);
        Assert.Equal("1", store.GetString("gen"));
        // Looks at all entries rather than files only, because in the folder case the thing moved
        // aside is a directory.
        Assert.Single(Directory.EnumerateFileSystemEntries(dir, "save.dat.corrupt-*"));
        store.Commit();
        Assert.Equal("1", Open().GetString("gen"));
    }

    [Fact]
    public void PeekSaysWhyWhenNoGenerationCanBeRead()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(MainFile, "garbage");
        File.WriteAllBytes(MainFile + ".bak", new byte[64]);

        Assert.Null(FileKeyValueStore.Peek(MainFile, out var problem));

        Assert.Contains("save.dat：文件头缺失", problem);
        Assert.Contains("save.dat.bak：", problem);
        // Peek only reads: the bad main file stays where it is, whereas opening a store would move
        // it aside.
        Assert.Equal("garbage", File.ReadAllText(MainFile));
    }

    [Fact]
    public void ChineseAndSeparatorsRoundTrip()
    {
        var store = Open();
        // Mixes Chinese text, likely separators, a line break and quotes, all of which must come
        // back unchanged after encoding and decoding.
        store.SetString("name", "玄霁,|$\n\"引号\"");
        store.Commit();
        Assert.Equal("玄霁,|$\n\"引号\"", Open().GetString("name"));
    }

    [Fact]
    public void FilesAreReadableByTheUserOnly()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        // Two commits are needed for a backup to exist. The comparison is exact, so any permission
        // for group or others fails the test.
        CommitGenerations("1", "2");
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(MainFile));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(MainFile + ".bak"));
    }
}
