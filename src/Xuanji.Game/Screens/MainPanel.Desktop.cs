using Xuanji.Game.Core;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

/// <summary>The home screen's settings button and the red dots on 签到, 装备 and 天赋.</summary>
public sealed partial class MainPanel
{
    public const string QuitQuestion = "退出游戏？";

    public const string RedDot = "redDot";

    private Button btnSettings = null!;

    private void BindDesktop() => btnSettings.OnClick.Add(_ => SettingsPanel.Open());

    /// <summary>Each dot follows the player: shown while there is something to claim or to buy.</summary>
    private void ShowRedDots()
    {
        if (GameNetwork.Player is not { } player)
            return;
        SetDot(btnsign, UpgradeHints.CanSignToday(player, SignDate.Today()));
        SetDot(btnEquip, UpgradeHints.CanUpgradeEquipment(player));
        SetDot(btnTalent, UpgradeHints.CanLearnTalent(player));
    }

    private static void SetDot(Button button, bool on)
    {
        if (button.GetChild(RedDot) is { } dot && dot.Visible != on)
            dot.Visible = on;
    }
}
