using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// A decoded picture's pixels outside the managed heap: a picture is uploaded once and its pixels are then no
/// longer needed, and freed here they go at once, where a large array would stay until the next full collection.
/// A large picture gets pages of its own from the system rather than from the allocator, which would keep them
/// for the decoding thread after they are freed.
/// </summary>
internal sealed unsafe class PixelMemory : SafeHandle
{
    private const int OwnPagesFrom = 256 * 1024;
    private readonly MemoryMappedFile? pages;
    private readonly MemoryMappedViewAccessor? view;

    private PixelMemory(int length)
        : base(IntPtr.Zero, ownsHandle: true)
    {
        Length = length;
        if (length < OwnPagesFrom)
        {
            SetHandle((IntPtr)NativeMemory.Alloc((nuint)Math.Max(1, length)));
            return;
        }
        pages = MemoryMappedFile.CreateNew(null, length, MemoryMappedFileAccess.ReadWrite);
        view = pages.CreateViewAccessor(0, length, MemoryMappedFileAccess.ReadWrite);
        byte* start = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        SetHandle((IntPtr)(start + view.PointerOffset));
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
        if (view == null)
        {
            NativeMemory.Free((void*)handle);
            return true;
        }
        // The pointer held the view's own handle open, so even from a finalizer the pages are still there to let go.
        view.SafeMemoryMappedViewHandle.ReleasePointer();
        view.Dispose();
        pages?.Dispose();
        return true;
    }
}
