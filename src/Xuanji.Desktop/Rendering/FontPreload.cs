using System.Runtime.ExceptionServices;
using Xuanji.Game.Text;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// Reads and parses W04 on a worker while the window and its graphics device come up: neither the measurer nor
/// FontStashSharp's font system needs the device until the first glyph is drawn.
/// </summary>
public sealed class FontPreload
{
    private readonly Task<(FontMeasurer Measurer, FontBank Bank)> loading;

    private FontPreload(string fontPath) => loading = Task.Run(() => Load(fontPath));

    public static string PathIn(string assetsRoot) => Path.Combine(assetsRoot, "fonts", "W04.otf");

    public static FontPreload Begin(string assetsRoot) => new(PathIn(assetsRoot));

    /// <exception cref="InvalidDataException">The font is missing or not a font (as loading it on the spot would say).</exception>
    public (FontMeasurer Measurer, FontBank Bank) Take()
    {
        try
        {
            return loading.Result;
        }
        catch (AggregateException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    internal static (FontMeasurer Measurer, FontBank Bank) Load(string fontPath)
    {
        var measurer = FontMeasurer.Load(fontPath);
        return (measurer, new FontBank(measurer.Font));
    }
}
