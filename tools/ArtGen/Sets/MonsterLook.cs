using SkiaSharp;

namespace Xuanji.ArtGen.Sets;

/// <summary>What varies inside a monster family: its id, which variant of the family, and its colours.</summary>
internal sealed record MonsterLook(int Id, int Variant, SKColor Main, SKColor Light, SKColor Accent, SKColor Eye);
