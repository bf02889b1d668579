using Xuanji.Game.Audio;
using Xuanji.Game.Core;
using Xuanji.Game.History;
using Xuanji.Game.Settings;

namespace Xuanji.Game.Platform;

/// <summary>
/// What the running host provides: the current game's <see cref="HostServices"/>. Set once at start-up by the
/// desktop or headless host; tests replace each piece with a fake.
/// </summary>
public static class Host
{
    public static IKeyValueStore Store { get => Services.Store; set => Services.Store = value; }

    public static IDeviceLog Log { get => Services.Log; set => Services.Log = value; }

    public static IClock Clock { get => Services.Clock; set => Services.Clock = value; }

    public static IRandomSource Random { get => Services.Random; set => Services.Random = value; }

    public static IResources Resources { get => Services.Resources; set => Services.Resources = value; }

    public static IRewardVideoSdk Ads { get => Services.Ads; set => Services.Ads = value; }

    public static IAppLifecycle App { get => Services.App; set => Services.App = value; }

    public static IGameAudio Audio { get => Services.Audio; set => Services.Audio = value; }

    public static GameSettings Settings { get => Services.Settings; set => Services.Settings = value; }

    /// <summary>Past runs and the one-time hints; its own file beside the save on the desktop.</summary>
    public static RunHistory History { get => Services.History; set => Services.History = value; }

    /// <summary>The build flavour: which platform's entrances the home screen offers.</summary>
    public static string Flavour { get => Services.Flavour; set => Services.Flavour = value; }

    private static HostServices Services => GameContext.Current.Host;
}
