using Microsoft.Xna.Framework;

namespace Xuanji.Desktop.Tests.Rendering;

internal sealed class RenderCheckResult
{
    public Color[] BackBuffer { get; set; } = [];

    /// <summary>The window read again after painting the frame three times without presenting it.</summary>
    public Color[] BackBufferAfterPaints { get; set; } = [];

    public Pixels Frame { get; set; } = new([], 1, 1, 0, 0);

    public Pixels FrameWithoutList { get; set; } = new([], 1, 1, 0, 0);

    public Pixels FrameAtTwice { get; set; } = new([], 1, 1, 0, 0);

    /// <summary>The frame at the test window's own size, and where the design sits in it.</summary>
    public Pixels WindowTarget { get; set; } = new([], 1, 1, 0, 0);

    public Rectangle WindowFrame { get; set; }

    /// <summary>The frame after two small changes, painted over the last one, and painted from nothing.</summary>
    public Pixels ChangedInPlace { get; set; } = new([], 1, 1, 0, 0);

    public Pixels ChangedFromScratch { get; set; } = new([], 1, 1, 0, 0);

    public Rectangle ChangedPainted { get; set; }

    /// <summary>The frame after two nodes were hidden, painted over the last one, and painted from nothing.</summary>
    public Pixels HiddenInPlace { get; set; } = new([], 1, 1, 0, 0);

    public Pixels HiddenFromScratch { get; set; } = new([], 1, 1, 0, 0);

    public Rectangle HiddenPainted { get; set; }

    public long SteadyAllocatedBytes { get; set; } = -1;

    /// <summary>Managed bytes allocated writing the twice-size screenshot.</summary>
    public long ScreenshotAllocatedBytes { get; set; } = -1;

    /// <summary>A frame that needs new textures (glyphs, corners): how many it made, and how many of them between draws.</summary>
    public int NewTexturesOfAChangedFrame { get; set; } = -1;

    public int UploadsWhileDrawing { get; set; } = -1;

    /// <summary>Texts told ahead: glyphs their telling put into the atlas, and textures the frame showing them made after.</summary>
    public int GlyphsMadeAhead { get; set; } = -1;

    public int TexturesMadeShowingTextsToldAhead { get; set; } = -1;

    public Pixels ChangedWithNewTextures { get; set; } = new([], 1, 1, 0, 0);

    public Pixels ChangedWithNewTexturesFromScratch { get; set; } = new([], 1, 1, 0, 0);

    /// <summary>A frame with a small change presented in place: whether it went in part, what the window showed, what it drew.</summary>
    public bool ShowsInPart { get; set; }

    public bool ChangedFrameSwapped { get; set; } = true;

    public Rectangle ChangedFramePainted { get; set; }

    public Color[] WindowAfterPartPresent { get; set; } = [];

    public Color[] TargetAfterPartPresent { get; set; } = [];

    /// <summary>
    /// Grey copies made ahead by a store of their own: how many were made for a loaded picture and one never loaded,
    /// how many more drawing the first grey asked for, whether the unloaded one got loaded, and the picture's pixels
    /// and its grey copy's.
    /// </summary>
    public int GreysMadeAhead { get; set; } = -1;

    public int MadeWhenTheGreyWasAskedFor { get; set; } = -1;

    public bool UnloadedPictureLoaded { get; set; } = true;

    public Color[] GreySource { get; set; } = [];

    public Color[] GreyMadeAhead { get; set; } = [];

    /// <summary>The frame painted whole at a window size with its sprites grouped by texture and in painting order, and the draw calls each took.</summary>
    public List<(Point Size, Pixels Grouped, int GroupedCalls, Pixels InOrder, int InOrderCalls)> GroupedAndInOrder { get; } = [];

    public Color[] WindowBeforePartPresent { get; set; } = [];

    public List<string> Log { get; } = [];

    /// <summary>Corner textures a panel built ahead made, and textures made when it was then shown.</summary>
    public int CornersMadeAhead { get; set; }

    public int TexturesMadeShowingAPanelBuiltAhead { get; set; }
}
