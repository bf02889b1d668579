using Xuanji.Game.Core;
using Xuanji.Game.Platform;
using Xuanji.Game.Platform.Storage;
using Xuanji.Game.Player;
using Xuanji.Tests.Data;
using Xuanji.Tests.Model;

namespace Xuanji.Tests.Save;

/// <summary>The autosave on the desktop's store, whose writes go to a worker: every change still reaches the file.</summary>
[Collection("Game")]
public sealed class AutosaveOnTheWorkerTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "xuanji-autosave-worker-" + Guid.NewGuid().ToString("N"));
    private readonly Game.Player.Player player;
    private readonly BackgroundSaveStore store;

    public AutosaveOnTheWorkerTests()
    {
        ModelWorld.Start(heroes: false);
        ShippedTables.Load();
        player = NewPlayerFactory.Create("1", 0, "");
        store = new BackgroundSaveStore(new FileKeyValueStore(MainFile, _ => { }));
        Host.Store = store;
    }

    private string MainFile => Path.Combine(dir, "save.dat");

    public void Dispose()
    {
        store.Flush();
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, true);
        }
    }

    private IReadOnlyDictionary<string, string> Written()
    {
        store.Flush();
        return FileKeyValueStore.Peek(MainFile);
    }

    public static TheoryData<string> ChangeNames => AutosaveChangesTests.ChangeNames;

    // each change made between two autosaves, the second handed over before the first is written or after
    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void EveryChangeBetweenTwoAutosavesReachesTheFile(string change)
    {
        GameNetwork.OnDongFu(null);
        var before = Written();
        GameNetwork.OnDongFu(null);

        AutosaveChangesTests.Changes[change](player);
        GameNetwork.OnDongFu(null);

        var written = Written();
        Assert.NotEqual(before, written);
        Assert.Equal(WhatThePlayerEncodesTo(), written);
    }

    [Fact]
    public void ChangesInQuickSuccessionEndWithTheLastStateOnDisk()
    {
        foreach (var change in AutosaveChangesTests.Changes.Values)
        {
            change(player);
            GameNetwork.OnDongFu(null);
        }

        Assert.Equal(WhatThePlayerEncodesTo(), Written());
    }

    // The nine texts as a store that never saw the player before gets them.
    private Dictionary<string, string> WhatThePlayerEncodesTo()
    {
        var fresh = new InMemoryKeyValueStore();
        Host.Store = fresh;
        DBUtils.cd();
        Host.Store = store;
        return DBUtils.Keys.ToDictionary(k => k, k => fresh.GetString(k));
    }
}
