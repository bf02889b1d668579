/*
 * Holds one game's services in settable slots, which Host reads and writes through the current
 * GameContext. Audio, settings, history and flavour start with usable values; the others must be
 * assigned before anything uses them.
 */
using Xuanji.Game.Audio;
using Xuanji.Game.History;
using Xuanji.Game.Settings;

namespace Xuanji.Game.Platform;

/// <summary>What the running host provides to one game; reached through <see cref="Host"/>.</summary>
public sealed class HostServices
{
    /// <summary>
    /// null! only quiets the compiler: a read before assignment yields null.
    /// </summary>
    public IKeyValueStore Store { get; set; } = null!;

    public IDeviceLog Log { get; set; } = null!;

    public IClock Clock { get; set; } = null!;

    public IRandomSource Random { get; set; } = null!;

    public IResources Resources { get; set; } = null!;

    public IRewardVideoSdk Ads { get; set; } = null!;

    public IAppLifecycle App { get; set; } = null!;

    public IGameAudio Audio { get; set; } = new SilentAudio();

    public GameSettings Settings { get; set; } = new();

    public RunHistory History { get; set; } = RunHistory.InMemory();

    public string Flavour { get; set; } = "2";
}
