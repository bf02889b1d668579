/*
 * Puts two generations of a save on disk, the older in save.dat.bak and the newer in save.dat,
 * loads them as a start would, sets the gold to 999 and saves once. Generation() encodes a good
 * player through the in-memory store and then damages the texts, WriteOnDisk() commits the pair,
 * and LoadAndAutosaveOnce() does the rest and checks the files. A generation that the load refuses
 * must survive in a .corrupt- file. Host.Store and GameNetwork.Player are static, so the order in
 * which these steps replace them matters.
 */
using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Platform;
using Xuanji.Game.Platform.Storage;
using Xuanji.Game.Player;
using Xuanji.Tests.Model;

namespace Xuanji.Tests.Save;

/// <summary>
/// Unreadable saves on the real file store: what each file holds after the start and one autosave.
/// Only the files tell whether a generation was kept or overwritten.
/// </summary>
[Collection("Game")]
public sealed class FileStoreRecoveryTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "xuanji-recovery-" + Guid.NewGuid().ToString("N"));
    private readonly ModelWorld world = ModelWorld.Start();

    private string MainFile => Path.Combine(dir, "save.dat");

    public void Dispose()
    {
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, true);
        }
    }

    // A generation is a good player with this much gold, or a good save with one kind of damage.
    private Dictionary<string, string> Generation(string kind)
    {
        var player = NewPlayerFactory.Create("1", 0, "");
        // "gold 222" gives 222, other kinds give 7. The "negative balance" case relies on that 7,
        // as it searches for "1,0,,0,7,". "torn write" matches no case below: its texts stay good
        // and only its file is cut.
        player.baseInfo.Gold = kind.StartsWith("gold ", StringComparison.Ordinal) ? long.Parse(kind[5..], CultureInfo.InvariantCulture) : 7;
        // cd() writes to Host.Store, so the in-memory store has to be in place before the texts
        // are read from it.
        Host.Store = world.Store;
        DBUtils.cd();
        var values = DBUtils.Keys.ToDictionary(k => k, k => world.Store.GetString(k));
        switch (kind)
        {
            case "no player record":
                values.Remove(DBUtils.playerMemory);
                break;
            case "swapped separators":
                values[DBUtils.fightEquipMemory] = values[DBUtils.fightEquipMemory].Replace('|', ',');
                break;
            case "negative balance":
                values[DBUtils.playerMemory] = values[DBUtils.playerMemory].Replace("1,0,,0,7,", "1,0,,0,-7,");
                break;
            case "no heroes":
                values[DBUtils.fightHeroMemory] = "0";
                break;
        }
        return values;
    }

    private void WriteOnDisk(Dictionary<string, string> older, Dictionary<string, string> newer, bool tearOlder)
    {
        var writer = new FileKeyValueStore(MainFile, _ => { });
        foreach (var generation in new[] { older, newer })
        {
            // Without this, a key missing from the newer generation, such as the removed player
            // record, would carry over from the older one.
            writer.DeleteAll();
            foreach (var (k, v) in generation)
            {
                writer.SetString(k, v);
            }
            // The second commit leaves the first generation in .bak.
            writer.Commit();
        }
        if (tearOlder)
        {
            File.WriteAllBytes(MainFile + ".bak", File.ReadAllBytes(MainFile + ".bak")[..100]);
        }
    }

    /// <summary>
    /// Throws with the reason when a file can't be read, so a kept generation that was damaged on
    /// the way fails the test.
    /// </summary>
    private static IReadOnlyDictionary<string, string> Content(string file) =>
        FileKeyValueStore.Peek(file, out var problem) ?? throw new InvalidOperationException(problem);

    private static long Gold(IReadOnlyDictionary<string, string> values) => long.Parse(values[DBUtils.playerMemory].Split(',')[4], CultureInfo.InvariantCulture);

    public static TheoryData<string, string, long?> Cases => new()
    {
        // older generation (.bak), newer generation (save.dat), gold the start loads (null: a new player)
        { "gold 111", "gold 222", 222 },
        { "gold 111", "no player record", 111 },
        { "gold 111", "swapped separators", 111 },
        { "gold 111", "negative balance", 111 },
        { "gold 111", "no heroes", 111 },
        { "no heroes", "swapped separators", null },
        { "negative balance", "no player record", null },
        { "torn write", "no heroes", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AfterOneAutosaveEveryGenerationIsStillOnDiskWithItsOwnContent(string olderKind, string newerKind, long? loaded) =>
        LoadAndAutosaveOnce(olderKind, newerKind, loaded, () => new FileKeyValueStore(MainFile, world.Log.Line));

    // The same on the store the desktop uses, whose writes go to a worker.
    [Theory]
    [MemberData(nameof(Cases))]
    public void WrittenOnAWorkerEveryGenerationIsStillOnDiskWithItsOwnContent(string olderKind, string newerKind, long? loaded) =>
        LoadAndAutosaveOnce(olderKind, newerKind, loaded, () => new BackgroundSaveStore(new FileKeyValueStore(MainFile, world.Log.Line)));

    /// <summary>
    /// Takes a factory because the store must be opened only after both files are in place. With
    /// "gold 111" and "no heroes", the start loads 111, save.dat ends with 999, .bak still holds
    /// 111 and the hero-less save lies in one .corrupt- file.
    /// </summary>
    private void LoadAndAutosaveOnce(string olderKind, string newerKind, long? loaded, Func<IKeyValueStore> open)
    {
        var older = Generation(olderKind);
        var newer = Generation(newerKind);
        WriteOnDisk(older, newer, tearOlder: olderKind == "torn write");
        // Read after the tearing: a torn file has no readable content, so it can be recognised
        // only by its raw bytes.
        byte[] olderBytes = File.ReadAllBytes(MainFile + ".bak");
        Host.Store = open();
        // Generation() left a player behind; without this the checks below could pass on it
        // although nothing was loaded.
        GameNetwork.Player = null;

        if (!DBUtils.TryInit(out _))
        {
            NewPlayerFactory.Create("2", 0, "");
        }
        // A new player starts with no gold, hence 0 when neither generation loads.
        Assert.Equal(loaded ?? 0, GameNetwork.Player!.baseInfo.Gold);
        GameNetwork.Player.baseInfo.Gold = 999;
        DBUtils.cd();
        (Host.Store as IBackgroundWrites)?.Flush();

        Assert.Equal(999, Gold(Content(MainFile)));
        var keptFiles = Directory.EnumerateFiles(dir, "*.corrupt-*").ToList();
        if (olderKind == "torn write")
        {
            Assert.Contains(keptFiles, f => File.ReadAllBytes(f).SequenceEqual(olderBytes));
            Assert.Equal(newer, Content(Assert.Single(keptFiles, f => !File.ReadAllBytes(f).SequenceEqual(olderBytes))));
            return;
        }
        var kept = keptFiles.Select(Content).ToList();
        string backup = MainFile + ".bak";
        switch (loaded)
        {
            // Nothing was refused, so the files rotate as usual: 222 moves to the backup and 111
            // drops out.
            case 222:
                Assert.Empty(kept);
                Assert.Equal(newer, Content(backup));
                break;
            // The refused newer save must not rotate into .bak, where it would replace the only
            // good generation.
            case 111:
                Assert.Equal(older, Content(backup));
                Assert.Equal(newer, Assert.Single(kept));
                break;
            // Both were refused, so both are set aside and no backup remains.
            default:
                Assert.False(File.Exists(backup));
                Assert.Equal(2, kept.Count);
                Assert.Contains(older, kept);
                Assert.Contains(newer, kept);
                break;
        }
    }
}
