using Xuanji.Game.Audio;

namespace Xuanji.Desktop.Audio;

/// <summary>
/// The music's levels, apart from the device: each sounding track's crossfade level, and the master level
/// that glides to the player's volume, mute and the background duck instead of jumping.
/// </summary>
public sealed class MusicMix
{
    private readonly List<(MusicTrack Track, float Level, float Target)> tracks = [];
    private readonly List<MusicTrack> finished = [];

    /// <summary>The master level now, 0..1.</summary>
    public float Master { get; private set; }

    public IEnumerable<MusicTrack> Sounding => tracks.Select(t => t.Track);

    /// <summary>Fades every track out and <paramref name="track"/> in (from where it is, if it is still fading out).</summary>
    public void FadeTo(MusicTrack track)
    {
        for (int i = 0; i < tracks.Count; i++)
        {
            tracks[i] = tracks[i] with { Target = tracks[i].Track == track ? 1 : 0 };
        }
    }

    /// <summary>A track whose sound is ready joins at silence and fades in.</summary>
    public void Add(MusicTrack track)
    {
        if (!Has(track))
        {
            tracks.Add((track, 0, 1));
        }
    }

    public bool Has(MusicTrack track) => IndexOf(track) >= 0;

    /// <summary>What the track's instance should be set to: its fade level times the master.</summary>
    public float VolumeOf(MusicTrack track)
    {
        int i = IndexOf(track);
        return i < 0 ? 0 : tracks[i].Level * Master;
    }

    /// <summary>Moves the fades on; returns the tracks that have faded out, to be stopped and dropped.</summary>
    public IReadOnlyList<MusicTrack> Step(float seconds, float volume, bool muted, bool ducked)
    {
        float target = muted ? 0 : Loudness.Amplitude(volume) * (ducked ? MonoGameAudio.DuckedLevel : 1);
        Master = Toward(Master, target, seconds / MonoGameAudio.VolumeGlideSeconds);
        finished.Clear();
        for (int i = tracks.Count - 1; i >= 0; i--)
        {
            var t = tracks[i];
            float level = Toward(t.Level, t.Target, seconds / MonoGameAudio.CrossfadeSeconds);
            if (level <= 0 && t.Target <= 0)
            {
                finished.Add(t.Track);
                tracks.RemoveAt(i);
            }
            else
            {
                tracks[i] = t with { Level = level };
            }
        }
        return finished;
    }

    // A plain loop: this runs every frame, and a predicate would allocate.
    private int IndexOf(MusicTrack track)
    {
        for (int i = 0; i < tracks.Count; i++)
        {
            if (tracks[i].Track == track)
            {
                return i;
            }
        }
        return -1;
    }

    private static float Toward(float value, float target, float step) =>
        value < target ? Math.Min(target, value + step) : Math.Max(target, value - step);
}
