namespace Xuanji.Game.Platform;

/// <summary>
/// A store whose commits reach the disk later, on a worker: what became of a write is asked for on the game's
/// thread, never thrown at the commit.
/// </summary>
public interface IBackgroundWrites
{
    /// <summary>Waits until every commit made so far is written or has failed.</summary>
    void Flush();

    /// <summary>
    /// True when a write has finished since the last call; <paramref name="failure"/> is then null when the newest
    /// finished write succeeded, and why it failed when it did not.
    /// </summary>
    bool TryTakeOutcome(out string? failure);
}
