using Xuanji.Game.Audio;

namespace Xuanji.Game.Settings;

/// <summary>
/// The player's preferences. Kept in their own file beside the save, never in the save's keys,
/// so a broken settings file costs only the preferences.
/// </summary>
public sealed class GameSettings
{
    /// <summary>Window sides outside this range in a settings file are a typo or a broken file, not a size.</summary>
    public const int MinWindowSide = 200;

    public const int MaxWindowSide = 16384;

    /// <summary>Percent, 0..100.</summary>
    public int MusicVolume { get; set; } = 70;

    /// <summary>Percent, 0..100.</summary>
    public int EffectVolume { get; set; } = 80;

    public bool Muted { get; set; }

    public bool FullScreen { get; set; }

    /// <summary>「动画加速」: shorter transitions, typing and fight replays.</summary>
    public bool FastAnimations { get; set; }

    /// <summary>The board's 「预计损失」 hint on monster cards.</summary>
    public bool ShowFightPreview { get; set; } = true;

    /// <summary>The window's last size and position; null until the player has moved or sized it.</summary>
    public int? WindowWidth { get; set; }

    public int? WindowHeight { get; set; }

    public int? WindowX { get; set; }

    public int? WindowY { get; set; }

    /// <summary>Raised after any change is applied, so the sound and the screens follow at once.</summary>
    public event Action? Changed;

    public void NotifyChanged() => Changed?.Invoke();

    /// <summary>Hands the volumes and the mute to the sound.</summary>
    public void ApplyTo(IGameAudio audio)
    {
        audio.MusicVolume = MusicVolume / 100f;
        audio.EffectVolume = EffectVolume / 100f;
        audio.Muted = Muted;
    }

    /// <summary>Brings values a hand-edited file may hold back into range.</summary>
    public void Normalize()
    {
        MusicVolume = Math.Clamp(MusicVolume, 0, 100);
        EffectVolume = Math.Clamp(EffectVolume, 0, 100);
        WindowWidth = SaneSize(WindowWidth);
        WindowHeight = SaneSize(WindowHeight);
        if (WindowWidth == null || WindowHeight == null)
        {
            WindowWidth = null;
            WindowHeight = null;
        }
    }

    private static int? SaneSize(int? size) => size is >= MinWindowSide and <= MaxWindowSide ? size : null;
}
