/*
 * Draws weapons, armour and a paper charm as layered shapes: usually a blurred light, then the
 * filled form, its outline, and fittings that hide the joints. Jian, Spear, Saber and Talisman
 * move the canvas origin to their anchor and rotate, then draw in local coordinates where up is
 * negative y; Save and Restore keep that from leaking to the caller. The shield, shoulder plate
 * and chest mirror use canvas coordinates directly and have no rotation. Outline colour and simple
 * parts come from HeroBody, so changes there show here as well.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Weapons and armour of the hero classes.</summary>
internal static class HeroGear
{
    /// <summary>A straight sword from its grip towards an angle (degrees, 0 = up), with a coloured blade light.</summary>
    public static void Jian(SKCanvas c, SKPoint grip, float angle, float length, SKColor glow)
    {
        // The origin becomes the grip, so the hilt passes through the hand and the blade rises
        // from -14 to -length. Positive angles turn clockwise: 90 points right.
        c.Save();
        c.Translate(grip.X, grip.Y);
        c.RotateDegrees(angle);
        using (var light = Paints.Blurred(glow.A(0.55f), 7))
        {
            c.DrawRect(-8, -length, 16, length - 10, light);
        }
        // The last 14 units taper to the point, so length has to be above 28 or the tapering
        // corners pass the base.
        using var blade = Shapes.Polygon(new SKPoint(0, -length), new SKPoint(5, -length + 14), new SKPoint(5, -14), new SKPoint(-5, -14), new SKPoint(-5, -length + 14));
        // The gradient runs across the blade's 10-unit width, not along it, giving a bright edge,
        // a tinted middle and a dark edge.
        using (var steel = Paints.Linear(new SKPoint(-5, 0), new SKPoint(5, 0), [new SKColor(0xF4, 0xFA, 0xFF), glow.Lighter(0.5f), new SKColor(0x5A, 0x6A, 0x7A)], [0f, 0.5f, 1f]))
        {
            c.DrawPath(blade, steel);
        }
        Fx.Outline(c, blade, HeroBody.Line, 1.2f);
        using (var ridge = Paints.Stroke(SKColors.White.A(0.8f), 1))
        {
            c.DrawLine(0, -length + 14, 0, -16, ridge);
        }
        using var guard = Shapes.RoundRect(new SKRect(-16, -16, 16, -8), 3);
        HeroBody.Part(c, guard, Pal.Gold, 0.5f, 0.5f);
        using var hilt = Shapes.RoundRect(new SKRect(-4, -8, 4, 26), 2);
        HeroBody.Part(c, hilt, new SKColor(0x3A, 0x22, 0x1A), 0.3f, 0.3f);
        using var pommel = Shapes.Circle(0, 29, 5);
        HeroBody.Part(c, pommel, Pal.Gold, 0.5f, 0.5f);
        using var tassel = Paints.Stroke(glow, 1.6f);
        for (int i = -2; i <= 2; i++)
        {
            c.DrawLine(0, 33, i * 3 + 4, 58, tassel);
        }
        c.Restore();
    }

    public static void Spear(SKCanvas c, SKPoint butt, SKPoint tip, SKColor tassel)
    {
        float dx = tip.X - butt.X, dy = tip.Y - butt.Y;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        // Swapping the arguments and negating dy makes 0 mean up, as RotateDegrees needs for a
        // shaft drawn along negative y. For dx = 60 and dy = -80, len is 100 and the angle about
        // 36.9°.
        float angle = MathF.Atan2(dx, -dy) * 180 / MathF.PI;
        c.Save();
        c.Translate(butt.X, butt.Y);
        c.RotateDegrees(angle);
        // Stops 56 short of the tip; the collar, drawn later from 50 to 62 short of it, hides
        // where shaft, tassel and head meet.
        using var shaft = Shapes.RoundRect(new SKRect(-4.5f, -len + 56, 4.5f, 0), 3);
        HeroBody.Part(c, shaft, new SKColor(0x6A, 0x24, 0x18), 0.35f, 0.4f);
        using var bands = Paints.Stroke(Pal.Gold, 2.5f);
        // Bands stop before -20 to stay clear of the butt cap. A len of 300 gives -230, -184,
        // -138, -92 and -46; at 90 or less there are none.
        for (float y = -len + 70; y < -20; y += 46)
        {
            c.DrawLine(-5, y, 5, y, bands);
        }
        using var cap = Shapes.RoundRect(new SKRect(-6, -10, 6, 4), 2);
        HeroBody.Part(c, cap, Pal.Gold, 0.5f, 0.5f);
        using (var fringe = Paints.Stroke(tassel, 2.2f))
        {
            // Keyed by a fixed name rather than taking a generator from the caller, so drawing a
            // spear doesn't disturb the caller's random sequence.
            var r = Rng.For("spear-tassel");
            for (int i = 0; i < 14; i++)
            {
                float a = r.Range(-0.5f, 0.5f);
                c.DrawLine(0, -len + 58, a * 40 + 6, -len + 58 + 28 + r.Range(0, 12), fringe);
            }
        }
        using var collar = Shapes.RoundRect(new SKRect(-7, -len + 50, 7, -len + 62), 2);
        HeroBody.Part(c, collar, Pal.Gold, 0.5f, 0.5f);
        using var head = new SKPath();
        head.MoveTo(0, -len);
        head.CubicTo(12, -len + 18, 11, -len + 36, 4, -len + 50);
        head.LineTo(-4, -len + 50);
        head.CubicTo(-11, -len + 36, -12, -len + 18, 0, -len);
        head.Close();
        using (var light = Paints.Blurred(tassel.Lighter(0.3f).A(0.5f), 6))
        {
            c.DrawPath(head, light);
        }
        using (var steel = Paints.Linear(new SKPoint(-10, 0), new SKPoint(10, 0), [new SKColor(0xF4, 0xF8, 0xFA), new SKColor(0xB8, 0xC4, 0xCC), new SKColor(0x56, 0x60, 0x6A)], [0f, 0.5f, 1f]))
        {
            c.DrawPath(head, steel);
        }
        Fx.Outline(c, head, HeroBody.Line, 1.2f);
        c.Restore();
    }

    /// <summary>A broad curved saber; the blade sweeps back from the edge side as it rises.</summary>
    public static void Saber(SKCanvas c, SKPoint grip, float angle, float length, SKColor glow)
    {
        c.Save();
        c.Translate(grip.X, grip.Y);
        c.RotateDegrees(angle);
        using var blade = new SKPath();
        blade.MoveTo(-8, -16);
        blade.CubicTo(-12, -length * 0.45f, -2, -length * 0.8f, 22, -length);
        blade.CubicTo(26, -length * 0.85f, 24, -length * 0.7f, 20, -length * 0.55f);
        blade.CubicTo(16, -length * 0.35f, 12, -length * 0.15f, 10, -16);
        blade.Close();
        using (var aura = Paints.Blurred(glow.A(0.7f), 10))
        {
            c.DrawPath(blade, aura);
        }
        using (var steel = Paints.Linear(new SKPoint(-10, 0), new SKPoint(24, 0), [new SKColor(0x30, 0x18, 0x1C), new SKColor(0x8A, 0x20, 0x28), glow.Lighter(0.5f)], [0f, 0.55f, 1f]))
        {
            c.DrawPath(blade, steel);
        }
        Fx.Outline(c, blade, HeroBody.Line, 1.4f);
        using (var edge = Paints.Stroke(new SKColor(0xFF, 0xB0, 0xA8).A(0.85f), 1.6f))
        {
            using var e = new SKPath();
            e.MoveTo(11, -20);
            // Follows the blade's right side about one unit outside it, and ends near where that
            // side's lower curve does.
            e.CubicTo(13, -length * 0.2f, 18, -length * 0.4f, 21, -length * 0.56f);
            c.DrawPath(e, edge);
        }
        using (var runes = Paints.Stroke(new SKColor(0xFF, 0x50, 0x40).A(0.9f), 1.4f))
        {
            for (int i = 0; i < 4; i++)
            {
                // Marks start at -40, -68, -96 and -124 whatever the length; the last reaches
                // -138, so a shorter blade would leave it hanging past the tip.
                float y = -40 - i * 28;
                c.DrawLine(-1, y, 5, y - 8, runes);
                c.DrawLine(5, y - 8, 1, y - 14, runes);
            }
        }
        using var guard = Shapes.Oval(new SKRect(-16, -22, 18, -10));
        HeroBody.Part(c, guard, new SKColor(0x3A, 0x30, 0x34), 0.5f, 0.5f);
        using var hilt = Shapes.RoundRect(new SKRect(-4, -12, 5, 36), 2);
        HeroBody.Part(c, hilt, new SKColor(0x22, 0x12, 0x14), 0.3f, 0.3f);
        using var ring = Shapes.Circle(0.5f, 40, 5);
        HeroBody.Part(c, ring, new SKColor(0xA0, 0x20, 0x28), 0.5f, 0.5f);
        c.Restore();
    }

    /// <summary>A bronze round shield with a beast-face boss and studs.</summary>
    public static void RoundShield(SKCanvas c, SKPoint at, float r)
    {
        using var body = Shapes.Circle(at.X, at.Y, r);
        Fx.Shadowed(c, 0, 4, 5, SKColors.Black.A(0.6f), () =>
        {
            // The light centre is up and left of the middle, about 0.53r away, so a radius of 1.5r
            // puts the darkest tone at the opposite rim.
            using var metal = Paints.Radial(new SKPoint(at.X - r * 0.35f, at.Y - r * 0.4f), r * 1.5f,
                [Pal.Bronze.Lighter(0.5f), Pal.Bronze, Pal.BronzeDark, Pal.BronzeDark.Darker(0.4f)], [0f, 0.35f, 0.75f, 1f]);
            c.DrawPath(body, metal);
        });
        Fx.Outline(c, body, HeroBody.Line, 2);
        using var rim = Paints.GoldStroke(new SKRect(at.X - r, at.Y - r, at.X + r, at.Y + r), 5);
        // A stroke 5 wide centred at r - 3 spans r - 5.5 to r - 0.5, inside the shield's edge.
        c.DrawCircle(at, r - 3, rim);
        using var ring = Paints.Stroke(Pal.BronzeDark.Darker(0.3f), 2);
        c.DrawCircle(at, r * 0.68f, ring);
        // The gradient is centred on the shield, not on each stud, so all twelve, at the same
        // distance, take the same tone.
        using var stud = Paints.Radial(at, r, [Pal.GoldPale, Pal.Gold, Pal.GoldDark]);
        for (int i = 0; i < 12; i++)
        {
            var p = Shapes.Polar(at.X, at.Y, r * 0.82f, i * MathF.PI / 6);
            c.DrawCircle(p, 3.2f, stud);
        }
        // Raised rings and a jade boss, as on old bronze shields.
        using var groove = Paints.Stroke(Pal.GoldLight.A(0.8f), 2);
        c.DrawCircle(at, r * 0.52f, groove);
        using var ray = Paints.Stroke(Pal.BronzeDark.Darker(0.2f).A(0.8f), 2);
        for (int i = 0; i < 8; i++)
        {
            // Rays are 45° apart, turned by half a step, and fit between boss and groove: with r =
            // 50 they run from 14 to 25, the boss ends at 13 and the groove is at 26.
            var p0 = Shapes.Polar(at.X, at.Y, r * 0.28f, i * MathF.PI / 4 + MathF.PI / 8);
            var p1 = Shapes.Polar(at.X, at.Y, r * 0.5f, i * MathF.PI / 4 + MathF.PI / 8);
            c.DrawLine(p0, p1, ray);
        }
        using var boss = Shapes.Circle(at.X, at.Y, r * 0.26f);
        using var bossFill = Paints.Radial(new SKPoint(at.X - r * 0.08f, at.Y - r * 0.1f), r * 0.3f, [Pal.GoldPale, Pal.Gold, Pal.GoldDark]);
        c.DrawPath(boss, bossFill);
        Fx.Outline(c, boss, HeroBody.Line, 1.2f);
        Ornament.Gem(c, at.X, at.Y, r * 0.12f, Pal.Jade);
        using var sheen = Paints.Blurred(SKColors.White.A(0.3f), 6);
        c.DrawOval(new SKRect(at.X - r * 0.6f, at.Y - r * 0.75f, at.X - r * 0.05f, at.Y - r * 0.45f), sheen);
    }

    public static void Pauldron(SKCanvas c, float x, float y, int side)
    {
        // side is 1 or -1 and flips the plate so its longer part, 34 against 22, points to that
        // side.
        using var plate = new SKPath();
        plate.MoveTo(x - side * 22, y - 6);
        plate.QuadTo(x + side * 6, y - 26, x + side * 34, y + 2);
        plate.QuadTo(x + side * 30, y + 30, x + side * 14, y + 36);
        plate.QuadTo(x - side * 2, y + 16, x - side * 22, y - 6);
        plate.Close();
        using var metal = Paints.MetalFill(plate.Bounds, Pal.Bronze.Lighter(0.45f), Pal.Bronze, Pal.BronzeDark);
        c.DrawPath(plate, metal);
        Fx.Outline(c, plate, HeroBody.Line, 1.6f);
        using var trim = Paints.Stroke(Pal.GoldLight, 2);
        using var t = new SKPath();
        t.MoveTo(x - side * 12, y - 10);
        t.QuadTo(x + side * 8, y - 18, x + side * 28, y + 4);
        c.DrawPath(t, trim);
        using var rivet = Paints.Fill(Pal.GoldPale);
        c.DrawCircle(x + side * 10, y + 4, 2.5f, rivet);
        c.DrawCircle(x + side * 20, y + 14, 2.5f, rivet);
    }

    /// <summary>The round "heart-guarding mirror" worn on the chest.</summary>
    public static void ChestMirror(SKCanvas c, SKPoint at, float r)
    {
        using var disc = Shapes.Circle(at.X, at.Y, r);
        // The highlight sits up and left as on the shield, so both read as lit from the same side.
        using var metal = Paints.Radial(new SKPoint(at.X - r * 0.3f, at.Y - r * 0.4f), r * 1.4f, [Pal.GoldPale, Pal.Gold, Pal.BronzeDark]);
        c.DrawPath(disc, metal);
        Fx.Outline(c, disc, HeroBody.Line, 1.5f);
        using var ring = Paints.Stroke(Pal.BronzeDark, 1.5f);
        c.DrawCircle(at, r * 0.65f, ring);
        Ornament.Gem(c, at.X, at.Y, r * 0.28f, Pal.Jade);
    }

    /// <summary>A yellow paper talisman with a cinnabar glyph, rotated about its centre.</summary>
    public static void Talisman(SKCanvas c, SKPoint at, float angle, float h, SKColor glow, int seed)
    {
        float w = h * 0.34f;
        c.Save();
        c.Translate(at.X, at.Y);
        c.RotateDegrees(angle);
        using (var light = Paints.Blurred(glow.A(0.6f), 6))
        {
            c.DrawRect(-w / 2 - 3, -h / 2 - 3, w + 6, h + 6, light);
        }
        var rect = new SKRect(-w / 2, -h / 2, w / 2, h / 2);
        using (var paper = Paints.Vertical(rect, new SKColor(0xFB, 0xE7, 0x9A), new SKColor(0xE8, 0xC2, 0x5A)))
        {
            c.DrawRect(rect, paper);
        }
        using var border = Paints.Stroke(Pal.Cinnabar, 1.2f);
        c.DrawRect(SKRect.Inflate(rect, -2.5f, -2.5f), border);
        // Width scales with height but never drops below 1.2, the floor that applies up to h = 40.
        using var ink = Paints.Stroke(Pal.Cinnabar, MathF.Max(1.2f, h * 0.03f));
        // The same seed gives the same glyph; the added 13 keeps seed 0 from starting at zero.
        var r = new Rng((ulong)seed * 7919UL + 13UL);
        using var glyph = new SKPath();
        glyph.MoveTo(-w * 0.25f, -h * 0.36f);
        glyph.LineTo(w * 0.25f, -h * 0.36f);
        glyph.MoveTo(0, -h * 0.42f);
        float y = -h * 0.28f;
        glyph.LineTo(0, y);
        // Each pass goes down by at least 0.07h, so the loop ends, after 6 to 10 curves. It may
        // overshoot by under 0.12h: with h = 100, y ends below 48, still inside the paper's edge
        // at 50.
        while (y < h * 0.36f)
        {
            float ny = y + h * r.Range(0.07f, 0.12f);
            glyph.QuadTo(r.Range(-w * 0.35f, w * 0.35f), (y + ny) / 2, r.Range(-w * 0.2f, w * 0.2f), ny);
            y = ny;
        }
        c.DrawPath(glyph, ink);
        using var dot = Paints.Fill(Pal.Cinnabar);
        c.DrawCircle(0, -h * 0.18f, w * 0.12f, dot);
        c.Restore();
    }
}
