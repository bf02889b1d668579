using Xuanji.Game.Audio;
using Xuanji.Game.Platform;
namespace Xuanji.Game.Ui;

/// <summary>The popups, created on first use and kept; any number are shown, each new one on top.</summary>
public static class PopupPanelManager
{
    private static readonly Dictionary<string, BasePopupPanel> popupPanels = [];

    public static IReadOnlyDictionary<string, BasePopupPanel> PopupPanels => popupPanels;

    public static T Get<T>() where T : BasePopupPanel, new() =>
        PanelCache.Get<T, BasePopupPanel>(popupPanels);

    /// <summary>Shows T above everything shown so far; a popup already shown moves to the top.</summary>
    public static T Open<T>(params object[] para) where T : BasePopupPanel, new()
    {
        var panel = Get<T>();
        Host.Audio.Play(SoundCue.PopupOpen);
        panel.Show(para);
        return panel;
    }

    public static void Dispose(string name) => PanelCache.Dispose(popupPanels, name);

    /// <summary>Forgets every popup; only for tests and a fresh headless game.</summary>
    public static void ResetForTests() => popupPanels.Clear();
}
