/*
 * A clock that stands still until LocalNow is set or Advance is called.
 */
namespace Xuanji.Game.Platform;

public sealed class ManualClock : IClock
{
    public ManualClock(DateTime localNow) => LocalNow = localNow;

    public DateTime LocalNow { get; set; }

    /// <summary>
    /// Converted on each read, so it follows LocalNow; an Unspecified kind is taken as local time.
    /// </summary>
    public DateTime UtcNow => LocalNow.ToUniversalTime();

    public void Advance(TimeSpan by) => LocalNow += by;
}
