using System.Runtime.InteropServices;

namespace Xuanji.Desktop.Tests.Game;

/// <summary>Asks a window to close as a window manager's close button does: WM_DELETE_WINDOW, not a kill.</summary>
internal static partial class WindowClose
{
    private const int ClientMessage = 33;

    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct XClientMessageEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public ulong Window;
        [FieldOffset(40)] public ulong MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public long Data0;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ErrorHandler(IntPtr display, IntPtr errorEvent);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetErrorHandler(ErrorHandler handler);

    [DllImport("libX11.so.6", EntryPoint = "XSetErrorHandler")]
    private static extern IntPtr RestoreErrorHandler(IntPtr handler);

    [DllImport("libX11.so.6")]
    private static extern int XSync(IntPtr display, int discard);

    // Xlib's default handler exits the process on any error, and this process is the test host:
    // a window that went away must fail the test, not crash the run. Kept in a field so the
    // collector never frees what Xlib calls.
    private static readonly ErrorHandler IgnoreErrors = (_, _) =>
    {
        lastRequestFailed = true;
        return 0;
    };

    private static volatile bool lastRequestFailed;

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(IntPtr display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(IntPtr display, ulong window, int propagate, long mask, ref XClientMessageEvent e);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    /// <summary>Sends the close request; false when the X server refused it (the window is gone).</summary>
    public static bool Request(ulong window)
    {
        IntPtr previous = XSetErrorHandler(IgnoreErrors);
        lastRequestFailed = false;
        // Named, not NULL: the test fixture sets DISPLAY in .NET's environment, which native getenv never sees.
        var display = XOpenDisplay(Environment.GetEnvironmentVariable("DISPLAY"));
        if (display == IntPtr.Zero)
        {
            throw new InvalidOperationException("no X display");
        }

        try
        {
            var e = new XClientMessageEvent
            {
                Type = ClientMessage,
                Window = window,
                MessageType = XInternAtom(display, "WM_PROTOCOLS", 0),
                Format = 32,
                Data0 = (long)XInternAtom(display, "WM_DELETE_WINDOW", 0),
            };
            _ = XSendEvent(display, window, 0, 0, ref e);
            _ = XFlush(display);
            _ = XSync(display, 0);
            return !lastRequestFailed;
        }
        finally
        {
            _ = XCloseDisplay(display);
            RestoreErrorHandler(previous);
        }
    }
}
