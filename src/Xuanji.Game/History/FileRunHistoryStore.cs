using Xuanji.Game.Platform.Storage;

namespace Xuanji.Game.History;

/// <summary>
/// The history in its own store file beside the save, written as atomically as the save itself. An
/// unreadable file is moved aside by the store's own load; content the history cannot read is copied aside.
/// </summary>
public sealed class FileRunHistoryStore : IRunHistoryStore
{
    public const string FileName = "history.dat";

    private readonly FileKeyValueStore store;
    private readonly Action<string> log;
    // The store belongs to whoever holds the gate: the writer while it writes, the game while it reads or sets.
    private readonly Lock gate = new();
    private Task writing = Task.CompletedTask;

    public FileRunHistoryStore(string path, Action<string> log)
    {
        this.log = log;
        store = new FileKeyValueStore(path, log);
    }

    public string? Read(string key)
    {
        lock (gate)
        {
            return store.HasKey(key) ? store.GetString(key) : null;
        }
    }

    public void Set(string key, string value)
    {
        lock (gate)
        {
            store.SetString(key, value);
        }
    }

    /// <summary>
    /// Starts writing on a worker, after any write still going: the synced write takes milliseconds that the frame
    /// which ends a run (and opens its summary and the home screen) cannot spare.
    /// </summary>
    public void Commit()
    {
        lock (gate)
        {
            writing = writing.ContinueWith(_ => Write(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    public void Flush()
    {
        Task last;
        lock (gate)
        {
            last = writing;
        }
        // A quit waits here before it writes the save: whatever went wrong with the history must not stop that.
        try
        {
            last.Wait();
        }
        catch (AggregateException e)
        {
            log("历练记录无法写入：" + (e.InnerException ?? e).Message);
        }
    }

    private void Write()
    {
        lock (gate)
        {
            try
            {
                store.Commit();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log("历练记录无法写入：" + e.Message);
            }
        }
    }

    public void SetAside(string reason)
    {
        Flush();
        lock (gate)
        {
            SetAsideNow(reason);
        }
    }

    private void SetAsideNow(string reason)
    {
        try
        {
            store.SetAsideCurrent(reason);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log("历练记录无法另存：" + e.Message);
        }
        store.DeleteAll();
    }
}
