/*
 * Turns the run's board and the list of columns taken into display rows, without touching any
 * view. Build walks the floors in order and asks Cell to choose a picture, a kind word and a name
 * for each node; RealmMapPanel then draws the result.
 */
using System.Globalization;
using Xuanji.Game.Model;
using Xuanji.Game.Player;

namespace Xuanji.Game.Realm;

/// <summary>The whole generated realm as the map shows it: every floor, the path taken, the floor the hero is on.</summary>
public static class RealmMap
{
    /// <summary>Rows floor 1 first, the boss last. Reads the board and changes nothing.</summary>
    public static List<RealmMapRow> Build(CityFightMemory board, int floors, int currentFloor, IReadOnlyList<int> path)
    {
        var rows = new List<RealmMapRow>(floors);
        for (int floor = 1; floor <= floors; floor++)
        {
            var nodes = board.Get(floor);
            var cells = new List<RealmMapCell>(3);
            if (nodes != null)
            {
                bool boss = CityBoard.IsBossFloor(floor, floors);
                for (int i = 0; i < nodes.Count && i < 3; i++)
                {
                    // A boss floor's node sits in middle column 2; on other floors the node at
                    // index 0 goes to column 1, and so on.
                    cells.Add(Cell(nodes[i], boss ? 2 : i + 1, floor, floors));
                }
            }
            // The path is indexed from 0, so floor 3 reads path[2]. A floor with no choice yet
            // gets 0, which matches none of the columns 1 to 3.
            int taken = floor - 1 < path.Count ? path[floor - 1] : 0;
            rows.Add(new RealmMapRow(floor, cells, taken, floor == currentFloor, floor < currentFloor));
        }
        return rows;
    }

    private static RealmMapCell Cell(CityFight node, int column, int floor, int floors)
    {
        if (node.type == ConfigUtil.fightType1)
        {
            string kind = CityBoard.IsBossFloor(floor, floors) ? "首领" : CityBoard.IsEliteFloor(floor, floors) ? "精英" : "妖邪";
            int id = node.monster?.id ?? 0;
            return new RealmMapCell(column, "monsters/" + id.ToString(CultureInfo.InvariantCulture), kind, node.monster?.quenaroMonster?.name ?? "");
        }
        if (node.type == ConfigUtil.fightType2 && node.eventData != null)
        {
            return new RealmMapCell(column, "events/" + node.eventData.icon, "奇遇", node.eventData.eventName);
        }

        // Whatever is neither a fight nor an event with its data is drawn as a shop.
        return new RealmMapCell(column, "icons/shop", "商店", "商店");
    }
}
