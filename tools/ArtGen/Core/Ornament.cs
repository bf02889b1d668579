/*
 * Draws border parts straight onto a canvas the caller supplies, building outlines with Shapes and
 * colouring them with Paints. Sizes are fractions of the given size or radius, so the parts keep
 * their proportions at any scale. Within a part the order of drawing makes the layers: rim or
 * groove first, then the body, then the highlight.
 */
using SkiaSharp;

namespace Xuanji.ArtGen.Core;

/// <summary>Frame decoration: fretwork corner brackets, gems and the gold double edge.</summary>
internal static class Ornament
{
    /// <summary>A fret bracket in a corner; sx and sy (±1) point from the corner into the panel.</summary>
    public static void Corner(SKCanvas c, float x, float y, float size, float sx, float sy, SKPaint stroke)
    {
        // Offsets along x are multiplied by sx and those along y by sy, so one set of fractions
        // serves all four corners by mirroring.
        using var p = new SKPath();
        float s = size;
        p.MoveTo(x + sx * s, y);
        p.LineTo(x, y);
        p.LineTo(x, y + sy * s);
        // The inner bracket runs parallel to the outer one: for size 100 at the origin it goes
        // (62,22), (22,22), (22,62).
        p.MoveTo(x + sx * s * 0.62f, y + sy * s * 0.22f);
        p.LineTo(x + sx * s * 0.22f, y + sy * s * 0.22f);
        p.LineTo(x + sx * s * 0.22f, y + sy * s * 0.62f);
        // The small spiral closing the bracket is the fret-pattern motif.
        p.MoveTo(x + sx * s, y);
        p.LineTo(x + sx * s, y + sy * s * 0.14f);
        p.MoveTo(x, y + sy * s);
        p.LineTo(x + sx * s * 0.14f, y + sy * s);
        c.DrawPath(p, stroke);
        // A separate fill paint is needed because the given one strokes; sharing its shader and
        // colour keeps the diamond in the same metal.
        using var dot = new SKPaint { IsAntialias = true, Shader = stroke.Shader, Color = stroke.Color };
        float d = s * 0.1f;
        // For size 100 the centre is (42,42) and the tips reach 10 further, from 32 to 52.
        using var diamond = Shapes.Polygon(
            new SKPoint(x + sx * s * 0.42f, y + sy * (s * 0.42f - d)), new SKPoint(x + sx * (s * 0.42f + d), y + sy * s * 0.42f),
            new SKPoint(x + sx * s * 0.42f, y + sy * (s * 0.42f + d)), new SKPoint(x + sx * (s * 0.42f - d), y + sy * s * 0.42f));
        c.DrawPath(diamond, dot);
    }

    /// <summary>
    /// The signs flip per corner so that the arms run inwards along the edges of r.
    /// </summary>
    public static void Corners(SKCanvas c, SKRect r, float size, SKPaint stroke)
    {
        Corner(c, r.Left, r.Top, size, 1, 1, stroke);
        Corner(c, r.Right, r.Top, size, -1, 1, stroke);
        Corner(c, r.Left, r.Bottom, size, 1, -1, stroke);
        Corner(c, r.Right, r.Bottom, size, -1, -1, stroke);
    }

    /// <summary>A faceted round gem with a specular dot.</summary>
    public static void Gem(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        // r is the radius of the stone alone; the gold disc reaches 1.35 r, so a gem of radius 20
        // takes up 27.
        using (var rim = Paints.GoldFill(new SKRect(cx - r * 1.35f, cy - r * 1.35f, cx + r * 1.35f, cy + r * 1.35f)))
        {
            c.DrawCircle(cx, cy, r * 1.35f, rim);
        }
        // The light sits up and to the left, about 1.46 r from the far edge, so the darkest stop
        // is reached at the lower right.
        using (var body = Paints.Radial(new SKPoint(cx - r * 0.3f, cy - r * 0.35f), r * 1.4f,
                   [color.Lighter(0.6f), color, color.Darker(0.55f)], [0f, 0.45f, 1f]))
        {
            c.DrawCircle(cx, cy, r, body);
        }
        using var shine = Paints.Blurred(SKColors.White.A(0.85f), r * 0.12f);
        c.DrawCircle(cx - r * 0.35f, cy - r * 0.4f, r * 0.25f, shine);
    }

    /// <summary>A lozenge gem pointing up and down, for the tops and bottoms of frames.</summary>
    public static void Lozenge(SKCanvas c, float cx, float cy, float w, float h, SKColor color)
    {
        // The tips lie 0.62 of w and h from the centre, so w = 100 gives a gold outline 124 wide
        // around a stone 90 wide.
        using var outer = Shapes.Polygon(new SKPoint(cx, cy - h * 0.62f), new SKPoint(cx + w * 0.62f, cy), new SKPoint(cx, cy + h * 0.62f), new SKPoint(cx - w * 0.62f, cy));
        using (var rim = Paints.GoldFill(outer.Bounds))
        {
            c.DrawPath(outer, rim);
        }
        using var inner = Shapes.Polygon(new SKPoint(cx, cy - h * 0.45f), new SKPoint(cx + w * 0.45f, cy), new SKPoint(cx, cy + h * 0.45f), new SKPoint(cx - w * 0.45f, cy));
        using (var body = Paints.Linear(new SKPoint(cx - w / 2, cy - h / 2), new SKPoint(cx + w / 2, cy + h / 2),
                   [color.Lighter(0.55f), color, color.Darker(0.5f)]))
        {
            c.DrawPath(inner, body);
        }
        using var shine = Paints.Fill(SKColors.White.A(0.55f));
        using var facet = Shapes.Polygon(new SKPoint(cx, cy - h * 0.45f), new SKPoint(cx - w * 0.45f, cy), new SKPoint(cx - w * 0.1f, cy - h * 0.05f));
        c.DrawPath(facet, shine);
    }

    /// <summary>The house border: a heavy metal edge, a dark groove and a fine inner line.</summary>
    public static void DoubleEdge(SKCanvas c, SKRect r, float radius, float width, SKColor light, SKColor mid, SKColor dark)
    {
        // Two pixels wider than the metal and drawn before it, so one dark pixel shows on each
        // side.
        using (var groove = Paints.Stroke(SKColors.Black.A(0.55f), width + 2))
        {
            c.DrawRoundRect(r, radius, radius, groove);
        }
        using (var edge = Paints.MetalStroke(r, width, light, mid, dark))
        {
            c.DrawRoundRect(r, radius, radius, edge);
        }
        // Strokes are centred on their path: with width 6 the metal ends 3 pixels inside r and the
        // fine line is centred 9 inside.
        var inner = SKRect.Inflate(r, -(width + 3), -(width + 3));
        using var fine = Paints.MetalStroke(inner, 1.2f, light, mid, dark);
        // The shader supplies the hue, so this colour only lowers the opacity to 0.7.
        fine.Color = SKColors.White.A(0.7f);
        // Shrinking the radius by the inset keeps the curves concentric; the floor of 2 covers
        // insets larger than the radius.
        float ir = MathF.Max(radius - width - 3, 2);
        c.DrawRoundRect(inner, ir, ir, fine);
    }

    public static void Gold(SKCanvas c, SKRect r, float radius, float width) =>
        DoubleEdge(c, r, radius, width, Pal.GoldLight, Pal.Gold, Pal.GoldDark);
}
