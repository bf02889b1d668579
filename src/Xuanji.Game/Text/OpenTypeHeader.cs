using System.Buffers.Binary;

namespace Xuanji.Game.Text;

/// <summary>
/// Checks a font's table directory in managed code before the rasteriser sees it: StbTrueType reads
/// through raw pointers, so a truncated or foreign file would read past the end of the array.
/// </summary>
internal static class OpenTypeHeader
{
    private static readonly string[] Required = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>Null when the directory is sound, otherwise what is wrong with it.</summary>
    public static string? Problem(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12)
        {
            return "not an OpenType/TrueType font (too short)";
        }

        uint version = BinaryPrimitives.ReadUInt32BigEndian(data);
        bool known = version is 0x00010000 or 0x4F54544F /* OTTO */ or 0x74727565 /* true */;
        if (!known)
        {
            return "not an OpenType/TrueType font (unknown header)";
        }

        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (tables == 0 || 12 + tables * 16 > data.Length)
        {
            return "not an OpenType/TrueType font (table directory cut short)";
        }

        var found = new HashSet<string>();
        for (int i = 0; i < tables; i++)
        {
            var entry = data.Slice(12 + i * 16, 16);
            string tag = System.Text.Encoding.ASCII.GetString(entry[..4]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if (offset + length > data.Length)
            {
                return $"not an OpenType/TrueType font (table '{tag}' lies past the end of the file)";
            }

            found.Add(tag);
        }
        foreach (var tag in Required)
        {
            if (!found.Contains(tag))
            {
                return $"not an OpenType/TrueType font (no '{tag}' table)";
            }
        }
        return null;
    }
}
