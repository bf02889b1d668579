using FontStashSharp.Interfaces;

namespace Xuanji.Desktop.Rendering;

/// <summary>Loads fonts as FontStashSharp does by default, serving the glyphs the warm-up rasterised ahead.</summary>
internal sealed class WarmedFontLoader(GlyphWarmup warmup) : IFontLoader
{
    public IFontSource Load(byte[] data) => new WarmedFontSource(GlyphWarmup.Loader().Load(data), warmup);
}
