namespace Xuanji.Game.Ui;

/// <summary>What both panel managers do with their panels: one per type name, created and initialised on first use.</summary>
internal static class PanelCache
{
    /// <summary>The registered T, created and initialised first when there is none.</summary>
    public static T Get<T, TBase>(Dictionary<string, TBase> panels)
        where T : TBase, new()
        where TBase : BasePanel
    {
        string key = typeof(T).Name;
        if (panels.TryGetValue(key, out var found))
        {
            return (T)found;
        }
        var panel = new T();
        panel.Init();
        panels[key] = panel;
        return panel;
    }

    public static void Dispose<TBase>(Dictionary<string, TBase> panels, string name)
        where TBase : BasePanel
    {
        if (panels.Remove(name, out var panel))
        {
            panel.Dispose();
        }
    }
}
