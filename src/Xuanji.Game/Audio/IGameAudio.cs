namespace Xuanji.Game.Audio;

/// <summary>
/// What the game asks of sound: a cue when something happens, music by screen. The desktop plays it;
/// the headless host records it so tests can check which sound an action asks for.
/// </summary>
public interface IGameAudio
{
    void Play(SoundCue cue);

    /// <summary>Switches the music, crossfading from whatever plays now; the same track again is a no-op.</summary>
    void PlayMusic(MusicTrack track);

    /// <summary>0..1.</summary>
    float MusicVolume { get; set; }

    /// <summary>0..1.</summary>
    float EffectVolume { get; set; }

    bool Muted { get; set; }

    /// <summary>Music fades down while the window is in the background.</summary>
    bool Ducked { get; set; }
}
