namespace Xuanji.Ui;

/// <summary>Translation and scale from a node's local space to design space. No rotation in this UI.</summary>
public readonly struct UiTransform(float tx, float ty, float sx, float sy)
{
    public static readonly UiTransform Identity = new(0, 0, 1, 1);

    public float Tx { get; } = tx;
    public float Ty { get; } = ty;
    public float Sx { get; } = sx;
    public float Sy { get; } = sy;

    public float MapX(float x) => Tx + x * Sx;

    public float MapY(float y) => Ty + y * Sy;

    /// <summary>The transform of a child placed at its own position, scaled about its pivot.</summary>
    public UiTransform Child(Node n)
    {
        float ox = n.X + n.PivotX * n.Width * (1 - n.ScaleX);
        float oy = n.Y + n.PivotY * n.Height * (1 - n.ScaleY);
        return new UiTransform(Tx + ox * Sx, Ty + oy * Sy, Sx * n.ScaleX, Sy * n.ScaleY);
    }

    public UiTransform Offset(float dx, float dy) => new(Tx + dx * Sx, Ty + dy * Sy, Sx, Sy);
}
