using Xuanji.Ui;

namespace Xuanji.Game.Ui;

/// <summary>The screens of one game: its UI root and package, the panel registries and the message overlays.</summary>
public sealed class ScreenState
{
    private UiRoot? root;

    /// <summary>The game's UI root; a default design-sized root until the host sets its own.</summary>
    public UiRoot Root
    {
        get => root ??= new UiRoot();
        set => root = value;
    }

    public UiPackage? Package { get; set; }

    /// <summary>How the package is loaded on first use.</summary>
    public Func<UiPackage>? PackageLoader { get; set; }

    internal Dictionary<string, BasePanel> Panels { get; } = [];

    internal BasePanel? CurrShowPanel { get; set; }

    internal Dictionary<string, BasePopupPanel> Popups { get; } = [];

    /// <summary>Idle message overlays.</summary>
    internal List<FlyTextPanel> FlyTexts { get; } = [];

    // Show hands its text over synchronously, so one argument array serves every message.
    internal object[] FlyTextArgs { get; } = new object[1];
}
