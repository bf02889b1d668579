/*
 * Feeds WindowFocus one active flag per frame and expects a callback only when the flag changes;
 * the opening true values report nothing, so it starts as focused.
 */
using Xuanji.Desktop.Hosting;

namespace Xuanji.Desktop.Tests.Game;

public sealed class WindowFocusTests
{
    [Fact]
    public void EachChangeOfFocusIsReportedOnceAndSteadyFramesNotAtAll()
    {
        var seen = new List<string>();
        var focus = new WindowFocus(() => seen.Add("lost"), () => seen.Add("gained"));

        foreach (bool active in new[] { true, true, false, false, false, true, true, false, true })
        {
            focus.Update(active);
        }

        Assert.Equal(["lost", "gained", "lost", "gained"], seen);
    }
}
