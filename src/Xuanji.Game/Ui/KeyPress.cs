using Xuanji.Ui;

namespace Xuanji.Game.Ui;

/// <summary>A key that stands for a tap: the node is tapped at its centre through the same hit test as the mouse.</summary>
public static class KeyPress
{
    /// <summary>Taps <paramref name="node"/>; false (and nothing happens) when it is hidden, greyed or covered.</summary>
    public static bool Tap(Node node)
    {
        if (!node.IsVisibleOnStage || node.IsGrayedInTree || !node.Touchable)
        {
            return false;
        }
        var root = GameUi.Root;
        var r = node.GetWorldRect();
        var hit = root.HitTestAt(r.CenterX, r.CenterY);
        if (hit == null || !node.IsAncestorOf(hit) && !hit.IsAncestorOf(node))
        {
            return false;
        }
        root.Tap(r.CenterX, r.CenterY);
        return true;
    }
}
