namespace Xuanji.Game.Ui;

/// <summary>The popups, created on first use and kept; any number are shown, each new one on top.</summary>
public static class PopupPanelManager
{
    private static readonly Dictionary<string, BasePopupPanel> popupPanels = [];

    public static IReadOnlyDictionary<string, BasePopupPanel> PopupPanels => popupPanels;

    public static T Get<T>() where T : BasePopupPanel, new()
    {
        string key = typeof(T).Name;
        if (popupPanels.TryGetValue(key, out var found))
        {
            return (T)found;
        }
        var panel = new T();
        panel.Init();
        popupPanels[key] = panel;
        return panel;
    }

    /// <summary>Shows T above everything shown so far; a popup already shown moves to the top.</summary>
    public static T Open<T>(params object[] para) where T : BasePopupPanel, new()
    {
        var panel = Get<T>();
        panel.Show(para);
        return panel;
    }

    public static void Dispose(string name)
    {
        if (popupPanels.Remove(name, out var panel))
        {
            panel.Dispose();
        }
    }

    /// <summary>Forgets every popup; only for tests and a fresh headless game.</summary>
    public static void ResetForTests() => popupPanels.Clear();
}
