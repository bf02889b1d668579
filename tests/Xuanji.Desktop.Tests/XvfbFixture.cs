using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Xuanji.Desktop.Tests;

/// <summary>
/// Gives windowed tests an X display of their own: an Xvfb this fixture starts on a free display
/// number and stops. An existing DISPLAY is never used: other test runs share the machine, and taps
/// sent to a shared display could land on another program's window. Share it through
/// <see cref="WindowedCollection"/>; mark the tests with <see cref="WindowedFactAttribute"/>.
/// </summary>
public sealed partial class XvfbFixture : IDisposable
{
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(30);
    private readonly Process xvfb;

    public XvfbFixture()
    {
        // Only reached where Xvfb exists, or under CI, where a windowed test must not pass silently.
        string binary = XvfbPath() ?? throw new InvalidOperationException("no Xvfb: apt-get install -y xvfb");
        (xvfb, Display) = Start(binary);
        // Child processes (the game under test, xdotool) read .NET's environment; SDL in this process
        // reads the native one, which .NET's setter does not change on Unix.
        Environment.SetEnvironmentVariable("DISPLAY", Display);
        _ = SetNativeEnvironment("DISPLAY", Display, 1);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int SetNativeEnvironment(string name, string value, int overwrite);

    /// <summary>The private X display, e.g. ":3".</summary>
    public string Display { get; }

    /// <summary>Whether windowed tests can run here: Xvfb can make a display.</summary>
    public static bool CanRun => XvfbPath() != null;

    public static bool MustRun => Environment.GetEnvironmentVariable("CI") == "true";

    public void Dispose()
    {
        if (!xvfb.HasExited)
        {
            // SIGTERM lets Xvfb remove its lock file and socket; a killed one leaves them behind.
            _ = Terminate(xvfb.Id, SigTerm);
            if (!xvfb.WaitForExit(5000))
            {
                xvfb.Kill();
                xvfb.WaitForExit(5000);
            }
        }
        xvfb.Dispose();
    }

    private const int SigTerm = 15;

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Terminate(int pid, int signal);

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

    // -displayfd lets Xvfb pick the number itself: it takes the first display whose lock it wins and
    // writes that number once it accepts connections, so two runs starting at once never share one.
    private static (Process, string) Start(string binary)
    {
        var info = new ProcessStartInfo(binary)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1280x24", "-nolisten", "tcp" })
        {
            info.ArgumentList.Add(a);
        }
        var process = Process.Start(info)!;
        var errors = new System.Text.StringBuilder();
        process.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }
        };
        process.BeginErrorReadLine();
        var number = process.StandardOutput.ReadLineAsync();
        if (!number.Wait(StartPatience) || !int.TryParse(number.Result, out int display))
        {
            if (!process.HasExited)
            {
                process.Kill();
            }
            string said;
            lock (errors)
            {
                said = errors.ToString();
            }
            process.Dispose();
            throw new InvalidOperationException("Xvfb did not report a display: " + said);
        }
        // Drained from here on, so Xvfb never blocks on a full pipe.
        _ = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
        return (process, $":{display}");
    }
}
