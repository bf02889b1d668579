/*
 * Checks that static entry points such as GameNetwork, MsgListenerMgr and Host resolve to the game
 * of the current execution flow. The tests start games through HeadlessGame or bare contexts
 * through GameContext.StartNew, then compare what the statics return on other threads, after a
 * second start, and after an older game is driven again.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Hosting;
using Xuanji.Game.Platform;
using Xuanji.Game.Ui;

namespace Xuanji.Tests.Core;

/// <summary>Each game lives in its own context: the front doors reach the game of the flow that uses them.</summary>
public class GameContextTests
{
    [Fact]
    public async Task TwoGamesOnTwoThreadsNeverSeeEachOthersState()
    {
        // The first meeting makes sure both games exist and hold their own gold before either
        // advances; the second holds both until both have advanced. Without it the games could run
        // one after the other and sharing would go unnoticed.
        using var bothStarted = new Barrier(2);
        string Play(int gold)
        {
            var game = HeadlessGame.Start();
            GameNetwork.Player!.baseInfo.Gold = gold;
            MsgListenerMgr.AddMsgListener(MsgType.HomeHeroLv, _ => { });
            bothStarted.SignalAndWait();
            // Long enough to pass the ten-second autosave once, hence the single commit expected
            // from each store.
            game.Advance(10.5);
            bothStarted.SignalAndWait();
            return $"{GameNetwork.Player!.baseInfo.Gold} {MsgListenerMgr.CountListeners(MsgType.HomeHeroLv) > 0} " +
                $"{ReferenceEquals(GameUi.Root, game.Root)} {ReferenceEquals(Host.Store, game.Store)} {game.Store.CommitCount}";
        }

        var first = Task.Run(() => Play(111));
        var second = Task.Run(() => Play(222));

        Assert.Equal(["111 True True True 1", "222 True True True 1"], await Task.WhenAll(first, second));
    }

    [Fact]
    public void ANewGameStartsFromNothingTheLastOneLeft()
    {
        var old = HeadlessGame.Start();
        MsgListenerMgr.AddMsgListener(MsgType.CSJGG, _ => { });
        PopupPanelManager.Open<Xuanji.Game.Realm.CityPanel>(MsgListenerMgr.Empty);
        // The start itself may register listeners for this type, so the count is compared
        // relatively: the fresh game must have exactly one fewer, the one added above.
        int oldListeners = MsgListenerMgr.CountListeners(MsgType.CSJGG);

        var fresh = HeadlessGame.Start();

        Assert.NotSame(old.Context, fresh.Context);
        Assert.Equal(oldListeners - 1, MsgListenerMgr.CountListeners(MsgType.CSJGG));
        Assert.False(PopupPanelManager.PopupPanels.ContainsKey(nameof(Xuanji.Game.Realm.CityPanel)));
        Assert.NotEmpty(QuenaroCityUtils.Dict);
    }

    [Fact]
    public async Task WorkStartedFromAGameSeesThatGameAndAFlowWithoutOneGetsItsOwn()
    {
        var game = HeadlessGame.Start();
        Assert.Same(game.Context, await Task.Run(() => GameContext.Current));

        GameContext? elsewhere = null;
        var thread = new Thread(() => elsewhere = GameContext.Current);
        // A new thread normally inherits the caller's execution context and would see this game.
        // Suppressing the flow while Start runs gives the thread none, so reading Current there
        // yields a separate context with empty tables.
        using (ExecutionContext.SuppressFlow())
        {
            thread.Start();
        }
        thread.Join();

        Assert.NotNull(elsewhere);
        Assert.NotSame(game.Context, elsewhere);
        Assert.Empty(elsewhere.Tables.City);
    }

    [Fact]
    public void DrivingAHostMakesItsGameCurrentAgain()
    {
        var game = HeadlessGame.Start();
        // Puts an empty context in front, so the player is null until Advance switches back to the
        // game it drives.
        GameContext.StartNew();
        Assert.Null(GameNetwork.Player);

        game.Advance(0.1);

        Assert.Same(game.Context, GameContext.Current);
        Assert.NotNull(GameNetwork.Player);
    }
}
