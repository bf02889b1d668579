/*
 * Fixes the text format of the save: what cd() writes under its nine keys, and what init() accepts
 * or refuses when reading them back. Fields are split by commas, elements by |, and the groups of
 * different heroes by $, while "0" stands for an empty collection. Most tests build a player, call
 * cd(), compare the stored text, and then use Reload() to read it into a new player. The refusal
 * tests overwrite one key and expect a SaveFormatException that names it. Format changes that
 * break these strings also break existing saves.
 */
using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Player;
using Xuanji.Tests.Model;
using PlayerRecord = Xuanji.Game.Player.Player;

namespace Xuanji.Tests.Save;

public class SaveFormatTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test gets a fresh world, here with
    /// heroes 101 and 102.
    /// </summary>
    private readonly ModelWorld world = ModelWorld.Start();

    /// <summary>
    /// The marker tells a missing key from a stored "0", which means an empty collection.
    /// </summary>
    private string Stored(string key) => world.Store.GetString(key, "<absent>");

    /// <summary>
    /// Clears the current player first, so what comes back can only have been read from the store.
    /// </summary>
    private PlayerRecord Reload()
    {
        GameNetwork.Player = null;
        DBUtils.init();
        return GameNetwork.Player!;
    }

    [Fact]
    public void ANewPlayerWritesTheDocumentedStrings()
    {
        NewPlayerFactory.Create("1", 0, "");

        DBUtils.cd();

        Assert.Equal("1,0,,0,0,0,20,0,1,0,1,1,0,0,0,101,0", Stored(DBUtils.playerMemory));
        Assert.Equal("101,101,0|102,102,0", Stored(DBUtils.fightHeroMemory));
        // Two heroes with three pieces each: $ parts the heroes, | the pieces, and commas the five
        // fields of a piece.
        Assert.Equal("1,1,101,0,1|2,2,101,0,2|3,3,101,0,3$1,1,102,0,1|2,2,102,0,2|3,3,102,0,3", Stored(DBUtils.fightEquipMemory));
        Assert.Equal("101,0,1|102,0,1", Stored(DBUtils.talentPlanMemory));
        foreach (var key in new[] { DBUtils.fightEffectMemory, DBUtils.fightTalentMemory, DBUtils.signMemory, DBUtils.taskMemory, DBUtils.cityMemory })
        {
            Assert.Equal("0", Stored(key));
        }
    }

    [Fact]
    public void AllNineKeysAreCommittedAsOneUnit()
    {
        NewPlayerFactory.Create("1", 0, "");
        DBUtils.cd();
        DBUtils.cd();
        // Two saves of nine keys make two commits, not eighteen, so a crash can't leave half of
        // the keys new and half old.
        Assert.Equal(2, world.Store.CommitCount);
        // Both sides are sorted, so this checks which keys are committed and not their order.
        Assert.Equal(DBUtils.Keys.Order(), world.Store.Generations[0].Keys.Order());
    }

    /// <summary>
    /// cd() returns without a commit when there is no player, so an early save can't replace a good
    /// file with an empty one.
    /// </summary>
    [Fact]
    public void WithoutAPlayerNothingIsWritten()
    {
        DBUtils.cd();
        Assert.Equal(0, world.Store.CommitCount);
        Assert.False(world.Store.HasKey(DBUtils.playerMemory));
    }

    /// <summary>
    /// A stored "0" must come back as no elements, not as one element with the id 0.
    /// </summary>
    [Fact]
    public void EmptyCollectionsReadBackEmpty()
    {
        NewPlayerFactory.Create("1", 0, "");
        DBUtils.cd();

        var player = Reload();

        Assert.Empty(player.fightEffectMemory.EffectInfos);
        Assert.Empty(player.fightTalentMemory.Talents);
        Assert.Equal(0, player.signMemory.Count());
        Assert.Equal(0, player.taskMemory.Count());
        Assert.Equal(0, player.cityMemory.Count());
        Assert.Equal(2, player.fightHeroMemory.GetAll().Count);
        // Loading also restores GameNetwork.pid from the player's id.
        Assert.Equal("1", GameNetwork.pid);
    }

    /// <summary>
    /// Hero 101 loses all its pieces and its only effect, which may leave an empty list behind.
    /// Written out, that list would put a stray $ before the group of hero 102.
    /// </summary>
    [Fact]
    public void AHeroWithAnEmptyListLeavesNoGroup()
    {
        var player = NewPlayerFactory.Create("1", 0, "");
        foreach (int slot in new[] { 1, 2, 3 })
        {
            player.fightEquipMemory.RemoveByType(slot, "101");
        }

        player.fightEffectMemory.Add(new HeroEffect { heroId = "101", id = 4 });
        player.fightEffectMemory.Add(new HeroEffect { heroId = "102", id = 5 });
        player.fightEffectMemory.RemoveByEffectInfoId(4, "101");

        DBUtils.cd();

        Assert.Equal("1,1,102,0,1|2,2,102,0,2|3,3,102,0,3", Stored(DBUtils.fightEquipMemory));
        Assert.Equal("102,5", Stored(DBUtils.fightEffectMemory));
    }

    [Fact]
    public void ATalentFractionIsWrittenInPlainDecimalAndReadBack()
    {
        var player = NewPlayerFactory.Create("1", 0, "");
        var talent = new Talent { talentId = 3, heroId = "101" };
        talent.Attribute.Update(AttributeType.ATK_update, 0.2);
        player.fightTalentMemory.Add(talent);

        DBUtils.cd();
        // The numbers don't follow the enum's order: ATK_add is the third field, HPMAX_add the
        // fifth, ATK_update the sixth and DEF_update the seventh.
        Assert.Equal("3,101,0,0,0,0.2,0,0", Stored(DBUtils.fightTalentMemory));

        var loaded = Reload();
        Assert.True(loaded.fightTalentMemory.Get(3, "101", out var back));
        Assert.Equal(0.2, back.Attribute.Get(AttributeType.ATK_update));
        Assert.Equal(0, back.type);
    }

    /// <summary>
    /// Rounding to fifteen digits hides binary noise: 0.30000000000000004 is written as 0.3. A
    /// value such as 1/3 therefore reads back slightly changed.
    /// </summary>
    [Theory]
    [InlineData(0.1 + 0.2, "0.3")]
    [InlineData(25.0, "25")]
    [InlineData(-0.05, "-0.05")]
    [InlineData(1.0 / 3, "0.333333333333333")]
    [InlineData(12345678.9, "12345678.9")]
    public void DoublesKeepAtMostFifteenDigits(double value, string expected)
    {
        var player = NewPlayerFactory.Create("1", 0, "");
        var talent = new Talent { talentId = 1, heroId = "101" };
        talent.Attribute.Update(AttributeType.HPMAX_add, value);
        player.fightTalentMemory.Add(talent);

        DBUtils.cd();

        Assert.Equal("1,101,0,0," + expected + ",0,0,0", Stored(DBUtils.fightTalentMemory));
    }

    [Fact]
    public void TheSaveIsTheSameUnderAnyCulture()
    {
        var original = CultureInfo.CurrentCulture;
        try
        {
            // German writes 0.25 as "0,25". The comma would split the number into two fields, so
            // both writing and reading must ignore the current culture.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var player = NewPlayerFactory.Create("1", 0, "");
            player.baseInfo.Gold = 1234567;
            player.taskParam = -1234567;
            var talent = new Talent { talentId = 2, heroId = "102" };
            talent.Attribute.Update(AttributeType.DEF_update, 0.25);
            talent.Attribute.Update(AttributeType.ATK_add, 1500.5);
            player.fightTalentMemory.Add(talent);

            DBUtils.cd();

            Assert.Equal("1,0,,0,1234567,0,20,0,1,0,1,1,0,-1234567,0,101,0", Stored(DBUtils.playerMemory));
            Assert.Equal("2,102,1500.5,0,0,0,0.25,0", Stored(DBUtils.fightTalentMemory));
            var loaded = Reload();
            Assert.True(loaded.fightTalentMemory.Get(2, "102", out var back));
            Assert.Equal(0.25, back.Attribute.Get(AttributeType.DEF_update));
        }
        finally
        {
            // Restored even when an assertion fails, so later code on this thread doesn't run
            // under German rules.
            CultureInfo.CurrentCulture = original;
        }
    }

    [Fact]
    public void ARecruitmentTimerBeyondThirtyTwoBitsReadsBackInFull()
    {
        var player = NewPlayerFactory.Create("1", 0, "");
        // Above both int.MaxValue and uint.MaxValue (4,294,967,295), so a 32-bit step while
        // writing or reading would show.
        player.baseInfo.ZhaoMuRemainTime = 5_000_000_000;
        DBUtils.cd();
        Assert.Equal(5_000_000_000, Reload().baseInfo.ZhaoMuRemainTime);
    }

    /// <summary>
    /// One realm with id 0 is written as "0", the same text as an empty list, so the two can't be
    /// told apart on reading. Realm ids that must survive a save have to differ from 0.
    /// </summary>
    [Fact]
    public void ARealmListHoldingOnlyRealmZeroReadsBackEmpty()
    {
        var player = NewPlayerFactory.Create("1", 0, "");
        player.cityMemory.Add(new City(["0"]));
        DBUtils.cd();
        Assert.Equal("0", Stored(DBUtils.cityMemory));
        Assert.Equal(0, Reload().cityMemory.Count());
    }

    /// <summary>
    /// An effect is stored only as hero id and effect id, so its remaining time of 1 is lost and
    /// the table's 5 applies again after loading.
    /// </summary>
    [Fact]
    public void ALoadedEffectStartsAgainWithTheTablesTime()
    {
        ModelWorld.AddEffect(9, "疾行", time: 5);
        var player = NewPlayerFactory.Create("1", 0, "");
        var effect = new HeroEffect(["101", "9"]);
        effect.time = 1;
        player.fightEffectMemory.Add(effect);
        DBUtils.cd();

        Assert.True(Reload().fightEffectMemory.Get(9, "101", out var back));
        Assert.Equal(5, back.time);
    }

    [Fact]
    public void LoadedHeroesCountTheirEquipmentButNotYetTheirTalents()
    {
        var player = NewPlayerFactory.Create("1", 0, "");
        player.fightEquipMemory.Add(new Equip(["1", "1", "101", "2", "1"]));
        var talent = new Talent { talentId = 1, heroId = "101" };
        talent.Attribute.Update(AttributeType.ATK_add, 100);
        player.fightTalentMemory.Add(talent);
        DBUtils.cd();

        var loaded = Reload();
        Assert.True(loaded.fightHeroMemory.TryGetById("101", out var hero));
        // The hero's 50 plus 20 from its equipment. The talent's 100 is loaded but joins only at
        // the next AttributeUpdate(), giving 170.
        Assert.Equal(50 + 20, hero.Attribute.Get(AttributeType.ATK_tmp));
        hero.AttributeUpdate();
        Assert.Equal(50 + 20 + 100, hero.Attribute.Get(AttributeType.ATK_tmp));
    }

    /// <summary>
    /// Nearly every field gets a value of its own, so two swapped positions would show up in the
    /// text or after loading. The text has its own order: taskId 19 comes before guide 17, and
    /// BaoShi 18 follows taskParam 21.
    /// </summary>
    [Fact]
    public void EveryPlayerFieldTravelsInItsOwnPlace()
    {
        var player = new PlayerRecord("p9", 3, "青云");
        GameNetwork.Player = player;
        var i = player.baseInfo;
        (i.BaoZhu, i.Gold, i.ZuanShi, i.ZhaoMuNeedCount, i.ZhaoMuRemainTime, i.signId) = (11, 12, 13, 14, 15, 16);
        (i.signTime, i.guide, i.BaoShi, i.heroId, i.rukouTime) = ("2026/12/22", 17, 18, 103, "2026/12/21");
        (player.taskId, player.taskStatus, player.taskParam) = (19, 2, 21);
        player.signMemory.Add(new Sign(["1", "1", "2026/12/22"]));
        // Below the 32-bit range, so the last field of a task must be handled as a long.
        player.taskMemory.Add(new Xuanji.Game.Model.Task(["1", "2", "-9000000000"]));
        player.cityMemory.Add(new City(["3"]));
        player.cityMemory.Add(new City(["1"]));
        player.fightHeroMemory.Add(new Hero(["101", "101", "0"]));

        DBUtils.cd();
        Assert.Equal("p9,3,青云,11,12,13,14,15,16,2026/12/22,19,17,2,21,18,103,2026/12/21", Stored(DBUtils.playerMemory));
        Assert.Equal("1,1,2026/12/22", Stored(DBUtils.signMemory));
        Assert.Equal("1,2,-9000000000", Stored(DBUtils.taskMemory));
        // Realms keep the order in which they were added, not that of their ids.
        Assert.Equal("3|1", Stored(DBUtils.cityMemory));

        var loaded = Reload();
        Assert.Equal(("p9", 3, "青云", 19, 2, 21), (loaded.Id, loaded.type, loaded.Name, loaded.taskId, loaded.taskStatus, loaded.taskParam));
        var l = loaded.baseInfo;
        Assert.Equal((11L, 12L, 13L, 14, 15L, 16), (l.BaoZhu, l.Gold, l.ZuanShi, l.ZhaoMuNeedCount, l.ZhaoMuRemainTime, l.signId));
        Assert.Equal(("2026/12/22", 17, 18L, 103, "2026/12/21"), (l.signTime, l.guide, l.BaoShi, l.heroId, l.rukouTime));
        Assert.Equal([3, 1], loaded.cityMemory.GetAll().Select(c => c.id));
    }

    [Fact]
    public void SeparatorsInsideATextFieldCannotBreakTheSave()
    {
        var player = NewPlayerFactory.Create("1", 0, "");
        player.baseInfo.signTime = "22,12|2026$";
        DBUtils.cd();
        // Each separator is replaced by an underscore on writing. The change is one-way: the
        // loaded text keeps the underscores.
        Assert.Equal("22_12_2026_", Reload().baseInfo.signTime);
    }

    [Fact]
    public void TheDumpListsTheNineKeysInWritingOrder()
    {
        NewPlayerFactory.Create("1", 0, "");
        DBUtils.cd();
        var lines = DBUtils.Dump();
        // Neither side is sorted here, because the order of the lines is part of what is checked.
        Assert.Equal(DBUtils.Keys.Select(k => k + "=" + Stored(k)), lines);
        Assert.StartsWith("qnrplayerMemory=1,0,", lines[0]);
        Assert.Equal("qnrfightEquipMemory", lines[1].Split('=')[0]);
    }

    /// <summary>
    /// Reading a missing key gives "0". Save() commits at once, while DeleteKey() and DeleteaLL()
    /// don't: after two saves and two deletions the count is 2.
    /// </summary>
    [Fact]
    public void RawOperationsFollowTheStoreConventions()
    {
        Assert.Equal("0", DBUtils.Get("GGKEY"));
        DBUtils.Save("GGKEY", "4");
        Assert.Equal(1, world.Store.CommitCount);
        Assert.True(DBUtils.HasKey("GGKEY"));
        DBUtils.DeleteKey("GGKEY");
        Assert.False(DBUtils.HasKey("GGKEY"));
        DBUtils.Save("SideBar", "1");
        DBUtils.DeleteaLL();
        Assert.False(DBUtils.HasKey("SideBar"));
        Assert.Equal(2, world.Store.CommitCount);
    }

    /// <summary>
    /// An absent collection key means empty, so only the player and hero texts are supplied here.
    /// An empty text under a key that exists is a different matter and is refused.
    /// </summary>
    [Fact]
    public void AMissingCollectionKeyReadsAsEmpty()
    {
        world.Store.SetString(DBUtils.playerMemory, "1,0,,0,0,0,20,0,1,0,1,1,0,0,0,102,0");
        world.Store.SetString(DBUtils.fightHeroMemory, "101,101,0");
        var player = Reload();
        Assert.Equal(102, player.baseInfo.heroId);
        Assert.Single(player.fightHeroMemory.GetAll());
        Assert.Empty(player.fightEquipMemory.Equips);
        Assert.Empty(player.cityMemory.GetAll());
    }

    /// <summary>
    /// One text of each kind of damage: a player with 16 of 17 fields, a hero with a letter for a
    /// number, a piece with 4 of 5 fields, a talent with 7 of 8, and an empty text where "0" would
    /// mean no realms.
    /// </summary>
    [Theory]
    [InlineData(DBUtils.playerMemory, "1,0,,0,0,0,20,0,1,0,1,1,0,0,0,101")]
    [InlineData(DBUtils.fightHeroMemory, "101,x,0")]
    [InlineData(DBUtils.fightEquipMemory, "1,1,101,0")]
    [InlineData(DBUtils.fightTalentMemory, "1,101,0,0,0,0,0")]
    [InlineData(DBUtils.cityMemory, "")]
    public void AnUnreadableValueNamesItsKey(string key, string bad)
    {
        NewPlayerFactory.Create("1", 0, "");
        DBUtils.cd();
        // The other eight keys keep valid texts, so the exception can come only from this one.
        world.Store.SetString(key, bad);
        var e = Assert.Throws<SaveFormatException>(() => Reload());
        Assert.Equal(key, e.Key);
        Assert.Contains(key, e.Message);
    }

    [Fact]
    public void AHeroMissingFromTheTablesMakesTheSaveUnreadable()
    {
        // The save itself is well formed; hero 102 is refused only because the table no longer
        // knows the id. Skipping it would silently cost the player a hero.
        QuenaroHeroUtils.Dict.Remove(102);
        world.Store.SetString(DBUtils.playerMemory, "1,0,,0,0,0,20,0,1,0,1,1,0,0,0,101,0");
        world.Store.SetString(DBUtils.fightHeroMemory, "101,101,0|102,102,3");
        var e = Assert.Throws<SaveFormatException>(() => Reload());
        Assert.Equal(DBUtils.fightHeroMemory, e.Key);
        Assert.Contains("102", e.Message);
    }

    // Each value is what the writer would produce from a damaged player or what a damaged
    // separator leaves behind: reading on would drop or invent pieces, so the save is refused.
    [Theory]
    [InlineData(DBUtils.playerMemory, "1,0,,-5,0,0,20,0,1,0,1,1,0,0,0,101,0", "宝珠")]
    [InlineData(DBUtils.playerMemory, "1,0,,0,-1,0,20,0,1,0,1,1,0,0,0,101,0", "金币")]
    [InlineData(DBUtils.playerMemory, "1,0,,0,0,-9223372036854775808,20,0,1,0,1,1,0,0,0,101,0", "钻石")]
    [InlineData(DBUtils.playerMemory, "1,0,,0,0,0,20,0,1,0,1,1,0,0,-3,101,0", "宝石")]
    [InlineData(DBUtils.playerMemory, "1,0,,0,0,0,20,0,1,0,1,1,0,0,0,101,0,extra", "17")]
    [InlineData(DBUtils.fightHeroMemory, "", "英雄")]
    [InlineData(DBUtils.fightHeroMemory, "0", "英雄列表为空")]
    [InlineData(DBUtils.fightHeroMemory, "101,101,0,102,102,0", "英雄")]
    [InlineData(DBUtils.fightHeroMemory, "101,999,0", "999")]
    [InlineData(DBUtils.fightEquipMemory, "1,1,101,0,1,2,2,101,0,2", "装备")]
    [InlineData(DBUtils.fightEquipMemory, "1,1,101,0,1|2,2,101,0", "装备")]
    [InlineData(DBUtils.fightEffectMemory, "101,1,101,2", "效果")]
    [InlineData(DBUtils.fightTalentMemory, "1,101,0,0,0,0,0,0,2,101,0,0,0,0,0,0", "天赋")]
    [InlineData(DBUtils.signMemory, "1,1,2026/12/22,2,1,2026/12/23", "签到")]
    [InlineData(DBUtils.taskMemory, "1,2,0,2,1,0", "任务")]
    [InlineData(DBUtils.talentPlanMemory, "101,0,1,102,0,1", "天赋进度")]
    [InlineData(DBUtils.cityMemory, "1,2", "秘境")]
    public void AnElementWithoutExactlyItsFieldsOrAnImpossibleValueIsRefused(string key, string bad, string named)
    {
        NewPlayerFactory.Create("1", 0, "");
        DBUtils.cd();
        world.Store.SetString(key, bad);
        // When a | turns into a comma, "101,101,0,102,102,0" becomes one hero with six fields
        // instead of two with three. Reading only the first three would drop hero 102, so the
        // field count must match exactly.
        var e = Assert.Throws<SaveFormatException>(() => Reload());
        Assert.Equal(key, e.Key);
        // The message must also name the cause: the kind of element or balance, the expected count
        // of 17, or the bad id 999.
        Assert.Contains(named, e.Message);
    }

    /// <summary>
    /// Sign-ins are the exception to the exact field count: "1,1" without its third field is
    /// accepted and gets an empty date, while the complete element after it reads as usual.
    /// </summary>
    [Fact]
    public void ASignInWrittenWithoutItsDateStillReads()
    {
        NewPlayerFactory.Create("1", 0, "");
        DBUtils.cd();
        world.Store.SetString(DBUtils.signMemory, "1,1|2,1,2026/12/23");
        var player = Reload();
        Assert.Equal(["", "2026/12/23"], player.signMemory.Signs.Values.Select(s => s.time));
    }
}
