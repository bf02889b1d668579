/*
 * Paints armour icons with SkiaSharp in fixed coordinates for the 96 by 96 canvas that
 * Items.Generate requests. The methods are independent and keep no state: Items stores them as
 * Painter delegates and calls the chosen one with a canvas and an ItemLook, whose Main colours the
 * body of the piece. Later calls paint over earlier ones, so the order of statements in a method
 * is its layering.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Armour pieces: helmet, breastplate, bracers and boots.</summary>
internal static class ItemArmour
{
    const float C = 48;

    public static void Helmet(SKCanvas c, ItemLook m)
    {
        // The lower edge runs through (48, 60), ten units above the corners at (70, 70) and (26,
        // 70), which cuts a notch into the helmet.
        using var dome = new SKPath();
        dome.MoveTo(18, 64);
        dome.CubicTo(16, 26, 80, 26, 78, 64);
        dome.LineTo(70, 70);
        dome.LineTo(C, 60);
        dome.LineTo(26, 70);
        dome.Close();
        CreatureParts.Part(c, dome, m.Main, 0.45f, 0.5f);
        using var brim = Paints.GoldStroke(new SKRect(18, 56, 78, 72), 3);
        c.DrawLine(20, 62, 76, 62, brim);
        using var plume = Shapes.Taper([new(C, 30), new(C + 6, 16), new(C + 20, 8), new(C + 30, 12)], 9, 1f, 0.2f);
        CreatureParts.Part(c, plume, Pal.Cinnabar);
        Ornament.Gem(c, C, 46, 5, m.Glow);
    }

    public static void Breastplate(SKCanvas c, ItemLook m)
    {
        using var plate = Shapes.Polygon(new SKPoint(24, 18), new SKPoint(38, 24), new SKPoint(58, 24), new SKPoint(72, 18), new SKPoint(80, 36), new SKPoint(72, 78), new SKPoint(C, 86), new SKPoint(24, 78), new SKPoint(16, 36));
        CreatureParts.Part(c, plate, m.Main, 0.45f, 0.5f);
        Fx.Clipped(c, plate, () =>
        {
            using var scales = Paints.Stroke(m.Main.Darker(0.45f), 1.3f);
            for (int row = 0; row < 6; row++)
            {
                for (int col = 0; col < 7; col++)
                {
                    // Odd rows shift by half the 10-unit pitch so the scales interlock: row 0
                    // starts at x 16, row 1 at 21. The last scale of an odd row is centred at x
                    // 81, past the plate's edge at 80, so the clip has to trim it.
                    float x = 16 + col * 10 + (row % 2) * 5, y = 46 + row * 7;
                    c.DrawArc(new SKRect(x - 5, y - 5, x + 5, y + 5), 0, 180, false, scales);
                }
            }
        });
        HeroGear.ChestMirror(c, new SKPoint(C, 38), 10);
    }

    public static void Bracers(SKCanvas c, ItemLook m)
    {
        for (int i = 0; i < 2; i++)
        {
            // Save and Restore confine the turn to one cuff. Without them the second rotation of
            // +20 would add to the first of -20, and the right cuff would stand upright.
            c.Save();
            c.RotateDegrees(-20 + i * 40, C, C);
            var r = new SKRect(C - 26 + i * 26, 24, C + i * 26, 76);
            using var cuff = Shapes.RoundRect(r, 6);
            CreatureParts.Part(c, cuff, m.Main, 0.45f, 0.5f);
            using var band = Paints.Stroke(Pal.GoldLight, 2);
            c.DrawLine(r.Left + 2, r.Top + 8, r.Right - 2, r.Top + 8, band);
            c.DrawLine(r.Left + 2, r.Bottom - 8, r.Right - 2, r.Bottom - 8, band);
            Ornament.Gem(c, r.MidX, r.MidY, 3.5f, m.Glow);
            c.Restore();
        }
    }

    public static void Boots(SKCanvas c, ItemLook m)
    {
        for (int i = 0; i < 2; i++)
        {
            // The second boot starts 28 to the right and 6 lower. It is painted over the toe of
            // the first, which reaches x 58 while the second heel begins at 48.
            float x = 22 + i * 28;
            using var boot = new SKPath();
            boot.MoveTo(x, 16 + i * 6);
            boot.LineTo(x + 18, 16 + i * 6);
            boot.LineTo(x + 20, 62 + i * 6);
            boot.QuadTo(x + 40, 66 + i * 6, x + 36, 80 + i * 6);
            boot.LineTo(x - 2, 80 + i * 6);
            boot.Close();
            CreatureParts.Part(c, boot, m.Main, 0.4f, 0.5f);
            using var band = Paints.Stroke(Pal.GoldLight, 2);
            c.DrawLine(x, 24 + i * 6, x + 18, 24 + i * 6, band);
            using var cloud = Paints.Stroke(m.Glow, 1.6f);
            c.DrawArc(new SKRect(x + 2, 40 + i * 6, x + 14, 52 + i * 6), 180, 270, false, cloud);
        }
    }
}
