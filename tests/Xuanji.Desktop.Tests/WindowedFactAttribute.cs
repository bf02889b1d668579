namespace Xuanji.Desktop.Tests;

/// <summary>A test that opens a window: skipped where Xvfb is missing, except under CI, where it must run.</summary>
public sealed class WindowedFactAttribute : FactAttribute
{
    public WindowedFactAttribute()
    {
        if (!XvfbFixture.CanRun && !XvfbFixture.MustRun)
        {
            Skip = "no Xvfb (apt-get install -y xvfb); CI=true makes this a failure";
        }
    }
}
