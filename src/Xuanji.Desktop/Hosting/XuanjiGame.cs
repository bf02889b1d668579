using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Xuanji.Desktop.Rendering;
using Xuanji.Game.Ads;
using Xuanji.Game.Hosting;
using Xuanji.Game.Platform;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Desktop.Hosting;

/// <summary>The game window: feeds the mouse and the clock to the UI root and draws it letterboxed.</summary>
public sealed class XuanjiGame : Microsoft.Xna.Framework.Game
{
    private readonly GraphicsDeviceManager graphics;
    private readonly Options options;
    private readonly DesktopSession session;
    private readonly UiRoot root = new();
    private UiRenderer? renderer;
    private FramePresenter? presenter;
    private bool swapDue = true;
    private SpriteBatch? batch;
    private GameHost? host;
    private readonly FirstScreens firstScreens;
    private MouseState lastMouse;
    private SdlPointerEvents? pointerEvents;
    private readonly KeyPresses keys = new();
    private WindowMode? windowMode;
    private readonly WindowFocus focus;
    private double settleLeft;
    private bool screenshotTaken;
    private bool quitting;
    private bool firstFrameLogged;
    private bool pipelinesWarmed;
    private int unchangedFrames;
    private PaintProbe? probe;
    private ScreenWarmup? screenWarmup;
    private readonly DrawList aheadTexts = new();
    private readonly Action paintFrame;
    private readonly Action presentFrame;
    private readonly Action swapFrame;
    private readonly Func<long> paintedPixels;
    private bool uploadingAhead = true;
    private bool greyingAhead;
    private int framesSinceFirst;
    private const int FramesBeforeDecodingTheRest = 30;
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(2);
    private static readonly TimeSpan GlyphBudget = TimeSpan.FromMilliseconds(1);
    // One grey copy is a read-back, a pass over its pixels and an upload: 0.2–0.8 ms.
    private static readonly TimeSpan GreyBudget = TimeSpan.FromMilliseconds(0.5);
    private const int UnchangedFramesBetweenPresents = 15;

    // Endless glows, pulses and bobbing icons step 20 times a second: slow sine loops of a second or two, they move
    // under half a pixel a step and look the same as at 60, while a screen where only they move is painted and
    // presented a third as often. Everything else (moving numbers, transitions, tweens, input) keeps every frame.
    private const float LoopStep = 1 / 20f;

    public XuanjiGame(Options options, DesktopSession session)
    {
        this.options = options;
        this.session = session;
        graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = true,
            PreferMultiSampling = false,
        };
        // The window's size and full-screen state come from the settings the folder's worker reads.
        session.WaitForSettings();
        (int w, int h) = options.Window == null && WindowMode.SavedSize(Host.Settings, DisplaySize()) is { } saved
            ? saved
            : InitialWindowSize(options);
        graphics.PreferredBackBufferWidth = w;
        graphics.PreferredBackBufferHeight = h;
        root.Clock.LoopStep = LoopStep;
        firstScreens = FirstScreens.Begin(session, root, options, (w, h));
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60);
        IsMouseVisible = true;
        Window.Title = "玄霁秘境";
        Window.AllowUserResizing = true;
        Window.KeyDown += (_, e) => keys.KeyDown(e.Key);
        Window.KeyUp += (_, e) => keys.KeyUp(e.Key);
        settleLeft = options.SettleSeconds;
        paintFrame = PaintFrame;
        presentFrame = PresentFrame;
        swapFrame = SwapFrame;
        paintedPixels = () => renderer?.LastPaintedPixels ?? 0;
        focus = new WindowFocus(OnFocusLost, OnFocusGained);
    }

    /// <summary>Set when the process should exit non-zero (the game could not start).</summary>
    public int ExitCode { get; private set; }

    /// <summary>Asks for the saving quit from outside the loop (a signal).</summary>
    public volatile bool QuitRequested;

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        pointerEvents = SdlPointerEvents.TryInstall(Host.Log.Line);
        renderer = new UiRenderer(GraphicsDevice, session.AssetsRoot, Host.Log.Line, session.Pictures, session.Font);
        presenter = new FramePresenter(renderer, SubBufferCopy.TryCreate, FramePresenter.WholeEvery);
        host = firstScreens.Join() ?? throw new InvalidOperationException("the first screens were not built");
        // The start sequence ran on a worker; the ad bridge's callbacks belong to this thread from now on.
        GGMode.mainThreadId = Environment.CurrentManagedThreadId;
        FollowWindowSize();
        windowMode = new WindowMode(graphics, Window, Host.Settings, Host.Log.Line);
        windowMode.Start(DisplaySize());

        if (host.FatalError != null)
        {
            ExitCode = 1;
            return;
        }
        screenWarmup = new ScreenWarmup(host.Context, [typeof(GameHost).Assembly, typeof(UiRoot).Assembly, typeof(XuanjiGame).Assembly],
            view =>
            {
                root.BuildDrawListOf(view, aheadTexts);
                renderer.PrepareBuiltPanel(aheadTexts, view, root.ContentScale);
            },
            texts => renderer.GlyphsAhead(texts, root.ContentScale),
            pictures =>
            {
                renderer.QueueGreys(pictures);
                greyingAhead = true;
            });
        if (options.PaintProbe)
        {
            // One board every time, with a monster on its first floor, so runs of the probe compare.
            Host.Random = new SeededRandom(PaintProbe.Seed);
            probe = new PaintProbe(root, line => { Host.Log.Line(line); Console.Out.WriteLine(line); }, renderer.RepaintAll,
                () => uploadingAhead || greyingAhead || renderer.GlyphRunsWaiting > 0 || screenWarmup is { Settled: false },
                () => renderer.PicturesMade, () => renderer.GlyphsAdded);
        }
        else if (options.Show != null)
        {
            Showcase.Open(options.Show);
        }
    }

    protected override void Update(GameTime gameTime)
    {
        if (QuitRequested && !quitting)
        {
            QuitGame();
            return;
        }
        probe?.BeginFrame();
        if (probe is { Finished: true })
        {
            QuitGame();
            return;
        }
        float dt = (float)gameTime.ElapsedGameTime.TotalSeconds;
        HandleInput();
        host?.Update(dt);
        screenWarmup?.Step();
        // Before anything of this frame is drawn, so that the atlas's uploads wait for no draw.
        renderer?.AddGlyphsAhead(GlyphBudget);
        session.Audio?.Update(dt);
        base.Update(gameTime);
        // The first update comes a whole fixed step before the first draw, a step the loop would sleep through.
        if (!pipelinesWarmed && renderer != null && batch != null)
        {
            pipelinesWarmed = true;
            renderer.WarmPipelines(batch);
        }
        // Half a second after the first frame (long before a player can open another screen) the other screens'
        // pictures are decoded, and a few milliseconds a frame make them textures.
        if (firstFrameLogged && uploadingAhead && ++framesSinceFirst >= FramesBeforeDecodingTheRest)
        {
            if (framesSinceFirst == FramesBeforeDecodingTheRest)
            {
                session.Pictures?.DecodeTheRest();
            }
            uploadingAhead = renderer?.UploadAhead(UploadBudget) ?? false;
            // Then the grey copies the layouts will want, from those textures.
            if (!uploadingAhead && renderer != null)
            {
                renderer.QueueGreys(GameUi.Package.PicturesDrawnGrey());
                greyingAhead = true;
            }
        }
        else if (greyingAhead)
        {
            greyingAhead = renderer?.MakeGreysAhead(GreyBudget) ?? false;
        }
        SkipDrawWhenNothingChanged();
    }

    // An unchanged frame is already in the renderer's target and on screen: present it only now and then,
    // so a window uncovered by another one is shown again within a quarter of a second.
    private void SkipDrawWhenNothingChanged()
    {
        if (renderer == null || options.Screenshot != null || probe != null)
        {
            return;
        }
        FollowWindowSize();
        if (renderer.Prepare(root) || ++unchangedFrames >= UnchangedFramesBetweenPresents)
        {
            unchangedFrames = 0;
            return;
        }
        SuppressDraw();
    }

    protected override void Draw(GameTime gameTime)
    {
        if (renderer == null || batch == null)
        {
            return;
        }

        if (probe != null)
        {
            probe.Paint(paintFrame, presentFrame, paintedPixels);
        }
        else
        {
            PaintFrame();
            PresentFrame();
        }
        base.Draw(gameTime);
        if (!firstFrameLogged)
        {
            firstFrameLogged = true;
            var sinceStart = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
            Host.Log.Line($"首帧已绘制：进程启动后 {sinceStart.TotalMilliseconds:F0} ms");
        }
        TakeScreenshotWhenSettled(gameTime);
    }

    // The swap is part of presenting: under a software rasteriser it is where the frame's pixels are waited for.
    protected override void EndDraw()
    {
        if (probe != null)
        {
            probe.Swap(swapFrame);
        }
        else
        {
            SwapFrame();
        }
    }

    // A frame shown by copying its changed parts to the window is not swapped: the back buffer holds only those.
    private void SwapFrame()
    {
        if (swapDue)
        {
            base.EndDraw();
        }
    }

    private void PaintFrame()
    {
        // Without the update's check (a screenshot, the probe) the frame is compared here.
        if (options.Screenshot != null || probe != null)
        {
            FollowWindowSize();
            renderer!.Prepare(root);
        }
        renderer!.Paint();
    }

    private void PresentFrame() => swapDue = presenter!.Present(batch!);

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // Closing the window is a normal quit: write the save before the process goes.
        if (!quitting)
        {
            quitting = true;
            host?.Quit();
            KeepSettings();
        }
        base.OnExiting(sender, args);
    }

    /// <summary>The saving quit used by Escape, the ad bridge's back key, signals and the screenshot option.</summary>
    public void QuitGame()
    {
        if (quitting)
        {
            return;
        }

        quitting = true;
        host?.Quit();
        KeepSettings();
        Exit();
    }

    protected override void UnloadContent()
    {
        pointerEvents?.Dispose();
        // Text laid out after the window is gone must not reach a disposed font.
        root.Measurer = FallbackTextMeasurer.Instance;
        renderer?.Dispose();
        batch?.Dispose();
        base.UnloadContent();
    }

    private void HandleInput()
    {
        var mouse = Mouse.GetState();
        focus.Update(IsActive);
        while (keys.TryTake(out var key, out bool alt))
        {
            session.Key(key, alt);
        }

        FollowWindowSize();
        if (pointerEvents != null)
        {
            while (pointerEvents.TryTake(out var input))
            {
                Feed(input);
            }
        }
        else
        {
            if (mouse.X != lastMouse.X || mouse.Y != lastMouse.Y)
            {
                Feed(new PointerInput(PointerInputKind.Move, mouse.X, mouse.Y));
            }

            if (mouse.LeftButton == ButtonState.Pressed && lastMouse.LeftButton == ButtonState.Released)
            {
                Feed(new PointerInput(PointerInputKind.Down, mouse.X, mouse.Y));
            }

            if (mouse.LeftButton == ButtonState.Released && lastMouse.LeftButton == ButtonState.Pressed)
            {
                Feed(new PointerInput(PointerInputKind.Up, mouse.X, mouse.Y));
            }
        }
        int wheel = mouse.ScrollWheelValue - lastMouse.ScrollWheelValue;
        if (wheel != 0)
        {
            root.Wheel(mouse.X, mouse.Y, MouseWheel.Notches(wheel));
        }
        lastMouse = mouse;
    }

    // Window pixels go to the root as they are: it maps them with the same scale and margins it draws with.
    private void Feed(PointerInput input)
    {
        switch (input.Kind)
        {
            case PointerInputKind.Move:
                root.PointerMove(input.X, input.Y);
                break;
            case PointerInputKind.Down:
                root.PointerDown(input.X, input.Y);
                break;
            case PointerInputKind.Up:
                root.PointerUp(input.X, input.Y);
                break;
        }
    }

    // A minimised window reports no area; the root keeps its last size rather than a zero scale.
    private void FollowWindowSize()
    {
        var pp = GraphicsDevice.PresentationParameters;
        if (pp.BackBufferWidth > 0 && pp.BackBufferHeight > 0
            && (pp.BackBufferWidth != root.WindowWidth || pp.BackBufferHeight != root.WindowHeight))
        {
            root.SetWindowSize(pp.BackBufferWidth, pp.BackBufferHeight);
        }
    }

    private void TakeScreenshotWhenSettled(GameTime gameTime)
    {
        if (options.Screenshot == null || screenshotTaken)
        {
            return;
        }

        settleLeft -= gameTime.ElapsedGameTime.TotalSeconds;
        if (settleLeft > 0)
        {
            return;
        }

        screenshotTaken = true;
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(options.Screenshot));
            if (dir != null)
            {
                Directory.CreateDirectory(dir);
            }

            renderer!.SavePng(options.Screenshot);
            Host.Log.Line("截图已保存：" + options.Screenshot);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Host.Log.Line($"截图无法保存：{options.Screenshot}（{e.Message}）");
            ExitCode = 1;
        }
        QuitGame();
    }

    // Pointer events keep flowing while the window is in the background: under some window managers the
    // click that brings it back arrives before the focus does, and it is the player's first click.
    private void OnFocusLost()
    {
        // A press the window lost with its focus must not end as a click when the focus returns.
        root.PointerCancel();
        keys.Reset();
        Host.Audio.Ducked = true;
        host?.SaveNow();
        KeepSettings();
        Host.Log.Line("窗口失去焦点：已存档");
    }

    private void OnFocusGained()
    {
        Host.Audio.Ducked = false;
        Host.Log.Line("窗口获得焦点");
    }

    private void KeepSettings()
    {
        windowMode?.Remember();
        session.SettingsFile?.Save(Host.Settings);
    }

    private static Point DisplaySize()
    {
        try
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            return new Point(mode.Width, mode.Height);
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException)
        {
            return new Point(640, 1136);
        }
    }

    private static (int, int) InitialWindowSize(Options options)
    {
        if (options.Window is var (w, h))
        {
            return (w, h);
        }

        int displayHeight = 1136;
        try
        {
            displayHeight = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height;
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException)
        {
        }
        int height = Math.Clamp((int)(displayHeight * 0.9), 480, 1136);
        return ((int)Math.Round(height * 640.0 / 1136), height);
    }
}
