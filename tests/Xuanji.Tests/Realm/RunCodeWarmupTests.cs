using Xuanji.Game.Hosting;
using Xuanji.Game.Platform;
using Xuanji.Game.Realm;

namespace Xuanji.Tests.Realm;

/// <summary>The run's first calls made ahead on the warm-up's worker, while the game goes on.</summary>
[Collection("Game")]
public sealed class RunCodeWarmupTests
{
    private static int[] Draws() => [.. Enumerable.Range(0, 8).Select(_ => Host.Random.Range(0, 1_000_000))];

    // What the worker threw, or null; a thread started with Start sees the game's context, as the warm-up's does.
    private static Exception? WarmOnAThread(bool withTheGamesContext)
    {
        Exception? thrown = null;
        var thread = new Thread(() =>
        {
            try
            {
                RunCodeWarmup.Run();
            }
            catch (Exception e)
            {
                thrown = e;
            }
        });
        if (withTheGamesContext)
        {
            thread.Start();
        }
        else
        {
            thread.UnsafeStart();
        }
        thread.Join();
        return thrown;
    }

    [Fact]
    public void WarmingOnAWorkerDrawsNothingFromTheGamesRandomAndWritesNothing()
    {
        HeadlessGame.Start(seed: 5);
        int[] expected = Draws();

        var game = HeadlessGame.Start(seed: 5);
        int saves = game.Store.Generations.Count;
        Assert.Null(WarmOnAThread(withTheGamesContext: true));

        Assert.Equal(expected, Draws());
        Assert.Equal(saves, game.Store.Generations.Count);
    }

    // The warm-up's own thread may have no game at all.
    [Fact]
    public void WarmingNeedsNoGame() => Assert.Null(WarmOnAThread(withTheGamesContext: false));
}
