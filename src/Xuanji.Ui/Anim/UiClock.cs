namespace Xuanji.Ui;

/// <summary>
/// The time of one UI tree: its timers, transitions and tweens. Owned by a <see cref="UiRoot"/> and advanced only by
/// <see cref="UiRoot.Update"/>, so headless runs control time exactly and two roots never share a clock.
/// </summary>
public sealed class UiClock
{
    private readonly List<IUiAnimation> animations = [];
    private IUiAnimation[] running = new IUiAnimation[32];

    public UiTimers Timers { get; } = new();

    /// <summary>Seconds advanced since the clock was made.</summary>
    public double Time { get; private set; }

    public int ActiveAnimations => animations.Count;

    /// <summary>
    /// How fast transitions and tweens that come to an end play (2: in half the time); endless loops and
    /// timers keep real time, as the game's rules run on timers.
    /// </summary>
    public float AnimationSpeed { get; set; } = 1;

    public void Update(float dt)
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
                a.Advance(a.Endless ? dt : dt * AnimationSpeed);
            }
        }
    }

    internal void Start(IUiAnimation animation)
    {
        if (!animations.Contains(animation))
        {
            animations.Add(animation);
        }
    }

    internal void Stop(IUiAnimation animation) => animations.Remove(animation);

    /// <summary>Cancels the animations of a node and of everything inside it (the node is going away).</summary>
    internal void CancelFor(Node node)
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
