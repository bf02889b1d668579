/*
 * Paints the subjects of event pictures: a ruin, an old sage, a spring, a forked path, a chest, an
 * altar and a shop stall. Each scene has fixed coordinates for a 160 by 160 canvas and draws over
 * what is already there, so the backdrop must come first. Order within a method is depth: things
 * behind or below are drawn before what covers them. Most solid shapes go through CreatureParts
 * for a common shading and outline, and several props come from the currency, item, hero and icon
 * painters. Scenes that move, turn or scale the canvas restore it before going on.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>The subject of each event picture, drawn over its round backdrop.</summary>
internal static class EventScenes
{
    /// <summary>
    /// The base tone for masonry and rocks. Scenes darken it piece by piece so that neighbouring
    /// stones stay distinct.
    /// </summary>
    static readonly SKColor Stone = new(0x8A, 0x86, 0x7C);
    static readonly SKColor Wood = new(0x6A, 0x3A, 0x22);

    public static void Ruin(SKCanvas c)
    {
        // The ground goes down first so that the pillars and the fallen block stand on it.
        using var ground = Shapes.Oval(new SKRect(18, 118, 142, 142));
        CreatureParts.Part(c, ground, new SKColor(0x3A, 0x3A, 0x30));
        // A broken gateway: one whole pillar, one snapped, the lintel fallen aslant.
        using var left = Shapes.RoundRect(new SKRect(40, 50, 54, 128), 2);
        CreatureParts.Part(c, left, Stone);
        // The jagged top runs between y 78 and 88, well below the whole pillar's top at 50, which
        // is what makes it look snapped.
        using var right = Shapes.Polygon(new SKPoint(106, 128), new SKPoint(106, 84), new SKPoint(112, 78), new SKPoint(116, 88), new SKPoint(120, 80), new SKPoint(120, 128));
        CreatureParts.Part(c, right, Stone);
        c.Save();
        // Tilts the lintel and its eave together about (80, 48). The right end drops about 11 px
        // towards the broken pillar and the left end rises about 12. The Restore below must come
        // before the block, or the rest of the ruin would lean too.
        c.RotateDegrees(14, 80, 48);
        using var lintel = Shapes.RoundRect(new SKRect(30, 40, 126, 52), 2);
        CreatureParts.Part(c, lintel, Stone.Darker(0.1f));
        using var eave = Shapes.Polygon(new SKPoint(24, 40), new SKPoint(132, 40), new SKPoint(122, 32), new SKPoint(34, 32));
        CreatureParts.Part(c, eave, new SKColor(0x3A, 0x4A, 0x48));
        c.Restore();
        using var block = Shapes.RoundRect(new SKRect(62, 112, 90, 128), 2);
        CreatureParts.Part(c, block, Stone.Darker(0.15f));
        using var moss = Paints.Fill(Pal.Jade.Darker(0.2f).A(0.7f));
        c.DrawOval(new SKRect(38, 48, 56, 56), moss);
        c.DrawOval(new SKRect(104, 124, 124, 130), moss);
        // The glow goes beneath the jade slip, which stands on the block: its lower edge and the
        // block's top are both at y 112.
        Fx.Glow(c, new SKPoint(76, 104), 22, new SKColor(0x90, 0xF0, 0xC8));
        using var slip = Shapes.RoundRect(new SKRect(70, 92, 82, 112), 2);
        CreatureParts.Part(c, slip, new SKColor(0xB8, 0xF0, 0xD8), 0.5f, 0.3f, 1.2f);
    }

    public static void Immortal(SKCanvas c)
    {
        var r = Rng.For("immortal");
        Landscape.Cloud(c, 28, 140, 16, new SKColor(0xE8, 0xEC, 0xF0), Pal.GoldLight, 0.95f, r);
        // Drawn before the head and twice its radius, so it remains visible as a halo round it.
        Fx.Glow(c, new SKPoint(80, 46), 26, Pal.GoldPale.A(0.8f));
        using var robe = new SKPath();
        // The outline starts at the neck, runs down the right side, along a curved hem and back up
        // the left. The head is drawn later and covers the neck point.
        robe.MoveTo(80, 58);
        robe.CubicTo(104, 62, 110, 100, 116, 132);
        robe.QuadTo(80, 140, 44, 132);
        robe.CubicTo(50, 100, 56, 62, 80, 58);
        robe.Close();
        CreatureParts.Part(c, robe, new SKColor(0xE8, 0xEE, 0xF4), 0.2f, 0.3f);
        using var sash = Paints.Stroke(new SKColor(0x6A, 0x9A, 0xC8), 4);
        c.DrawLine(62, 92, 98, 92, sash);
        using var sleeve = Shapes.Blob([new(96, 72), new(118, 90), new(114, 112), new(98, 104)]);
        CreatureParts.Part(c, sleeve, new SKColor(0xE0, 0xE8, 0xF0), 0.2f, 0.3f);
        using var head = Shapes.Circle(80, 46, 13);
        CreatureParts.RoundPart(c, head, HeroHead.Skin, new SKPoint(76, 40));
        using var hair = new SKPath();
        // The upper half of an ellipse, closed straight across at y 45, makes a cap over the top
        // of the head. The eyes sit right at that edge, so they have to be drawn after it.
        hair.AddArc(new SKRect(66, 32, 94, 58), 180, 180);
        hair.Close();
        CreatureParts.Part(c, hair, new SKColor(0xF4, 0xF4, 0xF0), 0.1f, 0.2f, 1.2f);
        using var bun = Shapes.Circle(80, 30, 7);
        CreatureParts.Part(c, bun, new SKColor(0xF4, 0xF4, 0xF0), 0.1f, 0.2f, 1.2f);
        // Widest at the mouth and narrowing to a point at y 88, it comes after the robe so that it
        // hangs over the chest.
        using var beard = Shapes.Polygon(new SKPoint(71, 50), new SKPoint(89, 50), new SKPoint(82, 84), new SKPoint(80, 88), new SKPoint(78, 84));
        CreatureParts.Part(c, beard, SKColors.White, 0.1f, 0.2f, 1.2f);
        using var eyes = Paints.Stroke(CreatureParts.Line, 1.4f);
        c.DrawLine(73, 45, 77, 46, eyes);
        c.DrawLine(83, 46, 87, 45, eyes);
        using var staff = Paints.Stroke(Wood, 3);
        c.DrawLine(44, 44, 56, 132, staff);
        // The pearl reaches down to y 45 and so hides the top end of the staff at y 44.
        Currency.Pearl(c, 43, 38, 7);
    }

    public static void Spring(SKCanvas c)
    {
        using var pool = Shapes.Oval(new SKRect(26, 104, 134, 140));
        // The brightest colour is in the middle and the darkest at the rim, so the pool seems lit
        // from within.
        using var water = Paints.Radial(new SKPoint(80, 118), 56, [new SKColor(0xFF, 0xF0, 0xB0), new SKColor(0x60, 0xC0, 0xB0), new SKColor(0x1A, 0x4A, 0x50)], [0f, 0.4f, 1f]);
        c.DrawPath(pool, water);
        Fx.Outline(c, pool, CreatureParts.Line, 1.4f);
        using var ripple = Paints.Stroke(SKColors.White.A(0.5f), 1.2f);
        c.DrawOval(new SKRect(60, 114, 100, 126), ripple);
        c.DrawOval(new SKRect(48, 110, 112, 132), ripple);
        // A fixed seed, separate from other pictures, shapes the rocks. The count and order of the
        // rocks below decide which numbers each one gets.
        var r = new Rng(33);
        foreach (var (x, y, s) in new[] { (28f, 112f, 14f), (126f, 108f, 16f), (112f, 132f, 11f), (40f, 134f, 10f) })
        {
            var pts = new SKPoint[6];
            for (int i = 0; i < 6; i++)
            {
                // The six corners go round at 60 degree steps and only their distance varies, so
                // the outline cannot cross itself. A size of 14 gives corners between 9.8 and 15.4
                // px from the middle.
                pts[i] = Shapes.Polar(x, y, s * r.Range(0.7f, 1.1f), i * MathF.PI / 3);
            }
            using var rock = Shapes.Polygon(pts);
            CreatureParts.RoundPart(c, rock, Stone.Darker(0.2f), new SKPoint(x - 4, y - 6));
        }
        for (int i = 0; i < 3; i++)
        {
            using var steam = Paints.BlurredStroke(Pal.GoldPale.A(0.6f), 5, 3);
            // Three equal curls, 18 px apart, start just inside the pool at y 110 and wind up to y
            // 46. They follow the rocks so that the steam passes in front.
            using var curl = Shapes.Curve([new(62 + i * 18, 110), new(56 + i * 18, 90), new(68 + i * 18, 70), new(60 + i * 18, 46)]);
            c.DrawPath(curl, steam);
        }
        using var lotus = Paints.Fill(new SKColor(0xF4, 0xB0, 0xC8));
        c.DrawOval(new SKRect(92, 116, 104, 122), lotus);
        Currency.Sparkle(c, 80, 60, 8);
    }

    public static void Fork(SKCanvas c)
    {
        // Must come first, since the trees, mists and signpost all stand on this ground and are
        // not meant to fade with it.
        ForkGround(c);
        // The left path is the threatening one, with red haze, a bare tree and watching eyes. The
        // right one gets pale fog and a green-black pine, so the choice reads from colour alone.
        using var miasma = Paints.Blurred(new SKColor(0xC0, 0x20, 0x40).A(0.6f), 9);
        c.DrawCircle(30, 76, 22, miasma);
        using var deadTree = Paints.Stroke(new SKColor(0x1A, 0x10, 0x12), 3);
        c.DrawLine(22, 92, 22, 60, deadTree);
        c.DrawLine(22, 70, 12, 58, deadTree);
        c.DrawLine(22, 66, 32, 54, deadTree);
        // Two small eyes 8 px apart form one face in the haze. They come after it, or the blur
        // would dull them.
        CreatureParts.Eye(c, 34, 74, 2.6f, new SKColor(0xFF, 0x40, 0x30));
        CreatureParts.Eye(c, 42, 74, 2.6f, new SKColor(0xFF, 0x40, 0x30));
        using var fog = Paints.Blurred(new SKColor(0xE0, 0xEC, 0xEC).A(0.6f), 9);
        c.DrawCircle(130, 76, 22, fog);
        Landscape.Pine(c, 138, 92, 36, true, new SKColor(0x1A, 0x24, 0x22), new Rng(4));
        using var post = Shapes.RoundRect(new SKRect(77, 84, 83, 134), 2);
        CreatureParts.Part(c, post, Wood);
        // Each board starts on the post's centre line at x 80 and ends in a point on its own side,
        // one above the other, so both directions stay readable.
        using var signL = Shapes.Polygon(new SKPoint(58, 90), new SKPoint(80, 88), new SKPoint(80, 100), new SKPoint(58, 102), new SKPoint(50, 96));
        CreatureParts.Part(c, signL, new SKColor(0xC8, 0x98, 0x60));
        using var signR = Shapes.Polygon(new SKPoint(80, 104), new SKPoint(102, 106), new SKPoint(110, 112), new SKPoint(102, 118), new SKPoint(80, 118));
        CreatureParts.Part(c, signR, new SKColor(0xC8, 0x98, 0x60));
    }

    /// <summary>The hillside and the two paths, faded into the round backdrop at the edge.</summary>
    static void ForkGround(SKCanvas c)
    {
        using var layer = new SKPaint();
        // The ground is drawn on its own layer because the fade at the end erases by alpha.
        // Without the layer it would wipe out the edge of the backdrop as well.
        c.SaveLayer(layer);
        using var hill = new SKPath();
        hill.MoveTo(0, 96);
        hill.QuadTo(80, 70, 160, 96);
        hill.LineTo(160, 160);
        hill.LineTo(0, 160);
        hill.Close();
        using (var grass = Paints.Vertical(hill.Bounds, new SKColor(0x4A, 0x5A, 0x44), new SKColor(0x24, 0x2E, 0x22)))
        {
            c.DrawPath(hill, grass);
        }
        // Two paths leave one trunk in perspective: wide at the viewer, thin where they vanish.
        using var path = new SKPath();
        // One closed outline covers both branches: up the left side to the far end at x 30 to 40,
        // down into the fork at about y 99 and up to the right end at x 120 to 130, then back
        // down. The trunk is 60 px wide at the bottom and each far end about 10.
        path.MoveTo(52, 160);
        path.CubicTo(64, 124, 70, 112, 30, 88);
        path.LineTo(40, 86);
        path.CubicTo(74, 104, 82, 104, 120, 86);
        path.LineTo(130, 88);
        path.CubicTo(96, 110, 100, 126, 112, 160);
        path.Close();
        using (var dirt = Paints.Vertical(new SKRect(0, 84, 160, 152), new SKColor(0x8A, 0x78, 0x5A), new SKColor(0xC8, 0xB0, 0x84)))
        {
            c.DrawPath(path, dirt);
        }
        Fx.Outline(c, path, CreatureParts.Line, 1.2f);
        using var fade = Paints.Radial(new SKPoint(80, 80), 78, [SKColors.Black, SKColors.Black, SKColors.Black.A(0)], [0f, 0.72f, 1f]);
        // DstIn keeps what the layer holds and multiplies it by the alpha of this paint. The
        // ground is untouched out to about 56 px from the centre and gone at 78, and the black
        // itself never shows.
        fade.BlendMode = SKBlendMode.DstIn;
        c.DrawRect(0, 0, 160, 160, fade);
        // Only now is the faded ground laid over the backdrop, so everything that should fade must
        // be drawn before this.
        c.Restore();
    }

    public static void Chest(SKCanvas c)
    {
        Fx.Glow(c, new SKPoint(80, 76), 44, Pal.GoldLight.A(0.8f));
        using var body = Shapes.RoundRect(new SKRect(34, 80, 126, 134), 4);
        CreatureParts.Part(c, body, new SKColor(0x7A, 0x2A, 0x1C), 0.3f, 0.5f);
        using var lid = new SKPath();
        lid.MoveTo(30, 82);
        // The curve peaks at y 58, not at the control points' 50. Its base at 82 overlaps the
        // body's top at 80, so no gap shows between them.
        lid.CubicTo(32, 50, 128, 50, 130, 82);
        lid.Close();
        CreatureParts.Part(c, lid, new SKColor(0x8A, 0x30, 0x20), 0.35f, 0.45f);
        using var band = Paints.GoldStroke(new SKRect(30, 50, 130, 134), 5);
        // The upright bands start at y 62, where the lid's curve passes x 52 and 108, so they
        // begin on its edge. The level band then covers the seam between lid and body.
        c.DrawLine(52, 62, 52, 134, band);
        c.DrawLine(108, 62, 108, 134, band);
        c.DrawLine(32, 82, 128, 82, band);
        using var plate = Shapes.RoundRect(new SKRect(70, 76, 90, 100), 3);
        using var gold = Paints.GoldFill(plate.Bounds);
        // The lock plate spans y 76 to 100, across the level band, so it has to follow the bands.
        c.DrawPath(plate, gold);
        Fx.Outline(c, plate, CreatureParts.Line, 1.2f);
        using var keyhole = Paints.Fill(CreatureParts.Line);
        c.DrawCircle(80, 86, 3, keyhole);
        c.DrawRect(79, 87, 2, 7, keyhole);
        HeroGear.Talisman(c, new SKPoint(96, 104), 18, 40, SKColors.Transparent, 5);
        Currency.Sparkle(c, 44, 58, 8);
        Currency.Sparkle(c, 118, 66, 6);
    }

    public static void Altar(SKCanvas c)
    {
        var stone = new SKColor(0x5A, 0x4A, 0x4C);
        using var step = Shapes.RoundRect(new SKRect(26, 120, 134, 138), 3);
        // The step reaches up to y 120 and the table down to 122, so the two overlap and look
        // joined.
        CreatureParts.Part(c, step, stone.Darker(0.2f));
        using var table = Shapes.RoundRect(new SKRect(40, 98, 120, 122), 3);
        CreatureParts.Part(c, table, stone);
        using var cloth = Shapes.Polygon(new SKPoint(58, 98), new SKPoint(102, 98), new SKPoint(98, 120), new SKPoint(80, 114), new SKPoint(62, 120));
        CreatureParts.Part(c, cloth, new SKColor(0xA0, 0x14, 0x20));
        // The statue above the altar, eyes alight.
        using var statue = Shapes.Blob([new(80, 22), new(98, 34), new(100, 62), new(106, 96), new(54, 96), new(60, 62), new(62, 34)]);
        CreatureParts.Part(c, statue, stone.Lighter(0.1f), 0.35f, 0.55f);
        // Runs twice, with -1 and +1, to mirror a horn and an eye about the centre line at x 80.
        for (int side = -1; side <= 1; side += 2)
        {
            using var horn = Shapes.Taper([new(80 + side * 12, 30), new(80 + side * 22, 18), new(80 + side * 20, 8)], 7, 1.2f, 0.05f);
            CreatureParts.Part(c, horn, stone);
            // Round pupils, unlike the slits in the forked path, give the statue a blank stare.
            CreatureParts.Eye(c, 80 + side * 7, 40, 3.2f, new SKColor(0xFF, 0x30, 0x30), slit: false);
        }
        foreach (float x in new[] { 46f, 114f })
        {
            using var candle = Shapes.RoundRect(new SKRect(x - 4, 84, x + 4, 100), 1);
            // The candles end 2 px below the table's top at y 98, so they seem to stand on it.
            CreatureParts.Part(c, candle, new SKColor(0xE8, 0xD8, 0xC0), 0.2f, 0.3f, 1);
            Fx.Glow(c, new SKPoint(x, 78), 10, new SKColor(0xFF, 0xA0, 0x40));
            using var flame = Icons.Flame(x, 78, 10);
            using var fp = Paints.Fill(new SKColor(0xFF, 0xE0, 0x80));
            c.DrawPath(flame, fp);
        }
        // Painted last, this casts a red light over the cloth and the table instead of behind
        // them.
        Fx.Glow(c, new SKPoint(80, 104), 12, new SKColor(0xFF, 0x30, 0x30).A(0.8f));
    }

    public static void Shop(SKCanvas c)
    {
        // A small pavilion stall: swept roof, two posts, lanterns, goods on the counter.
        foreach (float x in new[] { 36f, 124f })
        {
            using var post = Shapes.RoundRect(new SKRect(x - 4, 56, x + 4, 136), 2);
            // The posts come first so that the roof hides their tops and the counter their feet.
            CreatureParts.Part(c, post, new SKColor(0x9A, 0x2A, 0x1E));
        }
        using var roof = new SKPath();
        roof.MoveTo(12, 58);
        // The side curves bend inwards between the eave tip and the ridge, which gives the upswept
        // corners. The lower edge sags to y 62 in the middle.
        roof.QuadTo(30, 54, 40, 36);
        roof.LineTo(120, 36);
        roof.QuadTo(130, 54, 148, 58);
        roof.QuadTo(80, 66, 12, 58);
        roof.Close();
        CreatureParts.Part(c, roof, new SKColor(0x2E, 0x4A, 0x4A), 0.35f, 0.5f);
        using var ridge = Shapes.RoundRect(new SKRect(36, 28, 124, 38), 3);
        CreatureParts.Part(c, ridge, new SKColor(0x24, 0x38, 0x38));
        using var tiles = Paints.Stroke(new SKColor(0x1A, 0x28, 0x28), 1.2f);
        for (int i = 0; i < 9; i++)
        {
            float x = 44 + i * 9;
            c.DrawLine(x, 38, x - (x - 80) * 0.25f, 58, tiles);
        }
        using var eaves = Paints.GoldStroke(new SKRect(12, 50, 148, 66), 2);
        using var eaveLine = new SKPath();
        eaveLine.MoveTo(12, 58);
        // Repeats the roof's lower edge with the same control point, so the gold trim lies exactly
        // on it. Change both curves together.
        eaveLine.QuadTo(80, 66, 148, 58);
        c.DrawPath(eaveLine, eaves);
        using var sign = Shapes.RoundRect(new SKRect(62, 40, 98, 52), 2);
        CreatureParts.Part(c, sign, Pal.Gold, 0.4f, 0.4f, 1);
        foreach (float x in new[] { 24f, 136f })
        {
            using var cord = Paints.Stroke(CreatureParts.Line, 1);
            c.DrawLine(x, 60, x, 68, cord);
            // The glow precedes the lantern so that it surrounds the paper without washing out its
            // colours. The cord above ends at y 68, where the lantern begins.
            Fx.Glow(c, new SKPoint(x, 78), 16, new SKColor(0xFF, 0x90, 0x40).A(0.8f));
            using var lantern = Shapes.Oval(new SKRect(x - 7, 68, x + 7, 88));
            using var lp = Paints.Radial(new SKPoint(x, 76), 12, [new SKColor(0xFF, 0xD0, 0x90), Pal.Cinnabar, Pal.CinnabarDark]);
            c.DrawPath(lantern, lp);
            Fx.Outline(c, lantern, CreatureParts.Line, 1);
        }
        using var counter = Shapes.RoundRect(new SKRect(28, 110, 132, 138), 3);
        CreatureParts.Part(c, counter, Wood, 0.3f, 0.5f);
        using var cloth = Paints.Fill(new SKColor(0x2A, 0x6A, 0x5A));
        c.DrawRect(30, 110, 100, 6, cloth);
        var gourd = new ItemLook(0, new SKColor(0xD8, 0xB0, 0x60), Pal.Gold, 0, 1);
        c.Save();
        // The move comes before the scaling, so the gourd is shrunk first and then placed at (34,
        // 66). The other way round, the offset would shrink too and land at about (15, 30).
        c.Translate(34, 66);
        c.Scale(0.45f);
        ItemVessels.Gourd(c, gourd);
        c.Restore();
        Currency.Coin(c, 80, 104, 9);
        // The centres are about 12 px apart with radii of 9 and 8, so this coin partly covers the
        // first and the two read as a small pile.
        Currency.Coin(c, 92, 106, 8);
        // A fresh Save for the scroll: the gourd's move and scale are already undone, so these
        // numbers are again measured on the full canvas.
        c.Save();
        c.Translate(88, 70);
        c.Scale(0.42f);
        ItemPapers.Scroll(c, new ItemLook(0, Pal.CinnabarDark, Pal.Gold, 0, 1));
        c.Restore();
    }
}
