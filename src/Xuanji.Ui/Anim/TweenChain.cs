namespace Xuanji.Ui;

/// <summary>
/// Tweens of one node started from code: <c>node.MoveTo(0, 40, 0.2f).Then().FadeOut(0.3f)</c>. Steps added between
/// two <see cref="Then"/> calls run together; each starts from the value the property has when it begins.
/// It starts at once, completes once, and aborts (instead of completing) when cancelled.
/// </summary>
public sealed class TweenChain : IUiAnimation
{
    private sealed class Step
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

    private readonly List<Step> steps = [];
    private Action? onComplete;
    private Action? onAbort;
    private float cursor;
    private float end;
    private float elapsed;
    private bool running = true;

    internal TweenChain(Node owner)
    {
        Owner = owner;
        owner.Run(this);
    }

    public Node Owner { get; }

    UiClock? IUiAnimation.Clock { get; set; }

    public bool IsRunning => running;

    public TweenChain MoveTo(float x, float y, float duration, Ease ease = Ease.QuadOut) =>
        Add(TransitionProperty.XY, x, y, duration, ease);

    public TweenChain FadeTo(float alpha, float duration, Ease ease = Ease.Linear) =>
        Add(TransitionProperty.Alpha, alpha, 0, duration, ease);

    /// <summary>Makes the node visible and fades it to full opacity.</summary>
    public TweenChain FadeIn(float duration, Ease ease = Ease.Linear)
    {
        Add(TransitionProperty.Visible, 1, 0, 0, Ease.Linear);
        return FadeTo(1, duration, ease);
    }

    public TweenChain FadeOut(float duration, Ease ease = Ease.Linear) => FadeTo(0, duration, ease);

    public TweenChain ScaleTo(float scale, float duration, Ease ease = Ease.QuadOut) =>
        Add(TransitionProperty.Scale, scale, scale, duration, ease);

    /// <summary>Waits before the steps that follow the next <see cref="Then"/>.</summary>
    public TweenChain Delay(float seconds)
    {
        end = MathF.Max(end, cursor + seconds);
        return this;
    }

    /// <summary>Steps added after this start when everything added so far has ended.</summary>
    public TweenChain Then()
    {
        cursor = end;
        return this;
    }

    public TweenChain OnComplete(Action callback)
    {
        onComplete = callback;
        return this;
    }

    public TweenChain OnAbort(Action callback)
    {
        onAbort = callback;
        return this;
    }

    /// <summary>Stops where it is; the abort callback runs, the completion callback never will.</summary>
    public void Cancel()
    {
        if (!running)
        {
            return;
        }
        running = false;
        Owner.Halt(this);
        var abort = onAbort;
        onAbort = null;
        onComplete = null;
        abort?.Invoke();
    }

    void IUiAnimation.Advance(float dt)
    {
        elapsed += dt;
        foreach (var s in steps)
        {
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
            running = false;
            Owner.Halt(this);
            var done = onComplete;
            onComplete = null;
            onAbort = null;
            done?.Invoke();
        }
    }

    private TweenChain Add(TransitionProperty property, float a, float b, float duration, Ease ease)
    {
        steps.Add(new Step { Property = property, Start = cursor, Duration = duration, Ease = ease, ToA = a, ToB = b });
        end = MathF.Max(end, cursor + duration);
        return this;
    }
}
