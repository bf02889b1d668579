namespace Xuanji.SoundGen.Music;

/// <summary>A note of a phrase: where it starts and how long it lasts, in eighths from the phrase start.</summary>
public readonly record struct Note(int Start, int Length, int Step, bool Rest = false);
