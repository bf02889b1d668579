namespace Xuanji.Desktop.Rendering;

internal readonly record struct DecodedPicture(int Width, int Height, byte[] Pixels)
{
    /// <summary>Every pixel fully covers what is under it; found once, on the thread that decoded it.</summary>
    public bool Opaque { get; } = AllOpaque(Pixels);

    private static bool AllOpaque(byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255)
            {
                return false;
            }
        }
        return rgba.Length > 0;
    }
}
