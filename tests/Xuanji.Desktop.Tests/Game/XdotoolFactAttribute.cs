namespace Xuanji.Desktop.Tests.Game;

/// <summary>A windowed test that plays with the real mouse through xdotool: skipped without it, except under CI.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if ((!XvfbFixture.CanRun || Xdotool.Path == null) && !XvfbFixture.MustRun)
        {
            Skip = "needs Xvfb and xdotool (apt-get install -y xvfb xdotool); CI=true makes this a failure";
        }
    }
}
