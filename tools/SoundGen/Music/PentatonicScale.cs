namespace Xuanji.SoundGen.Music;

/// <summary>
/// The five tones gong, shang, jue, zhi, yu above a gong pitch. A mode starts on one of them: step 0 is the
/// mode's tonic, each step up the next tone, five steps an octave.
/// </summary>
public sealed class PentatonicScale(double gongMidi, int modeTone)
{
    private static readonly int[] Semitones = [0, 2, 4, 7, 9];

    public double Midi(int step)
    {
        int index = step + modeTone;
        int octave = (int)Math.Floor(index / 5.0);
        int tone = index - octave * 5;
        return gongMidi + 12 * octave + Semitones[tone];
    }

    public double Freq(int step) => 440 * Math.Pow(2, (Midi(step) - 69) / 12);
}
