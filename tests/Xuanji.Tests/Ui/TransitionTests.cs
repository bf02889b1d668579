/*
 * Checks keyframed transitions and code tweens by stepping the root's clock and reading the icon's
 * properties in between. The constructor hangs the icon under owner and registers t0, which most
 * tests play with Done as the callback. Done counts completions, so a test can tell a missing
 * callback from a repeated one.
 */
using Xuanji.Ui;

namespace Xuanji.Tests.Ui;

public class TransitionTests : UiFixture
{
    private readonly Component owner = new() { Name = "owner" };
    private readonly Image icon = new() { Name = "icon" };
    private readonly Transition t0;
    private int completions;

    public TransitionTests()
    {
        Root.AddChild(owner);
        owner.AddChild(icon);
        // One second of movement, then a keyframe at time 1 that hides the icon, so t0 lasts one
        // second in all.
        t0 = new Transition(owner, "t0",
        [
            new TransitionItem { Target = "icon", Property = TransitionProperty.XY, Duration = 1, From = (0, 0), To = (100, 50) },
            new TransitionItem { Target = "icon", Property = TransitionProperty.Visible, Time = 1, To = (0, 0) },
        ]);
        owner.AddTransition(t0);
    }

    private void Done() => completions++;

    [Fact]
    public void KeyframesMoveTheChildAndCompletionFiresOnceAtTheEnd()
    {
        t0.Play(Done);
        Root.Update(0.5f);
        Assert.Equal((50f, 25f, true), (icon.X, icon.Y, icon.Visible));
        Root.Update(0.6f);
        // The transition ended in the step before; this long extra step would expose a second
        // completion.
        Root.Update(5);
        Assert.Equal((100f, 50f, false), (icon.X, icon.Y, icon.Visible));
        Assert.Equal(1, completions);
        Assert.False(t0.Playing);
    }

    [Fact]
    public void AKeyframeWithoutAStartValueGoesOnFromThePreviousOne()
    {
        icon.SetScale(1, 1);
        // Neither keyframe has a From. The first grows from the icon's own scale of 1 to 2, and
        // the second shrinks from that 2 back to 1, so the scale is 1.5 at both 0.5 and 1.5
        // seconds.
        var pulse = new Transition(owner, "pulse",
        [
            new TransitionItem { Target = "icon", Property = TransitionProperty.Scale, Duration = 1, To = (2, 2) },
            new TransitionItem { Target = "icon", Property = TransitionProperty.Scale, Time = 1, Duration = 1, To = (1, 1) },
        ]);
        pulse.Play();
        Root.Update(0.5f);
        Assert.Equal(1.5f, icon.ScaleX);
        Root.Update(1);
        Assert.Equal(1.5f, icon.ScaleX);
    }

    [Fact]
    public void SeveralLoopsCompleteOnceAfterTheLast()
    {
        t0.Play(Done, 3);
        // Three loops of one second end at 3: nothing is due at 2.5, and the callback comes by
        // 3.1.
        Root.Update(2.5f);
        Assert.Equal(0, completions);
        Root.Update(0.6f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void AnEndlessTransitionNeverCompletesAndKeepsLooping()
    {
        t0.Play(Done, -1);
        for (int i = 0; i < 100; i++)
        {
            Root.Update(0.25f);
        }
        Assert.True(t0.Playing);
        Assert.Equal(0, completions);
        // The 100 steps of 0.25 make exactly 25 loops, so another half second lands midway, at X
        // 50.
        Root.Update(0.5f);
        Assert.Equal(50f, icon.X, 3);
    }

    [Fact]
    public void AStoppedOrReplacedTransitionDoesNotCallBack()
    {
        t0.Play(Done);
        Root.Update(0.5f);
        t0.Stop();
        Root.Update(2);
        Assert.Equal(0, completions);

        int replacedCalls = 0;
        t0.Play(() => replacedCalls++);
        Root.Update(0.5f);
        // Playing again while the transition runs drops the earlier callback, and only the new one
        // is called.
        t0.Play(Done);
        Root.Update(2);
        Assert.Equal((0, 1), (replacedCalls, completions));
    }

    [Fact]
    public void ACompletionCallbackMayPlayTheTransitionAgain()
    {
        int plays = 0;
        void Again()
        {
            // The first two completions restart the transition from inside its own callback and
            // the third does not. Ten half-second steps leave ample time for the three plays.
            if (++plays < 3)
            {
                t0.Play(Again);
            }
        }
        t0.Play(Again);
        for (int i = 0; i < 10; i++)
        {
            Root.Update(0.5f);
        }
        Assert.Equal(3, plays);
    }

    [Fact]
    public void DisposingTheOwnerStopsItsTransitionSilently()
    {
        t0.Play(Done);
        owner.Dispose();
        Root.Update(2);
        Assert.Equal(0, completions);
        Assert.Equal(0, Root.Clock.ActiveAnimations);
    }

    [Fact]
    public void CodeTweensChainWithThenAndAbortInsteadOfCompletingWhenCleared()
    {
        bool done = false;
        icon.MoveTo(100, 0, 0.2f, Ease.Linear).Then().FadeOut(0.4f).OnComplete(() => done = true);
        Root.Update(0.1f);
        Assert.Equal((50f, 1f), (icon.X, icon.Alpha));
        // At 0.4 seconds the 0.2-second move is over and the 0.4-second fade is half done, so
        // alpha is 0.5. The chain ends at 0.6.
        Root.Update(0.3f);
        Assert.Equal(100f, icon.X);
        Assert.Equal(0.5f, icon.Alpha, 3);
        Root.Update(0.3f);
        Assert.True(done);
        Assert.Equal(0f, icon.Alpha);

        bool aborted = false, completed = false;
        icon.ScaleTo(2, 1).OnComplete(() => completed = true).OnAbort(() => aborted = true);
        Root.Update(0.5f);
        icon.ClearTweens();
        Root.Update(1);
        Assert.Equal((true, false), (aborted, completed));
    }
}
