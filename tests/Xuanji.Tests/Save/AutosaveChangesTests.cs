/*
 * Runs the autosave, GameNetwork.OnDongFu, against a real file in a temporary folder and reads the
 * file back with Peek. Changes holds named edits to a player; the tests apply them one at a time
 * or in a row and compare the file with a full encoding of the same player into an empty store.
 * That comparison catches a change the autosave failed to notice. Host.Store is shared state that
 * the helper swaps for a moment, so the order of its assignments matters.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Model;
using Xuanji.Game.Platform;
using Xuanji.Game.Platform.Storage;
using Xuanji.Game.Player;
using Xuanji.Tests.Data;
using Xuanji.Tests.Model;

namespace Xuanji.Tests.Save;

/// <summary>
/// The autosave on the real file store: an autosave with nothing changed does no work, and every change made
/// between two autosaves reaches the file.
/// </summary>
[Collection("Game")]
public sealed class AutosaveChangesTests : IDisposable
{
    /// <summary>
    /// The new Guid gives each case its own folder, so no case reads a file left by another.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "xuanji-autosave-" + Guid.NewGuid().ToString("N"));
    private readonly Game.Player.Player player;

    public AutosaveChangesTests()
    {
        ModelWorld.Start(heroes: false);
        ShippedTables.Load();
        player = NewPlayerFactory.Create("1", 0, "");
        // Set last, so the tables and the player are ready before saves start going to the file.
        Host.Store = new FileKeyValueStore(MainFile, _ => { });
    }

    private string MainFile => Path.Combine(dir, "save.dat");

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, so a case that ended before anything was
        // written must skip it.
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Fails on a player without heroes, so the changes that use it need at least one left.
    /// </summary>
    private static Hero FirstHero(Game.Player.Player p) => p.fightHeroMemory.GetAll()[0];

    // One change to each of the nine keys, and changes that leave a key's length as it was.
    internal static readonly Dictionary<string, Action<Game.Player.Player>> Changes = new()
    {
        ["gold won"] = p => p.baseInfo.Gold += 5,
        ["a digit of the gold changed"] = p => p.baseInfo.Gold = p.baseInfo.Gold == 0 ? 1 : 0,
        ["the guide's step"] = p => p.baseInfo.guide += 1,
        ["a piece strengthened"] = p => p.fightEquipMemory.GetAll(FirstHero(p).id!)[0].QiangHuaLevel = 3,
        ["a hero's ad count"] = p => FirstHero(p).gg_count = 2,
        ["an effect bound"] = p => p.fightEffectMemory.Add(new HeroEffect { heroId = FirstHero(p).id!, id = 7 }),
        ["a talent learnt"] = p => p.fightTalentMemory.Add(new Talent { heroId = FirstHero(p).id!, talentId = 2 }),
        ["a day signed"] = p => p.signMemory.Add(new Sign { id = 1, status = 1, time = "2026-12-24" }),
        ["a task taken"] = p => p.taskMemory.Add(new Game.Model.Task { id = 3, status = 1, time = 9 }),
        ["a talent plan chosen"] = p => p.talentPlanMemory.Get(FirstHero(p).id!)!.talentId = 4,
        ["a realm opened"] = p => p.cityMemory.Add(new City { id = 2 }),
        ["a hero dismissed"] = p => p.fightHeroMemory.RemoveById(FirstHero(p).id!),
    };

    /// <summary>
    /// Cases carry only the name, which shows in the test's title; the test looks the action up in
    /// Changes.
    /// </summary>
    public static TheoryData<string> ChangeNames => new(Changes.Keys);

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void EveryChangeBetweenTwoAutosavesReachesTheFile(string change)
    {
        GameNetwork.OnDongFu(null);
        // The second save finds nothing changed, so the edit below has to be noticed after an idle
        // autosave.
        GameNetwork.OnDongFu(null);
        var before = FileKeyValueStore.Peek(MainFile);

        Changes[change](player);
        GameNetwork.OnDongFu(null);

        var written = FileKeyValueStore.Peek(MainFile);
        // Guards against an edit that alters nothing, for which the comparison below would pass
        // without proving anything.
        Assert.NotEqual(before, written);
        Assert.Equal(WhatThePlayerEncodesTo(), written);
    }

    [Fact]
    public void ChangesAfterAnUnchangedAutosaveStillReachTheFile()
    {
        GameNetwork.OnDongFu(null);
        GameNetwork.OnDongFu(null);
        // The changes pile up on one player, so each comparison also shows that earlier ones are
        // still in the file.
        foreach (var change in Changes.Values)
        {
            change(player);
            GameNetwork.OnDongFu(null);
            Assert.Equal(WhatThePlayerEncodesTo(), FileKeyValueStore.Peek(MainFile));
            // An idle save again, so the next change too follows one that had nothing to write.
            GameNetwork.OnDongFu(null);
        }
    }

    [Fact]
    public void AnAutosaveWithNothingChangedAllocatesNothing()
    {
        // These two saves do the writing and the first-call work, so that the measured one is
        // idle.
        GameNetwork.OnDongFu(null);
        GameNetwork.OnDongFu(null);

        // Counts this thread only, so allocations on other threads do not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        GameNetwork.OnDongFu(null);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    // The nine texts as a store that never saw the player before gets them.
    private Dictionary<string, string> WhatThePlayerEncodesTo()
    {
        var file = Host.Store;
        var fresh = new InMemoryKeyValueStore();
        Host.Store = fresh;
        DBUtils.cd();
        // The file store goes back before the texts are read, so later autosaves in the same test
        // reach the file again.
        Host.Store = file;
        return DBUtils.Keys.ToDictionary(k => k, k => fresh.GetString(k));
    }
}
