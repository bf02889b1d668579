namespace Xuanji.Desktop.Rendering;

internal readonly record struct DecodedPicture(int Width, int Height, byte[] Pixels);
