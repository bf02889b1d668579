using System.Globalization;
using Xuanji.Game.Ads.Caps;
using Xuanji.Game.Hosting.Bot;

namespace Xuanji.Balance;

/// <summary>The tool's command line.</summary>
public sealed class BalanceOptions
{
    public const string Usage =
        "usage: dotnet run --project tools/Balance -c Release -- [--runs N] [--seed S] [--jobs J] [--policy careful|greedy]\n" +
        "       [--classes 101,102] [--realms 1,2] [--out DIR] [--content FILE] [--runs-a-day N] [--ad-cap N]";

    public int Runs { get; private set; } = 200;

    public int Seed { get; private set; } = 1;

    public int Jobs { get; private set; } = Math.Max(1, Environment.ProcessorCount - 1);

    public List<string> PolicyNames { get; private set; } = [.. Policies.Names];

    public List<int>? Classes { get; private set; }

    public List<int>? Realms { get; private set; }

    /// <summary>Where balance.md and balance.png go; nothing is written without it.</summary>
    public string? OutDir { get; private set; }

    /// <summary>The content document whose measured section is rewritten.</summary>
    public string? ContentFile { get; private set; }

    /// <summary>Runs a player is taken to play a day, for the video and sign-in arithmetic.</summary>
    public int RunsADay { get; private set; } = 8;

    /// <summary>Videos a placement fills a day.</summary>
    public int AdCap { get; private set; } = DailyVideoCap.DefaultCap;

    public Cell? WorkerCell { get; private set; }

    /// <summary>The command as a reader would type it again.</summary>
    public string CommandLine { get; private set; } = "";

    public static BalanceOptions Parse(string[] args)
    {
        var o = new BalanceOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value\n{Usage}");
            switch (args[i])
            {
                case "--cell":
                    o.WorkerCell = Cell.FromArgs(args, i + 1);
                    i += 4;
                    break;
                case "--runs":
                    o.Runs = Int(Next());
                    break;
                case "--seed":
                    o.Seed = Int(Next());
                    break;
                case "--jobs":
                    o.Jobs = Math.Max(1, Int(Next()));
                    break;
                case "--policy":
                    o.PolicyNames = [.. Next().Split(',')];
                    o.PolicyNames.ForEach(p => Policies.ByName(p));
                    break;
                case "--classes":
                    o.Classes = Ints(Next());
                    break;
                case "--realms":
                    o.Realms = Ints(Next());
                    break;
                case "--out":
                    o.OutDir = Next();
                    break;
                case "--content":
                    o.ContentFile = Next();
                    break;
                case "--runs-a-day":
                    o.RunsADay = Math.Max(1, Int(Next()));
                    break;
                case "--ad-cap":
                    o.AdCap = Math.Max(0, Int(Next()));
                    break;
                default:
                    throw new ArgumentException($"unknown option {args[i]}\n{Usage}");
            }
        }
        o.CommandLine = "dotnet run --project tools/Balance -c Release --" + (args.Length > 0 ? " " + string.Join(' ', args) : "");
        return o;
    }

    private static int Int(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static List<int> Ints(string text) => [.. text.Split(',').Select(Int)];
}
