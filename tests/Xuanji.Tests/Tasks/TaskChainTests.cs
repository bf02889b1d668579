/*
 * Exercises TaskUtils.TaskClick, which reports an event to the current task, and
 * TaskUtils.TaskReward, which claims it and moves on. Each test gets a new headless game on a
 * five-row chain, since xUnit builds the class anew per test. Results are read back as the State
 * tuple of id, status and parameter, together with gold, currency notifications and flying
 * messages.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Hosting;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Tests.Tasks;

using Xuanji.Game.Player;

/// <summary>The task chain's completion and claim rules on the current player.</summary>
public sealed class TaskChainTests
{
    /// <summary>
    /// Ids are positions counted from 1, so LEVEL with target 10 is task 1 and EQUIP is task 5.
    /// Tests below set or expect these ids, so reordering rows breaks them.
    /// </summary>
    private static readonly TaskTableResources Chain = new(
        (TaskUtils.LEVEL, "10", "100"),
        (TaskUtils.ZHAO_MU, "0", "250"),
        (TaskUtils.ZDL, "500", "300"),
        (TaskUtils.GUAN_QIA, "1,10", "400"),
        (TaskUtils.EQUIP, "1,10", "500"));

    private readonly HeadlessGame game;
    /// <summary>
    /// Counts SHOP_GOLD_ZUANSHI messages; a paid reward must send exactly one.
    /// </summary>
    private int currencyNotes;

    public TaskChainTests()
    {
        game = HeadlessGame.Start(resources: Chain);
        Assert.Null(game.Game.FatalError);
        MsgListenerMgr.AddMsgListener(MsgType.SHOP_GOLD_ZUANSHI, _ => currencyNotes++);
    }

    private static Player Player => GameNetwork.Player!;

    private static (int Id, int Status, int Param) State => (Player.taskId, Player.taskStatus, Player.taskParam);

    /// <summary>
    /// Flying messages are found by component name among the root's direct children.
    /// </summary>
    private List<string> Messages() => GameUi.Root.Children.OfType<Component>()
        .Where(c => c.ComponentName == "panel_flytext").Select(c => c.GetText("n1").PlainText).ToList();

    [Fact]
    public void ANewPlayerIsAtTheFirstTaskAndTheConstantsNumberTheTypes()
    {
        Assert.Equal((1, 0, 0), State);
        Assert.Equal([1, 2, 3, 4, 5], new[] { TaskUtils.ZDL, TaskUtils.LEVEL, TaskUtils.GUAN_QIA, TaskUtils.ZHAO_MU, TaskUtils.EQUIP });
    }

    /// <summary>
    /// Level 9 is one short of the target and is not even recorded, so the parameter stays 0. From
    /// 10 upwards the status becomes 2 and the parameter keeps the level reached, not the target.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 0)]
    [InlineData(10, 2, 10)]
    [InlineData(25, 2, 25)]
    public void ALevelTaskCompletesAtItsLevel(int level, int status, int param)
    {
        TaskUtils.TaskClick(TaskUtils.LEVEL, level);
        Assert.Equal((1, status, param), State);
    }

    /// <summary>
    /// Values at or above the target replace the stored one even when lower, so 12 becomes 11. A
    /// value below the target, such as 3, is ignored and does not undo completion.
    /// </summary>
    [Fact]
    public void LaterEventsOfTheTypeKeepItCompleteWithTheNewerValue()
    {
        TaskUtils.TaskClick(TaskUtils.LEVEL, 12);
        TaskUtils.TaskClick(TaskUtils.LEVEL, 11);
        Assert.Equal((1, 2, 11), State);
        TaskUtils.TaskClick(TaskUtils.LEVEL, 3);
        Assert.Equal((1, 2, 11), State);
    }

    /// <summary>
    /// 100 would satisfy the level target, so only the type can be what rejects these events; 9
    /// matches none of the type constants.
    /// </summary>
    [Theory]
    [InlineData(TaskUtils.ZDL)]
    [InlineData(TaskUtils.GUAN_QIA)]
    [InlineData(TaskUtils.ZHAO_MU)]
    [InlineData(TaskUtils.EQUIP)]
    [InlineData(9)]
    public void AnEventOfAnotherTypeChangesNothing(int type)
    {
        TaskUtils.TaskClick(type, 100);
        Assert.Equal((1, 0, 0), State);
    }

    [Fact]
    public void ClaimingPaysTheGoldMovesToTheNextTaskAndSaysSo()
    {
        long gold = Player.baseInfo.Gold;
        TaskUtils.TaskClick(TaskUtils.LEVEL, 10);
        TaskUtils.TaskReward();

        // A claimed task leaves the next one at status 1, unlike the 0 of a new player.
        Assert.Equal((2, 1, 0), State);
        Assert.Equal(gold + 100, Player.baseInfo.Gold);
        Assert.Equal(1, currencyNotes);
        Assert.Equal(["任务:第1项修行完成，获得灵币:100"], Messages());

        // A recruitment task completes at once, whatever the value.
        TaskUtils.TaskClick(TaskUtils.ZHAO_MU, 103);
        Assert.Equal((2, 2, 103), State);
    }

    [Theory]
    [InlineData(TaskUtils.ZDL, 3)]
    [InlineData(TaskUtils.GUAN_QIA, 4)]
    [InlineData(TaskUtils.EQUIP, 5)]
    public void PowerStageAndEquipmentTasksRecordNoProgress(int type, int taskId)
    {
        Player.taskId = taskId;
        Player.taskStatus = 1;
        // Far above the 500 of the ZDL row, so the size of the value is not what holds the task
        // back.
        TaskUtils.TaskClick(type, 1_000_000);
        Assert.Equal((taskId, 1, 0), State);
    }

    [Fact]
    public void PastTheLastTaskNeitherOperationChangesAnything()
    {
        // The chain has five rows, so id 6 points past its end.
        Player.taskId = 6;
        Player.taskStatus = 1;
        long gold = Player.baseInfo.Gold;

        TaskUtils.TaskClick(TaskUtils.ZHAO_MU, 1);
        TaskUtils.TaskReward();

        Assert.Equal((6, 1, 0), State);
        Assert.Equal(gold, Player.baseInfo.Gold);
        Assert.Equal(0, currencyNotes);
        Assert.Empty(Messages());
    }

    [Fact]
    public void TheChainPositionSurvivesARestart()
    {
        TaskUtils.TaskReward();
        TaskUtils.TaskClick(TaskUtils.ZHAO_MU, 104);
        game.Advance(10.5);

        // The second game shares the first one's store, so the position has to have been written
        // there by the time it starts.
        HeadlessGame.Start(game.Store, resources: Chain);
        Assert.Equal((2, 2, 104), State);
    }
}
