using System.Diagnostics;

namespace Xuanji.Desktop.Tests.Game;

/// <summary>The real game as a child process, built beside the tests.</summary>
internal static class GameProcess
{
    public static string Dll => Path.Combine(AppContext.BaseDirectory, "Xuanji.dll");

    public static Process Start(params string[] args) => StartWith(new Dictionary<string, string>(), args);

    /// <summary>Starts the game with extra environment variables (for example the sound library's configuration).</summary>
    public static Process StartWith(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var info = Info(args);
        foreach (var (name, value) in environment)
        {
            info.Environment[name] = value;
        }
        var process = Process.Start(info)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        // Drained, so a chatty game never blocks on a full pipe.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Runs to the end; the exit code and what it printed.</summary>
    public static (int Code, string Output) Run(TimeSpan timeout, params string[] args) =>
        RunWith(new Dictionary<string, string>(), timeout, args);

    public static (int Code, string Output) RunWith(IReadOnlyDictionary<string, string> environment, TimeSpan timeout, params string[] args)
    {
        var info = Info(args);
        foreach (var (name, value) in environment)
        {
            info.Environment[name] = value;
        }
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(true);
            throw new TimeoutException($"the game did not exit within {timeout}: {string.Join(' ', args)}");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static ProcessStartInfo Info(string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Dll);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        return info;
    }

    /// <summary>Waits until the log holds <paramref name="text"/> <paramref name="times"/> times; fails after a minute or when the game ends first.</summary>
    public static void WaitForLog(string log, string text, Process game, int times = 1)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline && !game.HasExited)
        {
            if (File.Exists(log) && Count(ReadShared(log), text) >= times)
            {
                return;
            }

            Thread.Sleep(50);
        }
        Assert.Fail($"\"{text}\" not {times} time(s) in {log}");
    }

    public static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    private static int Count(string all, string text)
    {
        int n = 0;
        for (int at = all.IndexOf(text, StringComparison.Ordinal); at >= 0; at = all.IndexOf(text, at + text.Length, StringComparison.Ordinal))
        {
            n++;
        }

        return n;
    }

    public static string NewDataDir() => Path.Combine(Path.GetTempPath(), "xuanji-game-" + Guid.NewGuid().ToString("N"));
}
