using Xuanji.Game.Hosting;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Desktop.Hosting;

/// <summary>
/// Builds the first screens on a worker while the window's graphics device is created: the ad service, the sound
/// device, the game host and its start sequence (or the error that stops it), then the pictures and glyphs those
/// screens show.
/// Nothing of this needs the device. The root is the worker's until <see cref="Join"/> hands it to the main thread.
/// </summary>
internal sealed class FirstScreens
{
    private readonly Task<GameHost?> building;

    private FirstScreens(Task<GameHost?> building) => this.building = building;

    /// <param name="windowSize">The size the window asks for, so the glyphs are rasterised at the size they will show.</param>
    public static FirstScreens Begin(DesktopSession session, UiRoot root, Options options, (int Width, int Height) windowSize) =>
        new(Task.Run(() => Build(session, root, options, windowSize)));

    /// <summary>The host with its first screens built; null when the font could not be loaded (the renderer reports it).</summary>
    public GameHost? Join() => building.GetAwaiter().GetResult();

    private static GameHost? Build(DesktopSession session, UiRoot root, Options options, (int Width, int Height) windowSize)
    {
        session.Context.MakeCurrent();
        session.WaitForFolder();
        Rendering.FontBank bank;
        try
        {
            (root.Measurer, bank) = session.Font!.Take();
        }
        catch (InvalidDataException)
        {
            // Without its font the game does not start; the window's renderer meets the same error and reports it.
            return null;
        }
        root.SetWindowSize(windowSize.Width, windowSize.Height);
        session.AttachAds(root);
        session.StartAudio();
        var host = new GameHost(root) { FirstStartGuide = !options.NoGuide && options.Show == null };
        session.Warmup?.Complete();
        if (session.StartupError != null)
        {
            host.ShowFatal(session.StartupError);
        }
        else if (host.Start() && session.StartupNotice is { } notice)
        {
            ConfirmPanel.Tell(notice);
        }
        var firstFrame = new DrawList();
        root.BuildDrawList(firstFrame);
        session.Pictures?.DecodeAhead(firstFrame);
        bank.Warmup.WarmNow(Rendering.GlyphWarmup.TextsOf(firstFrame));
        return host;
    }
}
