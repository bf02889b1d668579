using Xuanji.Desktop.Rendering;

namespace Xuanji.Desktop.Tests.Rendering;

/// <summary>Decoded pixels off the managed heap, small ones from the allocator and large ones on pages of their own.</summary>
public sealed class PixelMemoryTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(640 * 1136 * 4)]
    public void PixelsReadBackAsWrittenAndAreGoneOnceDisposed(int length)
    {
        var bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        var pixels = PixelMemory.CopyOf(bytes);

        Assert.Equal(length, pixels.Length);
        Assert.True(pixels.Span.SequenceEqual(bytes));
        pixels.Span[^1] ^= 0xFF;
        Assert.NotEqual(bytes[^1], pixels.Span[^1]);

        pixels.Dispose();
        pixels.Dispose();
        Assert.Throws<ObjectDisposedException>(() => pixels.Span.Length);
    }
}
