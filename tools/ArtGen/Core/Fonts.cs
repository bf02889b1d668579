using SkiaSharp;

namespace Xuanji.ArtGen.Core;

/// <summary>Finds a CJK face for the few pictures that carry characters.</summary>
internal static class Fonts
{
    static SKTypeface? title;

    /// <summary>A serif face reads as brushwork; the game's own font and the sans face are fall-backs.</summary>
    public static SKTypeface Title(string repoRoot) => title ??= Find(repoRoot);

    static SKTypeface Find(string repoRoot)
    {
        string[] candidates =
        [
            "/usr/share/fonts/opentype/noto/NotoSerifCJK-Bold.ttc",
            Path.Combine(repoRoot, "assets/fonts/W04.otf"),
            "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc",
        ];
        foreach (string file in candidates)
        {
            if (!File.Exists(file))
            {
                continue;
            }
            if (!file.EndsWith(".ttc", StringComparison.Ordinal))
            {
                var face = SKTypeface.FromFile(file);
                if (face != null)
                {
                    return face;
                }
                continue;
            }
            // A collection holds JP, KR, SC, TC faces; the simplified Chinese one has the right glyph shapes.
            for (int i = 0; i < 10; i++)
            {
                var face = SKTypeface.FromFile(file, i);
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
            "No CJK font found: need assets/fonts/W04.otf or Debian's fonts-noto-cjk in /usr/share/fonts/opentype/noto/.");
    }
}
