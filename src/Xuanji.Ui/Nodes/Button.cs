namespace Xuanji.Ui;

/// <summary>
/// A component that takes taps as a whole: its pictures and texts never become the touch target themselves
/// (a button nested inside it still does). Shows <see cref="DownImage"/> (or a darker tint) while held.
/// </summary>
public class Button : Component
{
    public const string TitleChild = "title";
    public const string IconChild = "icon";

    /// <summary>True while a pointer that went down on the button is held over it.</summary>
    public bool Pressed { get; internal set; }

    /// <summary>Selection state for items of a list; drawn with <see cref="SelectedImage"/> when set.</summary>
    public bool Selected { get; set; }

    public string? DownImage { get; set; }

    public string? SelectedImage { get; set; }

    /// <summary>Text of the child "title" (empty when there is none).</summary>
    public string Title
    {
        get => (GetChild(TitleChild) as TextField)?.Text ?? "";
        set
        {
            if (GetChild(TitleChild) is TextField t)
            {
                t.Text = value;
            }
        }
    }

    /// <summary>Picture of the child "icon".</summary>
    public string? Icon
    {
        get => (GetChild(IconChild) as Image)?.Picture;
        set
        {
            if (GetChild(IconChild) is Image i)
            {
                i.Picture = value;
            }
        }
    }

    internal override void Emit(DrawList list, UiTransform world, float alpha, bool grayed)
    {
        var picture = Pressed && DownImage != null ? DownImage
            : Selected && SelectedImage != null ? SelectedImage
            : Background;
        if (picture != null)
        {
            var tint = Pressed && DownImage == null ? Darken(BackgroundTint) : BackgroundTint;
            EmitPicture(list, world, picture, BackgroundSlice, tint, Width, Height, alpha, grayed);
        }
        EmitChildren(list, world, alpha, grayed);
    }

    // A button inside the button (a "buy" button on a list row) keeps its own taps; anything else is the button's.
    internal override Node? HitTest(UiTransform world, float x, float y)
    {
        var hit = HitChildren(world, x, y);
        for (var n = hit; n != null && n != this; n = n.Parent)
        {
            if (n is Button inner)
            {
                return inner;
            }
        }
        return hit != null || Contains(world, x, y) ? this : null;
    }

    private static UiColor Darken(UiColor c) =>
        new((byte)(c.R * 0.8f), (byte)(c.G * 0.8f), (byte)(c.B * 0.8f), c.A);
}
