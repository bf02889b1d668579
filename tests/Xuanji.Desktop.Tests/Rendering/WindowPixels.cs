using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Xuanji.Desktop.Tests.Rendering;

/// <summary>
/// What the X server shows in the current GL context's window, read with XGetImage on the context's own display
/// connection, so that every copy and swap sent before it has reached the window.
/// </summary>
internal static class WindowPixels
{
    private const int ZPixmap = 2;
    private const ulong AllPlanes = ~0UL;

    // XImage, as Xlib lays it out on a 64-bit system.
    private const int DataOffset = 16, BytesPerLineOffset = 44, BitsPerPixelOffset = 48;

    [DllImport("libGL.so.1")]
    private static extern IntPtr glXGetCurrentDisplay();

    [DllImport("libGL.so.1")]
    private static extern IntPtr glXGetCurrentDrawable();

    [DllImport("libX11.so.6")]
    private static extern IntPtr XGetImage(IntPtr display, IntPtr drawable, int x, int y, uint width, uint height,
        ulong planeMask, int format);

    [DllImport("libX11.so.6")]
    private static extern void XDestroyImage(IntPtr image);

    /// <summary>The window's pixels, row by row from the top, alpha set to opaque.</summary>
    public static Color[] Read(int width, int height)
    {
        var image = XGetImage(glXGetCurrentDisplay(), glXGetCurrentDrawable(), 0, 0, (uint)width, (uint)height,
            AllPlanes, ZPixmap);
        Assert.NotEqual(IntPtr.Zero, image);
        try
        {
            Assert.Equal(32, Marshal.ReadInt32(image, BitsPerPixelOffset));
            var data = Marshal.ReadIntPtr(image, DataOffset);
            int stride = Marshal.ReadInt32(image, BytesPerLineOffset);
            var pixels = new Color[width * height];
            var row = new byte[width * 4];
            for (int y = 0; y < height; y++)
            {
                Marshal.Copy(data + y * stride, row, 0, row.Length);
                for (int x = 0; x < width; x++)
                {
                    // Blue, green, red, unused: a 24-bit visual on a little-endian server.
                    pixels[y * width + x] = new Color(row[x * 4 + 2], row[x * 4 + 1], row[x * 4], (byte)255);
                }
            }
            return pixels;
        }
        finally
        {
            XDestroyImage(image);
        }
    }
}
