/*
 * Shades, outlines and details shapes for creatures, and other picture sets borrow the same
 * helpers. Part and RoundPart fill a path and then line it, so a figure is built by calling them
 * from the rearmost shape to the front. Tube turns a line of points into a path that can go
 * through them too. The helpers keep no state, and the dark line colour is what ties the pieces
 * together.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Pieces every monster uses: its colours, glowing eyes, ground shadow and the aura of stronger kinds.</summary>
internal static class CreatureParts
{
    /// <summary>
    /// Slightly see-through (alpha 224 of 255), so the fill below tints the line. Effects and
    /// EventScenes use it too, so a change here reaches their pictures.
    /// </summary>
    public static readonly SKColor Line = new(0x0E, 0x0A, 0x0C, 0xE0);

    public static void Part(SKCanvas c, SKPath path, SKColor color, float light = 0.35f, float dark = 0.5f, float outline = 1.6f)
    {
        Fx.Shade(c, path, color, light, dark);
        // The outline follows the shading because half its width falls inside the path and would
        // otherwise be covered.
        Fx.Outline(c, path, Line, outline);
    }

    public static void RoundPart(SKCanvas c, SKPath path, SKColor color, SKPoint lightAt, float outline = 1.6f)
    {
        Fx.ShadeRadial(c, path, color, lightAt, 0.45f, 0.55f);
        Fx.Outline(c, path, Line, outline);
    }

    /// <summary>
    /// Here y is the middle of a 12 px high oval and w its full width. Draw it before the creature,
    /// or it darkens the feet.
    /// </summary>
    public static void Shadow(SKCanvas c, float cx, float y, float w)
    {
        using var p = Paints.Blurred(SKColors.Black.A(0.5f), 5);
        c.DrawOval(new SKRect(cx - w / 2, y - 6, cx + w / 2, y + 6), p);
    }

    /// <summary>A glowing eye with a slit pupil; the glow is what makes a monster read at 64 px.</summary>
    public static void Eye(SKCanvas c, float x, float y, float r, SKColor color, bool slit = true)
    {
        Fx.Glow(c, new SKPoint(x, y), r * 3, color.A(0.6f));
        using var white = Shapes.Oval(new SKRect(x - r, y - r * 0.75f, x + r, y + r * 0.75f));
        using var iris = Paints.Radial(new SKPoint(x, y), r, [color.Lighter(0.7f), color, color.Darker(0.4f)]);
        c.DrawPath(white, iris);
        Fx.Outline(c, white, Line, 1.2f);
        using var pupil = Paints.Fill(SKColors.Black.A(0.9f));
        if (slit)
        {
            c.DrawOval(new SKRect(x - r * 0.18f, y - r * 0.65f, x + r * 0.18f, y + r * 0.65f), pupil);
        }
        else
        {
            c.DrawCircle(x, y, r * 0.35f, pupil);
        }
        using var spark = Paints.Fill(SKColors.White.A(0.9f));
        // The highlight never shrinks below 0.8 px: an eye of radius 2.6 would give 0.52, and only
        // above radius 4 does it grow with the eye.
        c.DrawCircle(x - r * 0.35f, y - r * 0.3f, MathF.Max(0.8f, r * 0.2f), spark);
    }

    public static SKPath Tube(IReadOnlyList<SKPoint> pts, float width, bool smooth = false)
    {
        using var line = smooth ? Shapes.Curve(pts) : Poly(pts);
        using var paint = Paints.Stroke(SKColors.Black, width);
        // The stroke's outline becomes a closed shape that can be shaded and outlined like any
        // other, so only the paint's width and line style matter, not its black. The caller must
        // dispose of the returned path.
        return paint.GetFillPath(line);
    }

    /// <summary>
    /// Needs at least one point. The path stays open, since closing it would make the stroke run
    /// back to the start.
    /// </summary>
    static SKPath Poly(IReadOnlyList<SKPoint> pts)
    {
        var p = new SKPath();
        p.MoveTo(pts[0]);
        for (int i = 1; i < pts.Count; i++)
        {
            p.LineTo(pts[i]);
        }
        return p;
    }

    public static void Fangs(SKCanvas c, float x, float y, float w, float h, int count)
    {
        using var fang = Paints.Fill(new SKColor(0xF4, 0xEE, 0xE0));
        for (int i = 0; i < count; i++)
        {
            // Splits the width into equal slots and centres a fang in each. A width of 20 with 4
            // fangs gives centres at x - 7.5, -2.5, 2.5 and 7.5, each fang 3.5 wide with a 1.5
            // gap. A count of zero never reaches the division.
            float fx = x - w / 2 + (i + 0.5f) * w / count;
            using var t = Shapes.Polygon(new SKPoint(fx - w / count * 0.35f, y), new SKPoint(fx + w / count * 0.35f, y), new SKPoint(fx, y + h));
            c.DrawPath(t, fang);
            Fx.Outline(c, t, Line, 0.8f);
        }
    }
}
