namespace Xuanji.Game.Ui;

/// <summary>The full-screen panels, created on first use and kept; at most one is shown at a time.</summary>
public static class PanelManager
{
    private static readonly Dictionary<string, BasePanel> panels = [];
    private static BasePanel? currShowPanel;

    /// <summary>The full-screen panel shown last (it may since have been disposed).</summary>
    public static BasePanel? CurrShowPanel => currShowPanel;

    public static IReadOnlyDictionary<string, BasePanel> Panels => panels;

    /// <summary>The registered T, created and initialised first when there is none.</summary>
    public static T Get<T>() where T : BasePanel, new() =>
        PanelCache.Get<T, BasePanel>(panels);

    /// <summary>Closes the current panel (even when it is T itself) and shows T.</summary>
    public static T Open<T>(params object[] para) where T : BasePanel, new()
    {
        var panel = Get<T>();
        currShowPanel?.Close();
        panel.Show(para);
        currShowPanel = panel;
        return panel;
    }

    public static void Dispose(string name) => PanelCache.Dispose(panels, name);

    /// <summary>Forgets every panel; only for tests and a fresh headless game.</summary>
    public static void ResetForTests()
    {
        panels.Clear();
        currShowPanel = null;
    }
}
