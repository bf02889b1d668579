/*
 * Draws small symbols whose proportions are fractions of a size s around a centre point, so one
 * shape serves several icon sizes. Sword, Shield and Heart paint finished, shaded pictures
 * straight onto the canvas. HeartPath, Arrow, Flame, Drop, Bolt and Skull return a bare outline
 * that the caller colours and has to dispose. Shadow offsets and the minimum line widths are in
 * plain pixels, so they weigh more on a small icon.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Glyph-like drawings shared by the stat icons, items and effect badges; sized by the box they sit in.</summary>
internal static class Icons
{
    /// <summary>A straight jian, point up-right, in a box of side s centred on (cx, cy).</summary>
    public static void Sword(SKCanvas c, float cx, float cy, float s, SKColor blade, SKColor fitting)
    {
        // The sword is built upright around the origin and then turned 45 degrees clockwise.
        // Restore undoes both the shift and the turn, so they do not leak into the caller's later
        // drawing.
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(45);
        // L is the distance from the centre to the tip and w is half the blade's width. L may
        // exceed half the box because of the turn: with s = 100 the tip at 62 lands about 44 right
        // and 44 up, inside the limit of 50.
        float L = s * 0.62f, w = s * 0.075f;
        Fx.Shadowed(c, 1.5f, 1.5f, 1.2f, SKColors.Black.A(0.6f), () =>
        {
            using var bl = Shapes.Polygon(new SKPoint(0, -L), new SKPoint(w, -L + w * 2), new SKPoint(w, s * 0.12f), new SKPoint(-w, s * 0.12f), new SKPoint(-w, -L + w * 2));
            using var bp = Paints.Linear(new SKPoint(-w, 0), new SKPoint(w, 0), [blade.Lighter(0.6f), blade, blade.Darker(0.45f)], [0f, 0.5f, 1f]);
            c.DrawPath(bl, bp);
            // The minimum keeps the ridge visible on small icons: it applies below s of about 53,
            // where s * 0.015 falls under 0.8.
            using var ridge = Paints.Stroke(SKColors.White.A(0.7f), MathF.Max(0.8f, s * 0.015f));
            c.DrawLine(0, -L + w * 2, 0, s * 0.1f, ridge);
            // The guard starts at 0.1 s while the blade runs to 0.12 s, so it covers the blade's
            // blunt end.
            var guard = new SKRect(-s * 0.2f, s * 0.1f, s * 0.2f, s * 0.17f);
            using var gp = Paints.MetalFill(guard, fitting.Lighter(0.4f), fitting, fitting.Darker(0.5f));
            c.DrawRoundRect(guard, s * 0.03f, s * 0.03f, gp);
            var grip = new SKRect(-w * 0.9f, s * 0.17f, w * 0.9f, s * 0.36f);
            using var hp = Paints.Fill(new SKColor(0x3A, 0x22, 0x18));
            c.DrawRect(grip, hp);
            using var wrap = Paints.Stroke(fitting.Darker(0.2f), MathF.Max(0.8f, s * 0.02f));
            // With s = 100 the wraps start at y = 20, 24.5, 29 and 33.5, and the loop stops at the
            // grip's end at 36. Each line drops 2 pixels to the right to look wound.
            for (float y = grip.Top + s * 0.03f; y < grip.Bottom; y += s * 0.045f)
            {
                c.DrawLine(grip.Left, y, grip.Right, y + s * 0.02f, wrap);
            }
            using var pommel = Paints.GoldFill(new SKRect(-w * 1.5f, s * 0.35f, w * 1.5f, s * 0.43f));
            c.DrawCircle(0, s * 0.39f, w * 1.3f, pommel);
        });
        c.Restore();
    }

    /// <summary>A round-topped shield with a metal rim and a gem boss.</summary>
    public static void Shield(SKCanvas c, float cx, float cy, float s, SKColor field, SKColor rim)
    {
        using var outer = ShieldPath(cx, cy, s);
        Fx.Shadowed(c, 0, 1.5f, 1.5f, SKColors.Black.A(0.6f), () =>
        {
            using var rp = Paints.MetalFill(outer.Bounds, rim.Lighter(0.45f), rim, rim.Darker(0.5f));
            c.DrawPath(outer, rp);
        });
        // The same outline at 78 percent leaves the metal showing as a rim around the field.
        using var inner = ShieldPath(cx, cy + s * 0.01f, s * 0.78f);
        using (var fp = Paints.Radial(new SKPoint(cx - s * 0.12f, cy - s * 0.18f), s * 0.6f, [field.Lighter(0.45f), field, field.Darker(0.55f)], [0f, 0.5f, 1f]))
        {
            c.DrawPath(inner, fp);
        }
        // The bars stop short of the inner outline, and the gem is painted last to cover their
        // crossing at cy - 0.06 s.
        using (var cross = Paints.Stroke(rim.Lighter(0.2f).A(0.85f), MathF.Max(1f, s * 0.04f)))
        {
            c.DrawLine(cx, cy - s * 0.3f, cx, cy + s * 0.3f, cross);
            c.DrawLine(cx - s * 0.27f, cy - s * 0.06f, cx + s * 0.27f, cy - s * 0.06f, cross);
        }
        Ornament.Gem(c, cx, cy - s * 0.06f, s * 0.08f, Pal.Cinnabar);
    }

    static SKPath ShieldPath(float cx, float cy, float s)
    {
        // The caller disposes this path. It is 0.84 s wide and 0.9 s high, and the top edge dips
        // between the middle and each corner: with s = 100 it sinks about 4.5 pixels halfway
        // along.
        var p = new SKPath();
        float w = s * 0.42f, top = cy - s * 0.44f, bottom = cy + s * 0.46f;
        p.MoveTo(cx, top);
        p.QuadTo(cx + w * 0.6f, top + s * 0.08f, cx + w, top + s * 0.02f);
        p.CubicTo(cx + w * 1.02f, cy + s * 0.1f, cx + w * 0.7f, cy + s * 0.32f, cx, bottom);
        p.CubicTo(cx - w * 0.7f, cy + s * 0.32f, cx - w * 1.02f, cy + s * 0.1f, cx - w, top + s * 0.02f);
        p.QuadTo(cx - w * 0.6f, top + s * 0.08f, cx, top);
        p.Close();
        return p;
    }

    public static SKPath HeartPath(float cx, float cy, float s)
    {
        var p = new SKPath();
        float w = s * 0.48f;
        // The outline starts at the bottom tip, rises round the left lobe to the notch at cy - 0.2
        // s, and comes back down the right. The lobes peak at about cy - 0.4 s, as far above the
        // centre as the tip is below.
        p.MoveTo(cx, cy + s * 0.4f);
        p.CubicTo(cx - w * 0.5f, cy + s * 0.12f, cx - w * 1.1f, cy - s * 0.02f, cx - w * 0.92f, cy - s * 0.24f);
        p.CubicTo(cx - w * 0.75f, cy - s * 0.46f, cx - w * 0.2f, cy - s * 0.46f, cx, cy - s * 0.2f);
        p.CubicTo(cx + w * 0.2f, cy - s * 0.46f, cx + w * 0.75f, cy - s * 0.46f, cx + w * 0.92f, cy - s * 0.24f);
        p.CubicTo(cx + w * 1.1f, cy - s * 0.02f, cx + w * 0.5f, cy + s * 0.12f, cx, cy + s * 0.4f);
        p.Close();
        return p;
    }

    public static void Heart(SKCanvas c, float cx, float cy, float s, SKColor color)
    {
        using var heart = HeartPath(cx, cy, s);
        Fx.Shadowed(c, 0, 1.5f, 1.5f, SKColors.Black.A(0.6f), () =>
        {
            using var fp = Paints.Radial(new SKPoint(cx - s * 0.15f, cy - s * 0.15f), s * 0.6f, [color.Lighter(0.55f), color, color.Darker(0.5f)], [0f, 0.45f, 1f]);
            c.DrawPath(heart, fp);
        });
        // The gold stroke is centred on the outline, so half its width falls outside the heart.
        // Below s = 24 the minimum of 1.2 pixels takes over.
        using var rim = Paints.GoldStroke(heart.Bounds, MathF.Max(1.2f, s * 0.05f));
        c.DrawPath(heart, rim);
        using var shine = Paints.Blurred(SKColors.White.A(0.75f), s * 0.03f);
        c.DrawOval(new SKRect(cx - s * 0.3f, cy - s * 0.26f, cx - s * 0.14f, cy - s * 0.14f), shine);
    }

    /// <summary>A bold arrow pointing up (or down), used for buff and debuff badges.</summary>
    public static SKPath Arrow(float cx, float cy, float s, bool up)
    {
        // Since y grows downward, -1 puts the tip above the centre. With s = 100 an up arrow has
        // its tip at cy - 45 and its tail at cy + 42, and a down arrow swaps those signs.
        float d = up ? -1 : 1;
        return Shapes.Polygon(
            new SKPoint(cx, cy + d * s * 0.45f), new SKPoint(cx + s * 0.38f, cy + d * s * 0.02f), new SKPoint(cx + s * 0.15f, cy + d * s * 0.02f),
            new SKPoint(cx + s * 0.15f, cy - d * s * 0.42f), new SKPoint(cx - s * 0.15f, cy - d * s * 0.42f), new SKPoint(cx - s * 0.15f, cy + d * s * 0.02f),
            new SKPoint(cx - s * 0.38f, cy + d * s * 0.02f));
    }

    /// <summary>A flame with a leaning main tongue and a smaller side tongue.</summary>
    public static SKPath Flame(float cx, float cy, float s)
    {
        var p = new SKPath();
        p.MoveTo(cx + s * 0.05f, cy - s * 0.5f);
        p.CubicTo(cx + s * 0.1f, cy - s * 0.28f, cx + s * 0.4f, cy - s * 0.12f, cx + s * 0.36f, cy + s * 0.16f);
        p.CubicTo(cx + s * 0.34f, cy + s * 0.42f, cx - s * 0.3f, cy + s * 0.46f, cx - s * 0.35f, cy + s * 0.16f);
        // The left edge climbs to the side tongue at cy - 0.3 s, and the next curve drops into the
        // valley at cy - 0.1 s before the last one returns to the main tip.
        p.CubicTo(cx - s * 0.38f, cy - s * 0.04f, cx - s * 0.28f, cy - s * 0.14f, cx - s * 0.22f, cy - s * 0.3f);
        p.CubicTo(cx - s * 0.16f, cy - s * 0.14f, cx - s * 0.1f, cy - s * 0.1f, cx - s * 0.06f, cy - s * 0.1f);
        p.CubicTo(cx - s * 0.1f, cy - s * 0.26f, cx - s * 0.04f, cy - s * 0.4f, cx + s * 0.05f, cy - s * 0.5f);
        p.Close();
        return p;
    }

    public static SKPath Drop(float cx, float cy, float s)
    {
        var p = new SKPath();
        // The pointed top is at cy - 0.48 s, but the round bottom reaches just cy + 0.375 s,
        // because the curve is pulled toward its control points at 0.44 s without touching them.
        p.MoveTo(cx, cy - s * 0.48f);
        p.CubicTo(cx + s * 0.12f, cy - s * 0.25f, cx + s * 0.36f, cy - s * 0.02f, cx + s * 0.34f, cy + s * 0.18f);
        p.CubicTo(cx + s * 0.32f, cy + s * 0.44f, cx - s * 0.32f, cy + s * 0.44f, cx - s * 0.34f, cy + s * 0.18f);
        p.CubicTo(cx - s * 0.36f, cy - s * 0.02f, cx - s * 0.12f, cy - s * 0.25f, cx, cy - s * 0.48f);
        p.Close();
        return p;
    }

    /// <summary>
    /// The two inner corners sit at cy + 0.06 s and cy - 0.08 s, and this overlap gives the bolt
    /// its thickness at the bend. Bringing them together would pinch it there.
    /// </summary>
    public static SKPath Bolt(float cx, float cy, float s) => Shapes.Polygon(
        new SKPoint(cx + s * 0.08f, cy - s * 0.48f), new SKPoint(cx - s * 0.3f, cy + s * 0.06f), new SKPoint(cx - s * 0.02f, cy + s * 0.06f),
        new SKPoint(cx - s * 0.12f, cy + s * 0.48f), new SKPoint(cx + s * 0.3f, cy - s * 0.08f), new SKPoint(cx + s * 0.02f, cy - s * 0.08f));

    public static SKPath Skull(float cx, float cy, float s)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - s * 0.36f, cy - s * 0.42f, cx + s * 0.36f, cy + s * 0.2f));
        p.AddRoundRect(new SKRect(cx - s * 0.2f, cy + s * 0.05f, cx + s * 0.2f, cy + s * 0.38f), s * 0.06f, s * 0.06f);
        // Simplify merges the overlapping cranium and jaw into one outline, so a stroke shows no
        // seam between them. It returns null on failure, and the copy then lets p be disposed
        // either way.
        var solid = p.Simplify() ?? new SKPath(p);
        p.Dispose();
        using var holes = new SKPath();
        holes.AddOval(new SKRect(cx - s * 0.25f, cy - s * 0.15f, cx - s * 0.06f, cy + s * 0.06f));
        holes.AddOval(new SKRect(cx + s * 0.06f, cy - s * 0.15f, cx + s * 0.25f, cy + s * 0.06f));
        holes.AddPoly([new SKPoint(cx, cy + s * 0.08f), new SKPoint(cx + s * 0.05f, cy + s * 0.17f), new SKPoint(cx - s * 0.05f, cy + s * 0.17f)], true);
        // Three slots at -0.1 s, 0 and 0.1 s run to the jaw's lower edge, so they cut it into four
        // teeth.
        for (int i = -1; i <= 1; i++)
        {
            holes.AddRect(new SKRect(cx + i * s * 0.1f - s * 0.02f, cy + s * 0.26f, cx + i * s * 0.1f + s * 0.02f, cy + s * 0.38f));
        }
        // Subtracting makes real openings, so the background shows through the eyes, nose and
        // teeth when the path is filled. If the operation fails, the skull is returned without
        // them.
        var result = solid.Op(holes, SKPathOp.Difference) ?? solid;
        // On failure result is the solid path itself, and disposing it would hand the caller a
        // dead object.
        if (!ReferenceEquals(result, solid))
        {
            solid.Dispose();
        }
        return result;
    }
}
