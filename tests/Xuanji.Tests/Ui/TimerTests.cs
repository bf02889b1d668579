/*
 * Drives the root's timers by hand through Root.Update, so no real time passes. Tick records the
 * parameter of each firing in ticks, which the tests then count. A repeat count of 0 means
 * endless.
 */
namespace Xuanji.Tests.Ui;

public class TimerTests : UiFixture
{
    private readonly List<object?> ticks = [];

    /// <summary>
    /// Delegates made from this method compare equal, which lets Exists and a second Add recognise
    /// the same callback.
    /// </summary>
    private void Tick(object? param) => ticks.Add(param);

    [Fact]
    public void AnEndlessTimerKeepsFiringWithItsParamAlsoAcrossLongSteps()
    {
        Root.Timers.Add(10, 0, Tick, "autosave");
        Root.Update(9.9f);
        Assert.Empty(ticks);
        Root.Update(0.2f);
        Assert.Single(ticks);
        for (int i = 0; i < 100; i++)
        {
            Root.Update(1);
        }
        Root.Update(35);
        // 9.9 + 0.2 + 100 + 35 is 145.1 seconds, which holds 14 full intervals of 10; the last
        // step alone covers several.
        Assert.Equal(14, ticks.Count);
        Assert.All(ticks, p => Assert.Equal("autosave", p));
        Assert.True(Root.Timers.Exists(Tick));
    }

    [Fact]
    public void ACountedTimerStopsAfterItsCountAndRemovalStopsItAtOnce()
    {
        Root.Timers.Add(1, 3, Tick);
        Root.Update(10);
        Assert.Equal(3, ticks.Count);
        Assert.False(Root.Timers.Exists(Tick));

        int other = 0;
        void SelfRemoving(object? _)
        {
            other++;
            Root.Timers.Remove(SelfRemoving);
        }
        Root.Timers.Add(1, 0, SelfRemoving);
        Root.Update(5);
        Assert.Equal(1, other);
    }

    [Fact]
    public void AddingTheSameCallbackAgainReplacesTheTimer()
    {
        Root.Timers.Add(1, 0, Tick);
        Root.Timers.Add(5, 0, Tick);
        Root.Update(4.5f);
        Assert.Empty(ticks);
        Assert.Equal(1, Root.Timers.Count);
    }
}
