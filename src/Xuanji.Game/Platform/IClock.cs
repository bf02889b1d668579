/*
 * Supplies the time through an interface, so ManualClock can replace real time.
 */
namespace Xuanji.Game.Platform;

public interface IClock
{
    DateTime LocalNow { get; }

    DateTime UtcNow { get; }
}
