using Microsoft.Xna.Framework.Audio;
using Xuanji.Game.Audio;

namespace Xuanji.Desktop.Audio;

/// <summary>One track playing in a loop, with its own fade level for crossfades.</summary>
internal sealed class MusicVoice(MusicTrack track, SoundEffectInstance instance) : IDisposable
{
    public MusicTrack Track { get; } = track;

    /// <summary>0..1, moved towards <see cref="Target"/> by <see cref="Fade"/>.</summary>
    public float Level { get; private set; }

    public float Target { get; set; } = 1;

    public bool Silent => Level <= 0 && Target <= 0;

    public void Start()
    {
        instance.IsLooped = true;
        instance.Volume = 0;
        instance.Play();
    }

    /// <summary>Moves the level by at most <paramref name="step"/> and applies it on top of <paramref name="volume"/>.</summary>
    public void Fade(float step, float volume)
    {
        Level = Level < Target ? Math.Min(Target, Level + step) : Math.Max(Target, Level - step);
        instance.Volume = Math.Clamp(Level * volume, 0, 1);
    }

    public void Dispose()
    {
        instance.Stop();
        instance.Dispose();
    }
}
