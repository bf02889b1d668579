/*
 * Launches the game with the dotnet host, either left running or run to its end. Start and
 * StartWith return a live process that the caller must end and dispose, and its printed text is
 * thrown away. Run and RunWith block until exit and return the code with the text. Both ways build
 * their start information in Info, which redirects the two output streams, so each must also keep
 * them drained.
 */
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
        // Both reads begin before the wait: a child that fills a pipe would otherwise block on
        // writing while this side waits for it to exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // Passing true also kills child processes, so a hung run leaves none of them holding
            // the data folder.
            process.Kill(true);
            throw new TimeoutException($"the game did not exit within {timeout}: {string.Join(' ', args)}");
        }
        // Result waits until each stream has ended. Standard error follows the whole of standard
        // output, so the text does not show how their lines interleaved.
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
            // ArgumentList passes each item as its own argument, so empty values and paths with
            // spaces arrive unchanged.
            info.ArgumentList.Add(a);
        }

        return info;
    }

    /// <summary>
    /// Returns a unique path without creating it, so a test can begin with no folder at all;
    /// callers check that it exists before deleting it.
    /// </summary>
    public static string NewDataDir() => Path.Combine(Path.GetTempPath(), "xuanji-game-" + Guid.NewGuid().ToString("N"));
}
