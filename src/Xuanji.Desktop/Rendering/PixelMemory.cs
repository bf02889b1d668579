using System.Runtime.InteropServices;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// A decoded picture's pixels outside the managed heap: a picture is uploaded once and its pixels are then no
/// longer needed, and freed here they go at once, where a large array would stay until the next full collection.
/// </summary>
internal sealed unsafe class PixelMemory : SafeHandle
{
    private PixelMemory(int length)
        : base(IntPtr.Zero, ownsHandle: true)
    {
        SetHandle((IntPtr)NativeMemory.Alloc((nuint)Math.Max(1, length)));
        Length = length;
    }

    public int Length { get; }

    public override bool IsInvalid => handle == IntPtr.Zero;

    /// <summary>The pixels; not to be used once disposed.</summary>
    public Span<byte> Span
    {
        get
        {
            ObjectDisposedException.ThrowIf(IsClosed, this);
            return new Span<byte>((void*)handle, Length);
        }
    }

    public static PixelMemory Allocate(int length) => new(length);

    public static PixelMemory CopyOf(ReadOnlySpan<byte> bytes)
    {
        var memory = new PixelMemory(bytes.Length);
        bytes.CopyTo(memory.Span);
        return memory;
    }

    protected override bool ReleaseHandle()
    {
        NativeMemory.Free((void*)handle);
        return true;
    }
}
