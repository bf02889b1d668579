/*
 * Measures a single UI frame on the screen from UiBenchScreen, kept busy by a looping pulse on one
 * button and a repeating timer.
 */
using BenchmarkDotNet.Attributes;
using Xuanji.Ui;

namespace Xuanji.Bench;

/// <summary>One frame of a shown screen: advance the UI clock (with a looping transition and a timer) and build the draw list.</summary>
[MemoryDiagnoser]
public class UiFrameBench
{
    private readonly UiRoot root = new();
    private readonly DrawList list = new();

    [GlobalSetup]
    public void Setup()
    {
        var screen = UiBenchScreen.Package().Create("screen");
        // The second item starts at 0.6, when the first ends, so one loop grows to 1.06 and is
        // back at 1 after 1.2 seconds.
        var pulse = new Transition(screen, "pulse",
        [
            new TransitionItem { Target = "b1", Property = TransitionProperty.Scale, Duration = 0.6f, To = (1.06f, 1.06f), Ease = Ease.SineInOut },
            new TransitionItem { Target = "b1", Property = TransitionProperty.Scale, Time = 0.6f, Duration = 0.6f, To = (1, 1), Ease = Ease.SineInOut },
        ]);
        screen.AddTransition(pulse);
        pulse.Play(null, -1);
        root.Timers.Add(10, 0, _ => { });
        root.AddChild(screen);
        Console.WriteLine($"// nodes on screen: {UiBenchScreen.CountNodes(screen)}");
        // One frame is run ahead so that first-time work stays out of the measurement.
        Frame();
    }

    [Benchmark]
    public int Frame()
    {
        root.Update(1 / 60f);
        root.BuildDrawList(list);
        return list.Count;
    }
}
