/*
 * Measures text layout on 25 fields under one UiRoot, using a measurer loaded from a font file.
 * Setup fills two sets of strings and shows the first; Relayout swaps the sets on each run, while
 * SteadyDrawList leaves the texts alone. MeasureLines bypasses the fields and asks the measurer
 * directly.
 */
using BenchmarkDotNet.Attributes;
using Xuanji.Game.Text;
using Xuanji.Ui;

namespace Xuanji.Bench;

/// <summary>
/// A screen's worth of text (25 fields of wrapped Chinese with colour runs) measured with the real font:
/// laying them all out again after their texts change, and building the draw list when nothing changed.
/// </summary>
[MemoryDiagnoser]
public class RenderTextLayoutBenchmark
{
    private const int Fields = 25;
    private readonly TextField[] fields = new TextField[Fields];
    private readonly string[] first = new string[Fields];
    private readonly string[] second = new string[Fields];
    private readonly DrawList list = new();
    private UiRoot root = null!;
    private FontMeasurer measurer = null!;
    private bool flip;

    [GlobalSetup]
    public void Setup()
    {
        measurer = FontMeasurer.Load(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "W04.otf"));
        root = new UiRoot { Measurer = measurer };
        for (int i = 0; i < Fields; i++)
        {
            first[i] = $"第{i + 1}层：攻击力[color=#FF7050]+{i * 17}[/color]，防御[color=#70E0A8]{i * 3}[/color]。宝珠与宝石皆可于秘境中获得，踏入下一层吧！";
            second[i] = $"境界提升！生命[color=#FFD860]{i * 130}[/color]，暴击[color=#FF6A4A]{i}%[/color]（首通奖励翻倍），继续前行。";
            // The remainder is taken before the doubling, so sizes cycle through 20, 22 and 24:
            // field 5 gets 20 + 2 * 2 = 24.
            var field = new TextField { FontSize = 20 + i % 3 * 2 };
            field.SetXY(20, i * 44);
            field.SetSize(600, 44);
            field.Text = first[i];
            root.AddChild(field);
            fields[i] = field;
        }
        // Building once here keeps the work of the first draw list out of the measured runs.
        root.BuildDrawList(list);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The root outlives this call, so it gets the fallback before the font measurer is
        // disposed.
        root.Measurer = FallbackTextMeasurer.Instance;
        measurer.Dispose();
    }

    [Benchmark(Description = "25 fields: new texts, layout and draw list")]
    public int Relayout()
    {
        // Setup showed the first set, so the first run takes the second; from then on each run
        // gives every field a text it does not already hold.
        flip = !flip;
        var texts = flip ? second : first;
        for (int i = 0; i < Fields; i++)
        {
            fields[i].Text = texts[i];
        }
        root.BuildDrawList(list);
        return list.Count;
    }

    [Benchmark(Description = "25 fields unchanged: draw list only")]
    public int SteadyDrawList()
    {
        root.BuildDrawList(list);
        return list.Count;
    }

    [Benchmark(Description = "measure 25 lines of 40 characters")]
    public float MeasureLines()
    {
        float total = 0;
        for (int i = 0; i < Fields; i++)
        {
            total += measurer.Width(first[i], 22);
        }
        return total;
    }
}
