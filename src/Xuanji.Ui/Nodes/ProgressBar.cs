namespace Xuanji.Ui;

/// <summary>A horizontal bar: the track picture, and the fill picture cut to value / max of the width.</summary>
public class ProgressBar : Node
{
    private double max = 100;

    public double Value { get; set; }

    public double Max
    {
        get => max;
        set => max = value;
    }

    public string? TrackImage { get; set; }

    public Insets TrackSlice { get; set; }

    public string? FillImage { get; set; }

    public Insets FillSlice { get; set; }

    /// <summary>Fraction shown, 0..1 (a max of 0 or less shows an empty bar).</summary>
    public float Fraction => max <= 0 ? 0 : (float)Math.Clamp(Value / max, 0, 1);

    internal override void Emit(DrawList list, UiTransform world, float alpha, bool grayed)
    {
        if (TrackImage != null)
        {
            Add(list, world, TrackImage, TrackSlice, Width, alpha, grayed);
        }
        float w = Width * Fraction;
        if (FillImage != null && w > 0)
        {
            Add(list, world, FillImage, FillSlice, w, alpha, grayed);
        }
    }

    private void Add(DrawList list, UiTransform world, string image, Insets slice, float w, float alpha, bool grayed)
    {
        ref var c = ref list.Add(slice.IsEmpty ? DrawKind.Image : DrawKind.NineSlice);
        Component.SetRect(ref c, world, w, Height);
        c.Image = image;
        c.Slice = slice;
        c.Alpha = alpha;
        c.Grayed = grayed;
    }
}
