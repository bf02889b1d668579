/*
 * Keeps the player's state in memory, with the current one held in GameNetwork.Player. DBUtils
 * writes part of it to the save and rebuilds it from there. The memories have no setter, so
 * loading adds to those made with the player, and a clean start needs a new Player.
 */
namespace Xuanji.Game.Player;

/// <summary>All state of the one player: currencies, owned things, and the realm run in progress.</summary>
public sealed class Player
{
    public Player(string playerId, int playerType, string name)
    {
        Id = playerId;
        type = playerType;
        Name = name;
    }

    public string Id { get; set; }

    public string Name { get; set; }

    public int type { get; set; }

    public BaseInfo baseInfo { get; } = new();

    /// <summary>
    /// No CD operation writes this or the next two, so a loaded player starts with new ones.
    /// </summary>
    public CityEffectMemory cityEffectMemory { get; } = new();

    public CityEffectNumMemory cityEffectNumMemory { get; } = new();

    public CityItemEffectMemory cityItemEffectMemory { get; } = new();

    public FightHeroMemory fightHeroMemory { get; } = new();

    public FightEquipMemory fightEquipMemory { get; } = new();

    public FightTalentMemory fightTalentMemory { get; } = new();

    public FightEffectMemory fightEffectMemory { get; } = new();

    public TalentPlanMemory talentPlanMemory { get; } = new();

    public CityMemory cityMemory { get; } = new();

    /// <summary>
    /// Not saved either, nor are fightId, fightStatus and guideQiangStatus.
    /// </summary>
    public CityFightMemory cityFightMemory { get; } = new();

    public List<string> fightId { get; } = new();

    public int fightStatus { get; set; }

    public TaskMemory taskMemory { get; } = new();

    public SignMemory signMemory { get; } = new();

    /// <summary>
    /// Saved with taskStatus and taskParam in the player record, not under the task key.
    /// </summary>
    public int taskId { get; set; }

    public int taskStatus { get; set; }

    public int taskParam { get; set; }

    /// <summary>True while the tutorial's guided-choice popup is shown.</summary>
    public bool guideQiangStatus { get; set; }
}
