using FontStashSharp;
using Xuanji.Game.Text;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// W04 through FontStashSharp, set up to lay glyphs exactly as <see cref="FontMeasurer"/> measures them:
/// no kerning (the layout places each character by its own advance) and a space for a missing character.
/// One sprite font per integer em size in use; scaled text reuses its base size.
/// </summary>
public sealed class FontBank : IDisposable
{
    /// <summary>The side of one glyph atlas page; a full page opens the next.</summary>
    public const int AtlasPageSize = 1024;

    private readonly FontSystem system;
    private readonly FontFile face;
    private readonly WarmedFontLoader loader;
    private readonly DynamicSpriteFont?[] bySize = new DynamicSpriteFont?[FontMeasurer.MaxCachedSize + 1];

    public FontBank(FontFile face)
    {
        this.face = face;
        Warmup = new GlyphWarmup(face);
        loader = new WarmedFontLoader(new WarmedFontSource(new SharedFaceSource(face), Warmup));
        system = new FontSystem(new FontSystemSettings
        {
            // A page is a texture in process memory under a software rasteriser, and the whole of it is touched
            // when it is made: a 1024 page holds a screen's glyphs at 4 MB, where a 2048 one costs 16 MB up front.
            TextureWidth = AtlasPageSize,
            TextureHeight = AtlasPageSize,
            FontResolutionFactor = 1,
            KernelWidth = 0,
            KernelHeight = 0,
            GlyphRenderer = OutlineGlyphs.Render,
            FontLoader = loader,
        })
        {
            UseKernings = false,
            DefaultCharacter = FontMeasurer.FallbackCharacter,
        };
        system.AddFont([]);
    }

    /// <summary>Rasterises this bank's glyphs ahead of their first draw, on a worker.</summary>
    public GlyphWarmup Warmup { get; }

    /// <summary>Glyphs put into the atlas so far, each an upload to the driver.</summary>
    public int GlyphsAdded => loader.GlyphsAdded;

    /// <summary>The font whose em is <paramref name="size"/> pixels, as the layout sizes text.</summary>
    public DynamicSpriteFont Get(int size)
    {
        size = Math.Max(1, size);
        if (size >= bySize.Length)
        {
            return system.GetFont(face.PixelHeightForEm(size));
        }
        return bySize[size] ??= system.GetFont(face.PixelHeightForEm(size));
    }

    public void Dispose()
    {
        system.Dispose();
        Warmup.Dispose();
    }
}
