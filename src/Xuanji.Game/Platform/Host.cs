using Xuanji.Game.Audio;
using Xuanji.Game.History;
using Xuanji.Game.Settings;

namespace Xuanji.Game.Platform;

/// <summary>
/// What the running host provides. Set once at start-up by the desktop or headless host;
/// tests replace each piece with a fake.
/// </summary>
public static class Host
{
    public static IKeyValueStore Store { get; set; } = null!;

    public static IDeviceLog Log { get; set; } = null!;

    public static IClock Clock { get; set; } = null!;

    public static IRandomSource Random { get; set; } = null!;

    public static IResources Resources { get; set; } = null!;

    public static IRewardVideoSdk Ads { get; set; } = null!;

    public static IAppLifecycle App { get; set; } = null!;

    public static IGameAudio Audio { get; set; } = new SilentAudio();

    public static GameSettings Settings { get; set; } = new();

    /// <summary>Past runs and the one-time hints; its own file beside the save on the desktop.</summary>
    public static RunHistory History { get; set; } = RunHistory.InMemory();

    /// <summary>The build flavour: which platform's entrances the home screen offers.</summary>
    public static string Flavour { get; set; } = "2";
}
