using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Xuanji.Game.Settings;

namespace Xuanji.Desktop.Hosting;

/// <summary>
/// Full screen on and off as the settings say, and the window's size and place kept in them. Full screen is
/// the desktop's borderless kind: the display keeps its mode and the game letterboxes into it.
/// </summary>
public sealed class WindowMode
{
    private readonly GraphicsDeviceManager graphics;
    private readonly GameWindow window;
    private readonly GameSettings settings;
    private readonly Action<string> log;
    private Point windowedSize;
    private Point? windowedPosition;

    public WindowMode(GraphicsDeviceManager graphics, GameWindow window, GameSettings settings, Action<string> log)
    {
        this.graphics = graphics;
        this.window = window;
        this.settings = settings;
        this.log = log;
        graphics.HardwareModeSwitch = false;
    }

    public bool IsFullScreen => graphics.IsFullScreen;

    /// <summary>The size the player left the window at, within the display; null before the first quit.</summary>
    public static (int Width, int Height)? SavedSize(GameSettings settings, Point display)
    {
        if (settings.WindowWidth is not int w || settings.WindowHeight is not int h)
        {
            return null;
        }
        return (Math.Min(w, Math.Max(display.X, GameSettings.MinWindowSide)), Math.Min(h, Math.Max(display.Y, GameSettings.MinWindowSide)));
    }

    /// <summary>
    /// Where the window goes back to: the place the player left it, moved in just enough that a window
    /// now bigger than then (another --window size) is not partly off the display; null when no place is kept
    /// or it is off the display.
    /// </summary>
    public static Point? RestoredPosition(GameSettings settings, Point size, Point display)
    {
        if (settings.WindowX is not int x || settings.WindowY is not int y || x < 0 || y < 0 || x >= display.X - 40 || y >= display.Y - 40)
        {
            return null;
        }
        return new Point(Math.Min(x, Math.Max(0, display.X - size.X)), Math.Min(y, Math.Max(0, display.Y - size.Y)));
    }

    /// <summary>Once the window exists: back where it was, full screen when it was, and following the settings from now on.</summary>
    public void Start(Point display)
    {
        windowedSize = new Point(graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight);
        if (RestoredPosition(settings, windowedSize, display) is { } place)
        {
            window.Position = place;
            windowedPosition = window.Position;
        }
        Apply();
        settings.Changed += Apply;
    }

    /// <summary>Brings the window to the mode the settings ask for; nothing when it is there already.</summary>
    public void Apply()
    {
        if (settings.FullScreen == graphics.IsFullScreen)
        {
            return;
        }
        if (settings.FullScreen)
        {
            Remember();
            windowedSize = new Point(window.ClientBounds.Width, window.ClientBounds.Height);
            windowedPosition = window.Position;
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
            graphics.IsFullScreen = true;
            graphics.ApplyChanges();
        }
        else
        {
            graphics.IsFullScreen = false;
            graphics.PreferredBackBufferWidth = windowedSize.X;
            graphics.PreferredBackBufferHeight = windowedSize.Y;
            graphics.ApplyChanges();
            if (windowedPosition is { } place)
            {
                window.Position = place;
            }
        }
        var bounds = window.ClientBounds;
        log($"窗口模式：{(graphics.IsFullScreen ? "全屏" : "窗口")} {bounds.Width}x{bounds.Height}+{bounds.X}+{bounds.Y}");
    }

    /// <summary>Notes the windowed size and place in the settings (written with them); full screen keeps the last ones.</summary>
    public void Remember()
    {
        if (graphics.IsFullScreen)
        {
            return;
        }
        var bounds = window.ClientBounds;
        if (bounds.Width < GameSettings.MinWindowSide || bounds.Height < GameSettings.MinWindowSide)
        {
            return;
        }
        settings.WindowWidth = bounds.Width;
        settings.WindowHeight = bounds.Height;
        settings.WindowX = window.Position.X;
        settings.WindowY = window.Position.Y;
    }
}
