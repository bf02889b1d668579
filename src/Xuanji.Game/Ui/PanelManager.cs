using Xuanji.Game.Core;

namespace Xuanji.Game.Ui;

/// <summary>The full-screen panels, created on first use and kept; at most one is shown at a time.</summary>
public static class PanelManager
{
    /// <summary>The full-screen panel shown last (it may since have been disposed).</summary>
    public static BasePanel? CurrShowPanel => Screens.CurrShowPanel;

    public static IReadOnlyDictionary<string, BasePanel> Panels => Screens.Panels;

    /// <summary>The registered T, created and initialised first when there is none.</summary>
    public static T Get<T>() where T : BasePanel, new() =>
        PanelCache.Get<T, BasePanel>(Screens.Panels);

    /// <summary>Closes the current panel (even when it is T itself) and shows T.</summary>
    public static T Open<T>(params object[] para) where T : BasePanel, new()
    {
        var screens = Screens;
        var panel = Get<T>();
        screens.CurrShowPanel?.Close();
        panel.Show(para);
        screens.CurrShowPanel = panel;
        return panel;
    }

    public static void Dispose(string name) => PanelCache.Dispose(Screens.Panels, name);

    private static ScreenState Screens => GameContext.Current.Screens;
}
