using Xuanji.Game.Audio;

namespace Xuanji.Game.Hosting;

/// <summary>The headless host's sound: nothing is heard, every request is kept for tests to read.</summary>
public sealed class RecordingAudio : IGameAudio
{
    private readonly List<SoundCue> cues = [];
    private readonly List<MusicTrack> musicChanges = [];

    /// <summary>Every cue asked for, oldest first.</summary>
    public IReadOnlyList<SoundCue> Cues => cues;

    /// <summary>The tracks switched to, oldest first; asking again for the playing track adds nothing.</summary>
    public IReadOnlyList<MusicTrack> MusicChanges => musicChanges;

    public MusicTrack Music { get; private set; }

    public float MusicVolume { get; set; } = 1;

    public float EffectVolume { get; set; } = 1;

    public bool Muted { get; set; }

    public bool Ducked { get; set; }

    public void Play(SoundCue cue) => cues.Add(cue);

    public void PlayMusic(MusicTrack track)
    {
        if (track == Music)
        {
            return;
        }
        Music = track;
        musicChanges.Add(track);
    }

    /// <summary>Forgets the cues so far, so a test can look at what one action asks for.</summary>
    public void ClearCues() => cues.Clear();
}
