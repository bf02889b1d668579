using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Xuanji.Game.Text;
using Xuanji.Ui;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// Draws the UI tree at the window's own size into a window-sized render target, and shows that target in the
/// window pixel for pixel. The draw list is already in window pixels (the root's one letterbox mapping), so text
/// is rasterised at the size it shows and stays as sharp in a large window as in a small one.
/// Owns every texture it loads, its fonts and the target; dispose it with the graphics device still alive.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    public const int DesignWidth = 640;
    public const int DesignHeight = 1136;

    /// <summary>Behind everything inside the design frame.</summary>
    public static readonly Color Backdrop = new(18, 16, 22);

    /// <summary>The letterbox margins: a quiet dark ink, a shade off the backdrop so the frame reads.</summary>
    public static readonly Color Margin = new(11, 10, 14);

    /// <summary>
    /// Sprites one batch holds before it grows: a glyph is a sprite, an outlined one two. Room for the busiest
    /// screen from the start, so that no frame of a fight or a list pays for the batch growing.
    /// </summary>
    public const int BatchCapacity = 1024;

    private static readonly RasterizerState Clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly SpriteQueue queue;
    private readonly TextureStore textures;
    private readonly ShapeTextures shapes;
    private readonly FontBank fonts;
    private readonly TextPainter text;
    private readonly ClipStack clips = new();
    private DrawList shown = new();
    private DrawList next = new();
    private bool hasShown;
    private DamageKind pending;
    private readonly DamageRegions pendingRegions = new();
    private readonly DamageRegions paintedRegions = new();
    private Rectangle targetBounds;
    private Rectangle scissor;
    private Rectangle paintRegion;
    private readonly Func<string, bool> isOpaque;
    private readonly UploadsBeforeDraws uploads;
    private readonly GlyphsAhead glyphsAhead;
    private readonly OpaqueCovers covers;
    private readonly OpaqueCovers.AreaOf opaqueAreaOf;
    // Under the large object heap's threshold: where the band is read through MonoGame's own copies, they are then
    // short-lived small objects, not large ones that bring on a full collection at the end of a start.
    private const int ScreenshotBandBytes = 80 * 1024;

    /// <exception cref="InvalidDataException">assets/fonts/W04.otf is missing or not a font.</exception>
    public UiRenderer(GraphicsDevice device, string assetsRoot, Action<string> log, PicturePrefetch? prefetch = null,
        FontPreload? font = null)
    {
        this.device = device;
        (Measurer, fonts) = font?.Take() ?? FontPreload.Load(FontPreload.PathIn(assetsRoot));
        text = new TextPainter(fonts, Measurer);
        textures = new TextureStore(device, ImagesRoot(assetsRoot), log, prefetch);
        shapes = new ShapeTextures(device);
        batch = new SpriteBatch(device, BatchCapacity);
        queue = new SpriteQueue(device);
        isOpaque = name => textures.Get(name).IsOpaque;
        uploads = new UploadsBeforeDraws(device, fonts, textures, shapes);
        glyphsAhead = new GlyphsAhead(fonts.Warmup, uploads.Glyphs);
        opaqueAreaOf = OpaqueAreaOf;
        covers = new OpaqueCovers(opaqueAreaOf);
    }

    public static string ImagesRoot(string assetsRoot) => Path.Combine(assetsRoot, "ui", "Main", "images");

    /// <summary>The frame as last drawn, the window's size; null before the first draw.</summary>
    public RenderTarget2D? Target { get; private set; }

    /// <summary>The measurer matching this renderer's text; give it to the root it draws.</summary>
    public FontMeasurer Measurer { get; }

    /// <summary>Commands drawn by the last <see cref="Draw(UiRoot)"/>.</summary>
    public int LastCommandCount { get; private set; }

    /// <summary>Sprite-batch restarts in the last draw (one for the frame, one more per clip change).</summary>
    public int LastBatchCount { get; private set; }

    /// <summary>Draw calls of the last paint: runs of sprites of one texture.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>
    /// Whether a batch's sprites are drawn grouped by texture where their overlaps allow (the pixels are the same);
    /// off, they are drawn in the order they were painted (for comparisons).
    /// </summary>
    public bool GroupsByTexture
    {
        get => queue.Grouped;
        set => queue.Grouped = value;
    }

    /// <summary>The first command the last paint drew from; those before it were hidden under an opaque picture.</summary>
    public int LastFirstPainted { get; private set; }

    /// <summary>The window pixels the last paint covered (0 when nothing had changed).</summary>
    public long LastPaintedPixels { get; private set; }

    /// <summary>Textures made or glyphs added between the last paint's first and last draw; each such upload waits for the draws before it.</summary>
    public int LastUploadsWhileDrawing { get; private set; }

    /// <summary>Textures made and glyphs put into the atlas since the renderer was made.</summary>
    public int TexturesMade => PicturesMade + GlyphsAdded;

    /// <summary>Pictures made textures, their grey copies and the shapes' textures, so far.</summary>
    public int PicturesMade => textures.Made + shapes.Made;

    /// <summary>Glyphs put into the atlas so far.</summary>
    public int GlyphsAdded => fonts.GlyphsAdded;

    /// <summary>The rectangle around everything the last paint covered (empty when nothing had changed).</summary>
    public Rectangle LastPainted { get; private set; }

    /// <summary>Builds the root's draw list and draws what changed into <see cref="Target"/>; the back buffer is bound again after.</summary>
    public void Draw(UiRoot root)
    {
        Prepare(root);
        Paint();
    }

    /// <summary>
    /// Builds this frame's draw list and compares it with the one in the target. False when every command is
    /// as it was: the target already shows the frame and the window need not be drawn again.
    /// </summary>
    public bool Prepare(UiRoot root)
    {
        root.BuildDrawList(next);
        var size = TargetSize(next);
        if (!hasShown || Target == null || Target.Width != size.X || Target.Height != size.Y)
        {
            pending = DamageKind.Everything;
        }
        else
        {
            pending = FrameDamage.Compare(shown, next, targetBounds, pendingRegions, covers);
        }
        return pending != DamageKind.Nothing;
    }

    /// <summary>Paints what <see cref="Prepare"/> found changed: the damaged rectangle, or the whole frame.</summary>
    public void Paint()
    {
        if (pending == DamageKind.Nothing)
        {
            LastPainted = Rectangle.Empty;
            LastPaintedPixels = 0;
            paintedRegions.Clear();
            return;
        }
        EnsureTarget(TargetSize(next));
        uploads.Make(next.Commands, pending == DamageKind.Region ? pendingRegions : null, targetBounds, isOpaque);
        int madeBeforeDrawing = TexturesMade;
        device.SetRenderTarget(Target);
        LastBatchCount = 0;
        queue.Runs = 0;
        if (pending == DamageKind.Region)
        {
            for (int i = 0; i < pendingRegions.Count; i++)
            {
                Paint(next, pendingRegions[i]);
            }
            LastPainted = pendingRegions.Bounds;
            LastPaintedPixels = pendingRegions.Area;
            paintedRegions.CopyFrom(pendingRegions);
        }
        else
        {
            paintedRegions.Clear();
            Paint(next, targetBounds);
            LastPainted = targetBounds;
            LastPaintedPixels = (long)targetBounds.Width * targetBounds.Height;
        }
        BackToWindow();
        LastDrawCalls = queue.Runs;
        LastUploadsWhileDrawing = TexturesMade - madeBeforeDrawing;
        (shown, next) = (next, shown);
        hasShown = true;
        pending = DamageKind.Nothing;
    }

    /// <summary>The next frame is painted whole, as if nothing were on screen (for comparisons).</summary>
    public void RepaintAll() => hasShown = false;

    /// <summary>Paints a whole frame from a list built elsewhere (benchmarks); the next root frame is painted whole.</summary>
    public void Draw(DrawList commands)
    {
        EnsureTarget(TargetSize(commands));
        device.SetRenderTarget(Target);
        LastBatchCount = 0;
        queue.Runs = 0;
        Paint(commands, targetBounds);
        BackToWindow();
        LastDrawCalls = queue.Runs;
        hasShown = false;
    }

    private static Point TargetSize(DrawList commands) =>
        new(Math.Max(1, (int)commands.WindowWidth), Math.Max(1, (int)commands.WindowHeight));

    private void Paint(DrawList commands, Rectangle region)
    {
        clips.Clear();
        paintRegion = region;
        scissor = region;
        device.ScissorRectangle = scissor;
        Begin();
        var span = commands.Commands;
        // Whatever an opaque picture covers is never seen: start at the last one that hides the whole region.
        int first = OpaqueCover.LastHolding(span, region, opaqueAreaOf);
        if (first < 0)
        {
            FillBackground(commands.Frame, region);
            first = 0;
        }
        bool whole = region == targetBounds;
        for (int i = first; i < span.Length; i++)
        {
            ref readonly var c = ref span[i];
            if (whole || c.Kind is DrawKind.PushClip or DrawKind.PopClip || FrameDamage.Bounds(in c).Intersects(region))
            {
                Paint(in c);
            }
        }
        End();
        LastCommandCount = span.Length;
        LastFirstPainted = first;
    }

    // Opaque fills overwrite whatever the region held, so no clear is needed around a partial paint; the margin
    // colour only where the region reaches outside the design frame.
    private void FillBackground(UiRect frame, Rectangle region)
    {
        var inside = Rectangle.Intersect(region, new Rectangle((int)frame.X, (int)frame.Y,
            (int)MathF.Ceiling(frame.Width), (int)MathF.Ceiling(frame.Height)));
        if (inside != region)
        {
            Shapes.Fill(queue, shapes.White, region.X, region.Y, region.Width, region.Height, Margin);
        }
        Shapes.Fill(queue, shapes.White, inside.X, inside.Y, inside.Width, inside.Height, Backdrop);
    }

    /// <summary>Uploads decoded pictures ahead of their screens for up to <paramref name="budget"/>; false once all are handed out.</summary>
    public bool UploadAhead(TimeSpan budget) => textures.UploadAhead(budget);

    /// <summary>Pictures to make grey copies of ahead, a few a frame (<see cref="MakeGreysAhead"/>).</summary>
    public void QueueGreys(IEnumerable<string> names) => textures.QueueGreys(names);

    /// <summary>Makes queued grey copies of pictures already textures for up to <paramref name="budget"/>; false once none is left.</summary>
    public bool MakeGreysAhead(TimeSpan budget) => textures.MakeGreysAhead(budget);

    /// <summary>
    /// Gets a panel built ahead ready to be drawn: its glyphs (its texts and figures) rasterised on the glyph warm-up's
    /// worker, and its rounded corners made now, in the idle frame that built it.
    /// </summary>
    public Task PrepareBuiltPanel(DrawList list, Node panel, float windowScale)
    {
        // Each new radius is a texture upload, which in an opening frame waits for the draws before it. Hidden
        // shapes too: a mark or a highlight shows only once the panel is filled.
        MakeCorners(panel, windowScale);
        // The texts it shows as built (titles, labels) go into the atlas too, at the size they are drawn.
        var shown = new List<GlyphRun>();
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var c = ref list[i];
            if (c.Kind == DrawKind.Text && !string.IsNullOrEmpty(c.Text))
            {
                shown.Add(new GlyphRun(c.Text, TextPainter.DrawnSize(c), TextPainter.OutlineWidth(c)));
            }
        }
        var warming = fonts.Warmup.WarmPanel(list, PanelTextSizes.Of(panel, windowScale));
        glyphsAhead.Add(shown);
        return warming;
    }

    private void MakeCorners(Node node, float scale)
    {
        scale *= node.ScaleX;
        if (node is Graph shape)
        {
            Shapes.MakeCorners(shapes, shape.Width * scale, shape.Height * scale, shape.Radius * scale,
                shape.LineWidth * scale, Premultiplied.From(shape.LineColor, 1, false));
        }
        else if (node is Component component)
        {
            foreach (var child in component.Children)
            {
                MakeCorners(child, scale);
            }
        }
    }

    /// <summary>
    /// Makes the glyphs of the texts panels will open with (each at its field's size in a window of this scale),
    /// rasterised on the glyph warm-up's worker, then put into the atlas by <see cref="AddGlyphsAhead"/>.
    /// </summary>
    public void GlyphsAhead(IReadOnlyList<Game.Ui.OpeningText> texts, float windowScale) => glyphsAhead.Add(texts, windowScale);

    /// <summary>
    /// Puts glyphs made ahead into the atlas for up to <paramref name="budget"/>. Call it in an update, before the
    /// frame draws: an upload then waits for no draw.
    /// </summary>
    public void AddGlyphsAhead(TimeSpan budget) => glyphsAhead.Step(budget);

    /// <summary>Glyph runs made ahead and not yet in the atlas.</summary>
    public int GlyphRunsWaiting => glyphsAhead.Waiting;

    /// <summary>
    /// Draws one pixel with each pipeline a frame and its showing use, into a scrap target and into the back buffer,
    /// which the next <see cref="Present"/> clears, so the GPU driver builds them before the first frame needs them.
    /// </summary>
    public void WarmPipelines(SpriteBatch windowBatch)
    {
        using (var scrap = new RenderTarget2D(device, 1, 1, false, SurfaceFormat.Color, DepthFormat.None, 0,
            RenderTargetUsage.PreserveContents))
        {
            device.SetRenderTarget(scrap);
            device.ScissorRectangle = new Rectangle(0, 0, 1, 1);
            Begin();
            batch.Draw(shapes.White, Vector2.Zero, Color.White);
            batch.End();
            BackToWindow();
        }
        windowBatch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp,
            DepthStencilState.None, RasterizerState.CullNone);
        windowBatch.Draw(shapes.White, Vector2.Zero, Color.White);
        windowBatch.End();
    }

    /// <summary>Shows the last drawn frame in the window, pixel for pixel from its top-left corner.</summary>
    public void Present(SpriteBatch windowBatch)
    {
        device.Clear(Margin);
        if (Target == null)
        {
            return;
        }
        windowBatch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp,
            DepthStencilState.None, RasterizerState.CullNone);
        windowBatch.Draw(Target, Vector2.Zero, Color.White);
        windowBatch.End();
    }

    /// <summary>
    /// Shows only what the last paint changed, when it changed only some rectangles: they are drawn from the target
    /// into the back buffer and copied from there to the window, the rest of which shows the frame already. False,
    /// with nothing shown, when the last paint was whole or painted nothing, or the window is no longer the frame's
    /// size: the frame must then be presented whole.
    /// </summary>
    public bool PresentChanged(SpriteBatch windowBatch, SubBufferCopy copy)
    {
        // A window not the frame's size is shown whole; asked first, so the parts are not drawn for nothing.
        if (paintedRegions.Count == 0 || Target == null || !copy.WindowIs(Target.Width, Target.Height))
        {
            return false;
        }
        for (int i = 0; i < paintedRegions.Count; i++)
        {
            device.ScissorRectangle = paintedRegions[i];
            windowBatch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp,
                DepthStencilState.None, Clipped);
            windowBatch.Draw(Target, Vector2.Zero, Color.White);
            windowBatch.End();
        }
        for (int i = 0; i < paintedRegions.Count; i++)
        {
            copy.Show(paintedRegions[i], Target.Height);
        }
        return true;
    }

    /// <summary>
    /// Writes the last drawn frame at its own size, the window's. The frame is copied out a band of rows at a time
    /// through a small target: reading the whole target back at once would hold the frame twice more (the read and the
    /// framework's staging copy of it) just as the start's memory is at its highest.
    /// </summary>
    public void SavePng(string path)
    {
        if (Target == null)
        {
            throw new InvalidOperationException("Nothing has been drawn yet.");
        }
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null)
        {
            Directory.CreateDirectory(dir);
        }
        int width = Target.Width, height = Target.Height, stride = width * 4;
        int bandRows = Math.Clamp(ScreenshotBandBytes / stride, 1, height);
        using var band = new RenderTarget2D(device, width, bandRows, false, SurfaceFormat.Color, DepthFormat.None);
        var rowReader = TargetRowReader.TryCreate();
        var pixels = new byte[stride * bandRows];
        using var stream = File.Create(path);
        using var png = new PngRowWriter(stream, width, height);
        for (int top = 0; top < height; top += bandRows)
        {
            int rows = Math.Min(bandRows, height - top);
            device.SetRenderTarget(band);
            batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None,
                RasterizerState.CullNone);
            batch.Draw(Target, Vector2.Zero, new Rectangle(0, top, width, rows), Color.White);
            batch.End();
            if (rowReader != null)
            {
                rowReader.Read(width, rows, pixels);
                device.SetRenderTarget(null);
            }
            else
            {
                device.SetRenderTarget(null);
                band.GetData(0, new Rectangle(0, 0, width, rows), pixels, 0, stride * rows);
            }
            for (int y = 0; y < rows; y++)
            {
                png.WriteRow(pixels.AsSpan(y * stride, stride));
            }
        }
        png.Finish();
    }

    public void Dispose()
    {
        Target?.Dispose();
        batch.Dispose();
        shapes.Dispose();
        textures.Dispose();
        fonts.Dispose();
        Measurer.Dispose();
    }

    // Present clears the window before it draws the target there. Left at MonoGame's default usage, the window's
    // back buffer would also be cleared on every switch back to it: a second whole-window clear each painted frame,
    // about a quarter of a millisecond of the main thread's paint under a software rasteriser.
    private void BackToWindow()
    {
        device.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        device.SetRenderTarget(null);
    }

    private void EnsureTarget(Point size)
    {
        if (Target != null && Target.Width == size.X && Target.Height == size.Y)
        {
            return;
        }
        Target?.Dispose();
        Target = new RenderTarget2D(device, size.X, size.Y, false, SurfaceFormat.Color, DepthFormat.None, 0,
            RenderTargetUsage.PreserveContents);
        targetBounds = new Rectangle(0, 0, size.X, size.Y);
    }

    private void Paint(in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.Image:
            case DrawKind.NineSlice:
                Picture(in c);
                break;
            case DrawKind.Rect:
                Shapes.Rect(queue, shapes, c.X, c.Y, c.Width, c.Height, c.Radius,
                    Premultiplied.From(c.Color, c.Alpha, c.Grayed), c.LineWidth, Premultiplied.From(c.LineColor, c.Alpha, c.Grayed));
                break;
            case DrawKind.Text:
                text.Draw(queue, in c);
                break;
            case DrawKind.PushClip:
                Clip(clips.Push(c.X, c.Y, c.Width, c.Height, paintRegion));
                break;
            case DrawKind.PopClip:
                if (clips.Pop())
                {
                    Clip(clips.Depth > 0 ? clips.Top : paintRegion);
                }
                break;
        }
    }

    // The batch always clips; it only has to flush when the rectangle really changes (a list beside a list
    // of the same bounds, or a clip as large as the window, keeps drawing in one batch).
    private void Clip(Rectangle rect)
    {
        if (rect == scissor)
        {
            return;
        }
        End();
        scissor = rect;
        device.ScissorRectangle = rect;
        Begin();
    }

    private void Picture(in DrawCommand c)
    {
        if (c.Image == null || c.Width <= 0 || c.Height <= 0)
        {
            return;
        }
        var picture = textures.Get(c.Image);
        // Grey copies carry their own colour; the tint's alpha still applies.
        var texture = c.Grayed && !picture.IsPlaceholder ? textures.Grey(picture) : picture.Texture;
        var color = Premultiplied.From(c.Color, c.Alpha, c.Grayed);
        if (c.Kind == DrawKind.NineSlice && !picture.IsPlaceholder)
        {
            NineSlice.Draw(queue, texture, c.Slice, c.X, c.Y, c.Width, c.Height, c.Scale, color);
            return;
        }
        queue.Draw(texture, new Vector2(c.X, c.Y), null, color,
            new Vector2(c.Width / texture.Width, c.Height / texture.Height), SpriteEffects.None);
    }

    // Only pictures already loaded: comparing frames never loads one.
    private Rectangle OpaqueAreaOf(in DrawCommand c) =>
        c.Image != null && textures.TryGetLoaded(c.Image, out var picture)
            ? OpaqueArea.Of(in c, picture.Texture.Width, picture.Texture.Height, picture.OpaqueInset)
            : Rectangle.Empty;

    private void Begin()
    {
        LastBatchCount++;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
            Clipped);
    }

    private void End()
    {
        queue.DrawTo(batch);
        batch.End();
    }
}
