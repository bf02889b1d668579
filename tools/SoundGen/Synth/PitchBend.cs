namespace Xuanji.SoundGen.Synth;

/// <summary>
/// Bends a rendered note by reading it at a varying speed: a slide into the note (the guqin's shang and xia
/// ornaments) and the slow swaying vibrato of a finger rocking on the string (yin and nao).
/// </summary>
public static class PitchBend
{
    /// <param name="slideFrom">Pitch ratio the note starts at (below one slides up), reaching one after <paramref name="slideSeconds"/>.</param>
    /// <param name="vibratoCents">Depth of the sway that starts after the slide; zero for none.</param>
    public static float[] Apply(float[] s, int rate, double slideFrom = 1, double slideSeconds = 0.15, double vibratoCents = 0, double vibratoRate = 4)
    {
        var output = new float[s.Length];
        double position = 0;
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / rate;
            double ratio = 1;
            if (t < slideSeconds)
            {
                double u = t / slideSeconds;
                ratio = Math.Pow(slideFrom, (1 - u) * (1 - u));
            }
            else if (vibratoCents > 0)
            {
                double depth = vibratoCents * Math.Min(1, (t - slideSeconds) / 0.3);
                ratio = Math.Pow(2, depth * Math.Sin(2 * Math.PI * vibratoRate * (t - slideSeconds)) / 1200);
            }
            int k = (int)position;
            if (k + 1 >= s.Length)
            {
                break;
            }
            double frac = position - k;
            output[i] = (float)(s[k] * (1 - frac) + s[k + 1] * frac);
            position += ratio;
        }
        Envelope.FadeEdges(output, rate, 0.001, 0.03);
        return output;
    }
}
