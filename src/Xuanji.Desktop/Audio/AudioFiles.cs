/*
 * Builds the path of a cue's WAV or a track's Ogg from its enum name, so renaming an enum member
 * also changes the file looked for.
 */
using System.Text;
using Xuanji.Game.Audio;

namespace Xuanji.Desktop.Audio;

/// <summary>Where each cue and track lives under assets/audio: the enum name in snake case.</summary>
public static class AudioFiles
{
    public static string Cue(string audioRoot, SoundCue cue) => Path.Combine(audioRoot, "cues", SnakeCase(cue.ToString()) + ".wav");

    public static string Music(string audioRoot, MusicTrack track) => Path.Combine(audioRoot, "music", SnakeCase(track.ToString()) + ".ogg");

    public static string SnakeCase(string name)
    {
        var text = new StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            // An underscore goes before each capital but a leading one: RealmDanger becomes
            // realm_danger, and ABC would become a_b_c.
            if (char.IsUpper(name[i]) && i > 0)
            {
                text.Append('_');
            }
            text.Append(char.ToLowerInvariant(name[i]));
        }
        return text.ToString();
    }
}
