/*
 * Plays the shipped task table from start to end on a fresh headless game. For each task in table
 * order it sends one event of the task's type, expects status 2 and claims the reward, which must
 * lead to the next id.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Hosting;
using Xuanji.Game.Model;
using Xuanji.Game.Screens;

namespace Xuanji.Tests.Tasks;

/// <summary>The shipped task chain can be played to its end: every task is of a kind some rule completes.</summary>
[Collection("Game")]
public sealed class ShippedTaskChainTests
{
    [Fact]
    public void EveryShippedTaskCompletesWhenItsTargetIsReachedSoTheChainNeverStalls()
    {
        HeadlessGame.Start();
        var player = GameNetwork.Player!;
        var tasks = QuenaroTaskUtils.getList();
        Assert.NotEmpty(tasks);
        foreach (var task in tasks)
        {
            Assert.Equal(task.id, player.taskId);
            // A level task gets the level named in its parInfo; other kinds get 0, so they must
            // complete whatever the value.
            int reached = task.type == TaskUtils.LEVEL && TextNumber.TryInt(task.parInfo, out int level) ? level : 0;
            TaskUtils.TaskClick(task.type, reached);
            Assert.True(player.taskStatus == 2, $"task {task.id} ({task.info}) is of a kind no rule completes");
            TaskUtils.TaskReward();
        }
        Assert.Equal(tasks.Count + 1, player.taskId);
    }
}
