using System.Text;

namespace Xuanji.Ui;

/// <summary>
/// Reads a text file the way <see cref="File.ReadAllText(string)"/> does, from its bytes at once: the reader's
/// buffers and growing builder cost several times the text in garbage for each of the hundreds of small layout
/// and table files a start reads.
/// </summary>
public static class Utf8File
{
    public static string ReadAllText(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        ReadOnlySpan<byte> text = bytes;
        if (text.StartsWith("\uFEFF"u8))
        {
            return Encoding.UTF8.GetString(text[3..]);
        }
        // Another encoding's byte order mark: the framework's own reader knows them all.
        if (text.Length >= 2 && (text[0], text[1]) is (0xFE, 0xFF) or (0xFF, 0xFE))
        {
            return File.ReadAllText(path);
        }
        return Encoding.UTF8.GetString(text);
    }
}
