using System.Runtime.InteropServices;

namespace Xuanji.Desktop.Hosting;

/// <summary>
/// The left button's presses and releases as SDL queues them. The polled mouse state shows only where a
/// frame ends, so a press and release inside one frame (a touchpad tap, a quick click) would never be seen.
/// </summary>
public sealed class SdlPointerEvents : IDisposable
{
    internal const uint MouseMotion = 0x400;
    internal const uint MouseButtonDown = 0x401;
    internal const uint MouseButtonUp = 0x402;
    internal const byte LeftButton = 1;

    // Offsets in SDL_MouseMotionEvent and SDL_MouseButtonEvent (SDL 2): the button byte, then x and y alike in both.
    private const int ButtonOffset = 16;
    private const int XOffset = 20;
    private const int YOffset = 24;

    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "SDL2"];

    private readonly Queue<PointerInput> queue = new();
    private readonly EventFilter filter;
    private readonly DelEventWatch remove;
    private readonly IntPtr filterPointer;
    private bool disposed;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userdata, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void AddEventWatch(IntPtr filter, IntPtr userdata);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void DelEventWatch(IntPtr filter, IntPtr userdata);

    private SdlPointerEvents(AddEventWatch add, DelEventWatch remove)
    {
        this.remove = remove;
        // Kept in a field: SDL holds the pointer, the collector must not take the delegate behind it.
        filter = OnEvent;
        filterPointer = Marshal.GetFunctionPointerForDelegate(filter);
        add(filterPointer, IntPtr.Zero);
    }

    /// <summary>Watches the SDL that the window runs on; null (the polled state stays in use) when it cannot be found.</summary>
    public static SdlPointerEvents? TryInstall(Action<string> log)
    {
        foreach (string name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out var library))
            {
                continue;
            }

            if (NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out var add)
                && NativeLibrary.TryGetExport(library, "SDL_DelEventWatch", out var del))
            {
                return new SdlPointerEvents(Marshal.GetDelegateForFunctionPointer<AddEventWatch>(add),
                    Marshal.GetDelegateForFunctionPointer<DelEventWatch>(del));
            }
        }
        log("找不到 SDL 的事件接口，鼠标改为逐帧读取（极快的点击可能丢失）");
        return null;
    }

    /// <summary>The oldest input not yet taken, in the order SDL saw them.</summary>
    public bool TryTake(out PointerInput input)
    {
        lock (queue)
        {
            return queue.TryDequeue(out input);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        remove(filterPointer, IntPtr.Zero);
    }

    /// <summary>Reads one SDL event; false for everything but pointer motion and the left button.</summary>
    internal static bool TryRead(IntPtr sdlEvent, out PointerInput input)
    {
        input = default;
        uint type = (uint)Marshal.ReadInt32(sdlEvent);
        PointerInputKind kind;
        switch (type)
        {
            case MouseMotion:
                kind = PointerInputKind.Move;
                break;
            case MouseButtonDown or MouseButtonUp when Marshal.ReadByte(sdlEvent, ButtonOffset) == LeftButton:
                kind = type == MouseButtonDown ? PointerInputKind.Down : PointerInputKind.Up;
                break;
            default:
                return false;
        }
        input = new PointerInput(kind, Marshal.ReadInt32(sdlEvent, XOffset), Marshal.ReadInt32(sdlEvent, YOffset));
        return true;
    }

    // Called by SDL as it queues an event, on the thread that pumps them; the answer is ignored for watches.
    private int OnEvent(IntPtr userdata, IntPtr sdlEvent)
    {
        if (TryRead(sdlEvent, out var input))
        {
            lock (queue)
            {
                queue.Enqueue(input);
            }
        }
        return 1;
    }
}
