/*
 * Turns centres, radii and point lists into new SKPath objects that the caller owns. Star and
 * RegularPolygon compute corners and hand them to Polygon; Blob and Curve join points with cubic
 * segments; Taper builds an outline around a spine, which it first smooths with Resample when the
 * spine is short. Angles are in radians, and since y grows downwards they turn clockwise. The
 * curve builders need at least one point.
 */
using SkiaSharp;

namespace Xuanji.ArtGen.Core;

/// <summary>Path builders for the recurring shapes.</summary>
internal static class Shapes
{
    public static SKPath RoundRect(SKRect r, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath Oval(SKRect r)
    {
        var p = new SKPath();
        p.AddOval(r);
        return p;
    }

    public static SKPath Polygon(params SKPoint[] pts)
    {
        var p = new SKPath();
        p.AddPoly(pts, true);
        return p;
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float rotation = -MathF.PI / 2)
    {
        // Tips and notches alternate, starting with a tip: 5 points give 10 corners 36 degrees
        // apart. The default rotation puts the first tip straight up.
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = rotation + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(pts);
    }

    public static SKPath RegularPolygon(float cx, float cy, float r, int sides, float rotation = -MathF.PI / 2)
    {
        var pts = new SKPoint[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = rotation + i * 2 * MathF.PI / sides;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(pts);
    }

    /// <summary>A smooth closed curve through the points (Catmull-Rom turned into cubic Béziers).</summary>
    public static SKPath Blob(IReadOnlyList<SKPoint> pts, float tension = 1f)
    {
        var p = new SKPath();
        int n = pts.Count;
        p.MoveTo(pts[0]);
        for (int i = 0; i < n; i++)
        {
            // Neighbours wrap round to close the loop; adding n keeps the index positive, so for n
            // = 5 and i = 0 the four are 4, 0, 1, 2.
            SKPoint p0 = pts[(i - 1 + n) % n], p1 = pts[i], p2 = pts[(i + 1) % n], p3 = pts[(i + 2) % n];
            // Each control point lies a sixth of the neighbours' chord away: a chord of (60,0)
            // moves it by (10,0). Tension 0 puts the controls on the end points and gives straight
            // sides.
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f * tension, p1.Y + (p2.Y - p0.Y) / 6f * tension);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f * tension, p2.Y - (p3.Y - p1.Y) / 6f * tension);
            p.CubicTo(c1, c2, p2);
        }
        p.Close();
        return p;
    }

    /// <summary>An open smooth curve through the points.</summary>
    public static SKPath Curve(IReadOnlyList<SKPoint> pts)
    {
        var p = new SKPath();
        int n = pts.Count;
        p.MoveTo(pts[0]);
        for (int i = 0; i < n - 1; i++)
        {
            // At the ends the missing neighbour is replaced by the end point itself, so the curve
            // starts and stops exactly on the given points.
            SKPoint p0 = pts[Math.Max(i - 1, 0)], p1 = pts[i], p2 = pts[i + 1], p3 = pts[Math.Min(i + 2, n - 1)];
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            p.CubicTo(c1, c2, p2);
        }
        return p;
    }

    /// <summary>A tapered brush stroke along a curve: wide in the middle, pointed at both ends.</summary>
    public static SKPath Taper(IReadOnlyList<SKPoint> spine, float width, float startFrac = 0.1f, float endFrac = 0.05f)
    {
        // The outline is joined by straight lines, so a sparse spine would show corners. Spines of
        // 16 points or more are used as they are.
        if (spine.Count < 16)
        {
            spine = Resample(spine, 24);
        }
        var left = new List<SKPoint>();
        var right = new List<SKPoint>();
        int n = spine.Count;
        for (int i = 0; i < n; i++)
        {
            float t = n == 1 ? 0 : i / (float)(n - 1);
            // The direction comes from the points on both sides, or from one side at the ends.
            var a = spine[Math.Max(i - 1, 0)];
            var b = spine[Math.Min(i + 1, n - 1)];
            float dx = b.X - a.X, dy = b.Y - a.Y;
            // The floor avoids dividing by zero when those points coincide; the normal is then
            // zero and both edges meet on the spine.
            float len = MathF.Max(MathF.Sqrt(dx * dx + dy * dy), 0.001f);
            float nx = -dy / len, ny = dx / len;
            // Half the local width: a sine hump plus a small constant that blunts the tips. For
            // width 20 and the default fractions it is 1 at the start, 10.5 in the middle and 0.5
            // at the end.
            float w = width * 0.5f * MathF.Sin(MathF.PI * Math.Clamp(t, 0, 1)) + width * 0.5f * (t < 0.5f ? startFrac : endFrac);
            left.Add(new SKPoint(spine[i].X + nx * w, spine[i].Y + ny * w));
            right.Add(new SKPoint(spine[i].X - nx * w, spine[i].Y - ny * w));
        }
        // The outline goes out along the left edge and back along the right; without the reversal
        // it would cross itself.
        right.Reverse();
        var all = new List<SKPoint>(left);
        all.AddRange(right);
        var p = new SKPath();
        p.AddPoly(all.ToArray(), true);
        return p;
    }

    /// <summary>Points along the Catmull-Rom curve through a few control points, so tapered strokes bend smoothly.</summary>
    public static List<SKPoint> Resample(IReadOnlyList<SKPoint> pts, int count)
    {
        // The count must be at least 2, because count - 1 is a divisor below.
        var result = new List<SKPoint>(count);
        int n = pts.Count;
        // Two points give an even straight line, and a single point is simply repeated.
        if (n < 3)
        {
            for (int i = 0; i < count; i++)
            {
                float t = i / (float)(count - 1);
                result.Add(new SKPoint(pts[0].X + (pts[n - 1].X - pts[0].X) * t, pts[0].Y + (pts[n - 1].Y - pts[0].Y) * t));
            }
            return result;
        }
        for (int i = 0; i < count; i++)
        {
            float f = i / (float)(count - 1) * (n - 1);
            // Limits k so that the last sample still has a segment: with 4 points it has f = 3, k
            // = 2 and u = 1, which lands on the final point.
            int k = Math.Min((int)f, n - 2);
            float u = f - k;
            SKPoint p0 = pts[Math.Max(k - 1, 0)], p1 = pts[k], p2 = pts[k + 1], p3 = pts[Math.Min(k + 2, n - 1)];
            float u2 = u * u, u3 = u2 * u;
            // Catmull-Rom polynomial: u = 0 yields p1 and u = 1 yields p2, so the curve passes
            // through the control points.
            float x = 0.5f * (2 * p1.X + (-p0.X + p2.X) * u + (2 * p0.X - 5 * p1.X + 4 * p2.X - p3.X) * u2 + (-p0.X + 3 * p1.X - 3 * p2.X + p3.X) * u3);
            float y = 0.5f * (2 * p1.Y + (-p0.Y + p2.Y) * u + (2 * p0.Y - 5 * p1.Y + 4 * p2.Y - p3.Y) * u2 + (-p0.Y + 3 * p1.Y - 3 * p2.Y + p3.Y) * u3);
            result.Add(new SKPoint(x, y));
        }
        return result;
    }

    public static SKPoint Polar(float cx, float cy, float r, float angle) => new(cx + r * MathF.Cos(angle), cy + r * MathF.Sin(angle));
}
