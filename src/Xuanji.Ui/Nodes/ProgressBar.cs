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
            Component.EmitPicture(list, world, TrackImage, TrackSlice, UiColor.White, Width, Height, alpha, grayed);
        }
        float w = Width * Fraction;
        if (FillImage != null && w > 0)
        {
            Component.EmitPicture(list, world, FillImage, FillSlice, UiColor.White, w, Height, alpha, grayed);
        }
    }
}
