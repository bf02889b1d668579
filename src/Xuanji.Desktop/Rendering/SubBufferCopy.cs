using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// Shows a rectangle of the window's back buffer without a swap (GLX_MESA_copy_sub_buffer): when only a glow and
/// a button changed, the rest of the window is already on screen, and a swap would clear, draw and send all of it.
/// Made on the thread that owns the GL context, after the window exists; null where the extension is missing
/// (EGL, Wayland, other vendors' drivers), and the window then swaps every frame it shows as before.
/// </summary>
public sealed class SubBufferCopy
{
    private const string Library = "libGL.so.1";
    private const string Extension = "GLX_MESA_copy_sub_buffer";
    private const int GlxScreen = 0x800C;
    private const int GlxWidth = 0x801D;
    private const int GlxHeight = 0x801E;

    private readonly CopySubBuffer copy;
    private readonly GetCurrent currentDisplay;
    private readonly GetCurrent currentDrawable;
    private readonly QueryDrawable queryDrawable;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void CopySubBuffer(IntPtr display, IntPtr drawable, int x, int y, int width, int height);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetCurrent();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int QueryContext(IntPtr display, IntPtr context, int attribute, out int value);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void QueryDrawable(IntPtr display, IntPtr drawable, int attribute, out uint value);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr QueryExtensionsString(IntPtr display, int screen);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetProcAddress([MarshalAs(UnmanagedType.LPStr)] string name);

    private SubBufferCopy(CopySubBuffer copy, GetCurrent display, GetCurrent drawable, QueryDrawable queryDrawable)
    {
        this.copy = copy;
        currentDisplay = display;
        currentDrawable = drawable;
        this.queryDrawable = queryDrawable;
    }

    /// <summary>The copy for the current GLX context, or null when there is none or it cannot copy part of its buffer.</summary>
    public static SubBufferCopy? TryCreate()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var gl))
        {
            return null;
        }
        if (!TryGet(gl, "glXGetCurrentDisplay", out GetCurrent? display)
            || !TryGet(gl, "glXGetCurrentDrawable", out GetCurrent? drawable)
            || !TryGet(gl, "glXGetCurrentContext", out GetCurrent? context)
            || !TryGet(gl, "glXQueryContext", out QueryContext? queryContext)
            || !TryGet(gl, "glXQueryDrawable", out QueryDrawable? queryDrawable)
            || !TryGet(gl, "glXQueryExtensionsString", out QueryExtensionsString? extensions)
            || !TryGet(gl, "glXGetProcAddressARB", out GetProcAddress? procAddress))
        {
            return null;
        }
        IntPtr dpy = display!(), ctx = context!();
        if (dpy == IntPtr.Zero || ctx == IntPtr.Zero || drawable!() == IntPtr.Zero
            || queryContext!(dpy, ctx, GlxScreen, out int screen) != 0)
        {
            return null;
        }
        string? names = Marshal.PtrToStringAnsi(extensions!(dpy, screen));
        if (names == null || !names.Split(' ').Contains(Extension))
        {
            return null;
        }
        IntPtr copy = procAddress!("glXCopySubBufferMESA");
        return copy == IntPtr.Zero
            ? null
            : new SubBufferCopy(Marshal.GetDelegateForFunctionPointer<CopySubBuffer>(copy), display, drawable, queryDrawable!);
    }

    /// <summary>
    /// Whether the window is, as the X server has it now, the size the back buffer was drawn at. Right after a
    /// resize (full screen, a dragged edge) the driver's idea of the window can be ahead of the frame, and a copy
    /// placed by the frame's rows would then reach outside the driver's buffer, an X error that ends the process.
    /// </summary>
    public bool WindowIs(int width, int height)
    {
        IntPtr dpy = currentDisplay(), window = currentDrawable();
        queryDrawable(dpy, window, GlxWidth, out uint w);
        queryDrawable(dpy, window, GlxHeight, out uint h);
        return w == width && h == height;
    }

    /// <summary>Shows <paramref name="rect"/> (window pixels, top-left origin) of the back buffer in a window <paramref name="windowHeight"/> tall.</summary>
    public void Show(Rectangle rect, int windowHeight)
    {
        // GLX counts rows from the bottom; the copy flushes the drawing before it.
        copy(currentDisplay(), currentDrawable(), rect.X, windowHeight - rect.Bottom, rect.Width, rect.Height);
    }

    private static bool TryGet<T>(IntPtr library, string name, out T? function) where T : Delegate
    {
        function = NativeLibrary.TryGetExport(library, name, out var address)
            ? Marshal.GetDelegateForFunctionPointer<T>(address)
            : null;
        return function != null;
    }
}
