using SkiaSharp;
using Xuanji.ArtGen.Core;

namespace Xuanji.ArtGen.Sets;

/// <summary>The round ink painting behind an event picture: sky, far peaks and mist, fading out at the edge.</summary>
internal static class Vignette
{
    public static void Backdrop(SKCanvas c, SKColor sky, SKColor glow, int seed)
    {
        var r = new Rng((ulong)seed * 977UL);
        using var layer = new SKPaint();
        c.SaveLayer(layer);
        using (var bg = Paints.Vertical(new SKRect(0, 0, 160, 160), sky.Lighter(0.1f), sky, sky.Darker(0.5f)))
        {
            c.DrawRect(0, 0, 160, 160, bg);
        }
        Fx.Glow(c, new SKPoint(80, 60), 70, glow.A(0.5f));
        var ridge = Landscape.Ridge(r, 160, 112, 46, 3, 1.1f, 3);
        Landscape.Mountains(c, ridge, 130, sky.Lighter(0.25f), 0.8f, r, 0.3f);
        Landscape.Mist(c, 160, 118, 30, 0.18f, r);
        var near = Landscape.Ridge(r, 160, 140, 24, 3, 1f, 3);
        Landscape.Mountains(c, near, 160, sky.Darker(0.4f), 0.9f, r, 0.2f);
        // Fade the square painting into a soft disc.
        using var mask = Paints.Radial(new SKPoint(80, 80), 78, [SKColors.Black, SKColors.Black, SKColors.Black.A(0)], [0f, 0.72f, 1f]);
        mask.BlendMode = SKBlendMode.DstIn;
        c.DrawRect(0, 0, 160, 160, mask);
        c.Restore();
    }
}
