using System.Runtime.InteropServices;

namespace Xuanji.Ui;

/// <summary>
/// The running part of a <see cref="TweenChain"/>: its steps, its callbacks and its time. Kept by the clock it
/// ran on once it has ended and used again for a later chain, so a fight's blows start tweens without garbage;
/// a handle to an ended chain no longer reaches it.
/// </summary>
internal sealed class TweenRun : IUiAnimation
{
    private struct Step
    {
        public TransitionProperty Property;
        public float Start;
        public float Duration;
        public Ease Ease;
        public float ToA;
        public float ToB;
        public float FromA;
        public float FromB;
        public bool Begun;
        public bool Done;
    }

    // Room for a chain's usual few steps from the start: a spare run made ahead needs nothing more when used.
    private readonly List<Step> steps = new(4);
    private Action? onComplete;
    private Action? onAbort;
    private float cursor;
    private float end;
    private float elapsed;
    private UiClock? home;

    private TweenRun(Node owner)
    {
        Owner = owner;
    }

    public Node Owner { get; private set; }

    /// <summary>A run for the clock's spares; it has its owner when it is started.</summary>
    public static TweenRun Spare() => new(null!);

    UiClock? IUiAnimation.Clock { get; set; }

    public bool Running { get; private set; }

    /// <summary>Counts the chains this run has been; a handle holds the count of its own.</summary>
    public int Generation { get; private set; }

    /// <summary>A run for <paramref name="owner"/>, ended one of its clock's if there is one, started at once.</summary>
    public static TweenRun Start(Node owner)
    {
        var clock = owner.Root?.Clock;
        var run = clock?.TakeSpareTween() ?? new TweenRun(owner);
        run.Owner = owner;
        run.home = clock;
        run.Running = true;
        owner.Run(run);
        return run;
    }

    public void Add(TransitionProperty property, float a, float b, float duration, Ease ease)
    {
        steps.Add(new Step { Property = property, Start = cursor, Duration = duration, Ease = ease, ToA = a, ToB = b });
        end = MathF.Max(end, cursor + duration);
    }

    public void Delay(float seconds) => end = MathF.Max(end, cursor + seconds);

    public void Then() => cursor = end;

    public void OnComplete(Action callback) => onComplete = callback;

    public void OnAbort(Action callback) => onAbort = callback;

    public void Cancel()
    {
        if (!Running)
        {
            return;
        }
        Running = false;
        Owner.Halt(this);
        var abort = onAbort;
        onAbort = null;
        onComplete = null;
        abort?.Invoke();
        Retire();
    }

    void IUiAnimation.Advance(float dt)
    {
        elapsed += dt;
        var all = CollectionsMarshal.AsSpan(steps);
        for (int i = 0; i < all.Length; i++)
        {
            ref var s = ref all[i];
            if (s.Done || elapsed < s.Start)
            {
                continue;
            }
            if (!s.Begun)
            {
                s.Begun = true;
                (s.FromA, s.FromB) = Transition.Read(Owner, s.Property);
            }
            float t = elapsed - s.Start;
            s.Done = t >= s.Duration;
            float p = s.Done ? 1 : Easing.Apply(s.Ease, t / s.Duration);
            Transition.Write(Owner, s.Property, s.FromA + (s.ToA - s.FromA) * p, s.FromB + (s.ToB - s.FromB) * p);
        }
        if (elapsed >= end)
        {
            Running = false;
            Owner.Halt(this);
            var done = onComplete;
            onComplete = null;
            onAbort = null;
            done?.Invoke();
            Retire();
        }
    }

    // Its handles go stale now; the clock hands it out again only after the update it ended in.
    private void Retire()
    {
        Generation++;
        steps.Clear();
        cursor = end = elapsed = 0;
        home?.RetireTween(this);
        home = null;
    }
}
