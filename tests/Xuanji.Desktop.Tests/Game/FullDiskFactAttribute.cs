namespace Xuanji.Desktop.Tests.Game;

/// <summary>
/// A windowed test that mounts a small tmpfs as the data folder and fills it. Mounting needs root
/// with CAP_SYS_ADMIN; elsewhere the test is skipped with that reason.
/// </summary>
public sealed class FullDiskFactAttribute : FactAttribute
{
    private const int CapSysAdmin = 21;

    public FullDiskFactAttribute()
    {
        if (!XvfbFixture.CanRun && !XvfbFixture.MustRun)
        {
            Skip = "no Xvfb (apt-get install -y xvfb); CI=true makes this a failure";
        }
        else if (!CanMount())
        {
            Skip = "mounting a tmpfs needs root with CAP_SYS_ADMIN";
        }
    }

    private static bool CanMount()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status) || !File.Exists("/bin/mount") && !File.Exists("/usr/bin/mount"))
        {
            return false;
        }
        foreach (var line in File.ReadLines(status))
        {
            if (line.StartsWith("CapEff:", StringComparison.Ordinal))
            {
                return (Convert.ToUInt64(line[7..].Trim(), 16) & (1UL << CapSysAdmin)) != 0;
            }
        }
        return false;
    }
}
