namespace Xuanji.Desktop.Rendering;

/// <summary>A picture decoded to premultiplied RGBA, waiting to be uploaded; whoever uploads it disposes the pixels.</summary>
internal readonly record struct DecodedPicture(int Width, int Height, PixelMemory Pixels)
{
    /// <summary>
    /// How far in from every edge the picture is fully opaque: 0 when every pixel is, -1 when no inner rectangle
    /// is. A frame's rim or a panel's rounded corners leave a solid middle that hides whatever it is drawn over.
    /// Found once, on the thread that decoded it.
    /// </summary>
    public int OpaqueInset { get; } = InsetOfOpaqueMiddle(Pixels.Span, Width, Height);

    /// <summary>Every pixel fully covers what is under it.</summary>
    public bool Opaque => OpaqueInset == 0;

    private static int InsetOfOpaqueMiddle(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
        {
            return -1;
        }
        // A pixel that is not opaque pushes the inset past its own distance from the nearest edge.
        int inset = 0;
        for (int y = 0; y < height; y++)
        {
            int fromTopOrBottom = Math.Min(y, height - 1 - y);
            if (fromTopOrBottom < inset)
            {
                continue;
            }
            var row = rgba.Slice(y * width * 4, width * 4);
            for (int x = inset; x < width - inset; x++)
            {
                if (row[x * 4 + 3] != 255)
                {
                    inset = Math.Max(inset, Math.Min(fromTopOrBottom, Math.Min(x, width - 1 - x)) + 1);
                }
            }
        }
        return inset * 2 >= Math.Min(width, height) ? -1 : inset;
    }
}
