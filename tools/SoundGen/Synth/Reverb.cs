/*
 * Adds reverberation to finished sample buffers. An AddHall overload builds a fresh Reverb per
 * channel and feeds it the scaled dry signal sample by sample. Process sends each sample through
 * the parallel combs, sums them and passes the sum along the all-pass chain; the delay lines carry
 * the state between calls. Output arrays keep their length, so a tail lasting past the end is cut
 * off.
 */
namespace Xuanji.SoundGen.Synth;

/// <summary>
/// A Schroeder–Moorer hall (the Freeverb layout): eight damped combs in parallel, four all-passes in series,
/// the right channel's delays a little longer than the left's for width.
/// </summary>
public sealed class Reverb
{
    private static readonly int[] CombTunings = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllpassTunings = [556, 441, 341, 225];
    private const int StereoSpread = 23;

    private readonly double[][] combs;
    /// <summary>
    /// One low-pass memory per comb, holding the damped value that is fed back.
    /// </summary>
    private readonly double[] combStore;
    private readonly int[] combPos;
    private readonly double[][] allpasses;
    private readonly int[] allpassPos;
    private readonly double feedback;
    private readonly double damp;

    private Reverb(int rate, double roomSize, double damping, int spread)
    {
        double scale = rate / 44100.0;
        // The tunings are sample counts at 44100 Hz, scaled to keep the same delay times at other
        // rates: 1116 becomes 558 at 22050.
        combs = CombTunings.Select(t => new double[(int)((t + spread) * scale)]).ToArray();
        combStore = new double[combs.Length];
        combPos = new int[combs.Length];
        allpasses = AllpassTunings.Select(t => new double[(int)((t + spread) * scale)]).ToArray();
        allpassPos = new int[allpasses.Length];
        // Room sizes from 0 to 1 map to 0.7 to 0.98; staying below one makes the echoes die away.
        feedback = 0.7 + 0.28 * roomSize;
        damp = damping;
    }

    /// <summary>Adds the hall of the dry signal to the two outputs at <paramref name="wet"/>.</summary>
    public static void AddHall(int rate, float[] dryLeft, float[] dryRight, float[] outLeft, float[] outRight, double roomSize, double damping, double wet)
    {
        var left = new Reverb(rate, roomSize, damping, 0);
        var right = new Reverb(rate, roomSize, damping, StereoSpread);
        for (int i = 0; i < outLeft.Length; i++)
        {
            // Both halls get the same mono mix. The 0.03 offsets the comb build-up: at room size
            // 0.5 feedback is 0.84, so a steady input grows 6.25 times per comb, 50 times over
            // eight.
            double input = (dryLeft[i] + dryRight[i]) * 0.5 * 0.03;
            outLeft[i] += (float)(wet * left.Process(input));
            outRight[i] += (float)(wet * right.Process(input));
        }
    }

    /// <summary>Mono: the left hall alone.</summary>
    public static void AddHall(int rate, float[] samples, double roomSize, double damping, double wet)
    {
        var hall = new Reverb(rate, roomSize, damping, 0);
        var dry = (float[])samples.Clone();
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] += (float)(wet * hall.Process(dry[i] * 0.03));
        }
    }

    private double Process(double input)
    {
        double sum = 0;
        for (int c = 0; c < combs.Length; c++)
        {
            var buf = combs[c];
            int p = combPos[c];
            // Reading the slot before overwriting it makes the delay the full buffer length, so
            // the left hall first sounds after 1116 samples, about 25 ms.
            double y = buf[p];
            combStore[c] = y * (1 - damp) + combStore[c] * damp;
            buf[p] = input + combStore[c] * feedback;
            combPos[c] = p + 1 == buf.Length ? 0 : p + 1;
            sum += y;
        }
        for (int a = 0; a < allpasses.Length; a++)
        {
            var buf = allpasses[a];
            int p = allpassPos[a];
            double stored = buf[p];
            buf[p] = sum + stored * 0.5;
            // Uses the sum as it entered this stage, so the buffer write above has to come first.
            sum = stored - sum;
            allpassPos[a] = p + 1 == buf.Length ? 0 : p + 1;
        }
        return sum;
    }
}
