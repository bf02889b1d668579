/*
 * Compares animation state before and after single updates of a UiRoot whose clock has a LoopStep.
 * TwoLoops builds the pair of endless transitions that two of the tests watch, and a second root
 * without a step serves as the reference for their pace. The remaining test runs a transition, a
 * tween and a timer that must ignore the step.
 */
using Xuanji.Ui;

namespace Xuanji.Tests.Ui;

/// <summary>
/// With a loop step the clock samples endless loops more coarsely: they change only on some updates, all on the
/// same ones, at the pace they would have had; everything that comes to an end still moves every update.
/// </summary>
public class LoopStepTests
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// The second number is the step counted in frames of 1/60 second: 1/20 is 3 frames and 1/30 is
    /// 2. A step of 0 means no coarser sampling, so each update counts.
    /// </summary>
    [Theory]
    [InlineData(1 / 20f, 3)]
    [InlineData(1 / 30f, 2)]
    [InlineData(0f, 1)]
    public void EndlessLoopsChangeTogetherOnEveryStepAndKeepTheirPace(float step, int updatesPerStep)
    {
        var stepped = new UiRoot();
        stepped.Clock.LoopStep = step;
        var (fast, slow) = TwoLoops(stepped);
        var reference = new UiRoot();
        var (fastAtFullRate, slowAtFullRate) = TwoLoops(reference);

        // 120 updates make 2 seconds, so the loop of 1.8 seconds also starts over once under test.
        for (int update = 1; update <= 120; update++)
        {
            float fastBefore = fast.Alpha, slowBefore = slow.X;
            stepped.Update(Frame);
            reference.Update(Frame);

            // With a step of 3 frames both loops must stand still on updates 1 and 2 and move on
            // update 3. One flag for both proves that they share the same step.
            bool stepsNow = update % updatesPerStep == 0;
            Assert.Equal(stepsNow, fast.Alpha != fastBefore);
            Assert.Equal(stepsNow, slow.X != slowBefore);
            // On a step the coarse loop has caught up with the one at full rate, so no time is
            // lost between steps.
            if (stepsNow)
            {
                Assert.Equal(fastAtFullRate.Alpha, fast.Alpha, 3);
                Assert.Equal(slowAtFullRate.X, slow.X, 2);
            }
        }
    }

    [Fact]
    public void TransitionsTweensAndTimersThatEndStillMoveEveryUpdate()
    {
        var root = new UiRoot();
        root.Clock.LoopStep = 1 / 20f;
        var owner = new Component { Name = "owner" };
        var sliding = new Image { Name = "sliding" };
        var fading = new Image { Name = "fading" };
        owner.AddChild(sliding);
        owner.AddChild(fading);
        root.AddChild(owner);
        var slide = new Transition(owner, "slide",
            [new TransitionItem { Target = "sliding", Property = TransitionProperty.X, Duration = 1, From = (0, 0), To = (60, 0) }]);
        owner.AddTransition(slide);
        slide.Play();
        fading.FadeTo(0, 1);
        int ticks = 0;
        // The interval is shorter than a frame, so the timer is due on each update.
        root.Timers.Add(0.001f, 0, _ => ticks++);

        // Thirty updates are half a second, and both the slide and the fade last one second, so
        // neither can finish and stand still.
        for (int update = 1; update <= 30; update++)
        {
            float x = sliding.X, alpha = fading.Alpha;
            int ticksBefore = ticks;
            root.Update(Frame);
            Assert.True(sliding.X > x, $"update {update}: the slide stood still at {x}");
            Assert.True(fading.Alpha < alpha, $"update {update}: the fade stood still at {alpha}");
            Assert.True(ticks > ticksBefore, $"update {update}: the timer did not run");
        }
    }

    [Fact]
    public void ALoopThatIsToldToEndMovesEveryUpdateFromThen()
    {
        var root = new UiRoot();
        root.Clock.LoopStep = 1 / 20f;
        var (glow, _) = TwoLoops(root);
        var pulse = ((Component)glow.Parent!).GetTransition("fast");
        // One update out of the three in a step leaves the clock between steps when the loop is
        // told to end.
        root.Update(Frame);

        // A count of 1 in place of -1 makes the transition finite, which frees it from the step.
        // The ten updates cover about 0.17 of its 1.8 seconds, so it's still running throughout.
        pulse.Play(null, 1);
        for (int update = 0; update < 10; update++)
        {
            float alpha = glow.Alpha;
            root.Update(Frame);
            Assert.NotEqual(alpha, glow.Alpha);
        }
    }

    // Two endless loops of different lengths, as the home screen's start button and sign-in icon have.
    private static (Image Fast, Image Slow) TwoLoops(UiRoot root)
    {
        var owner = new Component { Name = "owner" };
        var glow = new Image { Name = "glow" };
        var icon = new Image { Name = "icon" };
        owner.AddChild(glow);
        owner.AddChild(icon);
        root.AddChild(owner);
        var fast = new Transition(owner, "fast",
            [new TransitionItem { Target = "glow", Property = TransitionProperty.Alpha, Duration = 1.8f, From = (0.2f, 0), To = (0.8f, 0) }]);
        var slow = new Transition(owner, "slow",
            [new TransitionItem { Target = "icon", Property = TransitionProperty.X, Duration = 2.4f, From = (0, 0), To = (24, 0) }]);
        owner.AddTransition(fast);
        owner.AddTransition(slow);
        // A count of -1 repeats the transition without end, which is what makes it subject to the
        // loop step.
        fast.Play(null, -1);
        slow.Play(null, -1);
        return (glow, icon);
    }
}
