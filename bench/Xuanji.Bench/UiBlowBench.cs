using BenchmarkDotNet.Attributes;
using Xuanji.Ui;

namespace Xuanji.Bench;

/// <summary>
/// One blow of the fight view, in the toolkit: the damage number takes its new text, rises and fades, the struck
/// card dims and comes back, and the 27 frames it takes are updated and drawn.
/// </summary>
[MemoryDiagnoser]
public class UiBlowBench
{
    private readonly UiRoot root = new();
    private readonly TextField hit = new() { Name = "mHit", FontSize = 40, Width = 200, Height = 50 };
    private readonly Component card = new() { Name = "n3" };
    private readonly TextField hp = new() { Name = "n10", FontSize = 20, Width = 120, Height = 30 };
    private readonly DrawList list = new();
    private readonly string[] blows = ["-12", "-345", "-6789", "-1"];
    private readonly string[] points = ["30", "7", "120", "0"];
    private int next;

    [GlobalSetup]
    public void Setup()
    {
        card.SetSize(160, 220);
        card.AddChild(hp);
        root.AddChild(card);
        root.AddChild(hit);
        Blow();
    }

    [Benchmark]
    public int Blow()
    {
        int i = next++ & 3;
        hp.Text = points[i];
        hit.ClearTweens();
        hit.Text = blows[i];
        hit.Alpha = 1;
        hit.Y = 40;
        hit.MoveTo(hit.X, -20, 0.45f, Ease.CubicOut);
        hit.Delay(0.225f).FadeOut(0.225f);
        card.ClearTweens();
        card.Alpha = 0.6f;
        card.FadeTo(1f, 0.12f);
        int n = 0;
        for (int f = 0; f < 27; f++)
        {
            root.Update(1 / 60f);
            root.BuildDrawList(list);
            n += list.Count;
        }
        return n;
    }
}
