using Xuanji.Ui;

namespace Xuanji.Tests.Ui;

[Collection("Game")]
public class TimerTests : UiFixture
{
    private readonly List<object?> ticks = [];

    private void Tick(object? param) => ticks.Add(param);

    [Fact]
    public void An_endless_timer_keeps_firing_with_its_param_also_across_long_steps()
    {
        UiTimers.Inst.Add(10, 0, Tick, "autosave");
        UiClock.Update(9.9f);
        Assert.Empty(ticks);
        UiClock.Update(0.2f);
        Assert.Single(ticks);
        for (int i = 0; i < 100; i++)
        {
            UiClock.Update(1);
        }
        UiClock.Update(35);
        Assert.Equal(14, ticks.Count);
        Assert.All(ticks, p => Assert.Equal("autosave", p));
        Assert.True(UiTimers.Inst.Exists(Tick));
    }

    [Fact]
    public void A_counted_timer_stops_after_its_count_and_removal_stops_it_at_once()
    {
        UiTimers.Inst.Add(1, 3, Tick);
        UiClock.Update(10);
        Assert.Equal(3, ticks.Count);
        Assert.False(UiTimers.Inst.Exists(Tick));

        int other = 0;
        void SelfRemoving(object? _)
        {
            other++;
            UiTimers.Inst.Remove(SelfRemoving);
        }
        UiTimers.Inst.Add(1, 0, SelfRemoving);
        UiClock.Update(5);
        Assert.Equal(1, other);
    }

    [Fact]
    public void Adding_the_same_callback_again_replaces_the_timer()
    {
        UiTimers.Inst.Add(1, 0, Tick);
        UiTimers.Inst.Add(5, 0, Tick);
        UiClock.Update(4.5f);
        Assert.Empty(ticks);
        Assert.Equal(1, UiTimers.Inst.Count);
    }
}
