namespace Xuanji.Ui;

/// <summary>
/// Tweens of one node started from code: <c>node.MoveTo(0, 40, 0.2f).Then().FadeOut(0.3f)</c>. Steps added between
/// two <see cref="Then"/> calls run together; each starts from the value the property has when it begins.
/// It starts at once, completes once, and aborts (instead of completing) when cancelled. Once it has ended, the
/// chain is done with: adding to it or cancelling it does nothing.
/// </summary>
public readonly struct TweenChain
{
    private readonly TweenRun run;
    private readonly int generation;

    internal TweenChain(TweenRun run)
    {
        this.run = run;
        generation = run.Generation;
    }

    public bool IsRunning => Current && run.Running;

    private bool Current => run != null && run.Generation == generation;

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
        if (Current)
        {
            run.Delay(seconds);
        }
        return this;
    }

    /// <summary>Steps added after this start when everything added so far has ended.</summary>
    public TweenChain Then()
    {
        if (Current)
        {
            run.Then();
        }
        return this;
    }

    public TweenChain OnComplete(Action callback)
    {
        if (Current)
        {
            run.OnComplete(callback);
        }
        return this;
    }

    public TweenChain OnAbort(Action callback)
    {
        if (Current)
        {
            run.OnAbort(callback);
        }
        return this;
    }

    /// <summary>Stops where it is; the abort callback runs, the completion callback never will.</summary>
    public void Cancel()
    {
        if (Current)
        {
            run.Cancel();
        }
    }

    private TweenChain Add(TransitionProperty property, float a, float b, float duration, Ease ease)
    {
        if (Current)
        {
            run.Add(property, a, b, duration, ease);
        }
        return this;
    }
}
