namespace Xuanji.Game.Platform;

public interface IAppLifecycle
{
    /// <summary>Ends the game through the saving quit path.</summary>
    void Quit();
}
