namespace Xuanji.Desktop.Rendering;

/// <summary>A text's glyphs at one em size in window pixels, with the outline width its stroked glyphs are made at (0: none).</summary>
internal readonly record struct GlyphRun(string Text, int Size, int Outline);
