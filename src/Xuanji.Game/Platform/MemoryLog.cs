/*
 * Collects log lines in memory in call order, without limit or locking.
 */
namespace Xuanji.Game.Platform;

public sealed class MemoryLog : IDeviceLog
{
    public List<string> Lines { get; } = new();

    public void Line(string text) => Lines.Add(text);
}
