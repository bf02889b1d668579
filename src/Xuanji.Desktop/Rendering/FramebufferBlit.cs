using System.Runtime.InteropServices;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// Copies the frame's render target into the window with one framebuffer blit instead of a textured quad. Under a
/// software rasteriser the quad runs the sprite shader for every window pixel; a nearest-filter blit of the same
/// size is a plain copy of rows. MonoGame keeps the target upside down (its projection flips Y while a target is
/// bound), so the blit flips it back. Built only where the GL context offers the entry points; otherwise the
/// renderer draws the quad as before.
/// </summary>
internal sealed unsafe class FramebufferBlit
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int FramebufferBinding = 0x8CA6;
    private const int ColorBufferBit = 0x4000;
    private const int Nearest = 0x2600;
    private const int ScissorTest = 0x0C11;

    private static readonly string[] SdlNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so", "SDL2"];

    private readonly delegate* unmanaged<int, uint, void> bindFramebuffer;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> blitFramebuffer;
    private readonly delegate* unmanaged<int, int*, void> getIntegerv;
    private readonly delegate* unmanaged<int, byte> isEnabled;
    private readonly delegate* unmanaged<int, void> enable;
    private readonly delegate* unmanaged<int, void> disable;

    private FramebufferBlit(delegate* unmanaged<byte*, nint> proc)
    {
        bindFramebuffer = (delegate* unmanaged<int, uint, void>)Proc(proc, "glBindFramebuffer");
        blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Proc(proc, "glBlitFramebuffer");
        getIntegerv = (delegate* unmanaged<int, int*, void>)Proc(proc, "glGetIntegerv");
        isEnabled = (delegate* unmanaged<int, byte>)Proc(proc, "glIsEnabled");
        enable = (delegate* unmanaged<int, void>)Proc(proc, "glEnable");
        disable = (delegate* unmanaged<int, void>)Proc(proc, "glDisable");
    }

    private bool Complete => bindFramebuffer != null && blitFramebuffer != null && getIntegerv != null
        && isEnabled != null && enable != null && disable != null;

    /// <summary>The blit for the current GL context, or null where SDL or the GL entry points are missing.</summary>
    public static FramebufferBlit? TryCreate()
    {
        foreach (string name in SdlNames)
        {
            if (NativeLibrary.TryLoad(name, typeof(FramebufferBlit).Assembly, null, out var sdl)
                && NativeLibrary.TryGetExport(sdl, "SDL_GL_GetProcAddress", out var getProc))
            {
                var blit = new FramebufferBlit((delegate* unmanaged<byte*, nint>)getProc);
                return blit.Complete ? blit : null;
            }
        }
        return null;
    }

    /// <summary>The framebuffer drawn into now (MonoGame's, for the render target it has just bound).</summary>
    public uint BoundFramebuffer()
    {
        int name;
        getIntegerv(FramebufferBinding, &name);
        return (uint)name;
    }

    /// <summary>
    /// Copies a <paramref name="width"/> × <paramref name="height"/> framebuffer, flipped, to the top-left corner of
    /// the bound one (the window, <paramref name="windowHeight"/> high).
    /// </summary>
    public void CopyToWindow(uint source, int width, int height, int windowHeight)
    {
        // A blit obeys the scissor test; MonoGame tracks that state itself, so it is put back as it was.
        bool scissor = isEnabled(ScissorTest) != 0;
        if (scissor)
        {
            disable(ScissorTest);
        }
        bindFramebuffer(ReadFramebuffer, source);
        blitFramebuffer(0, 0, width, height, 0, windowHeight, width, windowHeight - height, ColorBufferBit, Nearest);
        bindFramebuffer(ReadFramebuffer, 0);
        if (scissor)
        {
            enable(ScissorTest);
        }
    }

    private static nint Proc(delegate* unmanaged<byte*, nint> proc, string name)
    {
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* p = bytes)
        {
            return proc(p);
        }
    }
}
