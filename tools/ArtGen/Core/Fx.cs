using SkiaSharp;

namespace Xuanji.ArtGen.Core;

/// <summary>Layer effects shared by every set: soft shadows, glows and clipped drawing.</summary>
internal static class Fx
{
    public static void Shadowed(SKCanvas canvas, float dx, float dy, float sigma, SKColor color, Action draw)
    {
        using var paint = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadow(dx, dy, sigma, sigma, color) };
        canvas.SaveLayer(paint);
        draw();
        canvas.Restore();
    }

    /// <summary>Draws into a layer and lays it down with a given opacity, so overlapping parts do not add up.</summary>
    public static void Faded(SKCanvas canvas, float alpha, Action draw)
    {
        using var paint = new SKPaint { Color = SKColors.White.A(alpha) };
        canvas.SaveLayer(paint);
        draw();
        canvas.Restore();
    }

    public static void Blurred(SKCanvas canvas, float sigma, Action draw)
    {
        using var paint = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(sigma, sigma) };
        canvas.SaveLayer(paint);
        draw();
        canvas.Restore();
    }

    public static void Clipped(SKCanvas canvas, SKPath clip, Action draw)
    {
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        draw();
        canvas.Restore();
    }

    public static void Glow(SKCanvas canvas, SKPoint center, float radius, SKColor color, float coreAlpha = 1f)
    {
        using var p = Paints.Radial(center, radius,
            [color.A(coreAlpha * color.Alpha / 255f), color.A(coreAlpha * 0.45f * color.Alpha / 255f), color.A(0)],
            [0f, 0.4f, 1f]);
        canvas.DrawCircle(center, radius, p);
    }

    /// <summary>A gradient that lights the top of a filled shape: the cheap way to make flat vector parts look round.</summary>
    public static void Shade(SKCanvas canvas, SKPath path, SKColor baseColor, float light = 0.35f, float dark = 0.45f)
    {
        var b = path.Bounds;
        using var p = Paints.VerticalAt(b, [baseColor.Lighter(light), baseColor, baseColor.Darker(dark)], [0f, 0.45f, 1f]);
        canvas.DrawPath(path, p);
    }

    public static void ShadeRadial(SKCanvas canvas, SKPath path, SKColor baseColor, SKPoint lightAt, float light = 0.45f, float dark = 0.5f)
    {
        var b = path.Bounds;
        float r = Math.Max(b.Width, b.Height) * 0.85f;
        using var p = Paints.Radial(lightAt, r, [baseColor.Lighter(light), baseColor, baseColor.Darker(dark)], [0f, 0.45f, 1f]);
        canvas.DrawPath(path, p);
    }

    public static void Outline(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var p = Paints.Stroke(color, width);
        canvas.DrawPath(path, p);
    }
}
