using Xuanji.Game.Hosting;
using Xuanji.Game.Platform;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;

namespace Xuanji.Game.KeyInput;

/// <summary>
/// What a key does on the screen as it is now. Every action goes to the topmost popup (the one drawn over
/// all others), so a key never reaches a screen the player cannot see.
/// </summary>
public static class KeyCommands
{
    /// <summary>Does what <paramref name="key"/> stands for; false when it did nothing here.</summary>
    public static bool Press(GameKey key, bool alt = false) => Perform(KeyMap.ActionFor(key, alt));

    public static bool Perform(KeyAction action)
    {
        switch (action)
        {
            case KeyAction.Back:
                return Back();
            case KeyAction.Option1:
            case KeyAction.Option2:
            case KeyAction.Option3:
                return TopPopup()?.OptionButton(action - KeyAction.Option1 + 1) is { } option && KeyPress.Tap(option);
            case KeyAction.PressDefault:
                return PressDefault();
            case KeyAction.ToggleFullScreen:
                Host.Settings.FullScreen = !Host.Settings.FullScreen;
                Host.Settings.NotifyChanged();
                return true;
            default:
                return false;
        }
    }

    /// <summary>The popup shown last that is still up; null on the bare home screen.</summary>
    public static BasePopupPanel? TopPopup()
    {
        var root = GameUi.Root;
        for (int i = root.NumChildren - 1; i >= 0; i--)
        {
            var child = root.GetChildAt(i);
            foreach (var panel in PopupPanelManager.PopupPanels.Values)
            {
                if (panel.IsVisible && panel.View == child)
                {
                    return panel;
                }
            }
        }
        return null;
    }

    private static bool PressDefault()
    {
        if (TopPopup() is { } popup)
        {
            return popup.PressDefault();
        }
        return PanelManager.CurrShowPanel is MainPanel { IsVisible: true } home && KeyPress.Tap(home.DefaultButton);
    }

    // Escape: the topmost popup decides; with none, the home screen asks before the game ends. A game that
    // could not start has nothing to lose, so Escape leaves it at once.
    private static bool Back()
    {
        if (GameUi.Root.GetChild(FatalErrorScreen.ScreenName) != null)
        {
            Host.App.Quit();
            return true;
        }
        if (TopPopup() is { } popup)
        {
            return popup.OnBack();
        }
        if (PanelManager.CurrShowPanel is MainPanel { IsVisible: true })
        {
            ConfirmPanel.Ask(MainPanel.QuitQuestion, () => Host.App.Quit());
            return true;
        }
        return false;
    }
}
