using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Platform;
using Xuanji.Game.Ui;

namespace Xuanji.Game.Screens;

using Xuanji.Game.Player;

/// <summary>
/// The task chain: one current task (the row of <c>taskId</c>), completed by a progress event of its type
/// and claimed for gold, which moves the chain to the next row. Past the last row both operations do nothing.
/// </summary>
public static class TaskUtils
{
    /// <summary>Combat power reached; the target is one integer.</summary>
    public const int ZDL = 1;

    /// <summary>A level reached; the target is one integer.</summary>
    public const int LEVEL = 2;

    /// <summary>A realm stage reached; the target is realm and floor.</summary>
    public const int GUAN_QIA = 3;

    /// <summary>A hero recruited; no target.</summary>
    public const int ZHAO_MU = 4;

    /// <summary>An equipment level reached; the target is equipment kind and level.</summary>
    public const int EQUIP = 5;

    /// <summary>Reports a progress event of <paramref name="type"/> with the value reached.</summary>
    public static void TaskClick(int type, int DJLevel)
    {
        var player = GameNetwork.Player;
        if (player == null || !QuenaroTaskUtils.getQuenaroTask(player.taskId, out var task) || task.type != type)
        {
            return;
        }

        switch (type)
        {
            case LEVEL:
                if (TextNumber.TryInt(task.parInfo, out int needed) && DJLevel >= needed)
                {
                    Complete(player, DJLevel);
                }

                break;
            case ZHAO_MU:
                Complete(player, DJLevel);
                break;
                // Power, stage and equipment tasks record no progress yet: the chain waits at them.
        }
    }

    /// <summary>Claims the current task. The caller offers the claim only for a completed task.</summary>
    public static void TaskReward()
    {
        var player = GameNetwork.Player;
        if (player == null || !QuenaroTaskUtils.getQuenaroTask(player.taskId, out var task))
        {
            return;
        }

        player.taskId += 1;
        player.taskStatus = 1;
        player.taskParam = 0;
        if (long.TryParse(task.rewardInfo, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long gold))
        {
            player.baseInfo.Gold = Currency.Add(player.baseInfo.Gold, gold);
        }
        else
        {
            Host.Log.Line($"任务 {task.id} 的奖励不是整数：{task.rewardInfo}");
        }

        MsgListenerMgr.FireMsg(MsgType.SHOP_GOLD_ZUANSHI, MsgListenerMgr.Empty);
        TextPanelMgr.Show("任务:" + task.info + "完成，获得灵币:" + task.rewardInfo);
    }

    private static void Complete(Player player, int value)
    {
        player.taskStatus = 2;
        player.taskParam = value;
    }
}
