/*
 * Draws three 64 by 64 menu marks from fixed coordinates and saves them through Art. Each one is
 * painted entirely inside a callback given to Fx.Shadowed, so sheet, lines and trimmings are
 * shadowed together. Within a callback the backing comes first and the details follow, because
 * later strokes have to cover the ends and edges of earlier ones.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>The home screen's and the board's menu marks: a scroll for the history, a slip for tasks, a map.</summary>
internal static class UiMenuIcons
{
    /// <summary>
    /// Centre heights of the two rods. At 8 thick they cover y = 6 to 14 and 50 to 58, overlapping
    /// the sheet's ends at 12 and 52 by 2, so no gap shows.
    /// </summary>
    private static readonly float[] ScrollRods = [10f, 54f];

    public static void Generate(Art art)
    {
        art.Save("ui/icon_history", 64, 64, Scroll);
        art.Save("ui/icon_task", 64, 64, Slip);
        art.Save("ui/icon_map", 64, 64, Map);
    }

    static void Scroll(SKCanvas c)
    {
        Fx.Shadowed(c, 0, 2, 2, SKColors.Black.A(0.7f), () =>
        {
            var sheet = new SKRect(14, 12, 50, 52);
            using var paper = Paints.Vertical(sheet, Pal.GoldPale, new SKColor(0xE6, 0xD2, 0xA4));
            c.DrawRect(sheet, paper);
            using var ink = Paints.Stroke(Pal.GoldDeep.A(0.85f), 2.2f);
            for (int i = 0; i < 4; i++)
            {
                // Columns run from right to left at x = 42, 34, 26 and 18; the odd ones stop at 38
                // instead of 46, which gives the text an uneven foot.
                float x = 42 - i * 8;
                c.DrawLine(x, 18, x, 46 - (i % 2) * 8, ink);
            }
            foreach (float y in ScrollRods)
            {
                var rod = new SKRect(8, y - 4, 56, y + 4);
                using var wood = Paints.MetalFill(rod, Pal.CinnabarLight, Pal.Cinnabar, Pal.CinnabarDark);
                c.DrawRoundRect(rod, 4, 4, wood);
                using var cap = Paints.GoldFill(rod);
                c.DrawCircle(8, y, 4.5f, cap);
                c.DrawCircle(56, y, 4.5f, cap);
            }
        });
    }

    static void Slip(SKCanvas c)
    {
        Fx.Shadowed(c, 0, 2, 2, SKColors.Black.A(0.7f), () =>
        {
            var board = new SKRect(12, 8, 52, 58);
            using var jade = Paints.MetalFill(board, Pal.JadeLight, Pal.Jade, Pal.JadeDark);
            c.DrawRoundRect(board, 6, 6, jade);
            using var rim = Paints.GoldStroke(board, 2.5f);
            c.DrawRoundRect(board, 6, 6, rim);
            using var tick = Paints.Stroke(Pal.GoldPale, 3.2f);
            using var line = Paints.Stroke(Pal.JadeDeep.A(0.9f), 2.6f);
            for (int i = 0; i < 3; i++)
            {
                // Rows fall at 20, 33 and 46, and the tick reaches 4 above and below its row, so
                // the marks stay between 16 and 50 on a board that spans 8 to 58.
                float y = 20 + i * 13;
                using var mark = new SKPath();
                mark.MoveTo(18, y);
                mark.LineTo(21.5f, y + 4);
                mark.LineTo(28, y - 4);
                c.DrawPath(mark, tick);
                c.DrawLine(32, y, 46, y, line);
            }
        });
    }

    static void Map(SKCanvas c)
    {
        Fx.Shadowed(c, 0, 2, 2, SKColors.Black.A(0.7f), () =>
        {
            using var sheet = new SKPath();
            // Top and bottom zigzag in step, so the sheet is 42 high at x = 8, 24, 40 and 56. The
            // fold lines below repeat the corners at 24 and 40 and must move with them.
            sheet.MoveTo(8, 14);
            sheet.LineTo(24, 8);
            sheet.LineTo(40, 14);
            sheet.LineTo(56, 8);
            sheet.LineTo(56, 50);
            sheet.LineTo(40, 56);
            sheet.LineTo(24, 50);
            sheet.LineTo(8, 56);
            sheet.Close();
            using var paper = Paints.Vertical(sheet.Bounds, Pal.GoldPale, new SKColor(0xD8, 0xC0, 0x8A));
            c.DrawPath(sheet, paper);
            using var fold = Paints.Stroke(Pal.GoldDark.A(0.6f), 1.4f);
            c.DrawLine(24, 8, 24, 50, fold);
            c.DrawLine(40, 14, 40, 56, fold);
            using var edge = Paints.Stroke(Pal.GoldDeep, 1.6f);
            // Drawn after the folds so that the outline covers their ends.
            c.DrawPath(sheet, edge);
            using var route = Paints.Stroke(Pal.Cinnabar, 2.6f);
            route.PathEffect = SKPathEffect.CreateDash([4f, 3f], 0);
            using var trail = new SKPath();
            trail.MoveTo(14, 46);
            trail.CubicTo(22, 36, 30, 44, 34, 32);
            trail.CubicTo(38, 22, 44, 26, 48, 18);
            c.DrawPath(trail, route);
            // Sits on the trail's last point, (48, 18); change the two together.
            Ornament.Lozenge(c, 48, 18, 9, 12, Pal.Cinnabar);
        });
    }
}
