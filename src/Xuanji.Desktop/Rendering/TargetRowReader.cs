using System.Runtime.InteropServices;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// Reads the top rows of the render target being drawn to straight into the caller's array (glReadPixels, found
/// through the SDL the window runs on). MonoGame's GetData reads through a new array of the whole texture on every
/// call: band after band, the screenshot made a second frame of garbage just when the start's memory is highest.
/// </summary>
internal sealed unsafe class TargetRowReader
{
    private const int PackAlignment = 0x0D05, Rgba = 0x1908, UnsignedByte = 0x1401;
    private static readonly string[] SdlNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "SDL2"];

    private readonly delegate* unmanaged<int, int, int, int, int, int, byte*, void> readPixels;
    private readonly delegate* unmanaged<int, int, void> pixelStore;

    private TargetRowReader(IntPtr readPixels, IntPtr pixelStore)
    {
        this.readPixels = (delegate* unmanaged<int, int, int, int, int, int, byte*, void>)readPixels;
        this.pixelStore = (delegate* unmanaged<int, int, void>)pixelStore;
    }

    /// <summary>The reader of the current GL context; null when the window's SDL or its GL cannot be found.</summary>
    public static TargetRowReader? TryCreate()
    {
        foreach (string name in SdlNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly,
                DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out var sdl))
            {
                continue;
            }
            if (!NativeLibrary.TryGetExport(sdl, "SDL_GL_GetProcAddress", out var getProc))
            {
                continue;
            }
            var lookUp = (delegate* unmanaged<byte*, IntPtr>)getProc;
            IntPtr read, store;
            fixed (byte* readName = "glReadPixels\0"u8, storeName = "glPixelStorei\0"u8)
            {
                read = lookUp(readName);
                store = lookUp(storeName);
            }
            return read != IntPtr.Zero && store != IntPtr.Zero ? new TargetRowReader(read, store) : null;
        }
        return null;
    }

    /// <summary>RGBA rows 0 to <paramref name="rows"/> of the bound target, in the order GetData gives them.</summary>
    public void Read(int width, int rows, Span<byte> into)
    {
        if (into.Length < width * rows * 4)
        {
            throw new ArgumentException($"{into.Length} bytes for {rows} rows of {width} pixels", nameof(into));
        }
        // Rows of whole pixels are packed four-byte aligned whatever MonoGame's last read left.
        pixelStore(PackAlignment, 4);
        fixed (byte* pixels = into)
        {
            readPixels(0, 0, width, rows, Rgba, UnsignedByte, pixels);
        }
    }
}
