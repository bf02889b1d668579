namespace Xuanji.Game.Platform.Storage;

/// <summary>
/// The save's store as the game uses it: values set and read on the game's thread, each commit handed to one
/// serial worker that encodes, writes, reads back, flushes and rotates the generations of a
/// <see cref="FileKeyValueStore"/>. A synced write takes milliseconds (tens on a spinning disk) that a frame cannot
/// spare. A commit waiting for the worker is replaced by a newer one, so an older generation is never written
/// after a newer one; whatever reads or moves the files first waits for the writes under way.
/// </summary>
public sealed class BackgroundSaveStore : IKeyValueStore, IBackgroundWrites, IThreadPoolWorkItem
{
    private readonly FileKeyValueStore disk;

    // The game's thread only.
    private readonly ChangeTrackedValues values;

    // Everything below is shared with the worker, under this lock; Monitor, for Flush to wait on it.
    private readonly object sync = new();
    private Dictionary<string, string>? pending;
    // Snapshots for the commits to fill: one being written and one waiting is the most there can be, so a save
    // makes no new dictionary.
    private readonly Stack<Dictionary<string, string>> spares = new(2);
    private bool working;
    private bool outcomeReady;
    private string? outcome;

    /// <summary>Takes over <paramref name="disk"/>: from here on only this store and its worker touch it.</summary>
    public BackgroundSaveStore(FileKeyValueStore disk)
    {
        this.disk = disk;
        // Made here, off the frame: a fresh player's first save would otherwise grow them on the game's thread.
        int capacity = Math.Max(disk.Values.Count, ExpectedKeys);
        values = new ChangeTrackedValues(new Dictionary<string, string>(capacity));
        values.ReplaceWith(disk.Values);
        values.Changed = false;
        spares.Push(new Dictionary<string, string>(capacity));
        spares.Push(new Dictionary<string, string>(capacity));
    }

    // The save's nine keys and the few flags beside them, with room to spare.
    private const int ExpectedKeys = 32;

    public string FilePath => disk.FilePath;

    /// <summary>Runs on the worker as each write begins; tests hold it there to play a slow disk.</summary>
    internal Action? BeforeEachWrite { get; init; }

    public void SetString(string key, string value) => values.Set(key, value);

    public string GetString(string key, string fallback = "") => values.Get(key, fallback);

    public bool HasKey(string key) => values.Has(key);

    public void DeleteKey(string key) => values.Delete(key);

    public void DeleteAll() => values.DeleteAll();

    /// <summary>
    /// Hands the values to the worker and returns. Values unchanged since the last commit are not handed over
    /// while that commit is still on its way, nor once the main file holds them as written.
    /// </summary>
    public void Commit()
    {
        if (!values.Changed && !WriteNeeded())
        {
            return;
        }
        lock (sync)
        {
            // A snapshot the worker has not taken yet is simply overwritten: the newer values supersede it.
            var snapshot = pending ?? (spares.Count > 0 ? spares.Pop() : new Dictionary<string, string>(values.Items.Count));
            snapshot.Clear();
            foreach (var (key, value) in values.Items)
            {
                snapshot.Add(key, value);
            }
            pending = snapshot;
            values.Changed = false;
            if (!working)
            {
                working = true;
                ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            }
        }
    }

    // Only the game's thread starts the worker, so a worker found idle stays idle while the file is looked at.
    private bool WriteNeeded()
    {
        lock (sync)
        {
            if (working)
            {
                return false;
            }
        }
        return !disk.FileAsWritten;
    }

    public void Flush()
    {
        lock (sync)
        {
            while (working)
            {
                Monitor.Wait(sync);
            }
        }
    }

    public bool TryTakeOutcome(out string? failure)
    {
        // Asked every frame: most frames have nothing new, and a flag missed now is seen on the next.
        if (!Volatile.Read(ref outcomeReady))
        {
            failure = null;
            return false;
        }
        lock (sync)
        {
            failure = outcome;
            bool ready = outcomeReady;
            outcomeReady = false;
            return ready;
        }
    }

    public bool RestorePreviousGeneration()
    {
        Flush();
        if (!disk.RestorePreviousGeneration())
        {
            return false;
        }
        values.ReplaceWith(disk.Values);
        return true;
    }

    public string SetAsideCurrent(string reason)
    {
        Flush();
        // With no file behind the values, the set-aside copy is written from them.
        disk.ReplaceValues(values.Items);
        return disk.SetAsideCurrent(reason);
    }

    // The worker: writes the newest snapshot until none is waiting.
    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            Dictionary<string, string> snapshot;
            lock (sync)
            {
                if (pending == null)
                {
                    working = false;
                    Monitor.PulseAll(sync);
                    return;
                }
                snapshot = pending;
                pending = null;
            }
            BeforeEachWrite?.Invoke();
            string? failure = Write(snapshot);
            lock (sync)
            {
                outcome = failure;
                outcomeReady = true;
                if (spares.Count < 2)
                {
                    spares.Push(snapshot);
                }
            }
        }
    }

    private string? Write(Dictionary<string, string> snapshot)
    {
        try
        {
            disk.ReplaceValues(snapshot);
            disk.Commit();
            return null;
        }
        // Whatever stopped the write, the player must be told and the values kept for the next try; on a worker,
        // an exception let through would end the process and lose them.
        catch (Exception e)
        {
            return e.Message;
        }
    }
}
