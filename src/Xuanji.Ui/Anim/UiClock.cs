namespace Xuanji.Ui;

/// <summary>
/// The time of one UI tree: its timers, transitions and tweens. Owned by a <see cref="UiRoot"/> and advanced only by
/// <see cref="UiRoot.Update"/>, so headless runs control time exactly and two roots never share a clock.
/// </summary>
public sealed class UiClock
{
    private readonly List<IUiAnimation> animations = [];
    private IUiAnimation[] running = new IUiAnimation[32];
    private readonly Stack<TweenRun> spareTweens = new();
    private readonly List<TweenRun> endedTweens = [];
    private bool advancing;
    private float loopTimePending;

    public UiTimers Timers { get; } = new();

    /// <summary>Seconds advanced since the clock was made.</summary>
    public double Time { get; private set; }

    public int ActiveAnimations => animations.Count;

    /// <summary>
    /// How fast transitions and tweens that come to an end play (2: in half the time); endless loops and
    /// timers keep real time, as the game's rules run on timers.
    /// </summary>
    public float AnimationSpeed { get; set; } = 1;

    /// <summary>
    /// Seconds between the steps of endless loops (0: every update). A host that draws only changed frames sets
    /// it so that a screen where nothing but its glows and pulses moves changes less often; the loops keep their
    /// pace and all step on the same updates, they are only sampled more coarsely.
    /// </summary>
    public float LoopStep { get; set; }

    public void Update(float dt)
    {
        Time += dt;
        Timers.Update(dt);
        loopTimePending += dt;
        // A little slack: frame times added up in floats fall a hair short of a step they should reach.
        bool stepLoops = loopTimePending + 1e-4f >= LoopStep;
        float loopDt = loopTimePending;
        if (stepLoops)
        {
            loopTimePending = 0;
        }
        int n = animations.Count;
        if (running.Length < n)
        {
            running = new IUiAnimation[Math.Max(n, running.Length * 2)];
        }
        animations.CopyTo(running);
        advancing = true;
        for (int i = 0; i < n; i++)
        {
            var a = running[i];
            running[i] = null!;
            if (!animations.Contains(a))
            {
                continue;
            }
            if (!a.Endless)
            {
                a.Advance(dt * AnimationSpeed);
            }
            else if (stepLoops)
            {
                a.Advance(loopDt);
            }
        }
        advancing = false;
        foreach (var ended in endedTweens)
        {
            spareTweens.Push(ended);
        }
        endedTweens.Clear();
    }

    internal TweenRun? TakeSpareTween() => spareTweens.TryPop(out var run) ? run : null;

    /// <summary>
    /// Makes spare tweens until <paramref name="count"/> wait to be used: a screen about to start several at once
    /// (a fight's blows) asks as it opens, so the frames it plays in start them without garbage.
    /// </summary>
    public void KeepSpareTweens(int count)
    {
        while (spareTweens.Count < count)
        {
            spareTweens.Push(TweenRun.Spare());
        }
        // Room for them among the running, and for those that end together while the clock advances to wait in.
        animations.EnsureCapacity(animations.Count + count);
        endedTweens.EnsureCapacity(count);
    }

    // A tween that ends while the loop above advances them waits for the loop to finish: handed out at once, it could
    // be begun again at a later place of this update's list and advanced a frame early. One ended anywhere else (a
    // timer's callback, a tap) is free at once.
    internal void RetireTween(TweenRun run)
    {
        if (advancing)
        {
            endedTweens.Add(run);
        }
        else
        {
            spareTweens.Push(run);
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
