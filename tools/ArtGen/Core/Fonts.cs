using SkiaSharp;

namespace Xuanji.ArtGen.Core;

/// <summary>Finds the CJK face for the few pictures that carry characters.</summary>
internal static class Fonts
{
    const string SerifCollection = "/usr/share/fonts/opentype/noto/NotoSerifCJK-Bold.ttc";

    static SKTypeface? title;

    /// <summary>
    /// A serif face reads as brushwork. There is no fall-back on purpose: another face would quietly draw
    /// different pictures, and the committed art must come out byte for byte the same on every machine.
    /// </summary>
    public static SKTypeface Title() => title ??= Find();

    static SKTypeface Find()
    {
        if (File.Exists(SerifCollection))
        {
            // A collection holds JP, KR, SC, TC faces; the simplified Chinese one has the right glyph shapes.
            for (int i = 0; i < 10; i++)
            {
                var face = SKTypeface.FromFile(SerifCollection, i);
                if (face == null)
                {
                    break;
                }
                if (face.FamilyName.Contains(" SC", StringComparison.Ordinal))
                {
                    return face;
                }
            }
        }
        throw new InvalidOperationException(
            $"Noto Serif CJK SC Bold not found in {SerifCollection}: apt-get install -y fonts-noto-cjk");
    }
}
