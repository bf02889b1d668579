using FontStashSharp.Interfaces;

namespace Xuanji.Desktop.Rendering;

/// <summary>Hands FontStashSharp the bank's glyph source, serving the glyphs the warm-up rasterised ahead; the bytes it passes are not read.</summary>
internal sealed class WarmedFontLoader(IFontSource inner, GlyphWarmup warmup) : IFontLoader
{
    public IFontSource Load(byte[] data) => new WarmedFontSource(inner, warmup);
}
