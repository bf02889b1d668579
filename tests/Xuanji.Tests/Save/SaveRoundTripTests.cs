/*
 * Checks that a random player survives a save and a load unchanged: 150 players for each of three
 * seeds are written, loaded through DBUtils.TryInit and written again, and both sets of strings
 * must match.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Player;

namespace Xuanji.Tests.Save;

public class SaveRoundTripTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AnyPlayerWritesReadsAndWritesTheSameNineStrings(int seed)
    {
        var rng = new Random(seed);
        for (int round = 0; round < 150; round++)
        {
            var world = RandomPlayers.StartWorld();
            RandomPlayers.Build(rng);
            var first = RandomPlayers.Written(world);

            // With the player cleared, the second write must come from what TryInit loaded.
            GameNetwork.Player = null;
            Assert.True(DBUtils.TryInit(out var error), error);
            Assert.Null(error);
            var second = RandomPlayers.Written(world);

            Assert.Equal(first, second);
        }
    }
}
