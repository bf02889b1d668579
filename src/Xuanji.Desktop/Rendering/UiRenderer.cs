using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Xuanji.Game.Text;
using Xuanji.Ui;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// Draws the UI tree into a 640 × 1136 render target and shows that target letterboxed in the window.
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

    private static readonly RasterizerState Clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly TextureStore textures;
    private readonly ShapeTextures shapes;
    private readonly FontBank fonts;
    private readonly TextPainter text;
    private readonly ClipStack clips = new();
    private readonly DrawList list = new();
    private readonly Rectangle targetBounds = new(0, 0, DesignWidth, DesignHeight);

    /// <exception cref="InvalidDataException">assets/fonts/W04.otf is missing or not a font.</exception>
    public UiRenderer(GraphicsDevice device, string assetsRoot, Action<string> log, PicturePrefetch? prefetch = null)
    {
        this.device = device;
        Measurer = FontMeasurer.Load(Path.Combine(assetsRoot, "fonts", "W04.otf"));
        fonts = new FontBank(Measurer.Font);
        text = new TextPainter(fonts, Measurer);
        textures = new TextureStore(device, ImagesRoot(assetsRoot), log, prefetch);
        shapes = new ShapeTextures(device);
        batch = new SpriteBatch(device);
        Target = new RenderTarget2D(device, DesignWidth, DesignHeight, false, SurfaceFormat.Color, DepthFormat.None);
    }

    public static string ImagesRoot(string assetsRoot) => Path.Combine(assetsRoot, "ui", "Main", "images");

    /// <summary>The frame as last drawn, in design pixels.</summary>
    public RenderTarget2D Target { get; }

    /// <summary>The measurer matching this renderer's text; give it to the root it draws.</summary>
    public FontMeasurer Measurer { get; }

    /// <summary>Commands drawn by the last <see cref="Draw(UiRoot)"/>.</summary>
    public int LastCommandCount { get; private set; }

    /// <summary>Builds the root's draw list and draws it into <see cref="Target"/>; the back buffer is bound again after.</summary>
    public void Draw(UiRoot root)
    {
        root.BuildDrawList(list);
        Draw(list);
    }

    public void Draw(DrawList commands)
    {
        device.SetRenderTarget(Target);
        device.Clear(Backdrop);
        clips.Clear();
        Begin(null);
        var span = commands.Commands;
        for (int i = 0; i < span.Length; i++)
        {
            Paint(in span[i]);
        }
        batch.End();
        device.SetRenderTarget(null);
        LastCommandCount = span.Length;
    }

    /// <summary>Shows the target scaled into the window's client area, centred, with margins around it.</summary>
    public void Present(SpriteBatch windowBatch, Rectangle windowBounds)
    {
        device.Clear(Margin);
        var frame = ViewportFor(windowBounds.Size);
        frame.Offset(windowBounds.Location);
        windowBatch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp,
            DepthStencilState.None, RasterizerState.CullNone);
        windowBatch.Draw(Target, frame, Color.White);
        windowBatch.End();
    }

    /// <summary>Where the design frame sits in a window of this size; map the mouse with the same rectangle.</summary>
    public Rectangle ViewportFor(Point windowSize) => Letterbox.Fit(windowSize, DesignWidth, DesignHeight);

    /// <summary>Writes the last drawn frame at its own size (640 × 1136).</summary>
    public void SavePng(string path)
    {
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null)
        {
            Directory.CreateDirectory(dir);
        }
        using var stream = File.Create(path);
        Target.SaveAsPng(stream, Target.Width, Target.Height);
    }

    public void Dispose()
    {
        Target.Dispose();
        batch.Dispose();
        shapes.Dispose();
        textures.Dispose();
        fonts.Dispose();
        Measurer.Dispose();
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
                Shapes.Rect(batch, shapes, c.X, c.Y, c.Width, c.Height, c.Radius,
                    Premultiplied.From(c.Color, c.Alpha, c.Grayed), c.LineWidth, Premultiplied.From(c.LineColor, c.Alpha, c.Grayed));
                break;
            case DrawKind.Text:
                text.Draw(batch, in c);
                break;
            case DrawKind.PushClip:
                batch.End();
                device.ScissorRectangle = clips.Push(c.X, c.Y, c.Width, c.Height, targetBounds);
                Begin(Clipped);
                break;
            case DrawKind.PopClip:
                if (clips.Pop())
                {
                    batch.End();
                    if (clips.Depth > 0)
                    {
                        device.ScissorRectangle = clips.Top;
                    }
                    Begin(clips.Depth > 0 ? Clipped : null);
                }
                break;
        }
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
            NineSlice.Draw(batch, texture, c.Slice, c.X, c.Y, c.Width, c.Height, c.Scale, color);
            return;
        }
        batch.Draw(texture, new Vector2(c.X, c.Y), null, color, 0, Vector2.Zero,
            new Vector2(c.Width / texture.Width, c.Height / texture.Height), SpriteEffects.None, 0);
    }

    private void Begin(RasterizerState? rasterizer)
    {
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
            rasterizer ?? RasterizerState.CullNone);
    }
}
