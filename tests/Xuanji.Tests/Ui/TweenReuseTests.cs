using Xuanji.Ui;

namespace Xuanji.Tests.Ui;

/// <summary>Tweens that ended are used again for later ones: a fight's blows start them without garbage.</summary>
public class TweenReuseTests
{
    private readonly UiRoot root = new();
    private readonly Image hit = new() { Name = "hit" };
    private readonly Image card = new() { Name = "card" };
    private readonly Image other = new() { Name = "other" };

    private readonly Action<object?> onBlow;

    public TweenReuseTests()
    {
        onBlow = _ => Blow();
        root.AddChild(hit);
        root.AddChild(card);
        root.AddChild(other);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.2f)]
    public void ABlowsTweensAllocateNothingOnceTheFirstHaveRun(float secondsBetweenBlows)
    {
        // Blows closer together than the number's rise cut the last one's tweens short, as a fight's do.
        // The blows come from a timer, as the fight's do: they start inside the clock's update.
        root.Timers.Add(secondsBetweenBlows, 0, onBlow);
        Play(2 * secondsBetweenBlows);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(5 * secondsBetweenBlows);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        root.Timers.Remove(onBlow);

        Assert.Equal(0, allocated);
        Play(1);
        Assert.Equal((0f, 1f), (hit.Alpha, card.Alpha));
        Assert.Equal(-60f, hit.Y, 3);
    }

    [Fact]
    public void AHandleToAnEndedChainNoLongerReachesTheChainItsPartsBecame()
    {
        bool firstDone = false, secondAborted = false, stale = false;
        var first = hit.FadeOut(0.1f).OnComplete(() => firstDone = true);
        Play(0.2f);
        var second = card.MoveTo(100, 0, 1, Ease.Linear).OnAbort(() => secondAborted = true);

        first.Cancel();
        first.OnComplete(() => stale = true).Then().MoveTo(-50, 0, 0.1f);
        Play(0.5f);

        Assert.True(firstDone);
        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning);
        Assert.Equal(50f, card.X, 3);
        Play(1);
        Assert.Equal((100f, false, false), (card.X, secondAborted, stale));
        Assert.Equal(0f, hit.X);
    }

    [Fact]
    public void AChainBegunInTheUpdateThatEndedAnotherStartsItsTimeNextUpdate()
    {
        // The first ends and its callback cancels the second (later on the clock) and begins a third: the third
        // must not be advanced in that same update, as it would be if it were the second's parts handed out at once.
        hit.FadeOut(0.1f).OnComplete(() =>
        {
            card.ClearTweens();
            other.MoveTo(100, 0, 1, Ease.Linear);
        });
        card.MoveTo(100, 0, 1, Ease.Linear);

        root.Update(0.1f);
        Assert.Equal(0f, other.X);
        root.Update(0.5f);
        Assert.Equal(50f, other.X, 3);
    }

    [Fact]
    public void SpareTweensAndRoomMadeAheadLetTheFirstBlowsOnNodesThatNeverAnimatedAllocateNothing()
    {
        // A fresh clock, and nodes that never animated: neither has a list of its own yet.
        var fresh = new UiRoot();
        hit.RemoveFromParent();
        card.RemoveFromParent();
        fresh.AddChild(hit);
        fresh.AddChild(card);

        fresh.Clock.KeepSpareTweens(3);
        hit.MakeRoomForTweens(2);
        card.MakeRoomForTweens(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Blow();
        for (int i = 0; i < 30; i++)
        {
            fresh.Update(1f / 60);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal((0f, 1f, -60f), (hit.Alpha, card.Alpha, hit.Y));
    }

    // What a fight does at each blow: the number rises and fades, the struck card dims and comes back.
    private void Blow()
    {
        hit.ClearTweens();
        hit.Alpha = 1;
        hit.Y = 0;
        hit.MoveTo(hit.X, -60, 0.45f, Ease.CubicOut);
        hit.Delay(0.225f).FadeOut(0.225f);
        card.ClearTweens();
        card.Alpha = 0.6f;
        card.FadeTo(1f, 0.12f);
    }

    private void Play(float seconds)
    {
        for (float t = 0; t < seconds; t += 1f / 60)
        {
            root.Update(1f / 60);
        }
    }
}
