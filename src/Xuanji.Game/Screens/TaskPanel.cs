/*
 * Presents the player's current task and lets a completed one be claimed. TextsFor works out all
 * the texts and the claim state from the player; SetInfo puts them on screen, and AddOpeningTexts
 * lists the same ones in advance. A claim passes CanClaim, goes to TaskUtils.TaskReward, which
 * pays and moves taskId on, and is followed by SetInfo to show the next task. A taskStatus of 2
 * means completed, and TaskUtils sets it.
 */
using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

using Xuanji.Game.Player;

/// <summary>「任务」: the current task of the chain, its progress, and the claim once it is completed.</summary>
public sealed class TaskPanel : BasePopupPanel, IOpeningTexts
{
    public const string ComponentName = "panel_task_1";

    private TextField step = null!;
    private TextField taskName = null!;
    private TextField info = null!;
    private TextField progress = null!;
    private TextField reward = null!;
    private Button btnClaim = null!;
    private Button btnClose = null!;

    protected override Component CreateView() => GameUi.Package.Create(ComponentName);

    protected override void DeclareBindings(ChildBindings children) => children
        .Required<Component>("frame", n => frame = n)
        .Required<TextField>("frame.step", n => step = n)
        .Required<TextField>("frame.name", n => taskName = n)
        .Required<TextField>("frame.info", n => info = n)
        .Required<TextField>("frame.progress", n => progress = n)
        .Required<TextField>("frame.reward", n => reward = n)
        .Required<Button>("frame.btnClaim", n => btnClaim = n)
        .Required<Button>("frame.btnClose", n => btnClose = n);

    public override void Init()
    {
        base.Init();
        btnClaim.OnClick.Add(OnClaim);
        btnClose.OnClick.Add(_ => Close());
    }

    public override void Show(object[] para)
    {
        base.Show(para);
        SetInfo();
    }

    /// <summary>Only a completed task can be claimed, and only one that is still in the table.</summary>
    public static bool CanClaim(Player player) =>
        player.taskStatus == 2 && QuenaroTaskUtils.getQuenaroTask(player.taskId, out _);

    /// <summary>How far the player is with the current task, from what the player holds now.</summary>
    public static string ProgressText(Player player, QuenaroTask task)
    {
        // Completion comes before the task type, so a finished task shows the same line whatever
        // its target was.
        if (player.taskStatus == 2)
        {
            return "已完成，可领取奖励";
        }

        switch (task.type)
        {
            case TaskUtils.LEVEL:
                // The highest QiangHuaLevel over all the player's equipment, or 0 with none.
                // Pieces at 3, 7 and 5 with parInfo "10" give "进度：最高强化7级/10级"; the target is shown
                // as its table text, without parsing.
                int best = 0;
                foreach (var list in player.fightEquipMemory.Equips.Values)
                {
                    foreach (var piece in list)
                    {
                        best = Math.Max(best, piece.QiangHuaLevel);
                    }
                }
                return "进度：最高强化" + Int(best) + "级/" + task.parInfo + "级";
            // This type has no numeric target, so the line says what to do instead of giving a
            // count.
            case TaskUtils.ZHAO_MU:
                return "进度：在洞府下方解锁一位新道友";
            // Covers the remaining types, for which TaskUtils.TaskClick records no progress, so
            // there is no figure to show.
            default:
                return "进度：修行中，尚未达成";
        }
    }

    public void SetInfo()
    {
        if (GameNetwork.Player is not { } player)
        {
            return;
        }
        var t = TextsFor(player);
        step.Text = t.Step;
        taskName.Text = t.Name;
        info.Text = t.Info;
        progress.Text = t.Progress;
        reward.Text = t.Reward;
        ShowClaim(t.Claim, t.ClaimTitle);
    }

    /// <summary>The current task's texts, and both titles of the claim button: the task may be done by the next opening.</summary>
    public void AddOpeningTexts(List<OpeningText> texts)
    {
        if (GameNetwork.Player is not { } player)
        {
            return;
        }
        // Taken from TextsFor, like the screen itself, so the texts listed here cannot drift from
        // those SetInfo shows.
        var t = TextsFor(player);
        texts.Add(new(step, t.Step));
        texts.Add(new(taskName, t.Name));
        texts.Add(new(info, t.Info));
        texts.Add(new(progress, t.Progress));
        texts.Add(new(reward, t.Reward));
        if (btnClaim.GetChild("title") is TextField title)
        {
            // t.ClaimTitle is added to the two usual titles because a finished chain has a third
            // one, "已全部完成".
            texts.Add(new(title, t.ClaimTitle + ClaimTitle + NotDoneTitle));
        }
    }

    private const string ClaimTitle = "领取奖励", NotDoneTitle = "未完成";

    private readonly record struct TaskTexts(string Step, string Name, string Info, string Progress, string Reward,
        bool Claim, string ClaimTitle);

    private static TaskTexts TextsFor(Player player)
    {
        // After the last claim taskId points past the table, so no row is found. That is the
        // normal end of the chain, shown with nothing to claim.
        if (!QuenaroTaskUtils.getQuenaroTask(player.taskId, out var task))
        {
            return new("", "任务已全部完成", "道友已历尽所有考验", "", "", false, "已全部完成");
        }
        bool claim = CanClaim(player);
        // For task id 3 in a table of 20 rows the step reads "第3/20个任务". The number is the row's
        // id, so it reads as a position only while ids run from 1 without gaps.
        return new("第" + Int(task.id) + "/" + Int(QuenaroTaskUtils.Dict.Count) + "个任务", task.name, task.info,
            ProgressText(player, task), "灵币×" + task.rewardInfo, claim, claim ? ClaimTitle : NotDoneTitle);
    }

    private void ShowClaim(bool on, string title)
    {
        // Only the look and the title change here; the click handler stays attached, and OnClaim
        // makes its own check.
        btnClaim.Grayed = !on;
        if (btnClaim.GetChild("title") is TextField t)
        {
            t.Text = title;
        }
    }

    private void OnClaim(EventContext context)
    {
        // This check must stay: TaskReward tests only that the player and the row exist, not
        // taskStatus, so without it an unfinished task would be paid.
        if (GameNetwork.Player is not { } player || !CanClaim(player))
        {
            return;
        }

        TaskUtils.TaskReward();
        // TaskReward has already moved to the next row with taskStatus 1, so this redraw shows the
        // new task, or the finished text after the last.
        SetInfo();
    }

    private static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);
}
