using SkiaSharp;

namespace Xuanji.ArtGen.Sets;

/// <summary>How one item icon is coloured: its own hue, the glow of its grade, and a seed for small variations.</summary>
internal sealed record ItemLook(int Id, SKColor Main, SKColor Glow, int Grade, ulong Seed);
