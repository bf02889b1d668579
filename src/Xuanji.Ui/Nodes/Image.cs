namespace Xuanji.Ui;

/// <summary>A picture from the package's images/ folder, named without ".png" ("monsters/301").</summary>
public class Image : Node
{
    /// <summary>Picture name; null draws nothing. A name without a file draws the renderer's placeholder.</summary>
    public string? Picture { get; set; }

    /// <summary>Nine-slice borders in source pixels; empty stretches the whole picture.</summary>
    public Insets Slice { get; set; }

    public UiColor Tint { get; set; } = UiColor.White;

    internal override void Emit(DrawList list, UiTransform world, float alpha, bool grayed)
    {
        if (Picture != null)
        {
            Component.EmitPicture(list, world, Picture, Slice, Tint, Width, Height, alpha, grayed);
        }
    }
}
