/*
 * Draws a hero's head as layers that the caller paints between the layers of the body: HairBack
 * goes under the robe, then Neck, Face and HairFront go over it. HairFront lays a cap of hair
 * shared by the styles, then adds the bun, crown, ribbon, band or horns through the private
 * helpers. HairBack and HairFront need the same Style, or the rear hair will not match the top
 * piece. Shapes are placed by offsets from Cx and Y and nothing is kept between calls, so the
 * order of calls alone decides what covers what.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Head, face and hairstyles of the heroes; the hairstyle is half of each class's silhouette.</summary>
internal static class HeroHead
{
    /// <summary>
    /// The face runs from Y - 34 to Y + 37, which is 82 to 153 on the canvas. Heroes places the
    /// beard and the badge crop from Y as well, so a change here moves those too.
    /// </summary>
    public const float Cx = HeroBody.Cx, Y = 116;

    public static readonly SKColor Skin = new(0xF1, 0xD3, 0xB5);

    /// <summary>
    /// Topknot and DaoCrown have no branch in HairBack, so a hero with either style needs no
    /// HairBack call.
    /// </summary>
    public enum Style { Topknot, Ponytail, DaoCrown, Headband, Wild }

    /// <summary>Parts of the hair that hang behind the body; drawn before the robe.</summary>
    public static void HairBack(SKCanvas c, Style style, SKColor hair)
    {
        if (style == Style.Wild)
        {
            // Loose hair blown to one side, its tips running to crimson.
            var r = Rng.For("wild-hair");
            // Even strands go left and odd ones right, giving four left and three right. The
            // spread grows with i, so later strands hang further out and are painted over the
            // earlier ones.
            for (int i = 0; i < 7; i++)
            {
                float side = i % 2 == 0 ? -1 : 1;
                // The longer left reach makes the hair look windblown: strand 6 spreads 46 * 1.4 =
                // 64.4 pixels to the left, while the widest right one, strand 5, gets 40 * 0.8 =
                // 32.
                float reach = side < 0 ? 1.4f : 0.8f;
                float spread = (10 + i * 6) * reach;
                // Each strand takes three random numbers, in the order written here. Adding,
                // removing or reordering a draw changes the shape of the strands after it.
                var spine = new List<SKPoint>
                {
                    new(Cx + side * 8, Y - 34), new(Cx + side * (spread * 0.6f + 24), Y + 10),
                    new(Cx + side * (spread + 34), Y + 80 + r.Range(-10, 10)), new(Cx + side * (spread + 50 + r.Range(0, 16)), Y + 150 + r.Range(0, 30)),
                };
                using var strand = Shapes.Taper(spine, 26 - i * 1.5f, 1f, 0.05f);
                var b0 = strand.Bounds;
                // The gradient spans the strand's own bounds, so a short strand turns crimson at
                // its tip just as a long one does.
                using var fill = Paints.VerticalAt(b0, [hair.Lighter(0.15f), hair, new SKColor(0x8A, 0x10, 0x1E)], [0f, 0.55f, 1f]);
                c.DrawPath(strand, fill);
                Fx.Outline(c, strand, HeroBody.Line, 1.4f);
            }
        }
        else if (style == Style.Ponytail)
        {
            // The root lies inside the circle of the bun that HairFront paints later for this
            // style, about 9.7 pixels from its centre against a radius of 11, so the bun hides
            // where the tail begins.
            var spine = new List<SKPoint> { new(Cx + 8, Y - 48), new(Cx + 48, Y - 30), new(Cx + 60, Y + 30), new(Cx + 84, Y + 110), new(Cx + 118, Y + 150) };
            using var tail = Shapes.Taper(spine, 34, 0.8f, 0.05f);
            HeroBody.Part(c, tail, hair, 0.3f, 0.3f);
        }
        else if (style == Style.Headband)
        {
            // The oval is 33 pixels to each side while the face is about 27 at its widest, so a
            // narrow edge of hair stays visible beside the cheeks once the face is painted.
            using var back = Shapes.Oval(new SKRect(Cx - 33, Y - 30, Cx + 33, Y + 36));
            HeroBody.Part(c, back, hair, 0.2f, 0.3f);
        }
    }

    public static void Neck(SKCanvas c)
    {
        // The neck starts at Y + 18, well above the chin at Y + 37, so it has to be drawn before
        // Face. Its lower end is the fixed 160, so moving Y stretches or shortens it.
        using var neck = Shapes.RoundRect(new SKRect(Cx - 11, Y + 18, Cx + 11, 160), 6);
        HeroBody.Part(c, neck, Skin.Darker(0.12f), 0.1f, 0.25f);
    }

    public static void Face(SKCanvas c, SKColor brow, SKColor eye, bool stern = false, bool glowEyes = false)
    {
        using var face = new SKPath();
        // The outline runs clockwise from the top of the forehead, and the left half repeats the
        // right half's offsets with the sign changed. Change both halves together to keep the face
        // symmetrical.
        face.MoveTo(Cx, Y - 34);
        face.CubicTo(Cx + 31, Y - 34, Cx + 31, Y + 6, Cx + 22, Y + 20);
        face.QuadTo(Cx + 12, Y + 35, Cx, Y + 37);
        face.QuadTo(Cx - 12, Y + 35, Cx - 22, Y + 20);
        face.CubicTo(Cx - 31, Y + 6, Cx - 31, Y - 34, Cx, Y - 34);
        face.Close();
        for (int side = -1; side <= 1; side += 2)
        {
            // Each ear spans 24 to 34 pixels from the centre line. It is drawn before the skin so
            // that the face covers its inner edge.
            using var ear = Shapes.Oval(new SKRect(Cx + side * 29 - 5, Y - 4, Cx + side * 29 + 5, Y + 14));
            HeroBody.Part(c, ear, Skin.Darker(0.08f), 0.2f, 0.25f);
        }
        using (var skin = Paints.Radial(new SKPoint(Cx - 6, Y - 8), 44, [Skin.Lighter(0.35f), Skin, Skin.Darker(0.22f)], [0f, 0.55f, 1f]))
        {
            c.DrawPath(face, skin);
        }
        Fx.Outline(c, face, HeroBody.Line, 1.5f);
        using var blush = Paints.Blurred(new SKColor(0xE8, 0x8A, 0x80).A(0.35f), 5);
        c.DrawCircle(Cx - 16, Y + 14, 6, blush);
        c.DrawCircle(Cx + 16, Y + 14, 6, blush);
        using var browPaint = Paints.Stroke(brow, stern ? 3.4f : 2.6f);
        for (int side = -1; side <= 1; side += 2)
        {
            using var b = new SKPath();
            // A stern brow drops its inner end from Y - 3 to Y - 1 and lifts its outer end from Y
            // - 7 to Y - 10, which steepens the slope into a frown. Multiplying by side mirrors it
            // for the other eye.
            b.MoveTo(Cx + side * 5, Y - 3 + (stern ? 2 : 0));
            b.QuadTo(Cx + side * 13, Y - 9, Cx + side * 22, Y - 7 - (stern ? 3 : 0));
            c.DrawPath(b, browPaint);
            using var lid = new SKPath();
            lid.MoveTo(Cx + side * 7, Y + 5);
            lid.QuadTo(Cx + side * 14, Y + 1, Cx + side * 21, Y + 3);
            lid.QuadTo(Cx + side * 14, Y + 8, Cx + side * 7, Y + 5);
            lid.Close();
            using var eyeFill = Paints.Fill(eye);
            c.DrawPath(lid, eyeFill);
            if (glowEyes)
            {
                // The glow lies over the eye colour but under the white spark, so the highlight
                // stays crisp.
                Fx.Glow(c, new SKPoint(Cx + side * 14, Y + 4), 12, new SKColor(0xFF, 0x30, 0x30).A(0.8f));
            }
            using var spark = Paints.Fill(SKColors.White.A(0.9f));
            c.DrawCircle(Cx + side * 13, Y + 3.6f, 1.1f, spark);
        }
        using var nose = Paints.Stroke(Skin.Darker(0.4f), 1.4f);
        c.DrawLine(Cx + 1, Y + 11, Cx - 1, Y + 16, nose);
        using var mouth = Paints.Stroke(new SKColor(0xB0, 0x50, 0x48), 2);
        using var m = new SKPath();
        m.MoveTo(Cx - 6, Y + 25);
        // Canvas y grows downward, so a control point below the corners gives a smile. The middle
        // of the curve moves half as far as the control point: Y + 26 normally, Y + 24.5 when
        // stern, against corners at Y + 25.
        m.QuadTo(Cx, Y + (stern ? 24 : 27), Cx + 6, Y + 25);
        c.DrawPath(m, mouth);
    }

    /// <summary>The hair mass over the brow plus the style's top piece.</summary>
    public static void HairFront(SKCanvas c, Style style, SKColor hair, SKColor ornament)
    {
        using var cap = new SKPath();
        // The path goes from the left temple over the crown to the right temple, then back along
        // the hairline, with the parting at (Cx + 2, Y - 30). The crown reaches Y - 46, 12 pixels
        // above the top of the face.
        cap.MoveTo(Cx - 31, Y + 10);
        cap.CubicTo(Cx - 36, Y - 36, Cx - 14, Y - 46, Cx, Y - 46);
        cap.CubicTo(Cx + 14, Y - 46, Cx + 36, Y - 36, Cx + 31, Y + 10);
        cap.QuadTo(Cx + 28, Y - 8, Cx + 22, Y - 16);
        cap.QuadTo(Cx + 10, Y - 22, Cx + 2, Y - 30);
        cap.QuadTo(Cx - 10, Y - 20, Cx - 24, Y - 15);
        cap.QuadTo(Cx - 28, Y - 8, Cx - 31, Y + 10);
        cap.Close();
        HeroBody.Part(c, cap, hair, 0.3f, 0.3f);
        using var sheen = Paints.Stroke(hair.Lighter(0.35f).A(0.6f), 2);
        using var s = new SKPath();
        s.MoveTo(Cx - 20, Y - 34);
        s.QuadTo(Cx - 6, Y - 42, Cx + 8, Y - 40);
        c.DrawPath(s, sheen);
        // The ornament colour goes to whatever the style wears: hairpin and crown, ribbon,
        // headband or horns. The bun comes first because the crown, ribbon and band are painted
        // over it.
        switch (style)
        {
            case Style.Topknot:
                Bun(c, hair, ornament, 14);
                Guan(c, ornament, 20, 16);
                break;
            case Style.Ponytail:
                Bun(c, hair, ornament, 11);
                Ribbon(c, ornament);
                break;
            case Style.DaoCrown:
                Bun(c, hair, ornament, 13);
                Guan(c, ornament, 28, 30);
                break;
            case Style.Headband:
                Bun(c, hair, ornament, 12);
                Headband(c, ornament);
                break;
            case Style.Wild:
                Horns(c, ornament);
                break;
        }
    }

    static void Bun(SKCanvas c, SKColor hair, SKColor pin, float r)
    {
        // The centre rises with r so that the bun keeps resting in the cap: with r = 14 it spans Y
        // - 69 to Y - 41 and sinks 5 pixels below the cap's top.
        using var bun = Shapes.Circle(Cx, Y - 48 - r * 0.5f, r);
        HeroBody.Part(c, bun, hair, 0.35f, 0.3f);
        using var hairpin = Paints.Stroke(pin, 3);
        c.DrawLine(Cx - r - 10, Y - 52 - r * 0.3f, Cx + r + 12, Y - 58 - r * 0.5f, hairpin);
        using var bead = Paints.Fill(pin.Lighter(0.3f));
        c.DrawCircle(Cx + r + 13, Y - 58 - r * 0.5f, 3, bead);
    }

    static void Guan(SKCanvas c, SKColor metal, float w, float h)
    {
        // The base stays at Y - 44 and a larger h raises the top. The arch peaks close to top, so
        // h = 30 reaches about Y - 80, still inside the badge crop that starts at Y - 92.
        float top = Y - 50 - h;
        using var crown = new SKPath();
        crown.MoveTo(Cx - w / 2, Y - 44);
        crown.LineTo(Cx - w / 2 + 2, top + h * 0.3f);
        crown.QuadTo(Cx, top - h * 0.25f, Cx + w / 2 - 2, top + h * 0.3f);
        crown.LineTo(Cx + w / 2, Y - 44);
        crown.Close();
        using var fill = Paints.MetalFill(crown.Bounds, metal.Lighter(0.5f), metal, metal.Darker(0.5f));
        c.DrawPath(crown, fill);
        Fx.Outline(c, crown, HeroBody.Line, 1.3f);
        Ornament.Gem(c, Cx, top + h * 0.45f, 3.2f, Pal.Cinnabar);
    }

    static void Ribbon(SKCanvas c, SKColor color)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            // Both ends stream to the right, like the ponytail, so side does not mirror them here.
            // It makes one end 20 pixels longer than the other, 90 against 70.
            var spine = new List<SKPoint> { new(Cx, Y - 54), new(Cx + side * 20 + 26, Y - 52), new(Cx + side * 16 + 56, Y - 34), new(Cx + side * 10 + 80, Y - 40) };
            using var band = Shapes.Taper(spine, 9, 1f, 0.4f);
            HeroBody.Part(c, band, color, 0.4f, 0.3f);
        }
    }

    static void Headband(SKCanvas c, SKColor color)
    {
        using var band = new SKPath();
        band.MoveTo(Cx - 32, Y - 10);
        band.QuadTo(Cx, Y - 26, Cx + 32, Y - 10);
        band.LineTo(Cx + 32, Y - 2);
        band.QuadTo(Cx, Y - 17, Cx - 32, Y - 2);
        band.Close();
        HeroBody.Part(c, band, color, 0.35f, 0.35f);
        for (int i = 0; i < 2; i++)
        {
            // The second tail leaves the same knot at the right temple but hangs lower with each
            // point, ending at Y + 16 instead of Y - 8.
            var spine = new List<SKPoint> { new(Cx + 30, Y - 6), new(Cx + 54, Y - 4 + i * 10), new(Cx + 80, Y - 16 + i * 18), new(Cx + 108, Y - 8 + i * 24) };
            using var tail = Shapes.Taper(spine, 10, 1f, 0.3f);
            HeroBody.Part(c, tail, color, 0.35f, 0.35f);
        }
        Ornament.Gem(c, Cx, Y - 17, 3.5f, Pal.Gold);
    }

    static void Horns(SKCanvas c, SKColor color)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var spine = new List<SKPoint> { new(Cx + side * 16, Y - 34), new(Cx + side * 34, Y - 50), new(Cx + side * 52, Y - 54), new(Cx + side * 64, Y - 72) };
            using var horn = Shapes.Taper(spine, 15, 1.3f, 0.05f);
            // The gradient depends on x alone and runs outward from root to tip, so each horn
            // reddens at its own tip.
            using var fill = Paints.Linear(new SKPoint(Cx + side * 16, 0), new SKPoint(Cx + side * 64, 0), [color.Darker(0.3f), color, new SKColor(0xC0, 0x20, 0x2C)], [0f, 0.5f, 1f]);
            c.DrawPath(horn, fill);
            Fx.Outline(c, horn, HeroBody.Line, 1.4f);
        }
        using var mark = Paints.Fill(new SKColor(0xE0, 0x20, 0x30));
        // The forehead mark sits just under the parting and is painted after the cap, so the hair
        // cannot cover it.
        using var diamond = Shapes.Polygon(new SKPoint(Cx, Y - 30), new SKPoint(Cx + 4, Y - 24), new SKPoint(Cx, Y - 18), new SKPoint(Cx - 4, Y - 24));
        c.DrawPath(diamond, mark);
    }
}
