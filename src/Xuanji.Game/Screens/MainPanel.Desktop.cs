using Xuanji.Game.Core;
using Xuanji.Game.Platform;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Screens;

/// <summary>The home screen's settings button and the red dots on 签到, 装备 and 天赋.</summary>
public sealed partial class MainPanel
{
    public const string QuitQuestion = "退出游戏？";

    public const string RedDot = "redDot";

    /// <summary>Seconds between two looks at the date, so the sign-in dot comes back when a new day starts.</summary>
    public const float RedDotInterval = 1;

    private Button btnSettings = null!;
    private Action<object?>? onRedDotTimer;
    private DateTime todayDate;
    private string today = "";

    /// <summary>Space and Enter on the bare home screen: 开始冒险 (while the current class can set out).</summary>
    public Button DefaultButton => btnCity;

    private void BindDesktop()
    {
        btnSettings.OnClick.Add(_ => SettingsPanel.Open());
        onRedDotTimer = _ => ShowRedDots();
        GameUi.Timers.Add(RedDotInterval, 0, onRedDotTimer);
    }

    private void StopRedDots()
    {
        if (onRedDotTimer != null)
        {
            GameUi.Timers.Remove(onRedDotTimer);
        }
    }

    /// <summary>Each dot follows the player: shown while there is something to claim or to buy.</summary>
    private void ShowRedDots()
    {
        if (GameNetwork.Player is not { } player)
        {
            return;
        }
        // The date's text is made once a day, not at every look.
        var now = Host.Clock.LocalNow.Date;
        if (now != todayDate)
        {
            todayDate = now;
            today = SignDate.Of(now);
        }
        SetDot(btnsign, UpgradeHints.CanSignToday(player, today));
        SetDot(btnEquip, UpgradeHints.CanUpgradeEquipment(player));
        SetDot(btnTalent, UpgradeHints.CanLearnTalent(player));
    }

    private static void SetDot(Button button, bool on)
    {
        if (button.GetChild(RedDot) is { } dot && dot.Visible != on)
        {
            dot.Visible = on;
        }
    }
}
