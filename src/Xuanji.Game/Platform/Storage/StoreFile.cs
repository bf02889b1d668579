using System.Buffers;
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
        if (!TryFindBody(bytes, out var body, out reason))
        {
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

    /// <summary>
    /// Whether <see cref="Decode"/> would take the bytes, without building its dictionary: for the checks of a file
    /// just written and of a generation about to become the backup, where the values are not wanted.
    /// </summary>
    public static bool Check(byte[] bytes, out string reason)
    {
        if (!TryFindBody(bytes, out var body, out reason))
        {
            return false;
        }
        var reader = new Utf8JsonReader(body);
        try
        {
            if (!reader.Read() || reader.TokenType == JsonTokenType.Null)
            {
                // An empty body is the serialiser's error; a bare null is a store of nothing.
                reason = reader.TokenType == JsonTokenType.Null ? "内容为空" : "内容无法解析";
                return false;
            }
            if (reader.TokenType != JsonTokenType.StartObject || !StringsUntilTheEnd(ref reader) || reader.Read())
            {
                reason = "内容无法解析";
                return false;
            }
            return true;
        }
        // The reader's own error, or text that cannot become a string: both are the serialiser's refusals too.
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            reason = "内容无法解析：" + e.Message;
            return false;
        }
    }

    // Each name and string value turned into text as the serialiser would, into a pooled buffer, up to the object's end.
    private static bool StringsUntilTheEnd(ref Utf8JsonReader reader)
    {
        char[] text = ArrayPool<char>.Shared.Rent(256);
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.EndObject:
                        return true;
                    case JsonTokenType.PropertyName:
                    case JsonTokenType.String:
                        if (text.Length < reader.ValueSpan.Length)
                        {
                            ArrayPool<char>.Shared.Return(text);
                            text = ArrayPool<char>.Shared.Rent(reader.ValueSpan.Length);
                        }
                        reader.CopyString(text);
                        break;
                    case JsonTokenType.Null:
                        break;
                    default:
                        return false;
                }
            }
            return false;
        }
        finally
        {
            ArrayPool<char>.Shared.Return(text);
        }
    }

    // The header line's format tag, the body's length and its checksum, as written by Encode.
    private static bool TryFindBody(byte[] bytes, out ReadOnlySpan<byte> body, out string reason)
    {
        reason = "";
        body = default;
        if (bytes.Length == 0)
        {
            reason = "文件为空";
            return false;
        }
        int newline = Array.IndexOf(bytes, (byte)'\n');
        if (newline < 0 || newline > 200)
        {
            reason = "文件头缺失";
            return false;
        }
        var parts = Encoding.ASCII.GetString(bytes, 0, newline).Split(' ');
        if (parts.Length != 4 || $"{parts[0]} {parts[1]}" != Tag || !int.TryParse(parts[2], out int length))
        {
            reason = "不是存档格式";
            return false;
        }
        body = bytes.AsSpan(newline + 1);
        if (body.Length != length)
        {
            reason = $"长度不符（应为 {length}，实为 {body.Length}）";
            return false;
        }
        if (!string.Equals(Convert.ToHexString(Sha256.HashData(body)), parts[3], StringComparison.OrdinalIgnoreCase))
        {
            reason = "校验和不符";
            return false;
        }
        return true;
    }
}
