/*
 * Renders four 180 by 200 card frames with one routine, a Tier value carrying all that differs
 * between them. The dark body goes down first, then glow, grain and a darker lower band clipped to
 * the rounded shape, then the divider and metal edge, and last the ornaments. Ornate is a level
 * that builds up: 0 gets a plain stud, 1 gets an inset line, corners, crest and side gems, and 2
 * adds horns and a larger crest.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Card frames for board nodes and the hero; the metal and the gems tell the tier at a glance.</summary>
internal static class UiCards
{
    /// <summary>
    /// Light, Mid and Dark shade the metal, while Accent colours the gems and the inset line. Glow
    /// is kept apart from Accent because the two can differ: the hero pairs jade gems with a blue
    /// light.
    /// </summary>
    sealed record Tier(SKColor Light, SKColor Mid, SKColor Dark, SKColor Accent, SKColor Glow, float Edge, int Ornate);

    public static void Generate(Art art)
    {
        var bronze = new Tier(Pal.Bronze.Lighter(0.35f), Pal.Bronze, Pal.BronzeDark, Pal.Bronze, new SKColor(0x8A, 0x6A, 0x48), 4, 0);
        var elite = new Tier(new SKColor(0xF2, 0xFA, 0xF6), Pal.Silver, Pal.SilverDark, Pal.Jade, Pal.Jade, 4.5f, 1);
        var boss = new Tier(Pal.GoldPale, Pal.Gold, Pal.GoldDark, Pal.Cinnabar, Pal.Cinnabar, 5.5f, 2);
        var hero = new Tier(Pal.GoldPale, Pal.Gold, Pal.GoldDark, Pal.Jade, new SKColor(0x5A, 0x9A, 0xC8), 4.5f, 1);
        art.Save("ui/node_frame", 180, 200, c => Card(c, bronze));
        art.Save("ui/node_frame_elite", 180, 200, c => Card(c, elite));
        art.Save("ui/node_frame_boss", 180, 200, c => Card(c, boss));
        art.Save("ui/hero_card", 180, 200, c => Card(c, hero));
    }

    static void Card(SKCanvas c, Tier t)
    {
        var r = new SKRect(8, 10, 172, 194);
        const float radius = 14;
        Fx.Shadowed(c, 0, 3, 3.5f, SKColors.Black.A(0.75f), () =>
        {
            using var body = Paints.Vertical(r, new SKColor(0x26, 0x24, 0x22), new SKColor(0x12, 0x12, 0x13));
            c.DrawRoundRect(r, radius, radius, body);
        });
        using var clip = Shapes.RoundRect(r, radius);
        Fx.Clipped(c, clip, () =>
        {
            // Centred at y = 82 with a radius of 80, the glow would reach above the card's top at
            // 10, and the band's square corners would stick out at the foot; the clip trims both.
            Fx.Glow(c, new SKPoint(r.MidX, 82), 80, t.Glow.A(0.38f));
            using var grain = Paints.Grain(0.6f, 2, 3, 0.2f);
            c.DrawRect(r, grain);
            var band = new SKRect(r.Left, 150, r.Right, r.Bottom);
            using var bandFill = Paints.Vertical(band, SKColors.Black.A(0.55f), SKColors.Black.A(0.75f));
            c.DrawRect(band, bandFill);
            using var inner = Paints.BlurredStroke(SKColors.Black.A(0.6f), 10, 5);
            c.DrawRoundRect(r, radius, radius, inner);
        });
        using (var divider = Paints.Linear(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0),
                   [t.Mid.A(0), t.Light, t.Mid.A(0)]))
        {
            // Covers y = 149.5 to 151, hiding the seam where the lower band begins at 150.
            c.DrawRect(r.Left + 12, 149.5f, r.Width - 24, 1.5f, divider);
        }
        // Comes after the clipped layers, so the inner shade along the edge does not darken the
        // metal.
        Ornament.DoubleEdge(c, SKRect.Inflate(r, -1, -1), radius - 1, t.Edge, t.Light, t.Mid, t.Dark);
        if (t.Ornate >= 1)
        {
            using var inset = Paints.Stroke(t.Accent.A(0.75f), 1.4f);
            c.DrawRoundRect(SKRect.Inflate(r, -10, -10), radius - 7, radius - 7, inset);
            using var orn = Paints.MetalStroke(r, 2, t.Light, t.Mid, t.Dark);
            Ornament.Corners(c, SKRect.Inflate(r, -14, -14), 16, orn);
        }
        if (t.Ornate >= 2)
        {
            Horns(c, r, t);
        }
        // A crest at the top centre: jade for elites and heroes, cinnabar for bosses, a plain stud for the rest.
        if (t.Ornate == 0)
        {
            using var stud = Paints.MetalFill(new SKRect(r.MidX - 6, r.Top - 6, r.MidX + 6, r.Top + 6), t.Light, t.Mid, t.Dark);
            c.DrawCircle(r.MidX, r.Top, 5.5f, stud);
        }
        else
        {
            Ornament.Lozenge(c, r.MidX, r.Top, t.Ornate >= 2 ? 22 : 17, t.Ornate >= 2 ? 28 : 22, t.Accent);
            Ornament.Gem(c, r.Left + 4, r.MidY, 3.5f, t.Accent);
            Ornament.Gem(c, r.Right - 4, r.MidY, 3.5f, t.Accent);
        }
    }

    /// <summary>Flame-like flourishes rising from the top corners of a boss card.</summary>
    static void Horns(SKCanvas c, SKRect r, Tier t)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            // The sign of side mirrors the offsets. On the left x is 30, the base starts at 46 and
            // the tip is at 20; on the right x is 150, with 134 and 160, so both tips point
            // outwards. The tip's y is 1, just inside the canvas.
            float x = side < 0 ? r.Left + 22 : r.Right - 22;
            using var horn = new SKPath();
            horn.MoveTo(x - side * 16, r.Top + 2);
            horn.CubicTo(x - side * 10, r.Top - 6, x + side * 2, r.Top - 4, x + side * 10, r.Top - 9);
            horn.CubicTo(x + side * 4, r.Top - 1, x - side * 2, r.Top + 3, x - side * 4, r.Top + 4);
            horn.Close();
            using var fill = Paints.GoldFill(new SKRect(x - 18, r.Top - 10, x + 18, r.Top + 5));
            c.DrawPath(horn, fill);
            using var edge = Paints.Stroke(Pal.GoldDeep, 0.8f);
            c.DrawPath(horn, edge);
        }
        using var bottom = Paints.Stroke(t.Accent.A(0.8f), 2);
        c.DrawLine(r.MidX - 30, r.Bottom - 4.5f, r.MidX + 30, r.Bottom - 4.5f, bottom);
        Ornament.Lozenge(c, r.MidX, r.Bottom, 14, 18, t.Accent);
    }
}
