using Xuanji.Game.Audio;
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
}
