/*
 * Shows that each UiRoot advances its own timers, transitions and tweens and measures text with
 * its own measurer. Time moves only through Update, so the tests step it by hand and compare exact
 * positions. Pulsing and Field build the small trees they need. Animations begun on a node outside
 * any root wait until it joins one, while those already running stay with the clock they started
 * on.
 */
using Xuanji.Ui;

namespace Xuanji.Tests.Ui;

/// <summary>Each root owns its time and its text measurer; nothing is shared between two trees.</summary>
public class RootClockTests
{
    [Fact]
    public void TwoRootsKeepTheirOwnTimersAndTransitions()
    {
        var first = new UiRoot();
        var second = new UiRoot();
        int firstTicks = 0, secondTicks = 0;
        first.Timers.Add(1, 0, _ => firstTicks++);
        second.Timers.Add(1, 0, _ => secondTicks++);
        var icon = Pulsing(first, out var pulse);
        pulse.Play(null, -1);

        first.Update(2.5f);

        // A timer of interval 1 fires at 1 and 2 within 2.5 seconds, so the first root counts two
        // ticks and the second, not updated yet, none.
        Assert.Equal((2, 0), (firstTicks, secondTicks));
        Assert.Equal(1, first.Clock.ActiveAnimations);
        Assert.Equal(0, second.Clock.ActiveAnimations);
        Assert.Equal(2.5, first.Clock.Time, 3);
        Assert.Equal(0, second.Clock.Time);
        second.Update(10);
        // The endless one-second move is halfway through its third pass at 2.5 seconds, so X is
        // 50. Ten seconds on the other root must not shift it.
        Assert.Equal(50f, icon.X, 3);
    }

    [Fact]
    public void AnAnimationStartedOffStageWaitsForTheRootItJoins()
    {
        var root = new UiRoot();
        var owner = new Component { Name = "owner" };
        var icon = new Image { Name = "icon" };
        owner.AddChild(icon);
        bool done = false;
        icon.MoveTo(100, 0, 1, Ease.Linear).OnComplete(() => done = true);

        root.Update(5);
        // Five seconds pass, more than the move's length, but the icon is in no root, so nothing
        // is used up. After joining, the move runs its full second from the start.
        Assert.Equal(0f, icon.X);

        root.AddChild(owner);
        root.Update(0.5f);
        Assert.Equal(50f, icon.X);
        root.Update(0.5f);
        Assert.True(done);
        Assert.Equal(0, root.Clock.ActiveAnimations);
    }

    [Fact]
    public void DisposingANodeOffStageCancelsWhatItWasWaitingToPlay()
    {
        var root = new UiRoot();
        var owner = new Component { Name = "owner" };
        var icon = new Image { Name = "icon" };
        owner.AddChild(icon);
        bool aborted = false, completed = false;
        icon.FadeOut(1).OnComplete(() => completed = true).OnAbort(() => aborted = true);

        // Disposing the owner must reach the waiting fade of its child: abort is called at once or
        // later, complete never, and joining a root afterwards does not start the fade.
        owner.Dispose();
        root.AddChild(owner);
        root.Update(2);

        Assert.Equal((true, false), (aborted, completed));
        Assert.Equal(1f, icon.Alpha);
    }

    [Fact]
    public void ATakenOffNodeFinishesOnTheClockItStartedOn()
    {
        var root = new UiRoot();
        var icon = Pulsing(root, out var pulse);
        pulse.Play();
        root.Update(0.25f);
        var owner = icon.Parent!;

        owner.RemoveFromParent();
        root.Update(0.25f);

        // A quarter second ran before the removal and a quarter after it, so the move is at half
        // of 100 although its node has left the tree.
        Assert.Equal(50f, icon.X);
    }

    [Fact]
    public void EachRootMeasuresItsTextsWithItsOwnMeasurer()
    {
        var narrow = new UiRoot();
        var wide = new UiRoot { Measurer = new FixedMeasurer(30) };
        var a = Field(narrow);
        var b = Field(wide);

        // At 30 per character, eight fit into the width of 250 (240) and a ninth does not (270),
        // so the ten characters need more than one line.
        Assert.True(b.Layout.LineCount > a.Layout.LineCount, $"{a.Layout.LineCount} lines against {b.Layout.LineCount}");
        wide.Measurer = null!;
        // Setting the measurer to null returns the root to the default one, and the field, already
        // laid out once, must be laid out again with it.
        Assert.Equal(a.Layout.LineCount, b.Layout.LineCount);
    }

    /// <summary>
    /// The move goes from X 0 to 100 in one second, so X reads directly as percent of the pass. The
    /// target is found by the name icon under the owner.
    /// </summary>
    private static Image Pulsing(UiRoot root, out Transition pulse)
    {
        var owner = new Component { Name = "owner" };
        var icon = new Image { Name = "icon" };
        owner.AddChild(icon);
        root.AddChild(owner);
        pulse = new Transition(owner, "move",
        [
            new TransitionItem { Target = "icon", Property = TransitionProperty.XY, Duration = 1, From = (0, 0), To = (100, 0) },
        ]);
        owner.AddTransition(pulse);
        return icon;
    }

    private static TextField Field(UiRoot root)
    {
        var field = new TextField { Text = "一二三四五六七八九十" };
        field.SetSize(250, 400);
        root.AddChild(field);
        return field;
    }

    /// <summary>
    /// The advance ignores character and size, so line breaks can be worked out by hand.
    /// </summary>
    private sealed class FixedMeasurer(float advance) : ITextMeasurer
    {
        public float Advance(char c, int size) => advance;

        public float LineHeight(int size) => size;

        public float Ascent(int size) => size;
    }
}
