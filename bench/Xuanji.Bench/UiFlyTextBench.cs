using BenchmarkDotNet.Attributes;
using Xuanji.Game.Core;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Bench;

/// <summary>Showing a floating message from the pool and playing it out.</summary>
[MemoryDiagnoser]
public class UiFlyTextBench
{
    private readonly DrawList list = new();

    [GlobalSetup]
    public void Setup()
    {
        GameContext.StartNew();
        GameUi.SetPackage(UiPackage.Load(FindPackage(), new UiPackageOptions { CheckImages = false }));
        TextPanelMgr.Show("签到成功");
        Play();
    }

    private int flip;

    /// <summary>A message from the pool with the text it showed last: show, 100 frames drawn, back to the pool.</summary>
    [Benchmark(Baseline = true)]
    public int SameTextPlayOut()
    {
        TextPanelMgr.Show("签到成功");
        return Play();
    }

    /// <summary>As above with a different text each time: what it costs beyond the frames is the text's layout.</summary>
    [Benchmark]
    public int NewTextPlayOut()
    {
        TextPanelMgr.Show((flip++ & 1) == 0 ? "刷新次数已经用完" : "宝珠不足");
        return Play();
    }

    private int Play()
    {
        int n = 0;
        for (int i = 0; i < 100; i++)
        {
            GameUi.Root.Update(1 / 60f);
            GameUi.Root.BuildDrawList(list);
            n += list.Count;
        }
        return n;
    }

    private static string FindPackage()
    {
        if (Directory.Exists(GameUi.DefaultPackageDirectory))
        {
            return GameUi.DefaultPackageDirectory;
        }
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "ui", "Main");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("assets/ui/Main not found");
    }
}
