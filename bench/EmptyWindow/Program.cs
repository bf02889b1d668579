/*
 * Turns the command line into the settings of one EmptyGame and runs it until its window closes,
 * returning 0, or 2 with a usage line when an argument is not understood.
 */
using System.Globalization;
namespace EmptyWindow;

public static class Program
{
    public static int Main(string[] args)
    {
        string? screenshot = null;
        double settle = 1.0;
        (int, int)? window = null;
        bool drawsOneSprite = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard wants a value after the option: a trailing "--settle" with nothing
                // behind it matches no case and ends in the usage text with 2.
                case "--screenshot" when i + 1 < args.Length:
                    screenshot = args[++i];
                    break;
                case "--settle" when i + 1 < args.Length:
                    settle = double.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
                    break;
                case "--window" when i + 1 < args.Length:
                    // "800x600" splits into 800 and 600, width first.
                    var parts = args[++i].Split('x');
                    window = (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
                    break;
                case "--one-sprite":
                    drawsOneSprite = true;
                    break;
                default:
                    Console.Error.WriteLine("usage: EmptyWindow [--screenshot FILE] [--settle SECONDS] [--window WxH] [--one-sprite]");
                    return 2;
            }
        }
        using var game = new EmptyGame(screenshot, settle, window ?? (640, 1136), drawsOneSprite);
        game.Run();
        return 0;
    }
}
