namespace Xuanji.Desktop.Rendering;

/// <summary>A picture decoded to premultiplied RGBA, waiting to be uploaded; whoever uploads it disposes the pixels.</summary>
internal readonly record struct DecodedPicture(int Width, int Height, PixelMemory Pixels)
{
    /// <summary>Every pixel fully covers what is under it; found once, on the thread that decoded it.</summary>
    public bool Opaque { get; } = AllOpaque(Pixels.Span);

    private static bool AllOpaque(ReadOnlySpan<byte> rgba)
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
