using BenchmarkDotNet.Attributes;
using Xuanji.Ui;

namespace Xuanji.Bench;

/// <summary>Laying out a coloured Chinese paragraph (done once per text change, never per frame).</summary>
[MemoryDiagnoser]
public class UiTextLayoutBench
{
    private const string Paragraph =
        "击败[color=#FF6040]幽冥鬼将[/color]，获得宝珠×12、宝石×3。前方云雾缭绕，似有上古遗迹（需筑基期）；“勿要贪功冒进！”";

    private readonly TextField field = new() { Width = 400, Height = 200, FontSize = 24 };
    private int flip;

    [Benchmark]
    public int Layout()
    {
        field.Text = (flip++ & 1) == 0 ? Paragraph : Paragraph + "。";
        return field.Layout.LineCount;
    }
}
