/*
 * Draws two 640 by 1136 pictures, a muted ink landscape and a moonlit mountain scene with a
 * pagoda. Generate hands each painter to Art.Save, and each painter works from back to front, so a
 * later call covers an earlier one. One random generator runs through a whole picture, so adding,
 * removing or moving a call that uses it changes what later calls get. Skylines are arrays of y
 * values indexed by x, and since y grows downward, a smaller value is a higher peak.
 */
using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>The two full-screen backdrops: a quiet one behind every screen and a dramatic one for home.</summary>
internal static class Backdrops
{
    const int W = 640, H = 1136;

    public static void Generate(Art art)
    {
        art.Save("ui/bg_ink", W, H, Ink);
        art.Save("ui/bg_home", W, H, Home);
    }

    static void Ink(SKCanvas c)
    {
        var r = Rng.For("bg_ink");
        Landscape.Paper(c, W, H, r, new SKColor(0x1A, 0x20, 0x24), new SKColor(0x24, 0x29, 0x29), new SKColor(0x10, 0x12, 0x13));
        Fx.Glow(c, new SKPoint(W * 0.72f, H * 0.2f), 260, new SKColor(0xE8, 0xD8, 0xB0).A(0.10f));
        Landscape.Moon(c, W * 0.72f, H * 0.2f, 38, new SKColor(0xE6, 0xDD, 0xC4).A(0.55f));
        Landscape.Birds(c, W * 0.3f, H * 0.22f, 7, 5, new SKColor(0x0C, 0x0E, 0x10).A(0.5f), r);
        // Listed from far to near: the base line sinks from 0.5 to 0.92 of the height while the
        // colours darken and the opacity rises from 0.5 to 0.97. Layers paints in this order, so
        // reordering the entries would put distant ridges over close ones.
        Layers(c, r, [
            (0.5f, 330f, 5, 1.1f, new SKColor(0x4A, 0x56, 0x5A), 0.5f, 0.15f),
            (0.62f, 250f, 4, 0.95f, new SKColor(0x2E, 0x38, 0x3B), 0.75f, 0.5f),
            (0.76f, 230f, 3, 1.05f, new SKColor(0x1A, 0x20, 0x22), 0.9f, 0.8f),
            (0.92f, 190f, 4, 0.9f, new SKColor(0x0A, 0x0C, 0x0E), 0.97f, 1f),
        ]);
        Landscape.Mist(c, W, H * 0.99f, 150, 0.12f, r, new SKColor(0x9A, 0xA8, 0xA8));
    }

    static void Home(SKCanvas c)
    {
        var r = Rng.For("bg_home");
        Landscape.Paper(c, W, H, r, new SKColor(0x14, 0x18, 0x26), new SKColor(0x2A, 0x26, 0x2C), new SKColor(0x0F, 0x10, 0x12));
        // A warm sky band behind the peaks makes them stand out as silhouettes.
        using (var band = Paints.VerticalAt(new SKRect(0, H * 0.2f, W, H * 0.65f),
                   [SKColors.Transparent, new SKColor(0xC8, 0x7A, 0x4A).A(0.16f), SKColors.Transparent], [0f, 0.55f, 1f]))
        {
            // The gradient is transparent at both ends, so the band shows no edge, and it is
            // strongest at 0.2 + 0.55 × 0.45, about 0.45 of the height.
            c.DrawRect(0, H * 0.2f, W, H * 0.45f, band);
        }
        // Stars come before the glow and the moon, so the nearly opaque disc hides those behind
        // it.
        Stars(c, r);
        Fx.Glow(c, new SKPoint(W * 0.5f, H * 0.24f), 420, new SKColor(0xF0, 0xD8, 0xA0).A(0.18f));
        Landscape.Moon(c, W * 0.5f, H * 0.24f, 96, new SKColor(0xF2, 0xE4, 0xC0).A(0.92f));
        Landscape.Cloud(c, -W * 0.06f, H * 0.2f, 34, new SKColor(0x34, 0x38, 0x48), Pal.Gold.A(0.7f), 0.85f, r);
        Landscape.Cloud(c, W * 0.46f, H * 0.3f, 30, new SKColor(0x34, 0x38, 0x48), Pal.Gold.A(0.7f), 0.85f, r);
        Landscape.Mist(c, W, H * 0.27f, 40, 0.1f, r, new SKColor(0xE0, 0xD0, 0xB0));
        Landscape.Birds(c, W * 0.28f, H * 0.33f, 8, 6, new SKColor(0x0C, 0x0E, 0x10).A(0.65f), r);

        var far = Landscape.Ridge(r, W, H * 0.52f, 330, 5, 1.25f, 8);
        Landscape.Mountains(c, far, H * 0.62f, new SKColor(0x5A, 0x5C, 0x6A), 0.55f, r, 0.2f);
        Landscape.Mist(c, W, H * 0.6f, 90, 0.12f, r, new SKColor(0xA8, 0xA0, 0xA8));

        // The tall central peak carries the pagoda.
        var mid = Landscape.Ridge(r, W, H * 0.66f, 300, 4, 1.4f, 9);
        float peakX = PeakNear(mid, W * 0.28f);
        // The crag is centred on a peak the ridge already has, so the two shapes merge into one
        // summit instead of standing side by side.
        var crag = Spike(W, H * 0.66f, peakX, 330, 70);
        for (int x = 0; x < mid.Length; x++)
        {
            // Taking the smaller y keeps whichever outline is higher at this column. The crag has
            // W + 1 entries, so the ridge must not be longer. This must finish before the
            // mountains and pagoda read mid.
            mid[x] = MathF.Min(mid[x], crag[x]);
        }
        Landscape.Mountains(c, mid, H * 0.76f, new SKColor(0x30, 0x33, 0x3C), 0.85f, r, 0.7f);
        int px = (int)peakX;
        Landscape.Pagoda(c, peakX, mid[px] + 6, 120, new SKColor(0x1A, 0x1B, 0x22).A(0.9f));
        using (var window = Paints.Fill(Pal.GoldLight.A(0.8f)))
        {
            for (int i = 0; i < 5; i++)
            {
                // Five lit windows climb the tower 14.5 px apart, from 4 px to 62 px above the
                // summit.
                c.DrawRect(peakX - 1.5f, mid[px] - 4 - i * 14.5f, 3, 4, window);
            }
        }
        Fx.Glow(c, new SKPoint(peakX, mid[px] - 40), 26, Pal.GoldLight.A(0.35f));
        Landscape.Mist(c, W, H * 0.74f, 110, 0.13f, r, new SKColor(0xA0, 0xA4, 0xAC));

        var near = Landscape.Ridge(r, W, H * 0.86f, 250, 4, 1.15f, 10);
        var cliff = Spike(W, H * 0.9f, W * 0.9f, 420, 95);
        for (int x = 0; x < near.Length; x++)
        {
            near[x] = MathF.Min(near[x], cliff[x]);
        }
        Landscape.Mountains(c, near, H * 0.97f, new SKColor(0x14, 0x15, 0x1A), 0.95f, r, 1f);
        // PeakNear searches columns 516 to 636 here, so after moving 14 px left the index lies
        // between 502 and 622, inside the ridge array. The pine then starts 14 px below the
        // skyline at that column.
        int cx = (int)PeakNear(near, W * 0.9f) - 14;
        Landscape.Pine(c, cx, near[cx] + 14, 120, true, new SKColor(0x0A, 0x0B, 0x0E), r);
        Landscape.Cloud(c, -W * 0.08f, H * 0.83f, 34, new SKColor(0x4A, 0x4C, 0x58), Pal.GoldLight.A(0.5f), 0.55f, r);
        Landscape.Mist(c, W, H * 0.93f, 120, 0.08f, r, new SKColor(0xA0, 0xA4, 0xAC));
        using var floor = Paints.Vertical(new SKRect(0, H * 0.8f, W, H), SKColors.Transparent, new SKColor(0x08, 0x09, 0x0B).A(0.92f));
        // Painted last, so it darkens the bottom fifth of everything above it, from nothing at 0.8
        // of the height to almost black at the edge.
        c.DrawRect(0, H * 0.8f, W, H * 0.2f, floor);
    }

    static void Stars(SKCanvas c, Rng r)
    {
        using var star = Paints.Fill(new SKColor(0xF4, 0xEC, 0xD8));
        for (int i = 0; i < 70; i++)
        {
            float x = r.Range(0, W), y = r.Range(0, H * 0.36f);
            float size = r.Range(0.5f, 1.6f);
            // Stars fade towards the horizon: the factor is 1 at the top, 0.5 at 0.2 H and 0.1 at
            // the lowest possible 0.36 H, so it stays above zero.
            star.Color = new SKColor(0xF4, 0xEC, 0xD8).A(r.Range(0.25f, 0.8f) * (1 - y / (H * 0.4f)));
            c.DrawCircle(x, y, size, star);
        }
    }

    static void Layers(SKCanvas c, Rng r, (float Base, float Height, int Peaks, float Sharp, SKColor Color, float Alpha, float Texture)[] layers)
    {
        foreach (var l in layers)
        {
            var ridge = Landscape.Ridge(r, W, H * l.Base, l.Height, l.Peaks, l.Sharp, 7);
            Landscape.Mountains(c, ridge, H * l.Base + 110, l.Color, l.Alpha, r, l.Texture);
            // Each ridge gets its mist before the next ridge is drawn, so the haze lies between
            // the layers and not over the nearer one.
            Landscape.Mist(c, W, H * l.Base + 70, 100, 0.11f, r, new SKColor(0x9A, 0xA8, 0xA8));
        }
    }

    /// <summary>
    /// Finds the column of the highest point within 60 px of x, clipped to the array. On a tie the
    /// leftmost wins, because the comparison is strict. The result is a whole number, so callers
    /// can cast it back to an index without loss.
    /// </summary>
    static float PeakNear(float[] ridge, float x)
    {
        int from = Math.Max(0, (int)x - 60), to = Math.Min(ridge.Length - 1, (int)x + 60);
        int best = from;
        for (int i = from; i <= to; i++)
        {
            if (ridge[i] < ridge[best])
            {
                best = i;
            }
        }
        return best;
    }

    static float[] Spike(int w, float baseY, float x0, float height, float width)
    {
        var y = new float[w + 1];
        for (int x = 0; x <= w; x++)
        {
            float t = MathF.Abs(x - x0) / width;
            // The drop-off is exp(-t^1.6), with t the distance in widths. A height of 330 gives
            // the full 330 at x0, about 121 one width away and about 16 at two. The sine adds a
            // ripple of up to 3 px so the slope isn't perfectly smooth.
            y[x] = baseY - height * MathF.Exp(-MathF.Pow(t, 1.6f)) - 3 * MathF.Sin(x * 0.21f);
        }
        return y;
    }
}
