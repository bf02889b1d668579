namespace Xuanji.Ui;

/// <summary>A filled rectangle, optionally rounded and bordered: dimmed backgrounds, backings, separators.</summary>
public class Graph : Node
{
    public UiColor FillColor { get; set; } = UiColor.White;

    /// <summary>Corner radius in design pixels; 0 for square corners.</summary>
    public float Radius { get; set; }

    public UiColor LineColor { get; set; } = UiColor.Transparent;

    public float LineWidth { get; set; }

    internal override void Emit(DrawList list, UiTransform world, float alpha, bool grayed)
    {
        ref var c = ref list.Add(DrawKind.Rect);
        Component.SetRect(ref c, world, Width, Height);
        c.Color = FillColor;
        c.Alpha = alpha;
        c.Grayed = grayed;
        c.Radius = Radius * world.Sx;
        c.LineColor = LineColor;
        c.LineWidth = LineWidth * world.Sx;
    }
}
