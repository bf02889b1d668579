namespace Xuanji.Ui;

/// <summary>
/// A named animation of a component's children. Its completion callback fires exactly once, after the last loop;
/// never for an endless transition, nor when it is stopped or replaced by another <see cref="Play()"/>.
/// </summary>
public sealed class Transition : IUiAnimation
{
    private readonly TransitionItem[] items;
    private readonly Node?[] targets;
    private readonly (float A, float B)[] starts;
    private readonly int[] previous;
    private Action? onComplete;
    private float elapsed;
    private float delay;
    private int loopsLeft;

    public Transition(Component owner, string name, IEnumerable<TransitionItem> keyframes, int times = 1)
    {
        Owner = owner;
        Name = name;
        Times = times;
        items = keyframes.OrderBy(i => i.Time).ToArray();
        targets = new Node?[items.Length];
        starts = new (float, float)[items.Length];
        previous = new int[items.Length];
        for (int i = 0; i < items.Length; i++)
        {
            targets[i] = items[i].Target.Length == 0 ? owner : owner.GetChildByPath(items[i].Target);
            previous[i] = -1;
            for (int k = i - 1; k >= 0 && previous[i] < 0; k--)
            {
                if (items[k].Target == items[i].Target && items[k].Property == items[i].Property)
                {
                    previous[i] = k;
                }
            }
        }
        Length = items.Length == 0 ? 0 : items.Max(i => i.End);
    }

    public string Name { get; }

    public Component Owner { get; }

    Node IUiAnimation.Owner => Owner;

    UiClock? IUiAnimation.Clock { get; set; }

    /// <summary>Loops played by <see cref="Play()"/>: the authored count, -1 for endless.</summary>
    public int Times { get; set; }

    /// <summary>Seconds of one loop.</summary>
    public float Length { get; }

    public bool Playing { get; private set; }

    public IReadOnlyList<TransitionItem> Items => items;

    public void Play() => Play(null, Times);

    public void Play(Action? onComplete) => Play(onComplete, Times);

    /// <summary>Plays from the start <paramref name="times"/> times (-1: endless) after <paramref name="delay"/> seconds,
    /// replacing a run in progress (whose callback is then dropped).</summary>
    public void Play(Action? onComplete, int times, float delay = 0)
    {
        this.onComplete = onComplete;
        this.delay = delay;
        elapsed = 0;
        loopsLeft = times == 0 ? 1 : times;
        Playing = true;
        for (int i = 0; i < items.Length; i++)
        {
            starts[i] = targets[i] is { } n ? Read(n, items[i].Property) : default;
        }
        Owner.Run(this);
        if (delay <= 0)
        {
            Apply(0);
        }
    }

    /// <summary>Stops without calling back; <paramref name="setToEnd"/> jumps to the final values.</summary>
    public void Stop(bool setToEnd = false)
    {
        if (!Playing)
        {
            return;
        }
        Playing = false;
        onComplete = null;
        Owner.Halt(this);
        if (setToEnd)
        {
            Apply(Length);
        }
    }

    void IUiAnimation.Cancel() => Stop();

    bool IUiAnimation.Endless => loopsLeft < 0;

    void IUiAnimation.Advance(float dt)
    {
        if (delay > 0)
        {
            delay -= dt;
            if (delay > 0)
            {
                return;
            }
            dt = -delay;
            delay = 0;
        }
        elapsed += dt;
        while (elapsed >= Length)
        {
            if (loopsLeft > 0 && --loopsLeft == 0)
            {
                Apply(Length);
                Finish();
                return;
            }
            if (Length <= 0)
            {
                // An endless transition without duration has nothing more to do.
                Apply(0);
                return;
            }
            elapsed -= Length;
        }
        Apply(elapsed);
    }

    private void Finish()
    {
        var callback = onComplete;
        onComplete = null;
        Playing = false;
        Owner.Halt(this);
        callback?.Invoke();
    }

    private void Apply(float t)
    {
        for (int i = 0; i < items.Length; i++)
        {
            var item = items[i];
            if (item.Time > t || targets[i] is not { } n)
            {
                continue;
            }
            if (item.Property == TransitionProperty.Visible)
            {
                n.Visible = item.To.A != 0;
                continue;
            }
            float p = item.Duration <= 0 ? 1 : Easing.Apply(item.Ease, (t - item.Time) / item.Duration);
            // Without its own start value a keyframe goes on from where the previous one of its property ended.
            var from = item.From ?? (previous[i] >= 0 ? items[previous[i]].To : starts[i]);
            Write(n, item.Property, from.A + (item.To.A - from.A) * p, from.B + (item.To.B - from.B) * p);
        }
    }

    internal static (float, float) Read(Node n, TransitionProperty p) => p switch
    {
        TransitionProperty.XY or TransitionProperty.X or TransitionProperty.Y => (p == TransitionProperty.Y ? n.Y : n.X, n.Y),
        TransitionProperty.Alpha => (n.Alpha, 0),
        TransitionProperty.Scale => (n.ScaleX, n.ScaleY),
        _ => (n.Visible ? 1 : 0, 0),
    };

    internal static void Write(Node n, TransitionProperty p, float a, float b)
    {
        switch (p)
        {
            case TransitionProperty.XY: n.X = a; n.Y = b; break;
            case TransitionProperty.X: n.X = a; break;
            case TransitionProperty.Y: n.Y = a; break;
            case TransitionProperty.Alpha: n.Alpha = a; break;
            case TransitionProperty.Scale: n.ScaleX = a; n.ScaleY = b; break;
            default: n.Visible = a != 0; break;
        }
    }
}
