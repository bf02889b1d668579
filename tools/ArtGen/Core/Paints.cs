/*
 * Builds a new SKPaint on each call, which the caller owns and disposes. Gradient paints all come
 * from Linear or Radial; the gold and metal fills add fixed colour stops through VerticalAt, and
 * their stroke versions restyle the fill. Gradients are placed in canvas coordinates by the
 * rectangle or points given, not by the shape drawn later, so pass the bounds of that shape.
 */
using SkiaSharp;

namespace Xuanji.ArtGen.Core;

/// <summary>Paint factories; every paint is anti-aliased because jagged edges show at once on a phone screen.</summary>
internal static class Paints
{
    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Round caps add half the width at each open end: a 10-wide line from 0 to 100 covers -5 to
    /// 105.
    /// </summary>
    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        IsAntialias = true, Color = c, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Blurred(SKColor c, float sigma)
    {
        var p = Fill(c);
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        return p;
    }

    public static SKPaint BlurredStroke(SKColor c, float width, float sigma)
    {
        var p = Stroke(c, width);
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        return p;
    }

    public static SKPaint Linear(SKPoint a, SKPoint b, SKColor[] colors, float[]? pos = null)
    {
        // The shader replaces the white, but the paint's alpha still scales it, so a caller can
        // fade a gradient by setting Color afterwards.
        var p = Fill(SKColors.White);
        // Clamp carries the end colours on beyond a and b; null positions spread the colours
        // evenly.
        p.Shader = SKShader.CreateLinearGradient(a, b, colors, pos, SKShaderTileMode.Clamp);
        return p;
    }

    public static SKPaint Vertical(SKRect r, params SKColor[] colors) =>
        Linear(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom), colors);

    public static SKPaint VerticalAt(SKRect r, SKColor[] colors, float[] pos) =>
        Linear(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom), colors, pos);

    public static SKPaint Radial(SKPoint c, float radius, SKColor[] colors, float[]? pos = null)
    {
        var p = Fill(SKColors.White);
        p.Shader = SKShader.CreateRadialGradient(c, radius, colors, pos, SKShaderTileMode.Clamp);
        return p;
    }

    /// <summary>Polished gold across a rectangle: bright rim light, a dark band and a warm bounce below.</summary>
    public static SKPaint GoldFill(SKRect r) => VerticalAt(r,
        [Pal.GoldPale, Pal.GoldLight, Pal.Gold, Pal.GoldDark, Pal.GoldLight, Pal.GoldDark],
        [0f, 0.18f, 0.42f, 0.62f, 0.82f, 1f]);

    /// <summary>
    /// Half the stroke lies outside r when r itself is outlined, and there it takes the clamped end
    /// colours.
    /// </summary>
    public static SKPaint GoldStroke(SKRect r, float width)
    {
        var p = GoldFill(r);
        p.Style = SKPaintStyle.Stroke;
        p.StrokeWidth = width;
        p.StrokeJoin = SKStrokeJoin.Round;
        p.StrokeCap = SKStrokeCap.Round;
        return p;
    }

    public static SKPaint MetalFill(SKRect r, SKColor light, SKColor mid, SKColor dark) => VerticalAt(r,
        [light.Lighter(0.4f), light, mid, dark, mid, dark.Darker(0.3f)],
        [0f, 0.2f, 0.45f, 0.62f, 0.82f, 1f]);

    public static SKPaint MetalStroke(SKRect r, float width, SKColor light, SKColor mid, SKColor dark)
    {
        var p = MetalFill(r, light, mid, dark);
        p.Style = SKPaintStyle.Stroke;
        p.StrokeWidth = width;
        p.StrokeJoin = SKStrokeJoin.Round;
        return p;
    }

    /// <summary>Grey fractal noise to lay over a surface with a soft-light blend: paper fibre and ink stains.</summary>
    public static SKPaint Grain(float frequency, int octaves, float seed, float alpha, float contrast = 1f)
    {
        var p = Fill(SKColors.White);
        p.Shader = SKShader.CreatePerlinNoiseFractalNoise(frequency, frequency, octaves, seed);
        // Keeps mid-grey fixed while contrast changes: at contrast 2 the offset is -0.5, so 0.5
        // stays 0.5 and 0.75 becomes 1.
        float off = 0.5f - 0.5f * contrast;
        // The three colour rows read only red, which turns coloured noise grey; the last row
        // ignores the noise and sets a constant alpha.
        p.ColorFilter = SKColorFilter.CreateColorMatrix(
        [
            contrast, 0, 0, 0, off,
            contrast, 0, 0, 0, off,
            contrast, 0, 0, 0, off,
            0, 0, 0, 0, alpha,
        ]);
        // Soft light leaves the surface unchanged at mid-grey, so the noise lightens and darkens
        // around its own colour.
        p.BlendMode = SKBlendMode.SoftLight;
        return p;
    }
}
