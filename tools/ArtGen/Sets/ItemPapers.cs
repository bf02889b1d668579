/*
 * Paints flat goods of paper, jade and cloth for the 96 by 96 item canvas. Items holds these
 * methods as Painter delegates and passes a canvas plus an ItemLook; they share only the centre
 * constant and never call one another. Each builds its picture from back to front, so moving a
 * statement changes what covers what. Scroll and JadeSlips turn the canvas and must restore it
 * before returning, because the caller goes on drawing on it.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Paper, jade and cloth: talismans, jade tokens, scrolls, jade slips and formation flags.</summary>
internal static class ItemPapers
{
    const float C = 48;

    public static void Talisman(SKCanvas c, ItemLook m)
    {
        // The two slips get neighbouring seeds, so the helper receives a different value for each.
        // The second is painted over the first.
        HeroGear.Talisman(c, new SKPoint(C - 8, 50), -12, 64, m.Glow, (int)m.Seed);
        HeroGear.Talisman(c, new SKPoint(C + 10, 46), 10, 64, m.Glow, (int)m.Seed + 1);
        // The test compares the whole colour value, so only that exact constant suppresses the
        // stamp.
        if (m.Main != SKColors.Transparent)
        {
            using var stamp = Paints.Fill(m.Main.A(0.9f));
            c.DrawCircle(C + 12, 62, 6, stamp);
        }
    }

    public static void JadeToken(SKCanvas c, ItemLook m)
    {
        using var cord = Paints.Stroke(Pal.Cinnabar, 2);
        c.DrawLine(C, 8, C, 22, cord);
        using var plaque = new SKPath();
        plaque.AddRoundRect(new SKRect(C - 20, 20, C + 20, 76), 10, 10);
        using var hole = new SKPath();
        hole.AddCircle(C, 28, 3);
        // Op returns null when the path operation fails. The token is then painted without its
        // hole, from a copy that has its own lifetime beside plaque.
        using var solid = plaque.Op(hole, SKPathOp.Difference) ?? new SKPath(plaque);
        CreatureParts.RoundPart(c, solid, m.Main, new SKPoint(C - 8, 30));
        using var carve = Paints.Stroke(m.Main.Darker(0.4f), 1.6f);
        c.DrawCircle(C, 52, 10, carve);
        c.DrawRoundRect(new SKRect(C - 15, 36, C + 15, 71), 6, 6, carve);
        using var tassel = Paints.Stroke(Pal.Cinnabar, 1.5f);
        for (int i = -2; i <= 2; i++)
        {
            c.DrawLine(C, 76, C + i * 3, 90, tassel);
        }
    }

    public static void Scroll(SKCanvas c, ItemLook m)
    {
        c.Save();
        c.RotateDegrees(-18, C, C);
        var paper = new SKRect(C - 22, 22, C + 22, 74);
        using (var p = Paints.Vertical(paper, new SKColor(0xF2, 0xE4, 0xC0), new SKColor(0xD8, 0xC0, 0x90)))
        {
            c.DrawRect(paper, p);
        }
        using var border = Paints.Stroke(CreatureParts.Line, 1.2f);
        c.DrawRect(paper, border);
        using var text = Paints.Stroke(m.Main.A(0.8f), 1.6f);
        for (int i = 0; i < 5; i++)
        {
            // Columns run from right to left at x 62, 55, 48, 41 and 34. Odd ones end 10 units
            // higher, at y 58 instead of 68, so the lines look like uneven text.
            float x = paper.Right - 8 - i * 7;
            c.DrawLine(x, paper.Top + 6, x, paper.Bottom - 6 - (i % 2) * 10, text);
        }
        // The rods are 7 high. The upper one, y 18 to 25, covers the top 3 units of the paper,
        // while the lower one starts exactly at its bottom edge, y 74.
        foreach (float y in new[] { paper.Top - 4, paper.Bottom })
        {
            using var rod = Shapes.RoundRect(new SKRect(paper.Left - 6, y, paper.Right + 6, y + 7), 3);
            CreatureParts.Part(c, rod, new SKColor(0x6A, 0x3A, 0x20));
            using var knob = Paints.Fill(Pal.Gold);
            c.DrawCircle(paper.Left - 7, y + 3.5f, 3.5f, knob);
            c.DrawCircle(paper.Right + 7, y + 3.5f, 3.5f, knob);
        }
        c.Restore();
    }

    public static void JadeSlips(SKCanvas c, ItemLook m)
    {
        c.Save();
        c.RotateDegrees(-10, C, C);
        for (int i = 0; i < 6; i++)
        {
            // A pitch of 9 with slips 8 wide leaves a gap of 1. The six slips fill x 21 to 74, and
            // odd ones hang 2 units lower.
            float x = C - 27 + i * 9;
            using var slip = Shapes.RoundRect(new SKRect(x, 22 + (i % 2) * 2, x + 8, 76 + (i % 2) * 2), 2);
            CreatureParts.Part(c, slip, m.Main.Lighter(i % 2 * 0.1f), 0.4f, 0.4f, 1.1f);
        }
        using var cord = Paints.Stroke(Pal.Cinnabar, 2);
        c.DrawLine(C - 30, 34, C + 28, 34, cord);
        c.DrawLine(C - 30, 64, C + 28, 64, cord);
        using var glyph = Paints.Stroke(m.Main.Darker(0.5f), 1.2f);
        for (int i = 0; i < 6; i++)
        {
            // This starts 4 units right of the first slip's left edge, half a slip's width, so
            // each stroke runs down the middle of its slip. Keep it in step with the slip loop
            // above.
            float x = C - 23 + i * 9;
            c.DrawLine(x, 40, x, 58, glyph);
        }
        c.Restore();
        Fx.Glow(c, new SKPoint(C, C), 20, m.Glow.A(0.45f));
    }

    public static void Flag(SKCanvas c, ItemLook m)
    {
        using var pole = Shapes.RoundRect(new SKRect(26, 10, 31, 88), 2);
        CreatureParts.Part(c, pole, new SKColor(0x6A, 0x3A, 0x20));
        // The tip is centred on x 28.5, the middle of the pole, and its base at y 12 overlaps the
        // pole's top by 2 units so no gap shows.
        using var tip = Shapes.Polygon(new SKPoint(28.5f, 2), new SKPoint(33, 12), new SKPoint(24, 12));
        CreatureParts.Part(c, tip, Pal.Gold);
        using var cloth = new SKPath();
        cloth.MoveTo(31, 16);
        cloth.QuadTo(52, 10, 76, 18);
        cloth.LineTo(72, 40);
        cloth.LineTo(78, 62);
        cloth.QuadTo(54, 56, 31, 62);
        cloth.Close();
        CreatureParts.Part(c, cloth, m.Main);
        using var trim = Paints.Stroke(Pal.Gold, 2);
        c.DrawPath(cloth, trim);
        using var mark = Shapes.RegularPolygon(52, 38, 10, 8);
        using var mp = Paints.Stroke(Pal.GoldLight, 1.6f);
        c.DrawPath(mark, mp);
        c.DrawCircle(52, 38, 4, mp);
    }
}
