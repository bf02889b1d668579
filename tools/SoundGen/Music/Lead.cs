namespace Xuanji.SoundGen.Music;

/// <summary>The voice a melody is played on.</summary>
public enum Lead
{
    Xiao,
    Dizi,
    Guqin,
    Pipa,
    PipaTremolo,
    Chime,
}
