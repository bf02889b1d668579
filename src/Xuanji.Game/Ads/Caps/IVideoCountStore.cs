namespace Xuanji.Game.Ads.Caps;

/// <summary>Where the day's video counts are kept between two starts of the game.</summary>
public interface IVideoCountStore
{
    /// <summary>The counts last saved; empty counts when there are none or they cannot be read.</summary>
    VideoCounts Load();

    void Save(VideoCounts counts);
}
