namespace Xuanji.SoundGen.Synth;

/// <summary>A stereo bus that voices are placed on by time, level and pan.</summary>
public sealed class StereoMix
{
    public StereoMix(int rate, double seconds)
    {
        Rate = rate;
        Left = new float[(int)(seconds * rate)];
        Right = new float[Left.Length];
    }

    public int Rate { get; }

    public float[] Left { get; }

    public float[] Right { get; }

    /// <param name="pan">-1 left, 0 centre, 1 right (constant power).</param>
    public void Add(float[] voice, double time, double gain, double pan = 0)
    {
        int start = (int)Math.Round(time * Rate);
        double angle = (pan + 1) * Math.PI / 4;
        float gl = (float)(gain * Math.Cos(angle)), gr = (float)(gain * Math.Sin(angle));
        for (int i = 0; i < voice.Length; i++)
        {
            int j = start + i;
            if (j < 0)
            {
                continue;
            }
            if (j >= Left.Length)
            {
                break;
            }
            Left[j] += voice[i] * gl;
            Right[j] += voice[i] * gr;
        }
    }

    /// <summary>
    /// Folds everything after <paramref name="loopSeconds"/> back onto the start, so the ringing of the last bar
    /// sounds over the first when the music repeats, and cuts the buffer to the loop.
    /// </summary>
    public (float[] Left, float[] Right) FoldLoop(double loopSeconds)
    {
        int loop = (int)Math.Round(loopSeconds * Rate);
        var l = new float[loop];
        var r = new float[loop];
        for (int i = 0; i < Left.Length; i++)
        {
            l[i % loop] += Left[i];
            r[i % loop] += Right[i];
        }
        return (l, r);
    }
}
