namespace Xuanji.Game.Ads.Caps;

/// <summary>An ad service that limits the videos of a day, and can say how many are left.</summary>
public interface ICappedVideoService
{
    DailyVideoCap VideoCap { get; }
}
