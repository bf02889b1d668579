using System.Runtime.InteropServices;
using Xuanji.Desktop.Hosting;

namespace Xuanji.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Options options;
        try
        {
            options = Options.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(Options.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(Options.Usage);
            return 0;
        }
        string dataDir = DataFolder.Resolve(options.DataDir);
        if (options.CheckData)
        {
            return CheckDataCommand.Run(Path.Combine(AppContext.BaseDirectory, "assets"), Console.Out);
        }
        if (options.SaveDump)
        {
            return SaveDumpCommand.Run(dataDir, Console.Out, Console.Error);
        }

        using var session = new DesktopSession(options, dataDir);
        session.Install();
        session.BeginOpeningSound();
        using var game = new XuanjiGame(options, session);
        session.Bind(game);
        // MonoGame raises no exit event for signals; without these a kill, Ctrl+C or a closed terminal
        // would lose the last seconds of play.
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; game.QuitRequested = true; });
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => { c.Cancel = true; game.QuitRequested = true; });
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, c => { c.Cancel = true; game.QuitRequested = true; });
        try
        {
            game.Run();
        }
        catch (InvalidDataException e)
        {
            // Without its font the window cannot show the error itself.
            Xuanji.Game.Platform.Host.Log.Line("游戏无法启动：" + e.Message);
            Console.Error.WriteLine("游戏无法启动：" + e.Message);
            return 1;
        }
        return FinalExitCode(game.ExitCode);
    }

    // The quit path saved last; if that failed, the player must hear it even with the window gone.
    private static int FinalExitCode(int windowCode)
    {
        if (Xuanji.Game.Core.GameNetwork.SaveFailure is not { } failure)
        {
            return windowCode;
        }
        Console.Error.WriteLine($"退出时存档失败：{failure}（磁盘已满？）最近的进度没有保存。");
        return windowCode != 0 ? windowCode : 3;
    }
}
