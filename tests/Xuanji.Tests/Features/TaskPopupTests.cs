/*
 * Follows the task chain through the popup opened from the home screen. The player holds the
 * current task in taskId, its state in taskStatus and its progress in taskParam. Status 1 means in
 * progress and 2 means ready to claim; a claim pays the reward and moves to the next task at
 * status 1. The claim button is grayed unless a task is ready, and the red dot on the home button
 * shows the same state.
 */
using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Tests.Home;

namespace Xuanji.Tests.Features;

/// <summary>The task popup from the home screen, its claim and the red dot on its button.</summary>
[Collection("Game")]
public sealed class TaskPopupTests
{
    private const string Popup = "panel_task_1.frame";

    /// <summary>
    /// The dot follows the task state with the passing of time, so tests advance the game by 0.3
    /// seconds after a change before they read it.
    /// </summary>
    private static bool Dot(HomeScreen home) => home.Game.Ui.IsVisible("panel_home.btnTask.redDot");

    private static void OpenTasks(HomeScreen home) => home.Game.Ui.Click("panel_home.btnTask");

    [Fact]
    public void ANewPlayerSeesTheFirstTaskOpenAndCannotClaimIt()
    {
        var home = HomeScreen.Start();
        OpenTasks(home);
        var task = QuenaroTaskUtils.Dict[1];
        Assert.Equal(task.name, home.Game.Ui.Text(Popup + ".name"));
        Assert.Equal(task.info, home.Game.Ui.Text(Popup + ".info"));
        Assert.Equal("灵币×" + task.rewardInfo, home.Game.Ui.Text(Popup + ".reward"));
        Assert.True(home.Game.Ui.Find(Popup + ".btnClaim").Grayed);
        Assert.False(Dot(home));
        long gold = GameNetwork.Player!.baseInfo.Gold;
        // Taps by position and not by name; with the button grayed, neither the task nor the gold
        // may change.
        home.Game.Ui.TapAt(320, 702);
        Assert.Equal(1, GameNetwork.Player!.taskId);
        Assert.Equal(gold, GameNetwork.Player!.baseInfo.Gold);
    }

    [Fact]
    public void RecruitingCompletesTheFirstTaskAndTheClaimPaysAndMovesTheChainOn()
    {
        var home = HomeScreen.Start();
        var player = GameNetwork.Player!;
        // Hero 102 unlocks with its ads; the last one recruits it.
        int ads = QuenaroHeroUtils.Dict[102].gg_count;
        for (int i = 0; i < ads; i++)
        {
            // Stands in for one finished ad for hero 102. The message is handled before the call
            // returns, as the status is checked straight after the loop with no time advanced.
            MsgListenerMgr.FireMsg(MsgType.HomeHeroLv, ["102"]);
        }

        Assert.Equal(2, player.taskStatus);
        home.Game.Ui.Advance(0.3f);
        Assert.True(Dot(home));

        long gold = player.baseInfo.Gold;
        OpenTasks(home);
        Assert.False(home.Game.Ui.Find(Popup + ".btnClaim").Grayed);
        home.Game.Ui.Click(Popup + ".btnClaim");

        // The reward is stored as text, so it is parsed to compare the amount actually paid.
        Assert.Equal(gold + long.Parse(QuenaroTaskUtils.Dict[1].rewardInfo, CultureInfo.InvariantCulture), player.baseInfo.Gold);
        Assert.Equal((2, 1, 0), (player.taskId, player.taskStatus, player.taskParam));
        // The popup stays open after the claim and must show the next task without being reopened.
        Assert.Equal(QuenaroTaskUtils.Dict[2].name, home.Game.Ui.Text(Popup + ".name"));
        Assert.True(home.Game.Ui.Find(Popup + ".btnClaim").Grayed);
        home.Game.Ui.Advance(0.3f);
        Assert.False(Dot(home));
    }

    [Fact]
    public void AnUpgradeReachingTheLevelCompletesALevelTask()
    {
        var home = HomeScreen.Start();
        var player = GameNetwork.Player!;
        // Starts directly on the second task in progress, so this test does not rely on the first
        // one being completed and claimed.
        player.taskId = 2;
        player.taskStatus = 1;
        int needed = int.Parse(QuenaroTaskUtils.Dict[2].parInfo, CultureInfo.InvariantCulture);
        // Enough that no upgrade below fails for lack of BaoZhu.
        player.baseInfo.BaoZhu = 10_000_000;
        home.Game.Ui.Click("panel_home.n14");
        // Clicks one time fewer than the level needed, so the task must still be open. If needed
        // were 5, four clicks leave status 1 and the fifth gives (2, 5).
        for (int level = 1; level < needed; level++)
        {
            home.Game.Ui.Click("panel_equip1.frame.n13.n5");
        }

        Assert.Equal(1, player.taskStatus);
        home.Game.Ui.Click("panel_equip1.frame.n13.n5");
        Assert.Equal((2, needed), (player.taskStatus, player.taskParam));
    }

    [Fact]
    public void PastTheLastTaskThePopupSaysAllAreDone()
    {
        var home = HomeScreen.Start();
        // One past the last id, so there is no task to look up. Status 2 would light the dot and
        // enable the claim for a real task; here it must do neither.
        GameNetwork.Player!.taskId = QuenaroTaskUtils.Dict.Count + 1;
        GameNetwork.Player!.taskStatus = 2;
        OpenTasks(home);
        Assert.Equal("任务已全部完成", home.Game.Ui.Text(Popup + ".name"));
        Assert.True(home.Game.Ui.Find(Popup + ".btnClaim").Grayed);
        home.Game.Ui.Advance(0.3f);
        Assert.False(Dot(home));
    }
}
