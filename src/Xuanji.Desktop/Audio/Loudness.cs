namespace Xuanji.Desktop.Audio;

/// <summary>
/// A volume setting to an amplitude. The ear hears level logarithmically, so a straight line puts all the
/// change at the top of a slider; squaring it spreads the steps evenly (half way is about −12 dB).
/// </summary>
public static class Loudness
{
    public static float Amplitude(float volume)
    {
        float v = Math.Clamp(volume, 0, 1);
        return v * v;
    }
}
