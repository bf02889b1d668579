namespace Xuanji.Game.Platform;

/// <summary>Diagnostics only: nothing in the game reads these lines back.</summary>
public interface IDeviceLog
{
    void Line(string text);
}
