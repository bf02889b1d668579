using System.Globalization;

namespace Xuanji.Desktop.Hosting;

/// <summary>The command line. Every option is also useful to players, designers or CI.</summary>
public sealed class Options
{
    public string? DataDir { get; private set; }

    public string? Screenshot { get; private set; }

    public double SettleSeconds { get; private set; } = 1.0;

    public bool CheckData { get; private set; }

    public bool SaveDump { get; private set; }

    public double AdSeconds { get; private set; } = 5;

    public double AdFill { get; private set; } = 1.0;

    /// <summary>Videos per placement per local day; 0 for no limit.</summary>
    public int AdDailyCap { get; private set; } = 5;

    public (int Width, int Height)? Window { get; private set; }

    /// <summary>Autosave interval override, for the crash tests only.</summary>
    public double? AutosaveSeconds { get; private set; }

    public bool Help { get; private set; }

    /// <summary>Open the main screens one after another, print what painting each costs, and quit.</summary>
    public bool PaintProbe { get; private set; }
    /// <summary>The build flavour, which decides the platform entrances the home screen offers.</summary>
    public string Flavour { get; private set; } = "2";

    /// <summary>Leaves the first-start guide closed (for CI and scripted taps).</summary>
    public bool NoGuide { get; private set; }

    /// <summary>A screen to open over the home screen at start, for designers and screenshots.</summary>
    public string? Show { get; private set; }

    public const string Usage = """
        玄霁秘境 — 选项
          --data-dir DIR       存档与日志所在的文件夹
          --window WxH         窗口大小，例如 540x960
          --screenshot FILE    启动、等待首屏稳定后保存 PNG 截图并退出
          --settle SECONDS     截图前等待的秒数（默认 1，0 表示第一帧）
          --check-data         检查数据表与界面包，打印报告；有问题时以非零码退出
          --save-dump          打印存档的九个键后退出
          --ad-seconds N       模拟激励视频的时长（默认 5 秒）
          --ad-fill P          模拟广告的填充率 0..1（默认 1）
          --paint-probe        依次打开主页、棋盘、战斗、商店、天赋、历练小结，回到主页后再打开签到、任务、装备、设置、历练与秘境列表，打印打开时与每帧的主线程与呈现耗时及分配后退出（请配合临时 --data-dir）
          --flavour ID         渠道版本（默认 2；1 与 4 有侧边栏入口）
          --no-guide           首次启动不打开新手引导
          --show NAME          启动后打开一个界面：history tasks sign equip talent settings realms rukou guide strength map board danger fight summary
          --ad-daily-cap N     每个广告位每天最多播放的视频数（默认 5，0 表示不限）
        """;

    /// <summary>Parses the arguments; a bad one throws <see cref="ArgumentException"/> with a message for the player.</summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // "--window=540x960" reads as "--window 540x960".
            string? inline = null;
            int equals = a.IndexOf('=');
            if (a.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                inline = a[(equals + 1)..];
                a = a[..equals];
            }
            string Value()
            {
                if (inline != null)
                {
                    return inline;
                }

                if (i + 1 >= args.Count)
                {
                    throw new ArgumentException($"选项 {a} 缺少参数");
                }

                return args[++i];
            }
            void NoValue()
            {
                if (inline != null)
                {
                    throw new ArgumentException($"选项 {a} 不带参数");
                }
            }
            switch (a)
            {
                case "--data-dir": o.DataDir = NonEmpty(a, Value()); break;
                case "--screenshot": o.Screenshot = NonEmpty(a, Value()); break;
                case "--settle": o.SettleSeconds = Number(a, Value(), 0, 600); break;
                case "--check-data": NoValue(); o.CheckData = true; break;
                case "--save-dump": NoValue(); o.SaveDump = true; break;
                case "--ad-seconds": o.AdSeconds = Number(a, Value(), 0, 600); break;
                case "--ad-fill": o.AdFill = Number(a, Value(), 0, 1); break;
                case "--ad-daily-cap": o.AdDailyCap = Whole(a, Value(), 0, 1000); break;
                case "--autosave-seconds": o.AutosaveSeconds = Number(a, Value(), 0.05, 3600); break;
                case "--window": o.Window = Size(Value()); break;
                case "--paint-probe": NoValue(); o.PaintProbe = true; break;
                case "--flavour": o.Flavour = FlavourId(Value()); break;
                case "--no-guide": NoValue(); o.NoGuide = true; break;
                case "--show": o.Show = ShowName(Value()); break;
                case "--help" or "-h": NoValue(); o.Help = true; break;
                default: throw new ArgumentException($"未知选项：{a}");
            }
        }
        return o;
    }

    private static double Number(string option, string text, double min, double max)
    {
        // NaN passes every range test by failing every comparison, so finiteness is checked first.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) || !double.IsFinite(v) || v < min || v > max)
        {
            throw new ArgumentException($"选项 {option} 的值 {text} 无效（应在 {min} 与 {max} 之间）");
        }

        return v;
    }

    private static string FlavourId(string text)
    {
        if (text.Length is > 0 and <= 8 && text.All(char.IsAsciiDigit))
        {
            return text;
        }

        throw new ArgumentException($"渠道版本 {text} 无效（应为数字，例如 2）");
    }

    private static string ShowName(string text)
    {
        if (Xuanji.Game.Hosting.Showcase.Names.Contains(text))
        {
            return text;
        }

        throw new ArgumentException($"未知界面：{text}（可选：{string.Join(' ', Xuanji.Game.Hosting.Showcase.Names)}）");
    }

    private static int Whole(string option, string text, int min, int max)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int v) || v < min || v > max)
        {
            throw new ArgumentException($"选项 {option} 的值 {text} 无效（应为 {min} 到 {max} 的整数）");
        }

        return v;
    }

    // An empty path would mean the current folder for --data-dir and crash --screenshot.
    private static string NonEmpty(string option, string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new ArgumentException($"选项 {option} 的值不能为空") : text;

    private static (int, int) Size(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], out int w) && int.TryParse(parts[1], out int h) && w >= 160 && h >= 160 && w <= 8192 && h <= 8192)
        {
            return (w, h);
        }

        throw new ArgumentException($"窗口大小 {text} 无效（例如 540x960）");
    }
}
