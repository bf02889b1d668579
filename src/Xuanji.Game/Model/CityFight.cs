using Xuanji.Game.Data;

namespace Xuanji.Game.Model;

/// <summary>One node of a run board: a monster, an event or a shop on a floor.</summary>
public sealed class CityFight
{
    public CityFight(int floor, int kind, Monster? nodeMonster, QuenaroEventlist? nodeEvent)
    {
        num = floor;
        type = kind;
        monster = nodeMonster;
        eventData = nodeEvent;
    }

    /// <summary>Floor number on the board.</summary>
    public int num { get; set; }

    /// <summary>1 monster, 2 event, 3 shop.</summary>
    public int type { get; set; }

    public Monster? monster { get; set; }

    public QuenaroEventlist? eventData { get; set; }
}
