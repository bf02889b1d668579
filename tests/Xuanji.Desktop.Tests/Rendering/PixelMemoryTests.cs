using System.Runtime.CompilerServices;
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

    // A picture decoded and never taken is left to the collector: its pages and their view may be finalised in
    // either order, and a finaliser that threw would bring the whole process down.
    [Fact]
    public void PixelsNobodyDisposedAreLetGoByTheCollectorWithoutHarm()
    {
        var released = DropLargePixels();
        for (int i = 0; i < 3 && released.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.False(released.IsAlive);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference DropLargePixels()
    {
        var pixels = PixelMemory.Allocate(4 << 20);
        pixels.Span.Fill(7);
        return new WeakReference(pixels);
    }
}
