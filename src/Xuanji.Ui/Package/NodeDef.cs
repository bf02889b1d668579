/*
 * Plain data for one node of a layout, with the fields of the different node types side by side
 * and only those for its Type in use. LayoutReader fills it, PackageChecker checks it against the
 * rest of the package, and PackageBuilder makes instances from it. One definition can serve many
 * instances, so it should not change once loaded.
 */
namespace Xuanji.Ui;

/// <summary>A node as the layout file describes it, checked at load; instances are built from it.</summary>
internal sealed class NodeDef
{
    public string Type = NodeTypes.Component;
    public string Name = "";
    /// <summary>
    /// For a component's root, W and H come from "size" and X and Y stay 0; a child gets all four
    /// from "rect".
    /// </summary>
    public float X, Y, W, H;
    public bool Visible = true;
    public bool Grayed;
    public bool Touchable = true;
    public float Alpha = 1;
    public float ScaleX = 1, ScaleY = 1;
    public float PivotX = 0.5f, PivotY = 0.5f;

    // image
    public string? Image;
    public Insets Slice;
    public UiColor Tint = UiColor.White;

    // graph
    public UiColor Fill = UiColor.White;
    public float Radius;
    public UiColor Line = UiColor.Transparent;
    public float LineWidth;

    // text
    public string Text = "";
    public TextStyle Style = new();
    public TextAutoSize AutoSize;
    public bool SingleLine;

    // component and button
    public string? Ref;
    /// <summary>
    /// Lists use the background fields and Opaque as well.
    /// </summary>
    public string? Background;
    public Insets BackgroundSlice;
    public UiColor BackgroundTint = UiColor.White;
    public bool Opaque = true;
    public List<NodeDef> Children = [];
    public List<TransitionDef> Transitions = [];
    public string? Down;
    public string? Selected;
    public string? Title;
    /// <summary>
    /// Null means the file has no "titleStyle"; PackageBuilder then uses centred text.
    /// </summary>
    public TextStyle? TitleStyle;
    public string? Icon;

    // list
    public string? Item;
    public ListLayout Layout;
    public float Gap, ColumnGap;
    public int Columns = 1;
    public ListSelectionMode Selection;
    public int PreviewItems;

    // progress
    public string? Track, Bar;
    public Insets TrackSlice, BarSlice;
    public double Value, Max = 100;

    /// <summary>
    /// Shallow: the lists and style objects are shared with the source.
    /// </summary>
    public NodeDef Clone() => (NodeDef)MemberwiseClone();
}
