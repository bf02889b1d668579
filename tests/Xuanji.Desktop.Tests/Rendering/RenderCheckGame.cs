using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Xuanji.Desktop.Rendering;
using Xuanji.Ui;

namespace Xuanji.Desktop.Tests.Rendering;

/// <summary>
/// A real window that shows a UI tree through <see cref="UiRenderer"/> for a few frames, lets the test act
/// on each frame, then quits. The back buffer is read after the last present.
/// </summary>
internal sealed class RenderCheckGame : Microsoft.Xna.Framework.Game
{
    private readonly GraphicsDeviceManager graphics;
    private readonly Func<UiRenderer, UiRoot> build;
    private readonly Action<RenderCheckGame, int> onFrame;
    private SpriteBatch? windowBatch;
    private FramePresenter? presenter;
    private int frame;

    public RenderCheckGame(int width, int height, Func<UiRenderer, UiRoot> build, Action<RenderCheckGame, int> onFrame)
    {
        this.build = build;
        this.onFrame = onFrame;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
        Window.Title = "玄霁秘境 渲染检查";
    }

    public UiRenderer Renderer { get; private set; } = null!;

    public UiRoot Root { get; private set; } = null!;

    public List<string> Log { get; } = [];

    public Color[]? BackBuffer { get; private set; }

    /// <summary>Whether the last frame has to be swapped to show; false when its changed parts went to the window.</summary>
    public bool SwapDue { get; private set; } = true;

    /// <summary>Whether the window can be shown in part (it always can under Xvfb's Mesa).</summary>
    public bool ShowsInPart => presenter!.ShowsInPart;

    public Point WindowSize => new(GraphicsDevice.PresentationParameters.BackBufferWidth,
        GraphicsDevice.PresentationParameters.BackBufferHeight);

    /// <summary>Draws the tree once more into the target without presenting (for comparisons).</summary>
    public Pixels DrawTarget()
    {
        Renderer.Draw(Root);
        var target = Renderer.Target!;
        var pixels = new Color[target.Width * target.Height];
        target.GetData(pixels);
        return Pixels.Of(pixels, target.Width, Root);
    }

    /// <summary>Draws the tree as a window of another size would show it, then goes back to this window's size.</summary>
    public Pixels DrawTargetAt(int width, int height)
    {
        Root.SetWindowSize(width, height);
        try
        {
            return DrawTarget();
        }
        finally
        {
            Root.SetWindowSize(WindowSize.X, WindowSize.Y);
        }
    }

    /// <summary>
    /// Reads what the window shows. Under Xvfb's software GL only the bottom 480 rows (MonoGame's first window
    /// height) read back, though the window itself shows every row; read near the bottom.
    /// </summary>
    public void ReadBackBuffer()
    {
        var size = WindowSize;
        BackBuffer = new Color[size.X * size.Y];
        GraphicsDevice.GetBackBufferData(BackBuffer);
    }

    protected override void LoadContent()
    {
        windowBatch = new SpriteBatch(GraphicsDevice);
        Renderer = new UiRenderer(GraphicsDevice, Path.Combine(AppContext.BaseDirectory, "assets"), Log.Add);
        // Never whole on a timer: each frame here is looked at as it was presented.
        presenter = new FramePresenter(Renderer, SubBufferCopy.TryCreate, TimeSpan.MaxValue);
        Root = build(Renderer);
        Root.SetWindowSize(WindowSize.X, WindowSize.Y);
    }

    protected override void Update(GameTime gameTime)
    {
        Root.Update((float)gameTime.ElapsedGameTime.TotalSeconds);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        Renderer.Draw(Root);
        SwapDue = presenter!.Present(windowBatch!);
        onFrame(this, frame++);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        if (SwapDue)
        {
            base.EndDraw();
        }
    }

    protected override void UnloadContent()
    {
        Renderer.Dispose();
        windowBatch?.Dispose();
        base.UnloadContent();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            graphics.Dispose();
        }
        base.Dispose(disposing);
    }
}
