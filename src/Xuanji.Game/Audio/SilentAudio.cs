namespace Xuanji.Game.Audio;

/// <summary>No sound at all: the default until a host sets its own, and the fallback without an audio device.</summary>
public sealed class SilentAudio : IGameAudio
{
    public float MusicVolume { get; set; } = 1;

    public float EffectVolume { get; set; } = 1;

    public bool Muted { get; set; }

    public bool Ducked { get; set; }

    public void Play(SoundCue cue)
    {
    }

    public void PlayMusic(MusicTrack track)
    {
    }
}
