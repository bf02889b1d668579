/*
 * Turns linear progress into eased progress for transitions and tweens, which multiply the result
 * by the distance between start and end values. Every curve maps 0 to 0 and 1 to 1, up to float
 * rounding.
 */
namespace Xuanji.Ui;

public static class Easing
{
    /// <summary>Eased progress for a linear progress t in 0..1.</summary>
    public static float Apply(Ease ease, float t)
    {
        t = Math.Clamp(t, 0, 1);
        switch (ease)
        {
            case Ease.QuadIn: return t * t;
            case Ease.QuadOut: return t * (2 - t);
            case Ease.QuadInOut: return t < 0.5f ? 2 * t * t : -1 + (4 - 2 * t) * t;
            case Ease.CubicIn: return t * t * t;
            case Ease.CubicOut:
                {
                    float u = t - 1;
                    return u * u * u + 1;
                }
            case Ease.CubicInOut: return t < 0.5f ? 4 * t * t * t : (t - 1) * (2 * t - 2) * (2 * t - 2) + 1;
            // Overshoots before settling: at t = 0.5, u is -0.5 and the result is about 1.088, so
            // callers must accept values above 1.
            case Ease.BackOut:
                {
                    const float s = 1.70158f;
                    float u = t - 1;
                    return u * u * ((s + 1) * u + s) + 1;
                }
            case Ease.SineInOut: return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            default: return t;
        }
    }

    /// <summary>
    /// Ignores case; on failure ease is Linear.
    /// </summary>
    public static bool TryParse(string name, out Ease ease) => Enum.TryParse(name, true, out ease);
}
