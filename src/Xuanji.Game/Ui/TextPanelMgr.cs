using Xuanji.Game.Core;

namespace Xuanji.Game.Ui;

/// <summary>Short messages to the player, on pooled overlays; the one way to show "签到成功" and the like.</summary>
public static class TextPanelMgr
{
    /// <summary>The most idle overlays the pool keeps.</summary>
    public const int MAX_COUNT = 10;

    /// <summary>Idle overlays in the pool.</summary>
    public static int PoolCount => Pool.Count;

    public static void Show(string text)
    {
        var panel = Get();
        var para = GameContext.Current.Screens.FlyTextArgs;
        para[0] = text;
        panel.Show(para);
        para[0] = null!;
    }

    /// <summary>The overlay returned last, or a new one when the pool is empty.</summary>
    public static FlyTextPanel Get()
    {
        var panels = Pool;
        if (panels.Count == 0)
        {
            var panel = new FlyTextPanel();
            panel.Init();
            return panel;
        }
        var last = panels[^1];
        panels.RemoveAt(panels.Count - 1);
        return last;
    }

    /// <summary>Gives an overlay back; beyond <see cref="MAX_COUNT"/> the most recently returned are destroyed.</summary>
    public static void Recycle(FlyTextPanel panel)
    {
        var panels = Pool;
        panels.Add(panel);
        while (panels.Count > MAX_COUNT)
        {
            var extra = panels[^1];
            panels.RemoveAt(panels.Count - 1);
            extra.Dispose();
        }
    }

    private static List<FlyTextPanel> Pool => GameContext.Current.Screens.FlyTexts;
}
