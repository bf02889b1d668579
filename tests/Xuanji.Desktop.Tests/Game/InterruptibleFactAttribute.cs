namespace Xuanji.Desktop.Tests.Game;

/// <summary>
/// A windowed test that sends SIGINT to the game. A process started in the background by a script
/// (with "&amp;") inherits SIGINT as ignored, and so does every game it starts: the signal could not
/// reach the game, so the test is skipped with that reason rather than failing.
/// </summary>
public sealed class InterruptibleFactAttribute : FactAttribute
{
    public InterruptibleFactAttribute()
    {
        if (!XvfbFixture.CanRun && !XvfbFixture.MustRun)
        {
            Skip = "no Xvfb (apt-get install -y xvfb); CI=true makes this a failure";
        }
        else if (InterruptIgnored())
        {
            Skip = "SIGINT is inherited as ignored here (the tests were started in the background), so the game cannot receive it";
        }
    }

    // The SigIgn line of /proc/self/status is a hex mask of ignored signals; SIGINT (2) is bit 1.
    private static bool InterruptIgnored()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status))
        {
            return false;
        }
        foreach (var line in File.ReadLines(status))
        {
            if (line.StartsWith("SigIgn:", StringComparison.Ordinal))
            {
                return (Convert.ToUInt64(line[7..].Trim(), 16) & 0x2) != 0;
            }
        }
        return false;
    }
}
