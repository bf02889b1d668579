/*
 * Paints ink-wash scenery onto a caller's canvas, from the paper ground up to small details such
 * as birds. Ridge turns random peaks into an array of crest heights, which Mountains takes back to
 * fill a silhouette through RidgePath and to place brush strokes along the slopes. The other
 * painters stand alone, so the caller decides the layering by the order of its calls, with Paper
 * first because it covers the full width and height. Random values come from the caller's Rng, so
 * adding, dropping or reordering a draw changes what is painted afterwards.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Ink-wash scenery: dark paper, layered peaks fading into mist, moon and clouds.</summary>
internal static class Landscape
{
    public static void Paper(SKCanvas c, int w, int h, Rng r, SKColor top, SKColor mid, SKColor bottom)
    {
        var rect = new SKRect(0, 0, w, h);
        using (var p = Paints.VerticalAt(rect, [top, mid, bottom], [0f, 0.55f, 1f]))
        {
            c.DrawRect(rect, p);
        }
        // Each grain pass draws its own seed from r, so the two textures do not have to share a
        // pattern.
        using (var stains = Paints.Grain(0.004f, 3, r.Int(1, 999), 0.55f, 1.6f))
        {
            c.DrawRect(rect, stains);
        }
        using (var fibre = Paints.Grain(0.9f, 2, r.Int(1, 999), 0.22f, 1.4f))
        {
            c.DrawRect(rect, fibre);
        }
        // The darkening is centred slightly above the middle and reaches 0.72 of the longer side.
        // On 1000 x 600 the radius is 720, and the farthest corner, about 599 away, sits at 0.83
        // of it, so corners darken without reaching the full 0.55.
        using var vignette = Paints.Radial(new SKPoint(w / 2f, h * 0.45f), MathF.Max(w, h) * 0.72f,
            [SKColors.Black.A(0), SKColors.Black.A(0.12f), SKColors.Black.A(0.55f)], [0f, 0.6f, 1f]);
        c.DrawRect(rect, vignette);
    }

    /// <summary>Heights of a mountain ridge, one per pixel column: pointed peaks roughened by fractal noise.</summary>
    public static float[] Ridge(Rng r, int w, float baseY, float height, int peaks, float sharp, float jag)
    {
        // One entry more than w, because both edges, x = 0 and x = w, get a height. peaks must be
        // at least 1, since ph[0] is read below.
        var y = new float[w + 1];
        var cx = new float[peaks];
        var ph = new float[peaks];
        var pw = new float[peaks];
        for (int i = 0; i < peaks; i++)
        {
            // Each peak is jittered inside its own slot, and the slots span from 10% left of the
            // picture to 10% right of it, so slopes can enter from outside. With w = 1000 and 4
            // peaks, the first centre falls between -55 and 155.
            cx[i] = (i + r.Range(0.15f, 0.85f)) / peaks * (w * 1.2f) - w * 0.1f;
            // Slot 0 gets the full height, so one peak reaches it whatever the draws give; the
            // swap below then moves that peak.
            ph[i] = height * (i == 0 ? 1f : r.Range(0.35f, 1f));
            pw[i] = w / (float)peaks * r.Range(0.3f, 0.9f);
        }
        // Shuffle which peak is tallest so layers do not all crest at the left.
        int tall = r.Int(0, peaks);
        (ph[0], ph[tall]) = (ph[tall], ph[0]);
        var noise = new ValueNoise(r);
        for (int x = 0; x <= w; x++)
        {
            float best = 0;
            for (int i = 0; i < peaks; i++)
            {
                float d = (x - cx[i]) / pw[i];
                // A slightly rounded tip, then concave flanks: the profile of the painted karst peaks.
                float t = MathF.Sqrt(d * d + 0.004f);
                // Taking the maximum keeps overlapping peaks from stacking above height. The 0.004
                // keeps t above zero: at the centre t is about 0.063, so with sharp = 1 the tip
                // reaches about 94% of ph, and one pw away it has dropped to about 37%.
                best = MathF.Max(best, ph[i] * MathF.Exp(-MathF.Pow(t, sharp)));
            }
            float rough = noise.Fbm(x / 70f, 5);
            // The offsets 37 and 91 make the three noise reads start at different places in the
            // same field, so they do not begin in step.
            float shoulder = noise.Fbm(x / 160f + 37f, 3);
            float h = best * (0.82f + 0.3f * rough) + height * 0.12f * (shoulder + 0.5f);
            // Canvas y grows downwards, so height is subtracted from baseY. The jag term weighs
            // 0.5 in deep valleys and up to three times that near the tallest crest; Max stops a
            // zero height from causing a division by zero.
            y[x] = baseY - h - jag * noise.Fbm(x / 9f + 91f, 3) * (0.5f + best / MathF.Max(height, 1f));
        }
        return y;
    }

    /// <summary>
    /// Array indexes serve as x coordinates, so the outline is one unit per entry and ends at
    /// Length - 1. The caller owns the returned path and must dispose of it.
    /// </summary>
    public static SKPath RidgePath(float[] ridge, float bottom)
    {
        var p = new SKPath();
        p.MoveTo(0, bottom);
        for (int x = 0; x < ridge.Length; x++)
        {
            p.LineTo(x, ridge[x]);
        }
        p.LineTo(ridge.Length - 1, bottom);
        p.Close();
        return p;
    }

    /// <summary>One layer of peaks: dark at the crest, washing out towards its foot like ink on damp paper.</summary>
    public static void Mountains(SKCanvas c, float[] ridge, float foot, SKColor color, float alpha, Rng r, float texture)
    {
        // The smallest y is the highest crest, where the gradient starts. Min throws on an empty
        // ridge.
        float top = ridge.Min();
        // The outline closes 200 below foot, past the point where the fill has faded to alpha 0,
        // so its flat bottom edge lies outside the visible wash.
        using var path = RidgePath(ridge, foot + 200);
        var rect = new SKRect(0, top, ridge.Length, foot);
        using (var fill = Paints.VerticalAt(rect,
                   [color.A(alpha), color.A(alpha * 0.8f), color.A(alpha * 0.25f), color.A(0)],
                   [0f, 0.35f, 0.8f, 1f]))
        {
            c.DrawPath(path, fill);
        }
        // Returning here also leaves r untouched, so a layer without texture does not shift the
        // random values of later ones.
        if (texture <= 0)
        {
            return;
        }
        // Texture strokes run down the slopes the way a painter's dry brush models rock.
        Fx.Clipped(c, path, () =>
        {
            using var stroke = Paints.BlurredStroke(color.Darker(0.5f).A(alpha * 0.5f * texture), 1.6f, 0.8f);
            // Density follows width: 1081 entries at texture 0.5 give 180 * 0.5 = 90 strokes.
            int count = (int)(ridge.Length / 6 * texture);
            for (int i = 0; i < count; i++)
            {
                int x = r.Int(2, ridge.Length - 2);
                float y0 = ridge[x] + r.Range(0, 10);
                // Height difference across up to six columns, with the indexes clamped at the
                // array ends. A positive value means the ridge falls to the right, so the stroke
                // leans right: a slope of 4 gives a lean of 6 before jitter, and steep places stop
                // at 18.
                float slope = ridge[Math.Min(x + 3, ridge.Length - 1)] - ridge[Math.Max(x - 3, 0)];
                float len = r.Range(14, 60) * (0.5f + texture);
                float dx = Math.Clamp(slope * 1.5f, -18, 18) + r.Range(-4, 4);
                using var line = new SKPath();
                line.MoveTo(x, y0);
                line.QuadTo(x + dx * 0.3f + r.Range(-3, 3), y0 + len * 0.5f, x + dx, y0 + len);
                stroke.StrokeWidth = r.Range(0.8f, 2.4f);
                c.DrawPath(line, stroke);
            }
            // The crest line runs exactly on the clip boundary, so only its lower half shows and
            // the outside of the ridge stays sharp.
            using var edge = Paints.BlurredStroke(color.Darker(0.6f).A(alpha * 0.9f), 2.2f, 1.1f);
            using var crest = new SKPath();
            crest.MoveTo(0, ridge[0]);
            for (int x = 1; x < ridge.Length; x++)
            {
                crest.LineTo(x, ridge[x]);
            }
            c.DrawPath(crest, edge);
        });
    }

    /// <summary>A horizontal band of mist made of overlapping soft ellipses.</summary>
    public static void Mist(SKCanvas c, int w, float y, float thickness, float alpha, Rng r, SKColor? tint = null)
    {
        var col = tint ?? Pal.Mist;
        using var p = Paints.Blurred(col.A(alpha), thickness * 0.45f);
        int n = 7;
        for (int i = 0; i < n; i++)
        {
            // Centres spread from edge to edge. At w = 1200 they are 200 apart, at most 320 after
            // jitter, while half-widths start at 264, so neighbours overlap and the band has no
            // gaps.
            float cx = (i + r.Range(-0.3f, 0.3f)) / (n - 1) * w;
            float rw = w * r.Range(0.22f, 0.4f);
            float rh = thickness * r.Range(0.35f, 0.7f);
            // Only the top edge is jittered. Even at the extremes the oval keeps a height of 0.4 *
            // thickness, so the rectangle cannot turn over.
            c.DrawOval(new SKRect(cx - rw, y - rh + r.Range(-thickness * 0.3f, thickness * 0.3f), cx + rw, y + rh), p);
        }
    }

    public static void Moon(SKCanvas c, float cx, float cy, float radius, SKColor tint)
    {
        Fx.Glow(c, new SKPoint(cx, cy), radius * 4.5f, tint.A(0.22f));
        Fx.Glow(c, new SKPoint(cx, cy), radius * 2f, tint.A(0.35f));
        // The gradient centre sits up and to the left, which puts the lower right limb about 1.35
        // radii away, just past the last stop, and makes it the darkest part.
        using var disc = Paints.Radial(new SKPoint(cx - radius * 0.25f, cy - radius * 0.25f), radius * 1.3f,
            [tint.Lighter(0.7f), tint.Lighter(0.2f), tint.Darker(0.1f)], [0f, 0.6f, 1f]);
        c.DrawCircle(cx, cy, radius, disc);
        using var crater = Paints.Blurred(tint.Darker(0.25f).A(0.25f), radius * 0.08f);
        // The three spots lie within 0.6 of the radius from the centre, so they need no clip to
        // stay on the disc.
        c.DrawCircle(cx + radius * 0.3f, cy - radius * 0.1f, radius * 0.22f, crater);
        c.DrawCircle(cx - radius * 0.25f, cy + radius * 0.35f, radius * 0.15f, crater);
        c.DrawCircle(cx - radius * 0.05f, cy - radius * 0.45f, radius * 0.1f, crater);
    }

    /// <summary>Auspicious cloud: a row of curled lobes with a gold rim line, as in temple paintings.</summary>
    public static void Cloud(SKCanvas c, float x, float y, float scale, SKColor body, SKColor rim, float alpha, Rng r)
    {
        int lobes = r.Int(3, 6);
        using var path = new SKPath();
        float cursor = x;
        var circles = new List<(float X, float Y, float R)>();
        for (int i = 0; i < lobes; i++)
        {
            float rad = scale * r.Range(0.55f, 1f) * (i == lobes / 2 ? 1.25f : 1f);
            circles.Add((cursor + rad, y - rad * 0.6f, rad));
            // Advancing by 1.45 radii instead of a full diameter makes each lobe overlap the next.
            cursor += rad * 1.45f;
        }
        foreach (var (cx, cy, rad) in circles)
        {
            path.AddCircle(cx, cy, rad);
        }
        path.AddRoundRect(new SKRect(x + scale * 0.3f, y - scale * 0.7f, cursor + scale * 0.4f, y + scale * 0.15f), scale * 0.4f, scale * 0.4f);
        // Merging the lobes and the base into one outline keeps the rim stroke from tracing their
        // inner edges. Simplify can return null, in which case a copy of the unmerged path is
        // used.
        using var solid = path.Simplify() ?? new SKPath(path);
        Fx.Faded(c, alpha, () =>
        {
            using var fill = Paints.Vertical(solid.Bounds, body.Lighter(0.15f), body, body.Darker(0.3f));
            c.DrawPath(solid, fill);
            using var rimPaint = Paints.Stroke(rim, MathF.Max(1.2f, scale * 0.07f));
            c.DrawPath(solid, rimPaint);
            using var curl = Paints.Stroke(rim.A(0.8f), MathF.Max(1f, scale * 0.05f));
            foreach (var (cx, cy, rad) in circles)
            {
                using var spiral = new SKPath();
                for (int k = 0; k <= 24; k++)
                {
                    float t = k / 24f;
                    // The curl turns through 1.6 pi, or 288 degrees, while its radius shrinks from
                    // 0.62 to 0.17 of the lobe.
                    float a = MathF.PI * 0.9f + t * MathF.PI * 1.6f;
                    float rr = rad * (0.62f - 0.45f * t);
                    var pt = Shapes.Polar(cx, cy + rad * 0.05f, rr, a);
                    if (k == 0)
                    {
                        spiral.MoveTo(pt);
                    }
                    else
                    {
                        spiral.LineTo(pt);
                    }
                }
                c.DrawPath(spiral, curl);
            }
        });
    }

    /// <summary>A tiered pagoda silhouette standing on a point (its base centre).</summary>
    public static void Pagoda(SKCanvas c, float cx, float baseY, float height, SKColor color)
    {
        int tiers = 7;
        // Each tier climbs 0.8 + 0.2 = 1 tierH, and the spire adds 1.4. At height 430 a tier is
        // 50, so the total is 350 + 70 = 420, just inside the height asked for.
        float tierH = height / (tiers + 1.6f);
        float w = height * 0.32f;
        using var fill = Paints.Fill(color);
        float y = baseY;
        for (int i = 0; i < tiers; i++)
        {
            float bodyW = w * (1 - i * 0.09f);
            float roofW = bodyW * 1.55f;
            c.DrawRect(new SKRect(cx - bodyW / 2, y - tierH * 0.8f, cx + bodyW / 2, y), fill);
            using var roof = new SKPath();
            float ry = y - tierH * 0.8f;
            roof.MoveTo(cx - roofW / 2, ry + tierH * 0.05f);
            roof.QuadTo(cx - roofW * 0.3f, ry - tierH * 0.12f, cx - bodyW * 0.4f, ry - tierH * 0.3f);
            roof.LineTo(cx + bodyW * 0.4f, ry - tierH * 0.3f);
            roof.QuadTo(cx + roofW * 0.3f, ry - tierH * 0.12f, cx + roofW / 2, ry + tierH * 0.05f);
            roof.Close();
            c.DrawPath(roof, fill);
            // The roof top is 0.3 tierH above the eaves line but the next body starts at 0.2, so
            // the two overlap and no gap shows.
            y = ry - tierH * 0.2f;
        }
        c.DrawRect(new SKRect(cx - w * 0.03f, y - tierH * 1.4f, cx + w * 0.03f, y), fill);
        c.DrawCircle(cx, y - tierH * 0.5f, w * 0.07f, fill);
    }

    /// <summary>A leaning pine clinging to a cliff: a crooked trunk and flat needle pads, all in ink.</summary>
    public static void Pine(SKCanvas c, float x, float y, float scale, bool leftward, SKColor color, Rng r)
    {
        float dir = leftward ? -1 : 1;
        var spine = new List<SKPoint>
        {
            new(x, y), new(x + dir * scale * 0.12f, y - scale * 0.3f), new(x + dir * scale * 0.05f, y - scale * 0.55f),
            new(x + dir * scale * 0.3f, y - scale * 0.78f), new(x + dir * scale * 0.62f, y - scale * 0.86f),
        };
        using var trunk = Shapes.Taper(spine, scale * 0.1f, 1.6f, 0.3f);
        using var fill = Paints.Fill(color);
        c.DrawPath(trunk, fill);
        using var branch = Paints.Stroke(color, scale * 0.025f);
        var pads = new (float T, float Dx, float Dy, float S)[]
        {
            (0.25f, 0.35f, -0.4f, 0.3f), (0.5f, -0.2f, -0.62f, 0.26f), (0.65f, 0.55f, -0.8f, 0.28f),
            (0.85f, 0.2f, -0.95f, 0.32f), (1f, 0.78f, -0.92f, 0.22f),
        };
        foreach (var (t, dx, dy, s0) in pads)
        {
            // Truncation picks the spine point a pad hangs from: with five points, 0.25 gives
            // index 1, 0.5 and 0.65 both give 2, 0.85 gives 3 and 1 gives 4.
            int i = Math.Min((int)(t * (spine.Count - 1)), spine.Count - 1);
            float px = x + dir * scale * dx, py = y + scale * dy + r.Range(-3, 3);
            c.DrawLine(spine[i], new SKPoint(px, py + scale * 0.03f), branch);
            float pw = scale * s0;
            using var pad = new SKPath();
            pad.MoveTo(px - pw, py + pw * 0.12f);
            pad.CubicTo(px - pw * 0.7f, py - pw * 0.35f, px + pw * 0.6f, py - pw * 0.4f, px + pw, py + pw * 0.1f);
            pad.QuadTo(px, py + pw * 0.22f, px - pw, py + pw * 0.12f);
            c.DrawPath(pad, fill);
        }
    }

    public static void Birds(SKCanvas c, float x, float y, float scale, int count, SKColor color, Rng r)
    {
        using var p = Paints.Stroke(color, MathF.Max(1f, scale * 0.12f));
        for (int i = 0; i < count; i++)
        {
            float bx = x + r.Range(-scale * 4, scale * 4);
            float by = y + r.Range(-scale * 2, scale * 2);
            float s = scale * r.Range(0.6f, 1.1f);
            using var b = new SKPath();
            b.MoveTo(bx - s, by - s * 0.2f);
            // Two curves meet at (bx, by), below both wing tips, and form the shallow flying
            // shape. A count of zero or less draws nothing.
            b.QuadTo(bx - s * 0.4f, by - s * 0.5f, bx, by);
            b.QuadTo(bx + s * 0.4f, by - s * 0.5f, bx + s, by - s * 0.2f);
            c.DrawPath(b, p);
        }
    }
}
