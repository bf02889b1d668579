namespace Xuanji.Ui;

/// <summary>
/// The UI's time: timers, transitions and tweens. Advanced only by <see cref="UiRoot.Update"/> (or directly in
/// tests), so headless runs control time exactly. Shared by the process like the game's other statics.
/// </summary>
public static class UiClock
{
    private static readonly List<IUiAnimation> animations = [];
    private static IUiAnimation[] running = new IUiAnimation[32];

    public static UiTimers Timers { get; private set; } = new();

    /// <summary>Seconds advanced since start or the last reset.</summary>
    public static double Time { get; private set; }

    public static int ActiveAnimations => animations.Count;

    public static void Update(float dt)
    {
        Time += dt;
        Timers.Update(dt);
        int n = animations.Count;
        if (running.Length < n)
        {
            running = new IUiAnimation[Math.Max(n, running.Length * 2)];
        }
        animations.CopyTo(running);
        for (int i = 0; i < n; i++)
        {
            var a = running[i];
            running[i] = null!;
            if (animations.Contains(a))
            {
                a.Advance(dt);
            }
        }
    }

    /// <summary>Drops every timer and animation; for tests and for a fresh headless game.</summary>
    public static void Reset()
    {
        foreach (var a in animations.ToArray())
        {
            a.Cancel();
        }
        animations.Clear();
        Timers = new UiTimers();
        Time = 0;
    }

    internal static void Start(IUiAnimation animation)
    {
        if (!animations.Contains(animation))
        {
            animations.Add(animation);
        }
    }

    internal static void Stop(IUiAnimation animation) => animations.Remove(animation);

    /// <summary>Cancels the animations of a node and of everything inside it (the node is going away).</summary>
    internal static void CancelFor(Node node)
    {
        for (int i = animations.Count - 1; i >= 0; i--)
        {
            if (i < animations.Count && node.IsAncestorOf(animations[i].Owner))
            {
                animations[i].Cancel();
            }
        }
    }
}
