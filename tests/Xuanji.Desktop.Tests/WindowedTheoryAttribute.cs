namespace Xuanji.Desktop.Tests;

/// <summary>A table of windowed cases: skipped where Xvfb is missing, except under CI, where it must run.</summary>
public sealed class WindowedTheoryAttribute : TheoryAttribute
{
    public WindowedTheoryAttribute()
    {
        if (!XvfbFixture.CanRun && !XvfbFixture.MustRun)
        {
            Skip = "no Xvfb (apt-get install -y xvfb); CI=true makes this a failure";
        }
    }
}
