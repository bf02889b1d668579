using System.Text;
using System.Text.Json;

namespace Xuanji.Game.Platform.Storage;

/// <summary>
/// The on-disk form of the store: a header line with a format tag, the body's length and its
/// SHA-256, then the body as a JSON object of strings. The checksum is what tells a torn or
/// zero-filled write from a real save.
/// </summary>
internal static class StoreFile
{
    private const string Tag = "XUANJI-STORE 1";

    public static byte[] Encode(IReadOnlyDictionary<string, string> values)
    {
        var body = JsonSerializer.SerializeToUtf8Bytes(values, StoreJsonContext.Default.IReadOnlyDictionaryStringString);
        var header = Encoding.ASCII.GetBytes($"{Tag} {body.Length} {Convert.ToHexString(Sha256.HashData(body))}\n");
        var all = new byte[header.Length + body.Length];
        header.CopyTo(all, 0);
        body.CopyTo(all, header.Length);
        return all;
    }

    /// <summary>The values, or null with the reason when the bytes are not a whole store file.</summary>
    public static Dictionary<string, string>? Decode(byte[] bytes, out string reason)
    {
        reason = "";
        if (bytes.Length == 0)
        {
            reason = "文件为空";
            return null;
        }
        int newline = Array.IndexOf(bytes, (byte)'\n');
        if (newline < 0 || newline > 200)
        {
            reason = "文件头缺失";
            return null;
        }
        var parts = Encoding.ASCII.GetString(bytes, 0, newline).Split(' ');
        if (parts.Length != 4 || $"{parts[0]} {parts[1]}" != Tag || !int.TryParse(parts[2], out int length))
        {
            reason = "不是存档格式";
            return null;
        }
        var body = bytes.AsSpan(newline + 1);
        if (body.Length != length)
        {
            reason = $"长度不符（应为 {length}，实为 {body.Length}）";
            return null;
        }
        if (!string.Equals(Convert.ToHexString(Sha256.HashData(body)), parts[3], StringComparison.OrdinalIgnoreCase))
        {
            reason = "校验和不符";
            return null;
        }
        try
        {
            var values = JsonSerializer.Deserialize(body, StoreJsonContext.Default.DictionaryStringString);
            if (values == null)
            {
                reason = "内容为空";
                return null;
            }
            return values;
        }
        catch (JsonException e)
        {
            reason = "内容无法解析：" + e.Message;
            return null;
        }
    }
}
