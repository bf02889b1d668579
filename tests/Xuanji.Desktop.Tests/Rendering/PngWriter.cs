using Xuanji.Desktop.Rendering;

namespace Xuanji.Desktop.Tests.Rendering;

/// <summary>A whole picture through the game's row writer, as the screenshot hands it over band by band.</summary>
internal static class PngWriter
{
    public static void Write(Stream output, ReadOnlySpan<byte> rgba, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        int stride = width * 4;
        if (rgba.Length < stride * height)
        {
            throw new ArgumentException($"{rgba.Length} bytes for {width} × {height} RGBA pixels", nameof(rgba));
        }
        using var png = new PngRowWriter(output, width, height);
        for (int y = 0; y < height; y++)
        {
            png.WriteRow(rgba.Slice(y * stride, stride));
        }
        png.Finish();
    }
}
