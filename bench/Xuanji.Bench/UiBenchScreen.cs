/*
 * Builds a UI package from layout text held in memory, so the frame benchmark needs no layout
 * files. Package joins the "screen" component piece by piece and adds the "row" that its list
 * names as item; CountNodes reports how large the created tree is.
 */
using System.Text;
using Xuanji.Ui;

namespace Xuanji.Bench;

/// <summary>A screen the size of the game's busiest (about 80 nodes, 25 texts), built from layout text.</summary>
public static class UiBenchScreen
{
    public static UiPackage Package()
    {
        var sb = new StringBuilder();
        sb.Append("""{ "size": [640, 1136], "background": "ui/bg_ink", "children": [""");
        sb.Append("""{ "type": "graph", "name": "dim", "rect": [0, 0, 640, 1136], "fill": "#00000080" },""");
        // The step moves each text 44 down from the one before, so the twentieth starts at 20 + 19
        // * 44 = 856.
        sb.Append("""{ "type": "text", "names": "1-20", "rect": [20, 20, 280, 40], "step": [0, 44], "size": 22, "text": "攻击[color=#FF6040]{name}[/color]点" },""");
        sb.Append("""{ "type": "image", "names": "201-203,301-332", "rect": [320, 20, 64, 64], "image": "monsters/{name}", "visible": false },""");
        sb.Append("""{ "type": "image", "names": "401-410", "rect": [320, 100, 48, 48], "image": "ui/glow" },""");
        sb.Append("""{ "type": "progress", "name": "bar", "rect": [20, 920, 600, 24], "track": "ui/bar_track", "bar": "ui/bar_fill", "trackSlice": 12, "barSlice": 12, "value": 40 },""");
        sb.Append("""{ "type": "list", "name": "list", "rect": [340, 200, 280, 600], "item": "row", "gap": 6, "items": 8 },""");
        sb.Append("""{ "type": "button", "names": "b1-b4", "rect": [20, 980, 140, 80], "step": [150, 0], "background": "ui/btn_primary", "down": "ui/btn_primary_down", "title": "进入" }""");
        // Closes the children array and the screen object; the last child above therefore ends
        // without a comma.
        sb.Append("]}");
        var components = new Dictionary<string, string>
        {
            ["screen"] = sb.ToString(),
            ["row"] = """{ "type": "button", "size": [280, 64], "background": "ui/item_bg", "slice": 16, "children": [ { "type": "text", "name": "n1", "rect": [12, 0, 256, 64], "valign": "middle", "text": "第一天" } ] }""",
        };
        // The source holds only the two layouts and no pictures, so the image check is turned off.
        return UiPackage.Load(new MemoryPackageSource(components), new UiPackageOptions { CheckImages = false });
    }

    /// <summary>
    /// Counts the node itself plus its whole subtree: a component with three plain children gives
    /// 4.
    /// </summary>
    public static int CountNodes(Node n) => 1 + (n is Component c ? c.Children.Sum(CountNodes) : 0);
}
