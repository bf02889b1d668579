using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Xuanji.Desktop.Tests.Game;

/// <summary>
/// The real game running in a window, on its own data folder. Steps wait for what the game writes
/// to its log, never for a fixed time, and disposing kills a game a failed test left running.
/// </summary>
internal sealed class RunningGame : IDisposable
{
    /// <summary>Generous: a loaded machine is slower, not red.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private RunningGame(Process process, string dataDir)
    {
        Process = process;
        DataDir = dataDir;
    }

    public Process Process { get; }

    public string DataDir { get; }

    public int Id => Process.Id;

    public string LogFile => Path.Combine(DataDir, "xuanji.log");

    public static RunningGame Start(string dataDir, params string[] args) =>
        new(GameProcess.Start(["--data-dir", dataDir, .. args]), dataDir);

    /// <summary>Waits until the log holds <paramref name="text"/> at least <paramref name="times"/> times.</summary>
    public void WaitForLog(string text, int times = 1)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < deadline)
        {
            if (Occurrences(ReadLog(), text) >= times)
            {
                return;
            }
            if (Process.HasExited)
            {
                break;
            }
            Thread.Sleep(25);
        }
        string state = Process.HasExited ? $"the game exited with {Process.ExitCode}" : $"waited {Patience.TotalSeconds} s";
        Assert.Fail($"no \"{text}\" in {LogFile} ({state}); the log ends:\n{Tail(ReadLog())}");
    }

    public string ReadLog()
    {
        if (!File.Exists(LogFile))
        {
            return "";
        }
        using var stream = new FileStream(LogFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    public void Signal(int signal) => Assert.Equal(0, Terminate(Process.Id, signal));

    /// <summary>Waits for the game to end; false when it is still running after the patience.</summary>
    public bool WaitForExit() => Process.WaitForExit(Patience);

    public void Dispose()
    {
        try
        {
            if (!Process.HasExited)
            {
                Process.Kill(entireProcessTree: true);
                Process.WaitForExit(10_000);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        Process.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Terminate(int pid, int signal);

    private static int Occurrences(string text, string part)
    {
        int count = 0;
        for (int at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + part.Length, StringComparison.Ordinal))
        {
            count++;
        }
        return count;
    }

    private static string Tail(string log) => log.Length <= 2000 ? log : log[^2000..];
}
