using FontStashSharp.Interfaces;

namespace Xuanji.Desktop.Rendering;

/// <summary>Hands FontStashSharp the bank's glyph source, serving the glyphs the warm-up rasterised ahead; the bytes it passes are not read.</summary>
internal sealed class WarmedFontLoader(WarmedFontSource source) : IFontLoader
{
    /// <summary>Glyphs FontStashSharp has put into its atlas so far.</summary>
    public int GlyphsAdded => source.Added;

    // FontStashSharp owns the source from here and disposes it with its font system.
    public IFontSource Load(byte[] data) => source;
}
