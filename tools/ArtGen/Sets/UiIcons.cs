/*
 * Draws small square marks and saves them through Art. The stat icons are delegated to Icons with
 * a centre, a size and colours, while the padlock, ring and arrow are built here from fixed
 * coordinates. The padlock and arrow draw inside a callback given to Fx.Shadowed, so their parts
 * are handled as one shape; the ring brings its own halo instead.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Small marks of the style kit: padlock, selection ring, step arrow and the three stat icons.</summary>
internal static class UiIcons
{
    public static void Generate(Art art)
    {
        art.Save("ui/lock", 64, 64, Lock);
        art.Save("ui/selected", 120, 120, Selected);
        art.Save("ui/arrow_down", 48, 48, ArrowDown);
        art.Save("ui/stat_atk", 48, 48, c => Icons.Sword(c, 24, 24, 54, Pal.Silver, Pal.Gold));
        art.Save("ui/stat_def", 48, 48, c => Icons.Shield(c, 24, 24, 44, Pal.Jade, Pal.Gold));
        art.Save("ui/stat_hp", 48, 48, c => Icons.Heart(c, 24, 25, 46, Pal.Cinnabar));
    }

    static void Lock(SKCanvas c)
    {
        Fx.Shadowed(c, 0, 2, 2, SKColors.Black.A(0.7f), () =>
        {
            using var shackle = Paints.MetalStroke(new SKRect(18, 8, 46, 34), 6, Pal.Silver, Pal.SilverDark, new SKColor(0x3A, 0x40, 0x42));
            using var arc = new SKPath();
            arc.MoveTo(20, 32);
            arc.LineTo(20, 22);
            // The oval's centre is at y = 21, so the half turn runs from (20, 21) over the top to
            // (44, 21) and joins the legs. These reach down to 32, and the body, drawn next from y
            // = 28, hides their ends.
            arc.ArcTo(new SKRect(20, 8, 44, 34), 180, 180, false);
            arc.LineTo(44, 32);
            c.DrawPath(arc, shackle);
            var body = new SKRect(12, 28, 52, 58);
            using var fill = Paints.GoldFill(body);
            c.DrawRoundRect(body, 6, 6, fill);
            using var edge = Paints.Stroke(Pal.GoldDeep, 1.2f);
            c.DrawRoundRect(body, 6, 6, edge);
            using var hole = Paints.Fill(new SKColor(0x2A, 0x1C, 0x0C));
            c.DrawCircle(32, 40, 4.5f, hole);
            c.DrawRect(30.2f, 41, 3.6f, 9, hole);
            using var sheen = Paints.Fill(SKColors.White.A(0.35f));
            c.DrawRoundRect(new SKRect(15, 30.5f, 49, 34), 2, 2, sheen);
        });
    }

    static void Selected(SKCanvas c)
    {
        var center = new SKPoint(60, 60);
        // Two transparent stops keep the middle clear out to radius 42, so whatever lies under the
        // mark stays visible. The light peaks at 0.84 * 60 = 50.4, right by the ring at 50, and is
        // gone at 60.
        using (var halo = Paints.Radial(center, 60,
                   [Pal.GoldLight.A(0), Pal.GoldLight.A(0), Pal.GoldLight.A(0.55f), Pal.Gold.A(0.25f), Pal.Gold.A(0)],
                   [0f, 0.7f, 0.84f, 0.92f, 1f]))
        {
            c.DrawCircle(center, 60, halo);
        }
        using (var ring = Paints.GoldStroke(new SKRect(8, 8, 112, 112), 4))
        {
            c.DrawCircle(center, 50, ring);
        }
        using (var fine = Paints.Stroke(Pal.GoldPale.A(0.8f), 1.2f))
        {
            c.DrawCircle(center, 55.5f, fine);
        }
        // Four small flames on the ring mark the cardinal points.
        for (int i = 0; i < 4; i++)
        {
            // Starts a quarter turn back, so i = 0 to 3 gives -90, 0, 90 and 180 degrees.
            float a = i * MathF.PI / 2 - MathF.PI / 2;
            var p = Shapes.Polar(60, 60, 50, a);
            Ornament.Lozenge(c, p.X, p.Y, 10, 14, Pal.Cinnabar);
        }
    }

    static void ArrowDown(SKCanvas c)
    {
        Fx.Shadowed(c, 0, 2, 2, SKColors.Black.A(0.6f), () =>
        {
            for (int i = 0; i < 2; i++)
            {
                // The chevrons span y = 10 to 29 and 23 to 42; their boxes overlap, but the
                // slanted bands stay 6 apart vertically.
                float y = 10 + i * 13;
                using var chevron = new SKPath();
                chevron.MoveTo(10, y);
                chevron.LineTo(24, y + 12);
                chevron.LineTo(38, y);
                chevron.LineTo(38, y + 7);
                chevron.LineTo(24, y + 19);
                chevron.LineTo(10, y + 7);
                chevron.Close();
                using var fill = Paints.GoldFill(chevron.Bounds);
                // With a gradient in the paint, Skia takes only the alpha from this colour, so
                // white does not bleach the gold; the upper chevron is simply fainter.
                fill.Color = SKColors.White.A(i == 0 ? 0.65f : 1f);
                c.DrawPath(chevron, fill);
                using var edge = Paints.Stroke(Pal.GoldDeep.A(0.8f), 1);
                c.DrawPath(chevron, edge);
            }
        });
    }
}
