using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Xuanji.Desktop.Tests;

/// <summary>
/// Gives windowed tests an X display: the one in DISPLAY, or an Xvfb this fixture starts and stops.
/// Share it through <see cref="WindowedCollection"/>; mark the tests with <see cref="WindowedFactAttribute"/>.
/// </summary>
public sealed class XvfbFixture : IDisposable
{
    private const int FirstDisplay = 99;
    private Process? xvfb;

    public XvfbFixture()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Display = Environment.GetEnvironmentVariable("DISPLAY")!;
            return;
        }
        string? binary = XvfbPath();
        if (binary == null)
        {
            // Only reached under CI (the attribute skips otherwise): a windowed test there must not pass silently.
            throw new InvalidOperationException("CI=true but there is no DISPLAY and no Xvfb: apt-get install -y xvfb");
        }
        Display = Start(binary);
        // Child processes (the game under test) read .NET's environment; SDL in this process reads the
        // native one, which .NET's setter does not change on Unix.
        Environment.SetEnvironmentVariable("DISPLAY", Display);
        setenv("DISPLAY", Display, 1);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    /// <summary>The X display in use, e.g. ":99".</summary>
    public string Display { get; }

    /// <summary>Whether windowed tests can run here: a display exists, or Xvfb can make one.</summary>
    public static bool CanRun =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || XvfbPath() != null;

    public static bool MustRun => Environment.GetEnvironmentVariable("CI") == "true";

    public void Dispose()
    {
        if (xvfb is { HasExited: false })
        {
            // SIGTERM lets Xvfb remove its lock file and socket; a killed one leaves them behind.
            _ = Terminate(xvfb.Id, SigTerm);
            if (!xvfb.WaitForExit(5000))
            {
                xvfb.Kill();
                xvfb.WaitForExit(5000);
            }
        }
        xvfb?.Dispose();
    }

    private const int SigTerm = 15;

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Terminate(int pid, int signal);

    // A display is taken while its lock names a live process; Xvfb itself clears a lock left by a dead one.
    private static bool InUse(int number)
    {
        string lockFile = $"/tmp/.X{number}-lock";
        if (!File.Exists(lockFile))
        {
            return false;
        }
        try
        {
            return !int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid) || Terminate(pid, 0) == 0;
        }
        catch (IOException)
        {
            return true;
        }
    }

    internal static string? XvfbPath()
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(':'))
        {
            string candidate = Path.Combine(dir, "Xvfb");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    private string Start(string binary)
    {
        for (int number = FirstDisplay; number < FirstDisplay + 20; number++)
        {
            if (InUse(number))
            {
                continue;
            }
            var info = new ProcessStartInfo(binary, $":{number} -screen 0 1280x1280x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            var process = Process.Start(info)!;
            process.ErrorDataReceived += (_, _) => { };
            process.OutputDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < deadline && !process.HasExited)
            {
                if (File.Exists($"/tmp/.X11-unix/X{number}"))
                {
                    xvfb = process;
                    return $":{number}";
                }
                Thread.Sleep(50);
            }
            if (!process.HasExited)
            {
                process.Kill();
            }
            process.Dispose();
        }
        throw new InvalidOperationException("Xvfb did not start on any display from :" + FirstDisplay);
    }
}
