using SkiaSharp;

namespace Xuanji.ArtGen.Sets;

/// <summary>One monster's picture: its id, the kind's variant (tails, hood, wings …) and its colours.</summary>
internal sealed record MonsterLook(int Id, int Variant, SKColor Main, SKColor Light, SKColor Accent, SKColor Eye);
