using Xuanji.Game.Hosting;
using Xuanji.Game.Platform;
using Xuanji.Game.Realm;
using Xuanji.Game.Ui;

namespace Xuanji.Tests.Realm;

/// <summary>The run's and the panels' first calls made ahead on the warm-up's worker, while the game goes on.</summary>
[Collection("Game")]
public sealed class RunCodeWarmupTests
{
    public static TheoryData<string> WarmUps() => [nameof(RunCodeWarmup), nameof(PanelCodeWarmup)];

    private static Action WarmUp(string name) => name == nameof(RunCodeWarmup) ? RunCodeWarmup.Run : PanelCodeWarmup.Run;

    private static int[] Draws() => [.. Enumerable.Range(0, 8).Select(_ => Host.Random.Range(0, 1_000_000))];

    // What the worker threw, or null; a thread started with Start sees the game's context, as the warm-up's does.
    private static Exception? WarmOnAThread(Action warm, bool withTheGamesContext)
    {
        Exception? thrown = null;
        var thread = new Thread(() =>
        {
            try
            {
                warm();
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

    [Theory]
    [MemberData(nameof(WarmUps))]
    public void WarmingOnAWorkerDrawsNothingFromTheGamesRandomAndWritesNothing(string warmUp)
    {
        HeadlessGame.Start(seed: 5);
        int[] expected = Draws();

        var game = HeadlessGame.Start(seed: 5);
        int saves = game.Store.Generations.Count;
        Assert.Null(WarmOnAThread(WarmUp(warmUp), withTheGamesContext: true));

        Assert.Equal(expected, Draws());
        Assert.Equal(saves, game.Store.Generations.Count);
    }

    // The warm-up's own thread may have no game at all.
    [Theory]
    [MemberData(nameof(WarmUps))]
    public void WarmingNeedsNoGame(string warmUp) => Assert.Null(WarmOnAThread(WarmUp(warmUp), withTheGamesContext: false));
}
