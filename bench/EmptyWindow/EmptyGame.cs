using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace EmptyWindow;

/// <summary>
/// The game's window options (vsync, fixed 60 fps, resizable, the same title) and its first-frame log line,
/// with a clear and a present as the whole frame. A screenshot goes through a window-sized target as the game's does.
/// With <c>drawsOneSprite</c> every frame also draws one white pixel through a <see cref="SpriteBatch"/>: the least
/// a window that draws anything pays, since the driver builds its first sprite pipeline then (under a software
/// driver that is a compile on the main thread and its memory).
/// </summary>
public sealed class EmptyGame : Game
{
    private static readonly Color Margin = new(11, 10, 14);
    private readonly GraphicsDeviceManager graphics;
    private readonly string? screenshot;
    private readonly bool drawsOneSprite;
    private SpriteBatch? batch;
    private Texture2D? pixel;
    private double settleLeft;
    private bool firstFrameLogged;

    public EmptyGame(string? screenshot, double settle, (int Width, int Height) window, bool drawsOneSprite)
    {
        this.screenshot = screenshot;
        this.drawsOneSprite = drawsOneSprite;
        settleLeft = settle;
        graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = true,
            PreferMultiSampling = false,
            PreferredBackBufferWidth = window.Width,
            PreferredBackBufferHeight = window.Height,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60);
        IsMouseVisible = true;
        Window.Title = "玄霁秘境";
        Window.AllowUserResizing = true;
    }

    protected override void LoadContent()
    {
        if (drawsOneSprite)
        {
            batch = new SpriteBatch(GraphicsDevice);
            pixel = new Texture2D(GraphicsDevice, 1, 1);
            pixel.SetData(new[] { Color.White });
        }
        base.LoadContent();
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Margin);
        DrawTheSprite();
        base.Draw(gameTime);
        if (!firstFrameLogged)
        {
            firstFrameLogged = true;
            var sinceStart = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
            Console.WriteLine($"首帧已绘制：进程启动后 {sinceStart.TotalMilliseconds:F0} ms");
        }
        if (screenshot == null)
        {
            return;
        }
        settleLeft -= gameTime.ElapsedGameTime.TotalSeconds;
        if (settleLeft > 0)
        {
            return;
        }
        var pp = GraphicsDevice.PresentationParameters;
        using (var target = new RenderTarget2D(GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight))
        {
            GraphicsDevice.SetRenderTarget(target);
            GraphicsDevice.Clear(Margin);
            DrawTheSprite();
            GraphicsDevice.SetRenderTarget(null);
            using var stream = File.Create(screenshot);
            target.SaveAsPng(stream, target.Width, target.Height);
        }
        Exit();
    }

    private void DrawTheSprite()
    {
        if (batch == null || pixel == null)
        {
            return;
        }
        batch.Begin();
        batch.Draw(pixel, new Rectangle(0, 0, 1, 1), Color.White);
        batch.End();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            batch?.Dispose();
            pixel?.Dispose();
            graphics.Dispose();
        }
        base.Dispose(disposing);
    }
}
