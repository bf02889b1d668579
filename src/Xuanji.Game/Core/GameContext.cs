using System.Text;
using Xuanji.Game.Ads;
using Xuanji.Game.Data;
using Xuanji.Game.Platform;
using Xuanji.Game.Ui;

namespace Xuanji.Game.Core;

/// <summary>
/// Everything one running game holds: the host's services, the tables, the bus, the screens, the connection state.
/// The game's static classes are front doors over <see cref="Current"/>; a new game is a new context, so nothing
/// is reset by hand.
/// </summary>
/// <remarks>
/// The current context travels with the flow of execution (an <see cref="AsyncLocal{T}"/>), not with the thread or
/// the process: the host makes its context current before it runs the game, code on that flow (and the tasks and
/// threads it starts) sees it, and two headless games on two test threads never see each other's.
/// </remarks>
public sealed class GameContext
{
    private static readonly AsyncLocal<GameContext?> CurrentOfFlow = new();

    /// <summary>The context of this flow; a flow that has none gets a fresh one of its own on first use.</summary>
    public static GameContext Current
    {
        get
        {
            var context = CurrentOfFlow.Value;
            if (context == null)
            {
                context = new GameContext();
                CurrentOfFlow.Value = context;
            }
            return context;
        }
    }

    /// <summary>Makes a new, empty context current for this flow and returns it: a fresh game.</summary>
    public static GameContext StartNew() => new GameContext().MakeCurrent();

    /// <summary>Makes this context the one the front doors reach from this flow on.</summary>
    public GameContext MakeCurrent()
    {
        // Setting the value copies the flow's context: skip it when nothing changes (every frame).
        if (CurrentOfFlow.Value != this)
        {
            CurrentOfFlow.Value = this;
        }
        return this;
    }

    public HostServices Host { get; } = new();

    public GameTables Tables { get; private set; } = new();

    /// <summary>Takes tables loaded elsewhere (the start-up warm-up) so the start sequence need not read them again.</summary>
    public void UseTables(GameTables loaded) => Tables = loaded;

    public MessageBus Bus { get; } = new();

    public ScreenState Screens { get; } = new();

    public NetworkState Network { get; } = new();

    public AdState Ads { get; } = new();

    /// <summary>The realm unlock test behind the event and shop lookups.</summary>
    public Func<string, bool> UnlockRule { get; set; } = Data.UnlockRule.PlayerRule;

    public bool RealmLogEnabled { get; set; } = true;

    /// <summary>The page the guide is typing.</summary>
    public string GuideText { get; set; } = "";

    /// <summary>Scratch space of the save writer; the save is written on the game's own flow only.</summary>
    internal StringBuilder SaveBuffer { get; } = new(1024);
}
