using Xuanji.Game.Platform;

namespace Xuanji.Game.Settings;

/// <summary>「动画加速」: presentations (transitions, slides, typing) in half their time for players who know the screens.</summary>
public static class AnimationPace
{
    public const float FastSpeed = 2;

    public static float Speed(GameSettings settings) => settings.FastAnimations ? FastSpeed : 1;

    /// <summary>How long a presentation step of <paramref name="normal"/> seconds takes at the player's pace.</summary>
    public static float Seconds(float normal) => normal / Speed(Host.Settings);
}
