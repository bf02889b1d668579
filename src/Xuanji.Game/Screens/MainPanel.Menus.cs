using Xuanji.Game.Core;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

/// <summary>The home screen's history and task buttons, the task's red dot, and the first-start guide.</summary>
public sealed partial class MainPanel
{
    private Button? btnHistory;
    private Button? btnTask;
    private Node? taskDot;

    private void AddMenuHandlers()
    {
        btnHistory?.OnClick.Add(_ => PopupPanelManager.Open<RunHistoryPanel>(MsgListenerMgr.Empty));
        btnTask?.OnClick.Add(_ => PopupPanelManager.Open<TaskPanel>(MsgListenerMgr.Empty));
    }

    /// <summary>The red dot says a completed task waits to be claimed.</summary>
    private void ShowTaskDot()
    {
        if (taskDot != null && GameNetwork.Player is { } player)
        {
            taskDot.Visible = TaskPanel.CanClaim(player);
        }
    }

    /// <summary>
    /// A new player's first home screen opens the guide. The guide's own step is the memory: once its pages
    /// are read the step has no page, and the guide never opens by itself again.
    /// </summary>
    public static void OpenGuideIfUnread()
    {
        if (GameNetwork.Player is { } player && GuidePanel.PageOf(player.baseInfo.guide) != null)
        {
            PopupPanelManager.Open<GuidePanel>();
        }
    }
}
