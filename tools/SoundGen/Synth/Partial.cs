namespace Xuanji.SoundGen.Synth;

/// <summary>One sine of an additive voice: frequency ratio to the note, level, and decay relative to the note's.</summary>
public readonly record struct Partial(double Ratio, double Level, double DecayScale);
