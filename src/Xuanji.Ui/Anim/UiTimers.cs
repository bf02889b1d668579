/*
 * Runs repeating or counted callbacks from elapsed time passed in by the caller. Add, Remove and
 * Clear edit the live list, while Update walks a copy of it, so callbacks may call them freely
 * during an update. The Removed flag links the two: it tells the walk that an entry in the copy is
 * no longer live.
 */
namespace Xuanji.Ui;

/// <summary>
/// The timers of one UI root, advanced by <see cref="UiRoot.Update"/>. A callback is the timer's identity: adding it again
/// replaces its interval and count. Fires as many times as the elapsed time covers.
/// </summary>
public sealed class UiTimers
{
    private sealed class Entry
    {
        public required Action<object?> Callback;
        public float Interval;
        /// <summary>
        /// Calls still to make; -1 means without end.
        /// </summary>
        public int Remaining;
        public float Elapsed;
        public object? Param;
        public bool Removed;
    }

    private readonly List<Entry> entries = [];
    private Entry[] snapshot = new Entry[8];

    public int Count => entries.Count;

    /// <summary>Calls <paramref name="callback"/> every <paramref name="interval"/> seconds,
    /// <paramref name="repeat"/> times (0: without end).</summary>
    public void Add(float interval, int repeat, Action<object?> callback, object? param = null)
    {
        var e = Find(callback);
        if (e == null)
        {
            e = new Entry { Callback = callback };
            entries.Add(e);
        }
        // The floor keeps the interval above zero, so the subtraction in Update's loop makes
        // progress.
        e.Interval = MathF.Max(interval, 0.001f);
        e.Remaining = repeat <= 0 ? -1 : repeat;
        e.Elapsed = 0;
        e.Param = param;
        e.Removed = false;
    }

    public void Remove(Action<object?> callback)
    {
        var e = Find(callback);
        if (e != null)
        {
            e.Removed = true;
            entries.Remove(e);
        }
    }

    public bool Exists(Action<object?> callback) => Find(callback) != null;

    public void Clear()
    {
        foreach (var e in entries)
        {
            e.Removed = true;
        }
        entries.Clear();
    }

    public void Update(float dt)
    {
        int n = entries.Count;
        if (snapshot.Length < n)
        {
            snapshot = new Entry[Math.Max(n, snapshot.Length * 2)];
        }
        // Timers added by a callback are not in this copy and first advance on the next update.
        entries.CopyTo(snapshot);
        for (int i = 0; i < n; i++)
        {
            var e = snapshot[i];
            snapshot[i] = null!;
            if (e.Removed)
            {
                continue;
            }
            e.Elapsed += dt;
            // Catches up on a long step: with interval 0.5 and Elapsed 1.2 it fires twice and
            // carries 0.2 over. Removal or Clear inside the callback ends the loop.
            while (!e.Removed && e.Elapsed >= e.Interval)
            {
                e.Elapsed -= e.Interval;
                if (e.Remaining > 0 && --e.Remaining == 0)
                {
                    // Removed before its last call, so a callback that adds itself again gets a
                    // new entry instead of having its renewal deleted.
                    Remove(e.Callback);
                }
                e.Callback(e.Param);
            }
        }
    }

    private Entry? Find(Action<object?> callback)
    {
        foreach (var e in entries)
        {
            // Delegate equality compares target and method, so a method group passed again finds
            // its entry.
            if (e.Callback == callback)
            {
                return e;
            }
        }
        return null;
    }
}
