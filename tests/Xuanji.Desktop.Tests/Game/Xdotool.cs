using System.Diagnostics;
using System.Globalization;

namespace Xuanji.Desktop.Tests.Game;

/// <summary>The X mouse and window tool, run as a process; each call waits for it to finish.</summary>
internal static class Xdotool
{
    public static string? Path => (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(':')
        .Select(dir => System.IO.Path.Combine(dir, "xdotool")).FirstOrDefault(File.Exists);

    public static string Run(params string[] args)
    {
        var info = new ProcessStartInfo(Path ?? throw new InvalidOperationException("xdotool is not installed"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(30_000))
        {
            process.Kill();
            throw new TimeoutException("xdotool " + string.Join(' ', args));
        }
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {errors.Result}");
        }

        return output.Result.Trim();
    }

    /// <summary>
    /// The game's shown window, waiting for it to appear; found by process, as its title is not ASCII.
    /// Ask once the first frame is drawn: a window looked up earlier may still be replaced.
    /// </summary>
    public static string WindowOf(int pid) => Run("search", "--sync", "--onlyvisible", "--pid", pid.ToString(CultureInfo.InvariantCulture)).Split('\n')[0].Trim();

    /// <summary>A press and release with no pause between them, as a touchpad tap sends them.</summary>
    public static void Tap(int x, int y) => Run("mousemove", "--sync", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "click", "1");
}
