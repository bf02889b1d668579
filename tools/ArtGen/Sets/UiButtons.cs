/*
 * Draws the buttons at fixed pixel coordinates and saves them through Art. The wide ones come from
 * one routine driven by a colour tuple and a pressed flag, so raised and pressed images share a
 * canvas and differ only in a 3-pixel shift, the lip, the shadow and the shading. The round ones
 * lay down a common plate and then put their own mark on it, with the same centre for both. Layers
 * go on back to front, so moving a block changes what it hides.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>Buttons of the style kit; each has a raised state and a pressed state of the same size.</summary>
internal static class UiButtons
{
    public static void Generate(Art art)
    {
        var cinnabar = (Light: new SKColor(0xEE, 0x72, 0x48), Mid: Pal.Cinnabar, Dark: Pal.CinnabarDark, Rim: true);
        var jade = (Light: new SKColor(0x4F, 0xB8, 0x98), Mid: new SKColor(0x1F, 0x6B, 0x5A), Dark: new SKColor(0x0C, 0x2A, 0x25), Rim: false);
        art.Save("ui/btn_primary", 240, 80, c => Button(c, cinnabar, false));
        art.Save("ui/btn_primary_down", 240, 80, c => Button(c, cinnabar, true));
        art.Save("ui/btn_secondary", 240, 80, c => Button(c, jade, false));
        art.Save("ui/btn_secondary_down", 240, 80, c => Button(c, jade, true));
        art.Save("ui/btn_close", 64, 64, Close);
        art.Save("ui/btn_settings", 64, 64, Settings);
    }

    static void Button(SKCanvas c, (SKColor Light, SKColor Mid, SKColor Dark, bool Rim) tone, bool down)
    {
        // Pressed, the face runs from y = 8 to 72 instead of 5 to 69; its height stays 64, so the
        // same corner radius suits both states.
        float sink = down ? 3 : 0;
        var face = new SKRect(6, 5 + sink, 234, 69 + sink);
        if (!down)
        {
            // The lip under a raised button: the part that disappears when it is pressed.
            using var lip = Paints.Fill(tone.Dark.Darker(0.55f));
            c.DrawRoundRect(new SKRect(face.Left, face.Top + 5, face.Right, face.Bottom + 4), 21, 21, lip);
        }
        using (var shadow = Paints.Blurred(SKColors.Black.A(down ? 0.45f : 0.6f), down ? 2 : 3.5f))
        {
            c.DrawRoundRect(new SKRect(face.Left + 2, face.Top + 6, face.Right - 2, face.Bottom + (down ? 3 : 7)), 21, 21, shadow);
        }
        if (!down)
        {
            using var lip = Paints.Fill(tone.Dark.Darker(0.5f));
            // Painted over the shadow and under the body: the face ends at 69 and the lip at 73,
            // so a 4-pixel strip stays visible below.
            c.DrawRoundRect(new SKRect(face.Left, face.Top + 4, face.Right, face.Bottom + 4), 21, 21, lip);
        }
        float dim = down ? 0.18f : 0;
        // The third stop adds dim to its own 0.15, reaching 0.33 when pressed, so the step between
        // the two Mid stops survives in both states.
        using (var body = Paints.VerticalAt(face,
                   [tone.Light.Darker(dim), tone.Mid.Darker(dim), tone.Mid.Darker(0.15f + dim), tone.Dark.Darker(dim)],
                   [0f, 0.45f, 0.7f, 1f]))
        {
            c.DrawRoundRect(face, 21, 21, body);
        }
        using var clip = Shapes.RoundRect(face, 21);
        Fx.Clipped(c, clip, () =>
        {
            using var grain = Paints.Grain(0.5f, 2, 5, 0.15f);
            c.DrawRect(face, grain);
            using var gloss = Paints.Vertical(new SKRect(face.Left, face.Top, face.Right, face.MidY),
                SKColors.White.A(down ? 0.1f : 0.3f), SKColors.White.A(0));
            c.DrawRoundRect(new SKRect(face.Left + 8, face.Top + 3, face.Right - 8, face.MidY), 14, 14, gloss);
            // The stroke straddles the face's edge and the clip cuts off its outer half, leaving a
            // shade that fades inwards; it is stronger when pressed, so the face looks sunken.
            using var inner = Paints.BlurredStroke(SKColors.Black.A(down ? 0.5f : 0.25f), 5, 3);
            c.DrawRoundRect(face, 21, 21, inner);
        });
        var rimPaint = tone.Rim
            ? Paints.GoldStroke(face, 3)
            : Paints.MetalStroke(face, 2.6f, new SKColor(0xC8, 0xF2, 0xDC), new SKColor(0x6C, 0xC4, 0xA2), new SKColor(0x2A, 0x6E, 0x5C));
        // Insetting by half the 3-wide gold stroke keeps its outer edge on the face's edge, and
        // the radius shrinks by the same 1.5, from 21 to 19.5.
        c.DrawRoundRect(SKRect.Inflate(face, -1.5f, -1.5f), 19.5f, 19.5f, rimPaint);
        rimPaint.Dispose();
        using var fine = Paints.Stroke((tone.Rim ? Pal.GoldPale : new SKColor(0xC8, 0xF2, 0xDC)).A(down ? 0.25f : 0.45f), 1);
        c.DrawRoundRect(SKRect.Inflate(face, -6, -6), 15, 15, fine);
    }

    // The dark round plate in a gold ring that the close and settings buttons share.
    static void RoundPlate(SKCanvas c, float cx, float cy, float r)
    {
        using (var shadow = Paints.Blurred(SKColors.Black.A(0.65f), 2.5f))
        {
            c.DrawCircle(cx, cy + 2.5f, r, shadow);
        }
        var box = new SKRect(cx - r, cy - r, cx + r, cy + r);
        using (var ring = Paints.GoldFill(box))
        {
            c.DrawCircle(cx, cy, r, ring);
        }
        using (var face = Paints.Radial(new SKPoint(cx, cy - 8), r, [new SKColor(0x3A, 0x2C, 0x26), new SKColor(0x1A, 0x14, 0x12), new SKColor(0x0C, 0x0A, 0x09)], [0f, 0.6f, 1f]))
        {
            // Covers the gold disc except for its outer 4 pixels, which is what forms the ring.
            c.DrawCircle(cx, cy, r - 4, face);
        }
    }

    static void Close(SKCanvas c)
    {
        const float cx = 32, cy = 31, r = 26;
        RoundPlate(c, cx, cy, r);
        using (var fine = Paints.Stroke(Pal.GoldDark.A(0.9f), 1))
        {
            c.DrawCircle(cx, cy, r - 6.5f, fine);
        }
        using var cross = new SKPath();
        const float k = 9.5f;
        // Both bars sit in one path, so shadow and gold each need a single call; their ends lie
        // about 13.4 from the centre, inside the fine circle at 19.5.
        cross.MoveTo(cx - k, cy - k);
        cross.LineTo(cx + k, cy + k);
        cross.MoveTo(cx + k, cy - k);
        cross.LineTo(cx - k, cy + k);
        using (var sh = Paints.BlurredStroke(SKColors.Black.A(0.8f), 6, 1.5f))
        {
            c.Save();
            c.Translate(0, 1.5f);
            c.DrawPath(cross, sh);
            c.Restore();
        }
        using var gold = Paints.GoldStroke(new SKRect(cx - k, cy - k, cx + k, cy + k), 5);
        c.DrawPath(cross, gold);
    }

    // The close button's plate with a gold gear on it, so the two read as one family.
    static void Settings(SKCanvas c)
    {
        const float cx = 32, cy = 31, r = 26;
        RoundPlate(c, cx, cy, r);
        using var gear = new SKPath();
        const int teeth = 8;
        const float outer = 15.5f, inner = 11.5f;
        for (int i = 0; i < teeth * 4; i++)
        {
            float a = i * MathF.PI * 2 / (teeth * 4) - MathF.PI / 2;
            // Four points, 11.25 degrees apart, make one tooth: for i = 0 and 1 they sit at 15.5
            // and form the tip, for i = 2 and 3 at 11.5 and form the gap. Eight teeth take 32
            // points.
            float rr = (i % 4) is 0 or 1 ? outer : inner;
            var p = Shapes.Polar(cx, cy, rr, a);
            if (i == 0)
            {
                gear.MoveTo(p);
            }
            else
            {
                gear.LineTo(p);
            }
        }
        gear.Close();
        gear.AddCircle(cx, cy, 5.5f, SKPathDirection.CounterClockwise);
        // Even-odd filling turns the inner circle into a hole, so the plate shows through the
        // gear; the shadow uses the same path and has the hole as well.
        gear.FillType = SKPathFillType.EvenOdd;
        using (var sh = Paints.Blurred(SKColors.Black.A(0.8f), 1.5f))
        {
            c.Save();
            c.Translate(0, 1.5f);
            c.DrawPath(gear, sh);
            c.Restore();
        }
        using var gold = Paints.GoldFill(new SKRect(cx - outer, cy - outer, cx + outer, cy + outer));
        c.DrawPath(gear, gold);
    }
}
