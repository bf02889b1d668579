namespace Xuanji.Desktop.Rendering;

/// <summary>
/// Writes 8-bit RGBA pixels as a PNG, compressing row by row straight into the stream: the frame is not held
/// again filtered and again compressed, as a whole-image encoder holds it (about 6 MB at the window's size).
/// </summary>
public static class PngWriter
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
