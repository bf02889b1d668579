/*
 * Builds two lookups from one equipment level file in a single pass: rows by level text, and a
 * tally per icon. File order matters, because each row also receives its running position among
 * the rows sharing its icon.
 */
namespace Xuanji.Game.Data;

/// <summary>Loads one equipment level file: rows by the text of their level, and the rows per grade icon.</summary>
internal static class LevelTable
{
    public static (OrderedDictionary<string, TRow> Rows, OrderedDictionary<string, TCount> Counts) Load<TRow, TCount>(string fileName)
        where TRow : QuenaroLevelRow
        where TCount : QuenaroIconCount, new()
    {
        var records = StaticDataReader.LoadJsonFromFile<TRow>(fileName) ?? [];
        var rows = new OrderedDictionary<string, TRow>(records.Count);
        var counts = new OrderedDictionary<string, TCount>();
        foreach (var row in records)
        {
            if (counts.TryGetValue(row.icon, out var count))
            {
                count.count++;
            }
            else
            {
                count = new TCount { id = row.icon, count = 1 };
                counts.Add(row.icon, count);
            }

            // Holds the tally so far, not the final total: icons c1, c1, b1 give the rows 1, 2, 1,
            // while counts ends with c1 at 2 and b1 at 1.
            row.iconCount = count.count;
            var key = row.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (!rows.TryAdd(key, row))
            {
                // A repeated level aborts the whole load, so no partial tables are returned.
                throw StaticDataReader.Fail(fileName, key, "等级重复");
            }
        }

        return (rows, counts);
    }
}
