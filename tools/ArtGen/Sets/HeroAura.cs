/*
 * Paints a hero's energy in two passes that sandwich the figure: Back lays down glows, halo and
 * arcs, Front scatters sparks over the top. Kind adds one extra effect in one of the passes:
 * Blood, Flame and Thunder in Back, Earth and Sword in Front. The caller supplies the canvas,
 * colour and random source, and shapes take their numbers from that source in code order, so
 * inserting a draw changes what follows.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>The glow, halo and class-specific energy behind and around each hero.</summary>
internal static class HeroAura
{
    public enum Kind { Earth, Sword, Thunder, Flame, Blood }

    const float Cx = HeroBody.Cx;

    public static void Back(SKCanvas c, SKColor color, Kind kind, Rng r)
    {
        Fx.Glow(c, new SKPoint(Cx, 240), 200, color.A(0.55f));
        Fx.Glow(c, new SKPoint(Cx, HeroHead.Y), 80, color.Lighter(0.4f).A(0.5f));
        using (var halo = Paints.Stroke(color.Lighter(0.5f).A(0.55f), 2))
        {
            c.DrawCircle(Cx, HeroHead.Y - 4, 62, halo);
            // The same paint is thinned and dimmed for the outer ring, so the inner circle has to
            // be drawn before this.
            halo.StrokeWidth = 1;
            halo.Color = color.Lighter(0.5f).A(0.35f);
            c.DrawCircle(Cx, HeroHead.Y - 4, 70, halo);
        }
        for (int i = 0; i < 4; i++)
        {
            // Each oval is wider and lower than the last: half-widths run 120, 138, 156, 174, and
            // the widest spans 6 to 354 on the 360-wide canvas.
            float rx = 120 + i * 18, ry = 40 + i * 10;
            float cy = 200 + i * 60;
            var oval = new SKRect(Cx - rx, cy - ry, Cx + rx, cy + ry);
            using var glow = Paints.BlurredStroke(color.A(0.45f), 6, 4);
            using var core = Paints.Stroke(color.Lighter(0.6f).A(0.7f), 1.4f);
            // Skia measures clockwise from the right, so arcs start near the left and run over the
            // upper part, leaving the near side of each ring mostly open.
            float start = r.Range(150, 220), sweep = r.Range(110, 160);
            using var arc = new SKPath();
            arc.AddArc(oval, start, sweep);
            c.DrawPath(arc, glow);
            c.DrawPath(arc, core);
        }
        switch (kind)
        {
            case Kind.Blood:
                Smoke(c, r);
                break;
            case Kind.Flame:
                Flames(c, r);
                break;
            case Kind.Thunder:
                for (int i = 0; i < 3; i++)
                {
                    Bolt(c, new SKPoint(r.Range(30, 110), r.Range(20, 70)), new SKPoint(r.Range(40, 120), r.Range(250, 340)), color, r);
                }
                Bolt(c, new SKPoint(r.Range(280, 340), r.Range(30, 80)), new SKPoint(r.Range(300, 350), r.Range(140, 200)), color, r);
                break;
        }
    }

    public static void Front(SKCanvas c, SKColor color, Kind kind, Rng r)
    {
        if (kind == Kind.Earth)
        {
            Rocks(c, r);
        }
        if (kind == Kind.Sword)
        {
            for (int i = 0; i < 4; i++)
            {
                float x = r.Range(20, 340), y = r.Range(180, 420);
                // Pushes a crescent off the body: x = 170 becomes 90 and x = 180 becomes 260, so a
                // moved one ends 80 or more from the centre line.
                if (MathF.Abs(x - Cx) < 70)
                {
                    x += x < Cx ? -80 : 80;
                }
                Crescent(c, x, y, r.Range(26, 44), r.Range(0, 360), color);
            }
        }
        using var spark = Paints.Fill(color.Lighter(0.7f).A(0.9f));
        using var soft = Paints.Blurred(color.Lighter(0.3f).A(0.7f), 3);
        for (int i = 0; i < 26; i++)
        {
            float x = r.Range(10, 350), y = r.Range(40, 460);
            // Sparks over the body are dropped, not moved, so fewer than 26 may appear; above y =
            // 80 they may cross the middle.
            if (MathF.Abs(x - Cx) < 60 && y > 80)
            {
                continue;
            }
            float s = r.Range(1, 3.2f);
            c.DrawCircle(x, y, s * 2, soft);
            c.DrawCircle(x, y, s * 0.7f, spark);
        }
    }

    static void Bolt(SKCanvas c, SKPoint a, SKPoint b, SKColor color, Rng r)
    {
        using var path = new SKPath();
        path.MoveTo(a);
        int steps = 7;
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps;
            // Only x wanders, and the last step has no jitter so the bolt lands exactly on b. From
            // x 100 to 170, step 1 lies at 110 give or take 18.
            float jitter = i == steps ? 0 : r.Range(-18, 18);
            path.LineTo(a.X + (b.X - a.X) * t + jitter, a.Y + (b.Y - a.Y) * t);
        }
        using var glow = Paints.BlurredStroke(color.Lighter(0.2f).A(0.85f), 8, 5);
        using var core = Paints.Stroke(SKColors.White.A(0.95f), 2);
        core.StrokeJoin = SKStrokeJoin.Miter;
        c.DrawPath(path, glow);
        c.DrawPath(path, core);
    }

    static void Smoke(SKCanvas c, Rng r)
    {
        for (int i = 0; i < 14; i++)
        {
            float x = r.Range(20, 340), y = r.Range(200, 470);
            var col = i % 3 == 0 ? new SKColor(0x05, 0x02, 0x04) : new SKColor(0x9A, 0x10, 0x1C);
            using var blob = Paints.Blurred(col.A(r.Range(0.35f, 0.6f)), r.Range(10, 20));
            c.DrawCircle(x, y, r.Range(24, 50), blob);
        }
    }

    static void Flames(SKCanvas c, Rng r)
    {
        for (int i = 0; i < 9; i++)
        {
            float x = 40 + i * 35 + r.Range(-10, 10);
            // Flames shrink away from the centre: full size at x = 180, about 0.53 of it at x =
            // 40, never below half.
            float s = r.Range(70, 140) * (1 - MathF.Abs(x - Cx) / 300);
            using var flame = Icons.Flame(x, 440 - s * 0.4f, s);
            using var fill = Paints.Vertical(flame.Bounds, new SKColor(0xFF, 0xE0, 0x80).A(0.8f), new SKColor(0xF0, 0x60, 0x20).A(0.7f), new SKColor(0xA0, 0x20, 0x10).A(0));
            fill.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);
            c.DrawPath(flame, fill);
        }
    }

    static void Rocks(SKCanvas c, Rng r)
    {
        var spots = new[] { new SKPoint(40, 160), new SKPoint(320, 120), new SKPoint(30, 380), new SKPoint(330, 330), new SKPoint(300, 230), new SKPoint(330, 420) };
        foreach (var at in spots)
        {
            float s = r.Range(10, 20);
            var pts = new SKPoint[6];
            for (int i = 0; i < 6; i++)
            {
                // Corners sit 60° apart and shift by at most 0.3 radians, about 17°, so neighbours
                // keep their order and the outline doesn't cross itself.
                pts[i] = Shapes.Polar(at.X, at.Y, s * r.Range(0.6f, 1.1f), i * MathF.PI / 3 + r.Range(-0.3f, 0.3f));
            }
            using var rock = Shapes.Polygon(pts);
            using var glow = Paints.Blurred(new SKColor(0xF0, 0xB0, 0x50).A(0.5f), 6);
            c.DrawPath(rock, glow);
            Fx.ShadeRadial(c, rock, new SKColor(0x7A, 0x62, 0x48), new SKPoint(at.X - s * 0.4f, at.Y - s * 0.5f));
            Fx.Outline(c, rock, HeroBody.Line, 1.2f);
        }
    }

    static void Crescent(SKCanvas c, float x, float y, float s, float angle, SKColor color)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(angle);
        using var moon = new SKPath();
        moon.MoveTo(-s, 0);
        // Both curves share their end points and the inner one bows half as far, which leaves the
        // crescent. With s = 40 the mid-heights are 18 and 9, so it is 9 thick there.
        moon.QuadTo(0, -s * 0.9f, s, 0);
        moon.QuadTo(0, -s * 0.45f, -s, 0);
        moon.Close();
        using var glow = Paints.Blurred(color.A(0.7f), 4);
        c.DrawPath(moon, glow);
        using var core = Paints.Fill(color.Lighter(0.7f).A(0.9f));
        c.DrawPath(moon, core);
        c.Restore();
    }
}
