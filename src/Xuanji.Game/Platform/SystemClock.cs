/*
 * Reads the system time afresh on each access, caching nothing.
 */
namespace Xuanji.Game.Platform;

public sealed class SystemClock : IClock
{
    public DateTime LocalNow => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
}
