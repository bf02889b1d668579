/*
 * Feeds DBUtils.TryInit damaged save strings and checks how it recovers. The store keeps a
 * previous committed generation, so the cases differ in whether a good one lies behind the bad
 * values. With one, the load must succeed; without one, the bad copy is set aside and a new player
 * can be created. Seeded Random objects drive the damage, so a failing round can be repeated.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Player;
using Xuanji.Tests.Model;

namespace Xuanji.Tests.Save;

public class TryInitFuzzTests
{
    /// <summary>
    /// Mixes digits with separators, signs, exponent letters, blanks, a line break and a non-ASCII
    /// character, so damaged text often still looks nearly like a number or a list.
    /// </summary>
    private const string Alphabet = "0123456789,|$-.eE aZ青\n";

    /// <summary>
    /// Positions in DBUtils.Keys; the same index picks the matching string from
    /// RandomPlayers.Written.
    /// </summary>
    public static TheoryData<int> KeyIndexes() => [0, 1, 2, 3, 4, 5, 6, 7, 8];

    [Theory]
    [MemberData(nameof(KeyIndexes))]
    public void ABadValueWithAGoodPreviousGenerationFallsBackToIt(int keyIndex)
    {
        var rng = new Random(100 + keyIndex);
        for (int round = 0; round < 60; round++)
        {
            var world = RandomPlayers.StartWorld();
            RandomPlayers.Build(rng);
            var good = RandomPlayers.Written(world);
            string key = DBUtils.Keys[keyIndex];
            // Only this key changes. The commit puts the damaged set on top of the good one, which
            // becomes the generation to fall back to.
            world.Store.SetString(key, Damage(good[keyIndex], rng));
            world.Store.Commit();
            GameNetwork.Player = null;

            bool loaded = DBUtils.TryInit(out var error);

            Assert.True(loaded, error);
            Assert.NotNull(GameNetwork.Player);
            // Damage can leave a readable value, for example when one digit replaces another. Then
            // no error is reported and the loaded player only has to save stably. A successful
            // load with an error means the fallback was used, so the player must equal the good
            // one and one bad copy must be kept.
            if (error != null)
            {
                Assert.Equal(good, RandomPlayers.Written(world));
                Assert.Single(world.Store.SetAside);
            }
            else
            {
                AssertStable(world);
            }
        }
    }

    [Theory]
    [MemberData(nameof(KeyIndexes))]
    public void ABadValueWithoutBackupStartsANewPlayerAndKeepsTheBadCopy(int keyIndex)
    {
        var rng = new Random(200 + keyIndex);
        for (int round = 0; round < 60; round++)
        {
            var world = RandomPlayers.StartWorld();
            RandomPlayers.Build(rng);
            var good = RandomPlayers.Written(world);
            // A new store with a single commit has no earlier generation, so TryInit has nothing
            // to fall back to.
            var fresh = new Xuanji.Game.Platform.InMemoryKeyValueStore();
            for (int k = 0; k < good.Length; k++)
            {
                fresh.SetString(DBUtils.Keys[k], k == keyIndex ? Damage(good[k], rng) : good[k]);
            }

            fresh.Commit();
            Xuanji.Game.Platform.Host.Store = fresh;
            GameNetwork.Player = null;

            bool loaded = DBUtils.TryInit(out var error);

            // The damaged value may still be readable, so both results are allowed. After a
            // failure the player must still be null, and creating a new one has to work from that
            // state.
            if (!loaded)
            {
                Assert.NotNull(error);
                Assert.Null(GameNetwork.Player);
                Assert.Single(fresh.SetAside);
                NewPlayerFactory.Create(GameNetwork.ClientGuId, 0, "");
            }
            Assert.NotNull(GameNetwork.Player);
        }
    }

    [Fact]
    public void WhenBothGenerationsAreBadBothAreKeptAndTheOldPlayerStays()
    {
        var world = RandomPlayers.StartWorld();
        var before = NewPlayerFactory.Create("1", 0, "");
        GameNetwork.pid = "1";
        // Two commits are needed to make both generations bad: "x" becomes the previous one and
        // "1,2" the current one.
        world.Store.SetString(DBUtils.playerMemory, "x");
        world.Store.Commit();
        world.Store.SetString(DBUtils.playerMemory, "1,2");
        world.Store.Commit();

        Assert.False(DBUtils.TryInit(out var error));

        // A failed load must not touch the running game: the player is still the same object, not
        // an equal copy, and pid keeps its value.
        Assert.Same(before, GameNetwork.Player);
        Assert.Equal("1", GameNetwork.pid);
        Assert.Equal(2, world.Store.SetAside.Count);
        Assert.Contains(DBUtils.playerMemory, error);
        Assert.Contains(world.Log.Lines, l => l.Contains("已备份"));
    }

    [Fact]
    public void RandomTextInEveryKeyNeverThrows()
    {
        var rng = new Random(300);
        for (int round = 0; round < 300; round++)
        {
            var world = RandomPlayers.StartWorld();
            foreach (var key in DBUtils.Keys)
            {
                // Lengths run from 0 to 29, so empty values are tried too.
                world.Store.SetString(key, RandomText(rng, rng.Next(0, 30)));
            }

            world.Store.Commit();
            GameNetwork.Player = null;

            if (!DBUtils.TryInit(out _))
            {
                NewPlayerFactory.Create("1", 0, "");
            }

            Assert.NotNull(GameNetwork.Player);
        }
    }

    /// <summary>
    /// For values that were damaged yet accepted: the text may differ from the good save, but
    /// writing, loading and writing again must no longer change it.
    /// </summary>
    private static void AssertStable(ModelWorld world)
    {
        var first = RandomPlayers.Written(world);
        GameNetwork.Player = null;
        DBUtils.init();
        Assert.Equal(first, RandomPlayers.Written(world));
    }

    // A truncated, mutated or replaced copy of a real value.
    private static string Damage(string value, Random rng)
    {
        // With "1,2" the cases cut it to at most two characters, replace it all, swap one
        // character or insert one. An empty value stays empty in case 0, and the guard on case 2
        // sends it to the insertion, as there is no character to swap. The result can equal the
        // input when the swap draws the same character.
        switch (rng.Next(4))
        {
            case 0:
                return value[..rng.Next(0, value.Length)];
            case 1:
                return RandomText(rng, rng.Next(0, 40));
            case 2 when value.Length > 0:
                int at = rng.Next(value.Length);
                return value[..at] + Alphabet[rng.Next(Alphabet.Length)] + value[(at + 1)..];
            default:
                int insert = rng.Next(value.Length + 1);
                return value[..insert] + Alphabet[rng.Next(Alphabet.Length)] + value[insert..];
        }
    }

    private static string RandomText(Random rng, int length)
    {
        var chars = new char[length];
        for (int n = 0; n < length; n++)
        {
            chars[n] = Alphabet[rng.Next(Alphabet.Length)];
        }

        return new string(chars);
    }
}
