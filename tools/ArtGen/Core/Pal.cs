/*
 * Holds the shared colour constants and the small functions that derive tints from them. Lighter
 * and Darker both go through Mix, and the fractions taken by these helpers run from 0 to 1.
 */
using SkiaSharp;

namespace Xuanji.ArtGen.Core;

/// <summary>The one palette every picture draws from, so sets made at different times still match.</summary>
internal static class Pal
{
    public static readonly SKColor PaperDeep = new(0x12, 0x13, 0x15);
    public static readonly SKColor Paper = new(0x1E, 0x1D, 0x1B);
    public static readonly SKColor PaperLight = new(0x2E, 0x2B, 0x26);
    public static readonly SKColor Ink = new(0x0B, 0x0D, 0x10);
    public static readonly SKColor Mist = new(0xC8, 0xD2, 0xCF);

    /// <summary>
    /// The golds step from brightest to darkest; Paints.GoldFill alternates them to get its bands.
    /// </summary>
    public static readonly SKColor GoldPale = new(0xFF, 0xF0, 0xC2);
    public static readonly SKColor GoldLight = new(0xF2, 0xD3, 0x86);
    public static readonly SKColor Gold = new(0xD6, 0xA8, 0x4E);
    public static readonly SKColor GoldDark = new(0x8C, 0x63, 0x24);
    public static readonly SKColor GoldDeep = new(0x54, 0x3A, 0x14);

    public static readonly SKColor JadeLight = new(0x9B, 0xE6, 0xC8);
    public static readonly SKColor Jade = new(0x3E, 0xA8, 0x8A);
    public static readonly SKColor JadeDark = new(0x1C, 0x5E, 0x50);
    public static readonly SKColor JadeDeep = new(0x0E, 0x2E, 0x29);

    public static readonly SKColor CinnabarLight = new(0xF0, 0x78, 0x52);
    public static readonly SKColor Cinnabar = new(0xC9, 0x3D, 0x2A);
    public static readonly SKColor CinnabarDark = new(0x7E, 0x1D, 0x14);
    public static readonly SKColor CinnabarDeep = new(0x45, 0x0E, 0x0A);

    public static readonly SKColor Bronze = new(0xB0, 0x78, 0x45);
    public static readonly SKColor BronzeDark = new(0x5E, 0x3B, 0x1E);
    public static readonly SKColor Silver = new(0xD9, 0xE2, 0xE0);
    public static readonly SKColor SilverDark = new(0x6F, 0x7D, 0x7C);

    /// <summary>
    /// Replaces the alpha instead of multiplying it, so a caller that wants to keep existing
    /// transparency must factor it in. The cast truncates: 0.5 gives 127.
    /// </summary>
    public static SKColor A(this SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0f, 255f));

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // Keeps each channel between those of a and b, so the byte casts cannot overflow.
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)(a.Red + (b.Red - a.Red) * t),
            (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t),
            (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>
    /// White is given the alpha of c first; otherwise a translucent colour would grow more opaque
    /// as it lightens.
    /// </summary>
    public static SKColor Lighter(this SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    public static SKColor Darker(this SKColor c, float t) => Mix(c, SKColors.Black.WithAlpha(c.Alpha), t);

    /// <summary>
    /// The remainder keeps the sign of h in C#, hence the second wrap: -30 becomes 330 and 725
    /// becomes 5. FromHsv takes percentages, hence the factor 100.
    /// </summary>
    public static SKColor Hsv(float h, float s, float v, byte alpha = 255) => SKColor.FromHsv(((h % 360f) + 360f) % 360f, s * 100f, v * 100f, alpha);
}
