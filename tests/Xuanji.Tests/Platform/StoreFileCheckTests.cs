/*
 * Gives the same bytes to StoreFile.Decode and StoreFile.Check and requires both to reach the
 * verdict in the table. Most entries wrap a JSON body in a correct header, so only the body can be
 * the cause of a refusal; the last ones damage the file as a whole. A rule changed in only one of
 * the two methods shows up here as a disagreement, provided the table has a case for it.
 */
using System.Text;
using Xuanji.Game.Platform.Storage;

namespace Xuanji.Tests.Platform;

/// <summary>The check without a dictionary must take and refuse exactly the files the decode does.</summary>
public sealed class StoreFileCheckTests
{
    // A whole file around the body: the right header, length and checksum, so only the body is judged.
    private static byte[] WithHeader(byte[] body)
    {
        // The length counts bytes, not characters, and the digest is upper-case hex. For the body
        // "{}" the line is "XUANJI-STORE 1 2 " followed by 64 hex digits and a line feed.
        var header = Encoding.ASCII.GetBytes($"XUANJI-STORE 1 {body.Length} {Convert.ToHexString(Sha256.HashData(body))}\n");
        return [.. header, .. body];
    }

    /// <summary>
    /// Made by the real encoder, and the source from which most of the damaged files at the end of
    /// the table are cut.
    /// </summary>
    private static readonly byte[] Good = StoreFile.Encode(new Dictionary<string, string> { ["gen"] = "1", ["名字"] = "玄霁" });

    /// <summary>
    /// The accepted body is one JSON object whose values are strings or null; repeated names and
    /// trailing whitespace are allowed. Among the damaged files, the other tag replaces the first
    /// 14 bytes, the length of "XUANJI-STORE 1", and the changed byte keeps the file's length, so
    /// the checksum has to catch it.
    /// </summary>
    public static TheoryData<string, byte[], bool> Files => new()
    {
        // what the file is, its bytes, whether the decode takes it
        { "encoded by the store", Good, true },
        { "an empty object", WithHeader("{}"u8.ToArray()), true },
        { "escaped names and values", WithHeader("{\"\\u00e9\":\"\\u4e2d\\n\"}"u8.ToArray()), true },
        { "raw UTF-8 text", WithHeader(Encoding.UTF8.GetBytes("{\"名\":\"玄霁\"}")), true },
        { "a null value", WithHeader("{\"a\":null}"u8.ToArray()), true },
        { "a name twice", WithHeader("{\"a\":\"b\",\"a\":\"c\"}"u8.ToArray()), true },
        { "a metadata-like name", WithHeader("{\"$id\":\"1\",\"$ref\":\"2\"}"u8.ToArray()), true },
        { "whitespace after the object", WithHeader("{\"a\":\"b\"} \n\t"u8.ToArray()), true },
        { "a number value", WithHeader("{\"a\":1}"u8.ToArray()), false },
        { "a boolean value", WithHeader("{\"a\":true}"u8.ToArray()), false },
        { "an object value", WithHeader("{\"a\":{}}"u8.ToArray()), false },
        { "an array value", WithHeader("{\"a\":[\"b\"]}"u8.ToArray()), false },
        { "an array", WithHeader("[]"u8.ToArray()), false },
        { "a string", WithHeader("\"a\""u8.ToArray()), false },
        { "null", WithHeader("null"u8.ToArray()), false },
        { "an empty body", WithHeader([]), false },
        { "only whitespace", WithHeader("  "u8.ToArray()), false },
        { "text after the object", WithHeader("{\"a\":\"b\"} x"u8.ToArray()), false },
        { "a second object", WithHeader("{}{}"u8.ToArray()), false },
        { "a trailing comma", WithHeader("{\"a\":\"b\",}"u8.ToArray()), false },
        { "a comment", WithHeader("{/*c*/\"a\":\"b\"}"u8.ToArray()), false },
        { "an unterminated object", WithHeader("{\"a\":\"b\""u8.ToArray()), false },
        { "a name without a value", WithHeader("{\"a\"}"u8.ToArray()), false },
        { "a lone surrogate escape", WithHeader("{\"a\":\"\\uD800\"}"u8.ToArray()), false },
        { "invalid UTF-8 in a value", WithHeader([.. "{\"a\":\""u8, 0xFF, .. "\"}"u8]), false },
        { "invalid UTF-8 in a name", WithHeader([.. "{\""u8, 0xC3, .. "\":\"b\"}"u8]), false },
        { "a bad escape", WithHeader("{\"a\":\"\\x\"}"u8.ToArray()), false },
        { "a byte order mark", WithHeader([0xEF, 0xBB, 0xBF, .. "{}"u8]), false },
        { "an empty file", [], false },
        { "no header line", "{\"a\":\"b\"}"u8.ToArray(), false },
        { "another format's tag", [.. Encoding.ASCII.GetBytes("XUANJI-STORE 2"), .. Good.AsSpan(14).ToArray()], false },
        { "truncated", Good[..^3], false },
        { "a byte changed", [.. Good[..^2], (byte)'x', Good[^1]], false },
        { "zero-filled", new byte[Good.Length], false },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void TheCheckTakesExactlyWhatTheDecodeTakes(string file, byte[] bytes, bool decodes)
    {
        bool decoded = StoreFile.Decode(bytes, out var decodeReason) != null;
        bool checkedOk = StoreFile.Check(bytes, out var checkReason);

        // Both verdicts are judged in one assertion, so a failure prints the two of them with
        // their reasons.
        Assert.True(decoded == decodes && checkedOk == decodes, $"{file}: decode {decoded} ({decodeReason}), check {checkedOk} ({checkReason})");
        // The wording of the reasons may differ; what must agree is whether there is one, and an
        // accepted file has none.
        Assert.Equal(decodeReason.Length == 0, checkReason.Length == 0);
    }
}
