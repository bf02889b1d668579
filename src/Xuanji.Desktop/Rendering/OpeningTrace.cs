/*
 * Static tick totals and counts that other code adds to directly, which Line formats as a single
 * text line and Reset returns to zero.
 */
#pragma warning disable
using System.Diagnostics;
namespace Xuanji.Desktop.Rendering;

public static class OpeningTrace
{
    public static long Pre, Loop, End, Greys, Prep, Cmp;
    public static int Cold, Made, Ends, GreyN, Loads;
    public static System.Text.StringBuilder Names = new();
    /// <summary>
    /// Ticks to milliseconds: at a Frequency of 10,000,000, 25,000 ticks give 2.5.
    /// </summary>
    public static double Ms(long t) => t * 1000.0 / Stopwatch.Frequency;
    public static string Line() => $"prep {Ms(Prep):F2} cmp {Ms(Cmp):F2} pre {Ms(Pre):F2} (greys {GreyN}/{Ms(Greys):F2} loads {Loads}) loop {Ms(Loop):F2} end {Ms(End):F2}/{Ends} made {Made} cold {Cold} {Names}";
    public static void Reset() { Pre = Loop = End = Greys = Prep = Cmp = 0; Cold = Made = Ends = GreyN = Loads = 0; Names.Clear(); }
}
