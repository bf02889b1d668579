/*
 * Paints five full-length hero portraits on a 360 by 480 canvas and cuts a round badge from each.
 * Generate walks a table of ids, painter methods and colours, renders a portrait, writes it, and
 * hands the same bitmap to Badge. A painter stacks its layers from back to front: rear aura,
 * anything behind the body, legs, robe, head, arms with gear, front aura. Later calls cover
 * earlier ones, so moving a line changes what is in front. The hand points in a painter tie
 * sleeves, hands and weapons together and have to agree.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Full portraits of the five hero classes and the round head badges cut from them.</summary>
internal static class Heroes
{
    /// <summary>
    /// The painters use absolute pixel positions, such as hands at y 312 and a cape down to y 470,
    /// so changing this size does not rescale the figures.
    /// </summary>
    const int W = 360, H = 480;
    const float Cx = HeroBody.Cx;

    /// <summary>
    /// Shared by hair, beard, brows and eyes. Blood passes its own colours instead.
    /// </summary>
    static readonly SKColor Hair = new(0x16, 0x13, 0x18);

    public static void Generate(Art art)
    {
        // The aura colour in this table reaches the badge alone. Each painter repeats the same
        // colour for its portrait, so change both to keep them matching. The id becomes part of
        // both output names.
        var painters = new (int Id, Action<SKCanvas> Draw, SKColor Aura)[]
        {
            (101, Guardian, new SKColor(0xD8, 0x9A, 0x48)),
            (102, TwinBlade, new SKColor(0x4A, 0xA8, 0xF0)),
            (103, Thunder, new SKColor(0xA0, 0x68, 0xF0)),
            (104, Spear, new SKColor(0xF0, 0x6A, 0x30)),
            (105, Blood, new SKColor(0xD0, 0x1E, 0x30)),
        };
        foreach (var (id, draw, aura) in painters)
        {
            // The badge callback reads this bitmap, which is disposed at the end of the iteration,
            // so the callback has to run before then.
            using var portrait = Art.Render(W, H, draw);
            art.Write($"heroes/{id}", portrait);
            // The 112 pixel size belongs with the centre of 56 and radius of 52 fixed inside
            // Badge.
            art.Save($"heroes/head_{id}", 112, 112, c => Badge(c, portrait, aura));
        }
    }

    static void Guardian(SKCanvas c)
    {
        var r = Rng.For("hero-101");
        var robe = new SKColor(0x8A, 0x5A, 0x2E);
        var trim = new SKColor(0xD8, 0xAE, 0x5A);
        HeroAura.Back(c, new SKColor(0xD8, 0x9A, 0x48), HeroAura.Kind.Earth, r);
        HeroBody.Ground(c, Pal.Gold);
        HeroBody.Boots(c, new SKColor(0x3A, 0x28, 0x1C));
        HeroBody.Skirt(c, 98, robe, trim, new SKColor(0x5A, 0x3A, 0x1E));
        HeroBody.Torso(c, 80, robe);
        HeroBody.Collar(c, new SKColor(0xE8, 0xDC, 0xC4), trim);
        HeroGear.ChestMirror(c, new SKPoint(Cx - 2, 222), 20);
        HeroBody.Belt(c, new SKColor(0x4A, 0x30, 0x1A), new SKColor(0xB0, 0x3A, 0x22), Pal.Jade, 96);
        HeroHead.Neck(c);
        HeroHead.Face(c, Hair, Hair, stern: true);
        // The beard goes over the face and its outline, so it has to follow Face.
        Beard(c);
        HeroHead.HairFront(c, HeroHead.Style.Topknot, Hair, Pal.Bronze.Lighter(0.2f));
        // The right sleeve, bracer and hand all take this point, so moving it moves the whole
        // forearm.
        var rightHand = new SKPoint(264, 312);
        HeroBody.Sleeve(c, 80, 1, rightHand, robe, trim, 44);
        // The pauldron is painted after the sleeve so that it covers the top of the arm at the
        // shoulder.
        HeroGear.Pauldron(c, Cx + 72, HeroBody.ShoulderY, 1);
        Bracer(c, rightHand, 1);
        HeroBody.Hand(c, rightHand, 12);
        HeroBody.Sleeve(c, 80, -1, new SKPoint(108, 292), robe, trim, 40);
        HeroGear.Pauldron(c, Cx - 72, HeroBody.ShoulderY, -1);
        // The shield's centre is about 14 pixels from the left sleeve's end at (108, 292), well
        // within its size of 66. It hides that end, which is why no left hand is drawn.
        HeroGear.RoundShield(c, new SKPoint(96, 300), 66);
        HeroAura.Front(c, new SKColor(0xD8, 0x9A, 0x48), HeroAura.Kind.Earth, r);
    }

    static void TwinBlade(SKCanvas c)
    {
        var r = Rng.For("hero-102");
        var robe = new SKColor(0x2A, 0x6A, 0xB0);
        var trim = new SKColor(0xCF, 0xE6, 0xF6);
        var aura = new SKColor(0x4A, 0xA8, 0xF0);
        HeroAura.Back(c, aura, HeroAura.Kind.Sword, r);
        // The tail is painted before the legs and robe so that it falls behind them, and the style
        // matches the HairFront call below.
        HeroHead.HairBack(c, HeroHead.Style.Ponytail, Hair);
        HeroBody.Ground(c, aura);
        HeroBody.Boots(c, new SKColor(0x20, 0x2A, 0x3A));
        HeroBody.Skirt(c, 82, robe, trim, new SKColor(0xE6, 0xF0, 0xF6));
        HeroBody.Torso(c, 60, robe);
        HeroBody.Collar(c, SKColors.White, trim);
        HeroBody.Belt(c, new SKColor(0x1A, 0x2C, 0x44), new SKColor(0x8C, 0xCC, 0xF2), Pal.JadeLight, 120);
        HeroHead.Neck(c);
        HeroHead.Face(c, Hair, Hair);
        HeroHead.HairFront(c, HeroHead.Style.Ponytail, Hair, new SKColor(0x7A, 0xC4, 0xF4));
        var left = new SKPoint(104, 306);
        var right = new SKPoint(256, 306);
        // The swords go down before the sleeves and hands, so the cuffs and fingers cover the
        // grips. The two calls differ in hand point and in the sign of 28, which makes a mirrored
        // pair.
        HeroGear.Jian(c, left, -28, 182, aura);
        HeroGear.Jian(c, right, 28, 182, aura);
        HeroBody.Sleeve(c, 60, -1, left, robe, trim);
        HeroBody.Sleeve(c, 60, 1, right, robe, trim);
        HeroBody.Hand(c, left);
        HeroBody.Hand(c, right);
        HeroAura.Front(c, aura, HeroAura.Kind.Sword, r);
    }

    static void Thunder(SKCanvas c)
    {
        var r = Rng.For("hero-103");
        var robe = new SKColor(0x5E, 0x36, 0x96);
        var trim = new SKColor(0xE8, 0xC8, 0x6A);
        var aura = new SKColor(0xA0, 0x68, 0xF0);
        HeroAura.Back(c, aura, HeroAura.Kind.Thunder, r);
        for (int i = 0; i < 5; i++)
        {
            // Five talismans fan out behind the figure in steps of 36 degrees, at 189, 225, 261,
            // 297 and 333. Since y grows downward, angles between 180 and 360 lie above the centre
            // at y 250.
            float a = MathF.PI * (1.05f + i * 0.2f);
            var p = Shapes.Polar(Cx, 250, 150, a);
            // Adding 90 turns each talisman to point away from the centre: one straight above it,
            // at 270 degrees, would get 360 and stand upright.
            HeroGear.Talisman(c, p, a * 180 / MathF.PI + 90, 58, aura, i + 1);
        }
        HeroBody.Ground(c, aura);
        HeroBody.Boots(c, new SKColor(0x22, 0x1A, 0x2A));
        HeroBody.Skirt(c, 90, robe, trim, new SKColor(0x2A, 0x1A, 0x40));
        HeroBody.Torso(c, 62, robe);
        HeroBody.Collar(c, new SKColor(0xF0, 0xEA, 0xF4), trim);
        // The patch lies on the chest, so it has to follow Torso, which would otherwise paint over
        // it.
        TaijiPatch(c);
        HeroBody.Belt(c, new SKColor(0x2A, 0x1A, 0x3A), new SKColor(0xE8, 0xC8, 0x6A), Pal.Jade, 110);
        HeroHead.Neck(c);
        HeroHead.Face(c, Hair, Hair);
        HeroHead.HairFront(c, HeroHead.Style.DaoCrown, Hair, Pal.Gold);
        var raised = new SKPoint(272, 196);
        HeroBody.Sleeve(c, 62, -1, new SKPoint(108, 316), robe, trim);
        HeroBody.Hand(c, new SKPoint(108, 316));
        HeroBody.Sleeve(c, 62, 1, raised, robe, trim, 70);
        // The held talisman is centred 40 pixels above the raised hand. The hand is painted next
        // so that the fingers overlap it.
        HeroGear.Talisman(c, new SKPoint(raised.X + 6, raised.Y - 40), 8, 70, SKColors.White, 9);
        HeroBody.Hand(c, raised);
        HeroAura.Front(c, aura, HeroAura.Kind.Thunder, r);
    }

    static void Spear(SKCanvas c)
    {
        var r = Rng.For("hero-104");
        var robe = new SKColor(0xB8, 0x34, 0x24);
        var trim = new SKColor(0xF0, 0xC0, 0x5A);
        var aura = new SKColor(0xF0, 0x6A, 0x30);
        HeroAura.Back(c, aura, HeroAura.Kind.Flame, r);
        HeroHead.HairBack(c, HeroHead.Style.Headband, Hair);
        HeroBody.Ground(c, aura);
        // Trousers draws its own boots, so this painter makes no Boots call. It comes before Skirt
        // so that the robe covers the flat tops of the legs at y 330.
        Trousers(c, new SKColor(0x2A, 0x22, 0x24), new SKColor(0x18, 0x14, 0x14));
        HeroBody.Skirt(c, 70, robe, trim, new SKColor(0x3A, 0x1A, 0x16), 356);
        HeroBody.Torso(c, 66, robe);
        HeroBody.Collar(c, new SKColor(0xF0, 0xE4, 0xD8), trim);
        HeroBody.Belt(c, new SKColor(0x2A, 0x16, 0x12), new SKColor(0xF0, 0xC0, 0x5A), Pal.Jade, 70);
        HeroHead.Neck(c);
        HeroHead.Face(c, Hair, Hair, stern: true);
        HeroHead.HairFront(c, HeroHead.Style.Headband, Hair, Pal.Cinnabar);
        // Spear planted upright at his side, the other fist on the hip.
        var grip = new SKPoint(290, 228);
        Arm(c, new SKPoint(Cx - 54, HeroBody.ShoulderY + 10), new SKPoint(78, 236), new SKPoint(130, 264), robe, trim);
        HeroBody.Hand(c, new SKPoint(130, 264), 11);
        // The shaft is painted between the two arms: over the arm on the hip, under the arm that
        // holds it. The grip has to lie on the shaft: at y 228 the line from (292, 452) to (288,
        // 34) passes x = 289.9, which matches the grip's 290.
        HeroGear.Spear(c, new SKPoint(292, 452), new SKPoint(288, 34), Pal.Cinnabar);
        Arm(c, new SKPoint(Cx + 54, HeroBody.ShoulderY + 10), new SKPoint(282, 262), grip, robe, trim);
        HeroBody.Hand(c, grip, 11);
        HeroAura.Front(c, aura, HeroAura.Kind.Flame, r);
    }

    static void Blood(SKCanvas c)
    {
        var r = Rng.For("hero-105");
        var robe = new SKColor(0x26, 0x14, 0x18);
        var trim = new SKColor(0xB0, 0x18, 0x28);
        var aura = new SKColor(0xD0, 0x1E, 0x30);
        HeroAura.Back(c, aura, HeroAura.Kind.Blood, r);
        // The cape goes before the rear hair so that the loose strands fall over it.
        Cape(c, new SKColor(0x6A, 0x0C, 0x16));
        // The rear hair is slightly lighter than the front hair passed below, which helps keep the
        // two layers apart.
        HeroHead.HairBack(c, HeroHead.Style.Wild, new SKColor(0x2E, 0x1C, 0x22));
        HeroBody.Ground(c, aura);
        HeroBody.Boots(c, new SKColor(0x14, 0x0C, 0x0E));
        HeroBody.Skirt(c, 92, robe, trim, new SKColor(0x4A, 0x0A, 0x12));
        HeroBody.Torso(c, 66, robe);
        HeroBody.Collar(c, new SKColor(0x3A, 0x2A, 0x2E), trim);
        HeroBody.Belt(c, new SKColor(0x12, 0x08, 0x0A), trim, new SKColor(0xD0, 0x20, 0x30), 100);
        HeroHead.Neck(c);
        HeroHead.Face(c, new SKColor(0x2A, 0x0A, 0x0E), new SKColor(0xC0, 0x10, 0x20), stern: true, glowEyes: true);
        HeroHead.HairFront(c, HeroHead.Style.Wild, new SKColor(0x1C, 0x12, 0x16), new SKColor(0x5A, 0x4A, 0x50));
        var right = new SKPoint(264, 312);
        HeroBody.Sleeve(c, 66, -1, new SKPoint(100, 316), robe, trim);
        HeroBody.Hand(c, new SKPoint(100, 316));
        HeroBody.Sleeve(c, 66, 1, right, robe, trim);
        // The saber is painted over the sleeve but under the hand, unlike the swords of TwinBlade,
        // which lie under both.
        HeroGear.Saber(c, right, 12, 240, aura);
        HeroBody.Hand(c, right, 11);
        HeroAura.Front(c, aura, HeroAura.Kind.Blood, r);
    }

    static void Beard(SKCanvas c)
    {
        using var beard = new SKPath();
        // The top edge sags to Y + 27 in the middle, just below the stern mouth at about Y + 24.5,
        // so the mouth stays visible. The point ends 21 pixels below the chin.
        beard.MoveTo(Cx - 16, HeroHead.Y + 24);
        beard.QuadTo(Cx, HeroHead.Y + 30, Cx + 16, HeroHead.Y + 24);
        beard.QuadTo(Cx + 8, HeroHead.Y + 50, Cx, HeroHead.Y + 58);
        beard.QuadTo(Cx - 8, HeroHead.Y + 50, Cx - 16, HeroHead.Y + 24);
        beard.Close();
        HeroBody.Part(c, beard, Hair, 0.3f, 0.2f);
    }

    static void Bracer(SKCanvas c, SKPoint hand, int side)
    {
        // The cuff is an upright box ending 8 pixels above the hand's centre. It does not turn
        // with the arm, so it suits a forearm that hangs nearly straight down.
        using var cuff = Shapes.RoundRect(new SKRect(hand.X - 15, hand.Y - 30, hand.X + 15, hand.Y - 8), 4);
        using var metal = Paints.MetalFill(cuff.Bounds, Pal.Bronze.Lighter(0.45f), Pal.Bronze, Pal.BronzeDark);
        c.DrawPath(cuff, metal);
        Fx.Outline(c, cuff, HeroBody.Line, 1.4f);
    }

    static void TaijiPatch(SKCanvas c)
    {
        var at = new SKPoint(Cx - 28, 214);
        using var light = Paints.Fill(new SKColor(0xF4, 0xEE, 0xE0));
        using var dark = Paints.Fill(new SKColor(0x1A, 0x12, 0x22));
        c.DrawCircle(at, 11, light);
        using var half = new SKPath();
        // The arc sweeps 180 degrees from the top through the right side, and closing it along the
        // diameter gives the dark right half of the disc.
        half.AddArc(new SKRect(at.X - 11, at.Y - 11, at.X + 11, at.Y + 11), -90, 180);
        half.Close();
        c.DrawPath(half, dark);
        // Two circles of half the disc's radius, 5.5 against 11, bend the straight divide into an
        // S. They have to follow the dark half, and the small dots of the opposite colour have to
        // follow them.
        c.DrawCircle(at.X, at.Y - 5.5f, 5.5f, light);
        c.DrawCircle(at.X, at.Y + 5.5f, 5.5f, dark);
        c.DrawCircle(at.X, at.Y - 5.5f, 1.8f, dark);
        c.DrawCircle(at.X, at.Y + 5.5f, 1.8f, light);
        using var ring = Paints.Stroke(Pal.Gold, 1.5f);
        c.DrawCircle(at, 11, ring);
    }

    static void Trousers(SKCanvas c, SKColor cloth, SKColor boot)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            using var leg = new SKPath();
            leg.MoveTo(Cx + side * 6, 330);
            leg.LineTo(Cx + side * 52, 330);
            leg.QuadTo(Cx + side * 64, 390, Cx + side * 50, 420);
            leg.LineTo(Cx + side * 20, 420);
            leg.QuadTo(Cx + side * 10, 380, Cx + side * 6, 330);
            leg.Close();
            HeroBody.Part(c, leg, cloth, 0.25f, 0.4f);
            // The boot shaft starts at y 408, 12 pixels above the end of the leg, and the toe
            // below overlaps the shaft in the same way, so no gaps show. The toe sits 4 pixels
            // further out, turning the feet outward.
            using var shin = Shapes.RoundRect(new SKRect(Cx + side * 36 - 16, 408, Cx + side * 36 + 16, 446), 5);
            HeroBody.Part(c, shin, boot, 0.35f, 0.4f);
            using var toe = Shapes.Oval(new SKRect(Cx + side * 40 - 20, 436, Cx + side * 40 + 20, 452));
            HeroBody.Part(c, toe, boot, 0.35f, 0.4f);
        }
    }

    /// <summary>A fitted sleeve and forearm guard for the martial artist, bent at the elbow.</summary>
    static void Arm(SKCanvas c, SKPoint shoulder, SKPoint elbow, SKPoint hand, SKColor cloth, SKColor trim)
    {
        using var upper = Tube([shoulder, elbow], 30);
        HeroBody.Part(c, upper, cloth, 0.3f, 0.45f);
        using var cap = Shapes.Circle(shoulder.X, shoulder.Y + 2, 16);
        HeroBody.Part(c, cap, cloth, 0.35f, 0.4f);
        // The forearm is painted last so that it covers the upper arm's end at the elbow. Its dark
        // colour is fixed here, so cloth affects the upper arm and shoulder.
        using var fore = Tube([elbow, hand], 23);
        HeroBody.Part(c, fore, new SKColor(0x2A, 0x1E, 0x1E), 0.35f, 0.45f);
        using var band = Paints.Stroke(trim, 4);
        var m = new SKPoint(elbow.X + (hand.X - elbow.X) * 0.72f, elbow.Y + (hand.Y - elbow.Y) * 0.72f);
        float dx = hand.X - elbow.X, dy = hand.Y - elbow.Y, len = MathF.Sqrt(dx * dx + dy * dy);
        // This is the forearm's direction turned a quarter turn and scaled to 12, so the trim
        // crosses the limb at a right angle and just spans its width of 23. For elbow (282, 262)
        // and hand (290, 228) it is about (11.7, 2.7). The elbow and hand have to be different
        // points, because len is the divisor.
        float nx = -dy / len * 12, ny = dx / len * 12;
        c.DrawLine(m.X - nx, m.Y - ny, m.X + nx, m.Y + ny, band);
    }

    /// <summary>The outline of a round-capped stroke, so a limb can be shaded and outlined like any other part.</summary>
    static SKPath Tube(SKPoint[] pts, float width)
    {
        // At least one point is required. The helper line is disposed here, while the returned
        // outline belongs to the caller, which has to dispose it.
        using var line = new SKPath();
        line.MoveTo(pts[0]);
        for (int i = 1; i < pts.Length; i++)
        {
            line.LineTo(pts[i]);
        }
        // The black is never seen, because the paint serves to turn the line into an outline of
        // the given width.
        using var paint = Paints.Stroke(SKColors.Black, width);
        return paint.GetFillPath(line);
    }

    static void Cape(SKCanvas c, SKColor color)
    {
        using var cape = new SKPath();
        cape.MoveTo(Cx - 60, 170);
        cape.CubicTo(Cx - 130, 260, Cx - 150, 380, Cx - 160, 460);
        // The hem is a ragged zigzag between y 440 and 470, flat in the middle where the legs
        // stand in front. The left and right tips differ slightly, so the cape is not an exact
        // mirror image.
        cape.LineTo(Cx - 120, 440);
        cape.LineTo(Cx - 96, 468);
        cape.LineTo(Cx - 60, 446);
        cape.LineTo(Cx + 60, 446);
        cape.LineTo(Cx + 100, 470);
        cape.LineTo(Cx + 126, 440);
        cape.LineTo(Cx + 162, 458);
        cape.CubicTo(Cx + 150, 380, Cx + 130, 260, Cx + 60, 170);
        cape.Close();
        HeroBody.Part(c, cape, color, 0.2f, 0.6f);
    }

    /// <summary>The hero's head and shoulders in a gold ring over the class colour.</summary>
    static void Badge(SKCanvas c, SKBitmap portrait, SKColor aura)
    {
        // The radius leaves 4 pixels of margin on the 112 pixel canvas for the soft shadow.
        const float cx = 56, cy = 56, rad = 52;
        using (var shadow = Paints.Blurred(SKColors.Black.A(0.6f), 2.5f))
        {
            c.DrawCircle(cx, cy + 2, rad, shadow);
        }
        // The clip radius of 49 falls under the gold ring, which covers 48 to 52, so the ring
        // hides the cut edge of the picture.
        using var disc = Shapes.Circle(cx, cy, rad - 3);
        Fx.Clipped(c, disc, () =>
        {
            using var bg = Paints.Radial(new SKPoint(cx, cy - 10), rad * 1.2f, [aura.Lighter(0.3f), aura.Darker(0.3f), aura.Darker(0.75f)], [0f, 0.5f, 1f]);
            c.DrawCircle(cx, cy, rad, bg);
            using var image = SKImage.FromBitmap(portrait);
            // The crop is a square of 148 pixels, from y 24 to 172, drawn into a square of 104, so
            // the head shrinks to about 70 percent without distortion. The target is shifted 4
            // pixels down, and the clip trims what falls outside the disc.
            var src = new SKRect(Cx - 74, HeroHead.Y - 92, Cx + 74, HeroHead.Y + 56);
            c.DrawImage(image, src, new SKRect(cx - rad, cy - rad + 4, cx + rad, cy + rad + 4), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            // The soft dark ring goes over the picture, so the portrait seems to sink in beneath
            // the frame.
            using var inner = Paints.BlurredStroke(SKColors.Black.A(0.5f), 6, 4);
            c.DrawCircle(cx, cy, rad - 3, inner);
        });
        using var ring = Paints.GoldStroke(new SKRect(cx - rad, cy - rad, cx + rad, cy + rad), 4);
        c.DrawCircle(cx, cy, rad - 2, ring);
        using var fine = Paints.Stroke(Pal.GoldPale.A(0.7f), 1);
        c.DrawCircle(cx, cy, rad - 5.5f, fine);
    }
}
